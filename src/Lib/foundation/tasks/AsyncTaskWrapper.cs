using Lib.Common.Log;

namespace Lib.Common.Utility;

/// <summary>Starts a task that nobody waits for, and logs its failure.</summary>
public static class AsyncTaskWrapper
{
    static readonly ILogger _logger = Logger.Instance;

    public static async void Call(Task task)
    {
        try
        {
            await task.ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (task.IsCanceled)
        {
        }
        catch (Exception exception)
        {
            _logger.Fatal(exception.Message);
            _logger.Fatal(exception.StackTrace ?? "");
        }
    }
}
