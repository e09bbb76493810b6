namespace Engine;

/// <summary>
/// A running timed sequence. It belongs to a script and ends with the script's object; it can also be stopped.
/// </summary>
public sealed class Sequence
{
    private readonly IEnumerator<Wait> steps;

    internal Sequence(Script owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        this.steps = steps;
    }

    public Script Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal Wait? Current { get; private set; }

    /// <summary>Frame number and time at which the current wait began.</summary>
    internal long WaitFrame { get; private set; }
    internal double WaitStart { get; private set; }

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Current = null;
        steps.Dispose();
    }

    /// <summary>Runs the iterator up to its next wait; false when it has ended.</summary>
    internal bool Advance(long frame, double now)
    {
        if (!IsRunning) return false;
        if (Owner.Owner.IsGone)
        {
            Stop();
            return false;
        }
        if (!steps.MoveNext())
        {
            Stop();
            return false;
        }
        Current = steps.Current ?? throw new InvalidOperationException(
            $"A sequence of {Owner.GetType().Name} yielded no wait; use Wait.NextFrame().");
        WaitFrame = frame;
        WaitStart = now;
        return true;
    }
}
