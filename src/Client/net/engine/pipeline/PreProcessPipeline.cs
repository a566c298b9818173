namespace Lib.Common.Engine.Http.Pipeline;

public delegate bool PreProcessDelegate<in T>(T message);

public interface IPreProcessPipeline
{
    bool Execute(object message);
}

/// <summary>Steps that may stop an answer before its handler; the first false ends the stage.</summary>
public sealed class PreProcessPipeline<T> : IPreProcessPipeline
{
    readonly List<PreProcessDelegate<T>> steps = [];

    public void Add(PreProcessDelegate<T> step) => steps.Add(step);

    public void Remove(PreProcessDelegate<T> step) => steps.Remove(step);

    public void Add(Delegate step) => Add((PreProcessDelegate<T>)step);

    public void Remove(Delegate step) => Remove((PreProcessDelegate<T>)step);

    /// <summary>Errors raised by a step are not caught here: they reach the connector's guard.</summary>
    public bool Execute(T message)
    {
        foreach (var step in steps)
        {
            if (!step(message))
                return false;
        }
        return true;
    }

    bool IPreProcessPipeline.Execute(object message) => Execute((T)message);
}
