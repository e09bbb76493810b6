using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Runs a native call with the process's error stream sent to nowhere. The sound libraries print dozens of
/// lines while they look for a device that is not there; the game says it once, itself.
/// </summary>
internal static partial class QuietStderr
{
    private const int StderrFd = 2;
    private const int WriteOnly = 1;

    public static void Run(Action call)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            call();
            return;
        }
        int nowhere = Open("/dev/null", WriteOnly);
        int saved = nowhere < 0 ? -1 : Dup(StderrFd);
        if (saved < 0)
        {
            if (nowhere >= 0) Close(nowhere);
            call();
            return;
        }
        try
        {
            Dup2(nowhere, StderrFd);
            call();
        }
        finally
        {
            Dup2(saved, StderrFd);
            Close(saved);
            Close(nowhere);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
