namespace Engine;

/// <summary>
/// What a timed sequence waits for. Made only through the factories; a sequence is an iterator that yields them.
/// </summary>
public abstract class Wait
{
    private protected Wait()
    {
    }

    /// <summary>Resumes in the first frame whose time is at least <paramref name="seconds"/> later.</summary>
    public static Wait Seconds(double seconds) => new SecondsWait(seconds);

    /// <summary>Resumes after this frame has been drawn (or the next one, if this frame's drawing is past).</summary>
    public static Wait EndOfFrame() => EndOfFrameWait.Instance;

    /// <summary>Resumes in the first frame in which <paramref name="condition"/> holds, checked once per frame.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    /// <summary>Resumes in the next frame's sequence step.</summary>
    public static Wait NextFrame() => NextFrameWait.Instance;
}

internal sealed class SecondsWait(double seconds) : Wait
{
    public double Duration { get; } = seconds;
}

internal sealed class EndOfFrameWait : Wait
{
    public static readonly EndOfFrameWait Instance = new();
}

internal sealed class UntilWait(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}

internal sealed class NextFrameWait : Wait
{
    public static readonly NextFrameWait Instance = new();
}
