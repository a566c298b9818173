namespace Diorama;

/// <summary>Runs continuations posted from any thread on the game thread, at the start of the next frame.</summary>
public sealed class GameSynchronizationContext : SynchronizationContext
{
    readonly Queue<(SendOrPostCallback Callback, object? State)> queue = new();
    readonly Lock gate = new();
    readonly int threadId = Environment.CurrentManagedThreadId;

    public bool IsGameThread => Environment.CurrentManagedThreadId == threadId;

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (gate)
            queue.Enqueue((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsGameThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Post(_ =>
        {
            try
            {
                d(state);
            }
            finally
            {
                done.Set();
            }
        }, null);
        done.Wait();
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what has been posted so far; what those post in turn waits for the next pump.</summary>
    internal void Pump()
    {
        int count;
        lock (gate)
            count = queue.Count;
        for (var i = 0; i < count; i++)
        {
            (SendOrPostCallback Callback, object? State) item;
            lock (gate)
                item = queue.Dequeue();
            try
            {
                item.Callback(item.State);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"A posted continuation failed: {exception.Message}");
            }
        }
    }
}
