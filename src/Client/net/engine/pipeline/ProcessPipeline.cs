/*
 * Runs the bound handler functions in the order added and reduces their outcome to one
 * ProcessResult. The typed members do the work; the interface's untyped ones cast and forward to
 * them, so a delegate or message of another type throws at the cast.
 */
namespace Lib.Common.Engine.Http.Pipeline;

public interface IProcessPipeline
{
    void Add(Delegate function);

    void Remove(Delegate function);

    ProcessResult Execute(object message);
}

/// <summary>The bound handler. Its failures end here, logged, and never reach the caller's error callback.</summary>
public sealed class ProcessPipeline<P> : IProcessPipeline
{
    readonly List<Func<P, bool>> functions = [];

    public void Add(Func<P, bool> function) => functions.Add(function);

    public void Remove(Func<P, bool> function) => functions.Remove(function);

    void IProcessPipeline.Add(Delegate function) => Add((Func<P, bool>)function);

    void IProcessPipeline.Remove(Delegate function) => Remove((Func<P, bool>)function);

    public ProcessResult Execute(P message)
    {
        // Stands when no function is bound or all return true.
        var result = new ProcessResult { ResultType = MessageProcessResultType.Success };
        foreach (var function in functions)
        {
            try
            {
                // The first false ends the run: if the second of three functions returns false,
                // the third is not called and the result is Error.
                if (!function(message))
                {
                    result.ResultType = MessageProcessResultType.Error;
                    break;
                }
            }
            catch (Exception exception)
            {
                Diorama.Log.Exception(exception);
                result.ResultType = MessageProcessResultType.Exception;
                break;
            }
        }
        return result;
    }

    ProcessResult IProcessPipeline.Execute(object message) => Execute((P)message);
}
