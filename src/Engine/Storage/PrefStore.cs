using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace Engine;

/// <summary>
/// The game's persistent key-value store of ints, floats and strings. Keys are case-sensitive; a key that is
/// absent, or holds another type than asked for, reads 0, 0f or "". Every value lives in memory: reads never
/// touch the disk, a write applies at once, and <see cref="Commit"/> (called by the world at the end of each
/// frame) writes the changed ones in one transaction. Main loop only.
/// </summary>
public sealed class PrefStore : IDisposable
{
    private readonly Dictionary<string, PrefValue> values;
    private readonly HashSet<string> dirty = new(StringComparer.Ordinal);
    private readonly PrefFile? file;
    private readonly string path;
    private readonly Action<StoreNotice> notice;
    private int? reportedFailure;
    private bool disposed;

    private PrefStore(string path, PrefFile? file, Dictionary<string, PrefValue> values, Action<StoreNotice> notice)
    {
        this.path = path;
        this.file = file;
        this.values = values;
        this.notice = notice;
    }

    /// <summary>
    /// Opens the store at <paramref name="filePath"/>, creating folder and file as needed, each key read as the
    /// type <paramref name="typeOf"/> gives it (null: as stored). Only a file that is no store, or holds a value
    /// that is not of its key's type, is moved aside for a fresh store. A file that can be read but not written
    /// (read-only, busy, the disk full) is read and left as it is, and this run keeps nothing. When nothing can
    /// be read the game runs on a store kept in memory. Each of these gives <paramref name="notice"/> one notice
    /// for the player.
    /// </summary>
    public static PrefStore Open(string filePath, Action<StoreNotice>? notice = null, Func<string, PrefType?>? typeOf = null)
    {
        var path = Path.GetFullPath(filePath);
        var tell = notice ?? (_ => { });
        var types = typeOf ?? (_ => null);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            try
            {
                return new PrefStore(path, PrefFile.Open(path, types, out var stored), stored, tell);
            }
            catch (Exception failure) when (IsUnreadable(failure) && File.Exists(path))
            {
                var keptAs = BrokenStoreFile.MoveAside(path);
                tell(new StoreNotice(StoreNoticeKind.MovedAside, path, KeptAs: keptAs));
                return new PrefStore(path, PrefFile.Open(path, types, out var fresh), fresh, tell);
            }
        }
        catch (SqliteException failure) when (File.Exists(path))
        {
            return Reading(path, tell, types, StoreProblem.Reason(failure));
        }
        catch (Exception failure) when (IsStoreFailure(failure))
        {
            return Unusable(path, tell, StoreProblem.Reason(failure));
        }
    }

    /// <summary>
    /// Reads the store at <paramref name="filePath"/> and never writes it: for a run that may not be the one
    /// writer of the file because its folder cannot be written to, which the player is told.
    /// </summary>
    public static PrefStore OpenReadOnly(string filePath, Action<StoreNotice>? notice = null, Func<string, PrefType?>? typeOf = null)
    {
        var path = Path.GetFullPath(filePath);
        var tell = notice ?? (_ => { });
        var reason = new StoreReason(StoreReasonKind.FolderNotWritable);
        return File.Exists(path)
            ? Reading(path, tell, typeOf ?? (_ => null), reason)
            : Unusable(path, tell, reason);
    }

    /// <summary>A store with no file behind it, for headless tests.</summary>
    public static PrefStore InMemory() => new("", null, new Dictionary<string, PrefValue>(StringComparer.Ordinal), _ => { });

    /// <summary>Values changed since the last successful commit.</summary>
    public int PendingCount => dirty.Count;

    public IReadOnlyCollection<string> Keys => values.Keys;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key) => Get(key, PrefType.Int).Bits;

    public float GetFloat(string key) => Get(key, PrefType.Float).Float;

    public string GetString(string key) => Get(key, PrefType.String).Text ?? "";

    public void SetInt(string key, int value) => Set(key, PrefValue.OfInt(value));

    public void SetFloat(string key, float value) => Set(key, PrefValue.OfFloat(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PrefValue.OfString(value));
    }

    /// <summary>
    /// Writes every value changed since the last commit in one transaction. When that fails the values stay
    /// pending and the next commit tries again; the player hears of a failure once, not every frame.
    /// </summary>
    public void Commit()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (dirty.Count == 0)
            return;
        if (file is not null)
        {
            try
            {
                file.Write(dirty, values);
            }
            catch (SqliteException failure)
            {
                if (reportedFailure != failure.SqliteErrorCode)
                    notice(new StoreNotice(StoreNoticeKind.CommitFailed, path, StoreProblem.Reason(failure)));
                reportedFailure = failure.SqliteErrorCode;
                return;
            }
        }
        reportedFailure = null;
        dirty.Clear();
    }

    /// <summary>Commits what is pending and closes the file.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        Commit();
        disposed = true;
        file?.Dispose();
    }

    private static PrefStore Reading(string path, Action<StoreNotice> tell, Func<string, PrefType?> types, StoreReason reason)
    {
        try
        {
            var stored = PrefFile.ReadOnly(path, types);
            tell(new StoreNotice(StoreNoticeKind.ReadOnly, path, reason));
            return new PrefStore(path, null, stored, tell);
        }
        catch (Exception failure) when (IsStoreFailure(failure))
        {
            return Unusable(path, tell, StoreProblem.Reason(failure));
        }
    }

    private static PrefStore Unusable(string path, Action<StoreNotice> tell, StoreReason reason)
    {
        tell(new StoreNotice(StoreNoticeKind.Unusable, path, reason));
        return new PrefStore(path, null, new Dictionary<string, PrefValue>(StringComparer.Ordinal), tell);
    }

    private static bool IsStoreFailure(Exception failure) =>
        failure is IOException or UnauthorizedAccessException or SqliteException or InvalidDataException;

    /// <summary>
    /// Only a file SQLite calls no database or damaged, or one whose content is not a store's, is unreadable. A
    /// busy, locked, read-only or half-created file may be a live store of its own and is never moved.
    /// </summary>
    private static bool IsUnreadable(Exception failure) =>
        failure is InvalidDataException || StoreProblem.IsNotAStore(failure);

    private PrefValue Get(string key, PrefType type) =>
        values.TryGetValue(key, out var stored) && stored.Type == type ? stored : default;

    private void Set(string key, PrefValue value)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(values, key, out var existed);
        if (existed && slot == value)
            return;
        slot = value;
        dirty.Add(key);
    }
}
