using System.Diagnostics;

namespace Lunaquill.Bench;

/// <summary>
/// Launches of the bench as the game's own, each in a fresh process on one art cache: the first finds it empty,
/// the later ones find it filled. The cache is removed at the end.
/// </summary>
internal static class BenchLaunches
{
    /// <param name="pass">The bench's command that measures one launch, given the cache's folder.</param>
    public static int Run(string pass, int launches = 2)
    {
        string cache = Path.Combine(Path.GetTempPath(), $"lunaquill-{pass}-{Environment.ProcessId}");
        try
        {
            for (int i = 0; i < launches; i++)
            {
                Console.WriteLine(i == 0 ? "-- first launch (empty art cache)" : "-- later launch (art cache filled)");
                using var launch = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, [pass, cache]))!;
                launch.WaitForExit();
                if (launch.ExitCode != 0) return launch.ExitCode;
            }
            return 0;
        }
        finally
        {
            if (Directory.Exists(cache)) Directory.Delete(cache, true);
        }
    }
}
