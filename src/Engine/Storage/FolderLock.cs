namespace Engine;

/// <summary>
/// Makes one process the only user of a folder: an exclusive lock on a file in it, held until disposed. The
/// kernel lets go of the lock when the process ends however it ends, killed too, so no lock outlives its game.
/// </summary>
internal sealed class FolderLock : IDisposable
{
    public const string FileName = "running.lock";

    // What the lock of a file held by another process throws: EWOULDBLOCK from flock on Linux and macOS, a
    // sharing violation on Windows.
    private static readonly int[] HeldElsewhereCodes = [11, 35, unchecked((int)0x80070020)];

    private readonly FileStream? file;

    private FolderLock(FileStream? file, bool heldElsewhere)
    {
        this.file = file;
        HeldElsewhere = heldElsewhere;
    }

    /// <summary>This process holds the folder.</summary>
    public bool Held => file is not null;

    /// <summary>Another process holds the folder.</summary>
    public bool HeldElsewhere { get; }

    /// <summary>
    /// Takes the folder's lock. Neither held here nor elsewhere means the folder cannot hold a lock file (it is
    /// read-only), so no process can be its writer.
    /// </summary>
    public static FolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return new FolderLock(Open(path), heldElsewhere: false);
        }
        catch (IOException failure) when (HeldElsewhereCodes.Contains(failure.HResult))
        {
            return new FolderLock(null, heldElsewhere: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return new FolderLock(null, heldElsewhere: false);
        }
    }

    public void Dispose() => file?.Dispose();

    // A lock file left by an earlier run may be all a read-only folder offers, and a file open for reading locks
    // as well as one open for writing.
    private static FileStream Open(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
    }
}
