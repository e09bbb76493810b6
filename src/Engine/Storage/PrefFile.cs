using Microsoft.Data.Sqlite;

namespace Engine;

/// <summary>
/// The SQLite side of <see cref="PrefStore"/>: one table of (name, type, value), read whole at open and written
/// in batches through one prepared upsert. Open throws when the file is not a store it can trust.
/// </summary>
internal sealed class PrefFile : IDisposable
{
    private const string Schema = "CREATE TABLE prefs (name TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value) WITHOUT ROWID";
    private static readonly string[] TypeNames = ["int", "float", "string"];
    private const int ReadOnlyCode = 8;
    private const int CantOpenCode = 14;

    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteParameter name;
    private readonly SqliteParameter type;
    private readonly SqliteParameter value;

    private PrefFile(SqliteConnection connection)
    {
        this.connection = connection;
        upsert = connection.CreateCommand();
        upsert.CommandText =
            "INSERT INTO prefs (name, type, value) VALUES ($name, $type, $value) " +
            "ON CONFLICT (name) DO UPDATE SET type = excluded.type, value = excluded.value";
        name = upsert.Parameters.Add("$name", SqliteType.Text);
        type = upsert.Parameters.Add("$type", SqliteType.Text);
        value = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        upsert.Prepare();
    }

    /// <summary>
    /// Opens or creates the store file and reads every value in it, each key as the type
    /// <paramref name="typeOf"/> gives it (null: as stored).
    /// </summary>
    public static PrefFile Open(string path, Func<string, PrefType?> typeOf, out Dictionary<string, PrefValue> values)
    {
        // An existing file is judged on a read-only connection first, which changes nothing in it: a broken file
        // and its WAL must reach the side exactly as they were.
        var existing = File.Exists(path) ? Typed(ReadAll(Connect(path, SqliteOpenMode.ReadOnly)), typeOf) : null;
        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        PrefFile? file = null;
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode = WAL");
            // In WAL mode a commit is complete once its frames are written to the WAL file; NORMAL only skips the
            // fsync at each commit. A killed process cannot lose what the kernel already holds, so a committed
            // frame survives SIGKILL; only a power cut may drop the last few frames, and never corrupts the file.
            // FULL would add an fsync to every frame that changed something, a stall of milliseconds on real disks.
            Execute(connection, "PRAGMA synchronous = NORMAL");
            if (existing is null)
                Execute(connection, Schema);
            file = new PrefFile(connection);
            values = existing ?? new Dictionary<string, PrefValue>(StringComparer.Ordinal);
            return file;
        }
        catch
        {
            file?.Dispose();
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Reads every value of an existing store file and changes nothing on disk, not even in a read-only folder.</summary>
    public static Dictionary<string, PrefValue> ReadOnly(string path, Func<string, PrefType?> typeOf)
    {
        Dictionary<string, PrefValue>? values;
        try
        {
            values = ReadAll(Connect(path, SqliteOpenMode.ReadOnly));
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode is ReadOnlyCode or CantOpenCode && !HasWal(path))
        {
            // A WAL store can only be read where its shared-memory file can be made. Without a WAL the file alone
            // holds every commit, so it can be read as a file nobody changes.
            values = ReadAll(Connect(new Uri(path).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly));
        }
        return Typed(values, typeOf) ?? new Dictionary<string, PrefValue>(StringComparer.Ordinal);
    }

    /// <summary>Writes the values of <paramref name="keys"/> in one transaction; on failure nothing is written.</summary>
    public void Write(IEnumerable<string> keys, Dictionary<string, PrefValue> values)
    {
        using var transaction = connection.BeginTransaction();
        upsert.Transaction = transaction;
        foreach (var key in keys)
        {
            var stored = values[key];
            name.Value = key;
            type.Value = TypeNames[(int)stored.Type];
            value.Value = ToColumn(stored);
            upsert.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    public void Dispose()
    {
        upsert.Dispose();
        connection.Dispose();
    }

    // Neither SQLite nor its driver keeps a NaN, so a NaN is stored as NULL and a float row holding NULL is a NaN.
    private static object ToColumn(PrefValue stored) => stored.Type switch
    {
        PrefType.Int => stored.Bits,
        PrefType.Float => float.IsNaN(stored.Float) ? DBNull.Value : (double)stored.Float,
        _ => stored.Text!,
    };

    // A value is read as its row's type says, by conversion when the column holds it in another form.
    private static PrefValue FromColumn(string name, string type, object column)
    {
        int tag = Array.IndexOf(TypeNames, type);
        PrefValue? held = column switch
        {
            long number when number is >= int.MinValue and <= int.MaxValue => PrefValue.OfInt((int)number),
            double number => PrefValue.OfFloat((float)number),
            DBNull when type == "float" => PrefValue.OfFloat(float.NaN),
            string text => PrefValue.OfString(text),
            _ => null,
        };
        if (tag < 0 || held is not PrefValue value || !value.TryAs((PrefType)tag, out var read))
            throw new InvalidDataException($"The key '{name}' holds {column} as type '{type}'.");
        return read;
    }

    /// <summary>
    /// The values as the types the game reads them in. A value stored under another type is read by conversion
    /// when that loses nothing; any other makes the file one the game cannot read, rather than one whose value
    /// silently reads as 0 and is then written over.
    /// </summary>
    private static Dictionary<string, PrefValue>? Typed(Dictionary<string, PrefValue>? values, Func<string, PrefType?> typeOf)
    {
        if (values is null)
            return null;
        foreach (var (key, stored) in values.ToArray())
        {
            if (typeOf(key) is not PrefType type)
                continue;
            if (!stored.TryAs(type, out var read))
                throw new InvalidDataException($"The key '{key}' holds {stored}, which is no {type}.");
            values[key] = read;
        }
        return values;
    }

    private static bool HasWal(string path) => new FileInfo(path + "-wal") is { Exists: true, Length: > 0 };

    /// <summary>Checks an existing file and reads it whole; null when it holds no store yet.</summary>
    private static Dictionary<string, PrefValue>? ReadAll(SqliteConnection opened)
    {
        using var connection = opened;
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        var verdict = command.ExecuteScalar() as string;
        if (verdict != "ok")
            throw new InvalidDataException($"The store file failed its integrity check: {verdict}");

        // A store holds its one table and nothing else; any other content belongs to something else.
        command.CommandText = "SELECT group_concat(sql, '; ') FROM sqlite_schema";
        var schema = command.ExecuteScalar() as string;
        if (schema is null)
            return null;
        if (schema != Schema)
            throw new InvalidDataException($"The file holds other tables than a store: {schema}");

        var values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        command.CommandText = "SELECT name, type, value FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetValue(0) is not string key || reader.GetValue(1) is not string type)
                throw new InvalidDataException($"A row holds the name {reader.GetValue(0)} and the type {reader.GetValue(1)}.");
            values.Add(key, FromColumn(key, type, reader.GetValue(2)));
        }
        return values;
    }

    private static SqliteConnection Connect(string source, SqliteOpenMode mode) => new(new SqliteConnectionStringBuilder
    {
        DataSource = source,
        Mode = mode,
        // Closing must really close the file, so a broken one can be moved aside and the WAL is folded in.
        Pooling = false,
        // A frame must not hang for long behind another copy of the game holding the write lock.
        DefaultTimeout = 1,
    }.ToString());

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
