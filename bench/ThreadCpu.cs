using System.Runtime.InteropServices;

namespace Lunaquill.Bench;

/// <summary>CPU time the calling thread has used, so a figure can show the main thread's share beside wall time.</summary>
internal static class ThreadCpu
{
    private const int ClockThreadCpuTime = 3;

    /// <summary>Milliseconds of CPU the calling thread has used so far.</summary>
    public static double Milliseconds()
    {
        if (clock_gettime(ClockThreadCpuTime, out var t) != 0) return double.NaN;
        return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec time);
}
