namespace Lib.Common.Engine.Http.Pipeline;

public delegate void PostProcessDelegate(ProcessResult result);

/// <summary>Hooks that see the handler's outcome; their errors are not caught here.</summary>
public sealed class PostProcessPipeline
{
    readonly List<PostProcessDelegate> steps = [];

    public void Add(PostProcessDelegate step) => steps.Add(step);

    public void Remove(PostProcessDelegate step) => steps.Remove(step);

    public void Execute(ProcessResult result)
    {
        foreach (var step in steps)
            step(result);
    }
}
