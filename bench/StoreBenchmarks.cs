/*
 * Times four kinds of job in pairs, one method on PrefStore and one on plain SQLite, with the
 * SQLite method as the baseline of its category. Setup fills both files with the same keys, and
 * the benchmarks then share one store, one connection and two ready-made commands, so opening
 * files and building commands stay outside the measured time. Cleanup closes everything before it
 * deletes the folder.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Engine;
using Microsoft.Data.Sqlite;

namespace Lunaquill.Bench;

/// <summary>
/// PrefStore against plain Microsoft.Data.Sqlite doing the same jobs straight on the file: a SELECT per read,
/// an INSERT OR REPLACE per write, the frame's upserts in one transaction. Both files hold the keys of a
/// well-played game and run in WAL mode with synchronous = NORMAL.
/// </summary>
[MemoryDiagnoser]
[CategoriesColumn]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class StoreBenchmarks
{
    private const int StoredKeys = 3000;
    private const int FrameKeys = 200;

    /// <summary>
    /// The random suffix gives each instance a folder of its own, so runs can't meet each other's
    /// files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "lunaquill-bench-" + Guid.NewGuid().ToString("N"));
    private readonly string[] frameKeys = Enumerable.Range(1, FrameKeys).Select(n => $"CurrentObj{n}Hair").ToArray();
    private PrefStore store = null!;
    private SqliteConnection sqlite = null!;
    private SqliteCommand select = null!;
    private SqliteCommand write = null!;
    /// <summary>
    /// Raised before each changed write or frame, so the value written differs from the one that
    /// benchmark wrote last.
    /// </summary>
    private int counter;

    [GlobalSetup]
    public void Setup()
    {
        Directory.CreateDirectory(folder);
        store = PrefStore.Open(Path.Combine(folder, "prefs.db"), Console.WriteLine);
        // Without pooling, Dispose really closes the file, which Cleanup needs before it deletes
        // the folder.
        sqlite = new SqliteConnection($"Data Source={Path.Combine(folder, "plain.db")};Pooling=False");
        sqlite.Open();
        // The primary key on name is what makes INSERT OR REPLACE overwrite a row instead of
        // adding a second one.
        Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; CREATE TABLE prefs (name TEXT PRIMARY KEY, value)");
        select = Command("SELECT value FROM prefs WHERE name = $name");
        write = Command("INSERT OR REPLACE INTO prefs (name, value) VALUES ($name, $value)");

        // With CharNo and the 200 frame keys, each file ends up holding 3,201 keys.
        for (var n = 0; n < StoredKeys; n++)
            Write($"sticker{n}", n);
        Write("CharNo", 4);
        foreach (var key in frameKeys)
            Write(key, 0);
        store.Commit();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        select.Dispose();
        write.Dispose();
        sqlite.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Description = "PrefStore GetInt"), BenchmarkCategory("read")]
    public int StoreRead() => store.GetInt("CharNo");

    [Benchmark(Baseline = true, Description = "SQLite SELECT"), BenchmarkCategory("read")]
    public int SqliteRead()
    {
        select.Parameters["$name"].Value = "CharNo";
        // SQLite integers come back as a boxed long, so a direct cast to int would throw.
        return Convert.ToInt32(select.ExecuteScalar());
    }

    /// <summary>
    /// Setup stored 4 under CharNo, so this value must stay the same as the one there for the write
    /// to count as unchanged.
    /// </summary>
    [Benchmark(Description = "PrefStore SetInt unchanged"), BenchmarkCategory("unchanged write")]
    public void StoreUnchangedWrite() => store.SetInt("CharNo", 4);

    [Benchmark(Baseline = true, Description = "SQLite INSERT OR REPLACE unchanged"), BenchmarkCategory("unchanged write")]
    public void SqliteUnchangedWrite() => SqliteWrite("CharNo", 4);

    /// <summary>
    /// No Commit follows, so only the SetInt call is timed, while the SQLite counterpart commits by
    /// itself on each call.
    /// </summary>
    [Benchmark(Description = "PrefStore SetInt changed (in memory)"), BenchmarkCategory("changed write")]
    public void StoreChangedWrite() => store.SetInt("saveads", ++counter);

    [Benchmark(Baseline = true, Description = "SQLite INSERT OR REPLACE changed"), BenchmarkCategory("changed write")]
    public void SqliteChangedWrite() => SqliteWrite("saveads", ++counter);

    [Benchmark(Description = "PrefStore 200 SetInt + Commit"), BenchmarkCategory("frame commit")]
    public void StoreFrameCommit()
    {
        // Raised once per frame: all 200 keys get the same number, one higher than in the frame
        // before.
        counter++;
        foreach (var key in frameKeys)
            store.SetInt(key, counter);
        store.Commit();
    }

    [Benchmark(Baseline = true, Description = "SQLite 200 upserts, one transaction"), BenchmarkCategory("frame commit")]
    public void SqliteFrameCommit()
    {
        counter++;
        using var transaction = sqlite.BeginTransaction();
        // Microsoft.Data.Sqlite refuses to run a command whose Transaction isn't the connection's
        // open one.
        write.Transaction = transaction;
        foreach (var key in frameKeys)
            SqliteWrite(key, counter);
        transaction.Commit();
        // The command is shared with the single-write benchmarks, which run without a transaction,
        // so the finished one must not stay attached.
        write.Transaction = null;
    }

    private void Write(string key, int value)
    {
        store.SetInt(key, value);
        SqliteWrite(key, value);
    }

    private void SqliteWrite(string key, int value)
    {
        write.Parameters["$name"].Value = key;
        write.Parameters["$value"].Value = value;
        write.ExecuteNonQuery();
    }

    private SqliteCommand Command(string sql)
    {
        var command = sqlite.CreateCommand();
        command.CommandText = sql;
        // Adds only the placeholders the text mentions: $name for the SELECT, both for the upsert.
        // Callers set the values before each run.
        foreach (var name in new[] { "$name", "$value" }.Where(sql.Contains))
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        return command;
    }

    private void Execute(string sql)
    {
        using var command = sqlite.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
