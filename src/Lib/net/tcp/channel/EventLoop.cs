using System.Collections.Concurrent;
using Lib.Common.Log;

namespace Lib.Zor.Tcp.Channel;

/// <summary>
/// One thread that runs posted work in order; it is also the synchronisation context of that thread, so the
/// awaits of work started there come back to it. After <see cref="Shutdown"/> it runs what is queued and ends.
/// </summary>
public sealed class EventLoop : SynchronizationContext
{
    static readonly ILogger log = Logger.Instance;

    readonly BlockingCollection<(SendOrPostCallback Callback, object? State)> work = [];
    readonly Thread thread;
    readonly TaskCompletionSource ended = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public EventLoop(string name)
    {
        thread = new Thread(Run) { IsBackground = true, Name = name };
        thread.Start();
    }

    public bool InEventLoop => Thread.CurrentThread == thread;

    /// <summary>Completes once the thread has ended.</summary>
    public Task Completion => ended.Task;

    public void Execute(Action action) => Post(static state => ((Action)state!)(), action);

    /// <summary>Runs an asynchronous step on the loop; its awaits resume there.</summary>
    public Task<T> Submit<T>(Func<Task<T>> step)
    {
        var result = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Execute(async () =>
        {
            try
            {
                result.SetResult(await step());
            }
            catch (Exception failure)
            {
                result.SetException(failure);
            }
        });
        return result.Task;
    }

    public override void Post(SendOrPostCallback d, object? state)
    {
        try
        {
            work.Add((d, state));
        }
        catch (InvalidOperationException)
        {
            // The loop has shut down; work posted after that has no channel left to act on.
        }
    }

    public override void Send(SendOrPostCallback d, object? state) => throw new NotSupportedException("An event loop only takes posted work.");

    public override SynchronizationContext CreateCopy() => this;

    public void Shutdown() => work.CompleteAdding();

    void Run()
    {
        SetSynchronizationContext(this);
        foreach (var (callback, state) in work.GetConsumingEnumerable())
        {
            try
            {
                callback(state);
            }
            catch (Exception failure)
            {
                log.Fatal(failure);
            }
        }
        work.Dispose();
        ended.SetResult();
    }
}
