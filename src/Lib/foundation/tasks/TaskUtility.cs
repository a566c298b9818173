/*
 * Offers two ways to wait for tasks. The enumerator methods wrap a completion test in a Waiter,
 * which the caller advances until MoveNext returns false. The WaitAll methods pass their tasks and
 * a tuple-building delegate to Join, which awaits the whole set before it runs the delegate. Each
 * call has its own state, and no method here starts or cancels a task.
 */
using System.Collections;

namespace Lib.Common.Utility;

/// <summary>
/// Lets a game-thread routine wait for worker tasks by checking once per frame, and joins tasks that yield
/// results. The routines neither read results nor rethrow failures; the caller looks at the tasks afterwards.
/// </summary>
public static class TaskUtility
{
    /// <summary>
    /// Completion includes failure and cancellation, so the routine also ends for a task that has
    /// no result to read.
    /// </summary>
    public static IEnumerator MakeEnumerator(Task task) => new Waiter(() => task.IsCompleted);

    /// <summary>
    /// With nothing to wait for, the routine ends at its first check instead of waiting forever.
    /// Emptiness is tested once, here; afterwards the same list object is read again at each check,
    /// so later changes to it are seen.
    /// </summary>
    public static IEnumerator WaitAnyEnumerator(IReadOnlyList<Task>? tasks) =>
        tasks is null || tasks.Count == 0 ? new Waiter(() => true) : new Waiter(() => AnyCompleted(tasks));

