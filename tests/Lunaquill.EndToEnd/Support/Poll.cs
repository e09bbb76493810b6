using System.Diagnostics;

namespace Lunaquill.EndToEnd;

/// <summary>Waiting for something outside the test process (a window, a file, a server) to be ready.</summary>
public static class Poll
{
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(20);

    /// <summary>True as soon as <paramref name="condition"/> holds; false if it still does not after the timeout.</summary>
    public static bool Until(Func<bool> condition, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > timeout)
                return false;
            Thread.Sleep(Interval);
        }
        return true;
    }
}
