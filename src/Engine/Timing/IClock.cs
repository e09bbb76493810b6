namespace Engine;

/// <summary>Game time in seconds. The host moves it; game code only reads it.</summary>
public interface IClock
{
    double Now { get; }
}

/// <summary>A clock that only moves when told to: headless tests and benchmarks step it.</summary>
public sealed class SteppedClock : IClock
{
    public double Now { get; private set; }

    public void Advance(double seconds)
    {
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), "Time does not run backwards.");
        Now += seconds;
    }
}

/// <summary>Wall time since the clock was made.</summary>
public sealed class RealClock : IClock
{
    private readonly System.Diagnostics.Stopwatch watch = System.Diagnostics.Stopwatch.StartNew();

    public double Now => watch.Elapsed.TotalSeconds;
}
