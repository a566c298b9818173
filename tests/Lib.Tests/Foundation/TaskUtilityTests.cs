/*
 * Covers three ways of consuming tasks: stepping them as an enumerator, joining several typed
 * tasks into a tuple, and handing off a task that nobody awaits. Completion is driven by hand
 * through TaskCompletionSource or by tasks that are already finished, so no test depends on
 * timing. The hand-off test reads its outcome from the engine log, since the call gives the test
 * nothing to await.
 */
using Lib.Common.Utility;

namespace Zor.Lib.Tests.Foundation;

public class TaskUtilityTests
{
    [Fact]
    public void A_wait_ends_at_the_first_step_that_finds_its_task_done_and_cannot_be_restarted()
    {
        // MoveNext returns true while the task is unfinished, so a task already complete ends the
        // wait on the first step.
        Assert.False(TaskUtility.MakeEnumerator(Task.CompletedTask).MoveNext());

        var pending = new TaskCompletionSource();
        var wait = TaskUtility.MakeEnumerator(pending.Task);
        Assert.True(wait.MoveNext());
        Assert.True(wait.MoveNext());
        pending.SetResult();
        Assert.False(wait.MoveNext());
        Assert.Throws<NotSupportedException>(wait.Reset);

        // An empty or null list has nothing to wait for and ends at once. Otherwise one finished
        // task is enough to end the wait, even beside a running one.
        Assert.False(TaskUtility.WaitAnyEnumerator([]).MoveNext());
        Assert.False(TaskUtility.WaitAnyEnumerator(null).MoveNext());
        var running = new TaskCompletionSource();
        Assert.True(TaskUtility.WaitAnyEnumerator([running.Task]).MoveNext());
        Assert.False(TaskUtility.WaitAnyEnumerator([running.Task, Task.CompletedTask]).MoveNext());
    }

    [Fact]
    public async Task A_join_waits_for_every_task_and_fails_with_the_first_failure_in_argument_order()
    {
        var first = new TaskCompletionSource<int>();
        var cancelled = new TaskCompletionSource<string>();
        cancelled.SetCanceled();
        var failure = new InvalidOperationException("second");
        var joined = TaskUtility.WaitAll3(first.Task, Task.FromException<bool>(failure), cancelled.Task);
        // The second and third tasks have already failed or been cancelled, yet the join stays
        // open until the first one finishes.
        Assert.False(joined.IsCompleted);

        first.SetResult(1);
        // The failure wins over the cancellation, and the very same exception instance comes out,
        // not a wrapper.
        Assert.Same(failure, await Assert.ThrowsAsync<InvalidOperationException>(() => joined));

        var onlyCancelled = TaskUtility.WaitAll2(Task.FromResult(1), cancelled.Task);
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => onlyCancelled);
        // With no failure among the tasks, a cancellation makes the joined task cancelled, not
        // faulted.
        Assert.True(onlyCancelled.IsCanceled);

        Assert.Equal((1, "a"), await TaskUtility.WaitAll2(Task.FromResult(1), Task.FromResult("a")));
    }

    [Fact]
    public void A_task_nobody_waits_for_logs_its_failure_message_then_its_trace()
    {
        using var engine = new EngineScope();
        engine.ExpectError("nobody waited");
        engine.ExpectError("at ");
        Exception thrown;
        // The exception has to be thrown for real, because StackTrace is null on one that never
        // was.
        try
        {
            throw new InvalidOperationException("nobody waited");
        }
        catch (InvalidOperationException exception)
        {
            thrown = exception;
        }

        AsyncTaskWrapper.Call(Task.FromException(thrown));
        // A cancelled task must log nothing: the list below holds just the two entries of the
        // failed task, message first and then trace.
        AsyncTaskWrapper.Call(Task.FromCanceled(new CancellationToken(canceled: true)));

        var errors = engine.Entries.Where(static e => e.Level == Diorama.LogLevel.Error).Select(static e => e.Message).ToList();
        Assert.Equal(["nobody waited", thrown.StackTrace!], errors);
    }
}
