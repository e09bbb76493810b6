using System.Runtime.InteropServices;

namespace Lunaquill.Bench;

/// <summary>CPU time of the calling thread (user and system), so a bench can tell the main thread's work from the wall clock.</summary>
internal static partial class ThreadCpu
{
    private const int ThreadClock = 3;

    /// <summary>CPU milliseconds the calling thread has used so far.</summary>
    public static double Ms
    {
        get
        {
            if (clock_gettime(ThreadClock, out var t) != 0) throw new InvalidOperationException("The thread's CPU clock cannot be read.");
            return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int clock_gettime(int clock, out TimeSpec time);
}
