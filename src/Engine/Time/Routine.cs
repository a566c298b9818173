using System.Collections;

namespace Diorama;

/// <summary>
/// A running routine: a stack of enumerators stepped on the game thread. Ends when its body ends, when it is
/// stopped, or when its owner's node is deactivated or destroyed.
/// </summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> stack = new();
    Wait? wait;
    Routine? awaited;
    long lastStepFrame = -1;

    internal Routine(Script owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Script Owner { get; }

    public bool IsDone { get; private set; }

    internal bool WaitsOnFixedStep => wait?.OnFixedStep == true;

    public void Stop()
    {
        if (IsDone)
            return;
        Finish();
        Owner.RemoveRoutine(this);
    }

    internal void Finish()
    {
        IsDone = true;
        stack.Clear();
        wait = null;
        awaited = null;
    }

    /// <summary>True when the routine should be stepped now.</summary>
    internal bool IsReady(bool inFixedStep)
    {
        if (IsDone)
            return false;
        if (wait is not null)
            return wait.OnFixedStep == inFixedStep && IsOver(wait);
        if (inFixedStep)
            return false;
        if (awaited is not null)
            return awaited.IsDone;
        // A plain frame wait: never twice in one frame.
        return lastStepFrame < Time.FrameCount;
    }

    /// <summary>Asks the wait; a predicate that throws ends this routine alone, as a throwing body does.</summary>
    bool IsOver(Wait current)
    {
        try
        {
            return current.IsOver(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"A wait of the routine on '{Owner.Name}' ({Owner.GetType().Name}) failed: {exception.Message}");
            Stop();
            return false;
        }
    }

    /// <summary>Runs until the next wait or the end.</summary>
    internal void Advance()
    {
        wait = null;
        awaited = null;
        lastStepFrame = Time.FrameCount;
        while (!IsDone && stack.Count > 0)
        {
            var top = stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"Routine on '{Owner.Name}' ({Owner.GetType().Name}) failed: {exception.Message}");
                Stop();
                return;
            }
            if (IsDone)
                return;
            if (!more)
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case Wait next:
                    next.Begin();
                    wait = next;
                    return;
                case Routine other:
                    if (other.IsDone)
                        continue;
                    awaited = other;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    // Anything else counts as a frame wait.
                    return;
            }
        }
        Stop();
    }
}