    // A plain loop: a waiting routine allocates nothing per frame.
    static bool AnyCompleted(IReadOnlyList<Task> tasks)
    {
        for (var i = 0; i < tasks.Count; i++)
        {
            if (tasks[i].IsCompleted)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The tuple is built in a delegate because reading Result here would block the calling thread
    /// until the tasks finish. The wider overloads follow the same pattern: the array must name
    /// every task whose Result the delegate reads, and its order decides which failure is reported.
    /// </summary>
    public static Task<(T1, T2)> WaitAll2<T1, T2>(Task<T1> task1, Task<T2> task2) =>
        Join([task1, task2], () => (task1.Result, task2.Result));

    public static Task<(T1, T2, T3)> WaitAll3<T1, T2, T3>(Task<T1> task1, Task<T2> task2, Task<T3> task3) =>
        Join([task1, task2, task3], () => (task1.Result, task2.Result, task3.Result));

    public static Task<(T1, T2, T3, T4)> WaitAll4<T1, T2, T3, T4>(Task<T1> task1, Task<T2> task2, Task<T3> task3, Task<T4> task4) =>
        Join([task1, task2, task3, task4], () => (task1.Result, task2.Result, task3.Result, task4.Result));

    public static Task<(T1, T2, T3, T4, T5)> WaitAll5<T1, T2, T3, T4, T5>(
        Task<T1> task1, Task<T2> task2, Task<T3> task3, Task<T4> task4, Task<T5> task5) =>
        Join([task1, task2, task3, task4, task5], () => (task1.Result, task2.Result, task3.Result, task4.Result, task5.Result));

    public static Task<(T1, T2, T3, T4, T5, T6)> WaitAll6<T1, T2, T3, T4, T5, T6>(
        Task<T1> task1, Task<T2> task2, Task<T3> task3, Task<T4> task4, Task<T5> task5, Task<T6> task6) =>
        Join([task1, task2, task3, task4, task5, task6],
            () => (task1.Result, task2.Result, task3.Result, task4.Result, task5.Result, task6.Result));

    public static Task<(T1, T2, T3, T4, T5, T6, T7)> WaitAll7<T1, T2, T3, T4, T5, T6, T7>(
        Task<T1> task1, Task<T2> task2, Task<T3> task3, Task<T4> task4, Task<T5> task5, Task<T6> task6, Task<T7> task7) =>
        Join([task1, task2, task3, task4, task5, task6, task7],
            () => (task1.Result, task2.Result, task3.Result, task4.Result, task5.Result, task6.Result, task7.Result));

    public static Task<(T1, T2, T3, T4, T5, T6, T7, T8)> WaitAll8<T1, T2, T3, T4, T5, T6, T7, T8>(
        Task<T1> task1, Task<T2> task2, Task<T3> task3, Task<T4> task4, Task<T5> task5, Task<T6> task6, Task<T7> task7,
        Task<T8> task8) =>
        Join([task1, task2, task3, task4, task5, task6, task7, task8],
            () => (task1.Result, task2.Result, task3.Result, task4.Result, task5.Result, task6.Result, task7.Result, task8.Result));

    public static Task<(T1, T2, T3, T4, T5, T6, T7, T8, T9)> WaitAll9<T1, T2, T3, T4, T5, T6, T7, T8, T9>(
        Task<T1> task1, Task<T2> task2, Task<T3> task3, Task<T4> task4, Task<T5> task5, Task<T6> task6, Task<T7> task7,
        Task<T8> task8, Task<T9> task9) =>
        Join([task1, task2, task3, task4, task5, task6, task7, task8, task9],
            () => (task1.Result, task2.Result, task3.Result, task4.Result, task5.Result, task6.Result, task7.Result, task8.Result,
                task9.Result));

    public static Task<(T1, T2, T3, T4, T5, T6, T7, T8, T9, T10)> WaitAll10<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10>(
        Task<T1> task1, Task<T2> task2, Task<T3> task3, Task<T4> task4, Task<T5> task5, Task<T6> task6, Task<T7> task7,
        Task<T8> task8, Task<T9> task9, Task<T10> task10) =>
        Join([task1, task2, task3, task4, task5, task6, task7, task8, task9, task10],
            () => (task1.Result, task2.Result, task3.Result, task4.Result, task5.Result, task6.Result, task7.Result, task8.Result,
                task9.Result, task10.Result));

    public static Task<(T1, T2, T3, T4, T5, T6, T7, T8, T9, T10, T11)> WaitAll11<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10, T11>(
        Task<T1> task1, Task<T2> task2, Task<T3> task3, Task<T4> task4, Task<T5> task5, Task<T6> task6, Task<T7> task7,
        Task<T8> task8, Task<T9> task9, Task<T10> task10, Task<T11> task11) =>
        Join([task1, task2, task3, task4, task5, task6, task7, task8, task9, task10, task11],
            () => (task1.Result, task2.Result, task3.Result, task4.Result, task5.Result, task6.Result, task7.Result, task8.Result,
                task9.Result, task10.Result, task11.Result));

    public static Task<(T1, T2, T3, T4, T5, T6, T7, T8, T9, T10, T11, T12)> WaitAll12<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10, T11, T12>(
        Task<T1> task1, Task<T2> task2, Task<T3> task3, Task<T4> task4, Task<T5> task5, Task<T6> task6, Task<T7> task7,
        Task<T8> task8, Task<T9> task9, Task<T10> task10, Task<T11> task11, Task<T12> task12) =>
        Join([task1, task2, task3, task4, task5, task6, task7, task8, task9, task10, task11, task12],
            () => (task1.Result, task2.Result, task3.Result, task4.Result, task5.Result, task6.Result, task7.Result, task8.Result,
                task9.Result, task10.Result, task11.Result, task12.Result));

    /// <summary>
    /// Waits for every task, even after one failed; then fails with the first failure in argument order, or is
    /// cancelled when one was cancelled and none failed.
    /// </summary>
    static async Task<TResult> Join<TResult>(Task[] tasks, Func<TResult> results)
    {
        try
        {
            // Without a captured context, the rest of Join doesn't need the calling thread to be
            // free, and may run on a different thread.
            await Task.WhenAll(tasks).ConfigureAwait(false);
        }
        catch (Exception)
        {
            // The tasks are examined in array order, not in order of time: if the third fails
            // first and the first fails later, the first task's exception is reported.
            var failed = tasks.FirstOrDefault(t => t.IsFaulted);
            // Throws the task's own exception rather than its AggregateException wrapper, with the
            // original stack trace kept. If that task holds several exceptions, the first one is
            // used.
            if (failed is not null)
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failed.Exception!.InnerException!);
            // Reached when no task faulted, so the await ended through cancellation. Throwing this
            // type makes the returned task cancelled, not faulted.
            throw new TaskCanceledException();
        }
        // By now each task has succeeded, so the Result reads neither block nor throw.
        return results();
    }

    /// <summary>A routine body that yields one frame at a time until its condition holds.</summary>
    sealed class Waiter(Func<bool> done) : IEnumerator
    {
        public object? Current => null;

        /// <summary>
        /// True means keep waiting. The condition is evaluated on the caller's thread at each call,
        /// and a condition that already holds ends the routine without a single yield.
        /// </summary>
        public bool MoveNext() => !done();

        public void Reset() => throw new NotSupportedException();
    }
}
