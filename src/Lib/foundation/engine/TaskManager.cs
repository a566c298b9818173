using System.Collections.Concurrent;

namespace Lib.Common.Engine;

/// <summary>Runs queued actions on the game thread, the oldest first, at most one per frame.</summary>
public class TaskManager : SingletonBehaviour<TaskManager>
{
    readonly ConcurrentQueue<Action> queue = new();

    /// <summary>Safe from any thread.</summary>
    public void AddQueue(Action action) => queue.Enqueue(action);

    protected override void Init() { }

    protected override void Update()
    {
        if (queue.TryDequeue(out var action))
            action();
    }
}
