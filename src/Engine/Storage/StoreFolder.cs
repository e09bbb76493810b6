namespace Engine;

/// <summary>
/// A data folder claimed by this process, and the store in it. One process at a time claims a folder, so a
/// store has one writer; a folder that cannot hold the lock (read-only) gives a store that is only read.
/// Disposing commits and closes the store before the folder is let go.
/// </summary>
public sealed class StoreFolder : IDisposable
{
    private readonly FolderLock folderLock;

    private StoreFolder(FolderLock folderLock, PrefStore store)
    {
        this.folderLock = folderLock;
        Store = store;
    }

    public PrefStore Store { get; }

    /// <summary>
    /// Claims the folder of the store file at <paramref name="storePath"/> and opens the store as
    /// <see cref="PrefStore.Open"/> does; null when another process holds the folder, and nothing is opened.
    /// </summary>
    public static StoreFolder? Claim(string storePath, Action<string>? notice = null, Func<string, PrefType?>? typeOf = null)
    {
        var path = Path.GetFullPath(storePath);
        var folderLock = FolderLock.Take(Path.GetDirectoryName(path)!);
        if (folderLock.HeldElsewhere)
            return null;
        var store = folderLock.Held
            ? PrefStore.Open(path, notice, typeOf)
            : PrefStore.OpenReadOnly(path, "the save folder cannot be written to", notice, typeOf);
        return new StoreFolder(folderLock, store);
    }

    public void Dispose()
    {
        Store.Dispose();
        folderLock.Dispose();
    }
}
