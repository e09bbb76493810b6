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
    private const int Interrupted = 4; // EINTR
    private const int Busy = 16; // EBUSY: another thread is opening a file into the same slot

    public static void Run(Action call)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            call();
            return;
        }
        int nowhere = Open("/dev/null", WriteOnly);
        int saved = nowhere < 0 ? -1 : Dup(StderrFd);
        if (saved < 0 || !Point(StderrFd, nowhere))
        {
            // The stream could not be silenced; the call is only noisier, so it runs as it is.
            Release(saved);
            Release(nowhere);
            call();
            return;
        }
        Release(nowhere);
        try
        {
            call();
        }
        finally
        {
            // Without this the game's own messages would vanish for the rest of the run, so failing is louder.
            if (!Point(StderrFd, saved))
            {
                int error = Marshal.GetLastPInvokeError();
                throw new IOException($"The error stream could not be given back (errno {error}).");
            }
            Release(saved);
        }
    }

    /// <summary>Makes <paramref name="slot"/> refer to what <paramref name="source"/> refers to.</summary>
    private static bool Point(int slot, int source)
    {
        while (Dup2(source, slot) < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (error != Interrupted && error != Busy) return false;
        }
        return true;
    }

    /// <summary>
    /// Closes a copy of a descriptor. Nothing is ever written through it, so a failed close loses nothing, and
    /// it is never retried: the descriptor is gone even when close reports an interruption.
    /// </summary>
    private static void Release(int fd)
    {
        if (fd >= 0) _ = Close(fd);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2", SetLastError = true)]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
