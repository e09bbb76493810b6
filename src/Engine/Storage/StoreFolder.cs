namespace Engine;

/// <summary>
/// A data folder claimed by this process, and the store in it. One process at a time claims a folder, so a
/// store has one writer; a folder that cannot hold the lock (read-only) gives a store that is only read.
/// The store opens on a worker thread, beside whatever the caller does next (the window opening); the first use
/// of <see cref="Store"/> waits for it. Disposing commits and closes the store before the folder is let go.
/// </summary>
public sealed class StoreFolder : IDisposable
{
    private readonly FolderLock folderLock;
    private readonly Task<PrefStore> opening;

    private StoreFolder(FolderLock folderLock, Task<PrefStore> opening)
    {
        this.folderLock = folderLock;
        this.opening = opening;
    }

    /// <summary>The store, once open; a store that could not be opened throws here what opening it threw.</summary>
    public PrefStore Store => opening.GetAwaiter().GetResult();

    /// <summary>
    /// Claims the folder of the store file at <paramref name="storePath"/> at once and starts opening the store as
    /// <see cref="PrefStore.Open"/> does; null when another process holds the folder, and nothing is opened.
    /// </summary>
    public static StoreFolder? Claim(string storePath, Action<StoreNotice>? notice = null, Func<string, PrefType?>? typeOf = null)
    {
        var path = Path.GetFullPath(storePath);
        var folderLock = FolderLock.Take(Path.GetDirectoryName(path)!);
        if (folderLock.HeldElsewhere)
            return null;
        bool held = folderLock.Held;
        var opening = Task.Run(() => held
            ? PrefStore.Open(path, notice, typeOf)
            : PrefStore.OpenReadOnly(path, notice, typeOf));
        return new StoreFolder(folderLock, opening);
    }

    public void Dispose()
    {
        try
        {
            // A store that could not be opened has nothing to commit.
            ((IAsyncResult)opening).AsyncWaitHandle.WaitOne();
            if (opening.IsCompletedSuccessfully) opening.Result.Dispose();
        }
        finally
        {
            folderLock.Dispose();
        }
    }
}
