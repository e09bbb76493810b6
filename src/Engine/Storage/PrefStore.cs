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
    private readonly Action<string> notice;
    private int? reportedFailure;
    private bool disposed;

    private PrefStore(PrefFile? file, Dictionary<string, PrefValue> values, Action<string> notice)
    {
        this.file = file;
        this.values = values;
        this.notice = notice;
    }

    /// <summary>
    /// Opens the store at <paramref name="filePath"/>, creating folder and file as needed. A file that cannot be
    /// read is moved aside and a fresh store starts; when even that fails the game runs on a store kept in memory.
    /// Either way <paramref name="notice"/> gets one sentence for the player.
    /// </summary>
    public static PrefStore Open(string filePath, Action<string>? notice = null)
    {
        var path = Path.GetFullPath(filePath);
        var tell = notice ?? (_ => { });
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            try
            {
                return new PrefStore(PrefFile.Open(path, out var stored), stored, tell);
            }
            catch (Exception failure) when (IsUnreadable(failure) && File.Exists(path))
            {
                var keptAs = BrokenStoreFile.MoveAside(path);
                tell($"Your saved progress could not be read, so the game starts afresh; the old save is kept as {keptAs}.");
                return new PrefStore(PrefFile.Open(path, out var fresh), fresh, tell);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or SqliteException or InvalidDataException)
        {
            tell($"Progress will not be kept this time: the save file {path} cannot be used ({StoreProblem.Reason(failure)}).");
            return new PrefStore(null, new Dictionary<string, PrefValue>(StringComparer.Ordinal), tell);
        }
    }

    /// <summary>A store with no file behind it, for headless tests.</summary>
    public static PrefStore InMemory() => new(null, new Dictionary<string, PrefValue>(StringComparer.Ordinal), _ => { });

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
                    notice($"Your progress could not be saved because {StoreProblem.Reason(failure)}; the game keeps trying.");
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

    private static bool IsUnreadable(Exception failure) =>
        failure is InvalidDataException || (failure is SqliteException && !StoreProblem.IsBusy(failure));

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
