namespace Engine;

/// <summary>
/// Puts an unreadable store file aside under a free name ("prefs.db.broken-1", "-2", ...) so a fresh store can
/// start in its place. Nothing is deleted: its WAL and shared-memory files move along under the same new name,
/// so the kept copy opens as it was and a stale WAL can never be replayed into the fresh store.
/// </summary>
internal static class BrokenStoreFile
{
    private static readonly string[] Companions = ["", "-wal", "-shm", "-journal"];

    /// <summary>Moves the file and its companions; returns the new path of the file.</summary>
    public static string MoveAside(string path)
    {
        var aside = FreeName(path);
        foreach (var companion in Companions)
        {
            if (File.Exists(path + companion))
                File.Move(path + companion, aside + companion);
        }
        return aside;
    }

    private static string FreeName(string path)
    {
        for (var n = 1; ; n++)
        {
            var aside = $"{path}.broken-{n}";
            if (!Companions.Any(companion => Path.Exists(aside + companion)))
                return aside;
        }
    }
}
