/*
 * Checks how PrefStore.Open and Commit cope with real files that are damaged, locked or impossible
 * to create. Each test prepares a path in its own temporary folder, opens the store with a
 * callback that collects notices, then compares the notices and the files left on disk. A damaged
 * store is renamed and replaced, a locked one is left in place, and a path that cannot be used
 * leaves the store working in memory. Direct SQLite connections play the other program or write
 * contents the store itself would not.
 */
using Microsoft.Data.Sqlite;

namespace Engine.Tests.Storage;

public sealed class PrefStoreFileTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<StoreNotice> notices = [];

    private string StorePath => folder.File("prefs.db");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each case pairs a description with an action that writes the broken file to the given path,
    /// so the file is made inside the test's own folder.
    /// </summary>
    public static TheoryData<string, Action<string>> BrokenFiles => new()
    {
        { "random bytes", path => File.WriteAllBytes(path, RandomBytes(8192, seed: 7)) },
        { "a text file", path => File.WriteAllText(path, "CharNo=4\n") },
        { "a database with another table of that name", path => Sql(path, "CREATE TABLE prefs (name TEXT, value TEXT); INSERT INTO prefs VALUES ('CharNo', '4')") },
        { "a row whose value does not match its type", path => Sql(path, "CREATE TABLE prefs (name TEXT PRIMARY KEY, type TEXT, value); INSERT INTO prefs VALUES ('CharNo', 'int', 'four')") },
        { "a store with damaged pages", DamagedStore },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_kept_aside_and_the_game_starts_with_a_fresh_store(string what, Action<string> makeBroken)
    {
        makeBroken(StorePath);
        // Taken before the store opens, to prove later that the file set aside is the same byte
        // for byte.
        var bytes = File.ReadAllBytes(StorePath);

        // The block closes the store, so the reopening below reads the value from disk.
        using (var store = PrefStore.Open(StorePath, notices.Add))
        {
            Assert.Empty(store.Keys);
            store.SetInt("CharNo", 1);
        }

        Assert.Equal(new StoreNotice(StoreNoticeKind.MovedAside, StorePath, KeptAs: StorePath + ".broken-1"), Assert.Single(notices));
        Assert.Equal(bytes, File.ReadAllBytes(StorePath + ".broken-1"));
        using var reopened = PrefStore.Open(StorePath, notices.Add);
        Assert.True(reopened.GetInt("CharNo") == 1, what);
        // Still one notice: the fresh store opens without complaint the second time.
        Assert.Single(notices);
    }

    [Fact]
    public void A_second_broken_file_takes_the_next_free_name_and_brings_its_wal_along()
    {
        File.WriteAllText(StorePath + ".broken-1", "an earlier broken save");
        File.WriteAllText(StorePath, "garbage");
        // SQLite finds a WAL by the name of its database. Left behind, this one would lie beside
        // the new prefs.db instead of the file it belongs to.
        File.WriteAllText(StorePath + "-wal", "its wal");

        PrefStore.Open(StorePath, notices.Add).Dispose();

        Assert.Equal("an earlier broken save", File.ReadAllText(StorePath + ".broken-1"));
        Assert.Equal("garbage", File.ReadAllText(StorePath + ".broken-2"));
        Assert.Equal("its wal", File.ReadAllText(StorePath + ".broken-2-wal"));
        Assert.Equal(StorePath + ".broken-2", Assert.Single(notices).KeptAs);
    }

    [Fact]
    public void A_store_held_exclusively_by_another_connection_is_left_where_it_is()
    {
        using (var store = PrefStore.Open(StorePath))
            store.SetInt("CharNo", 3);

        // Without pooling, disposing the connection really closes it and drops its lock, which the
        // reopening at the end needs.
        using (var other = new SqliteConnection($"Data Source={StorePath};Pooling=False"))
        {
            other.Open();
            using (var command = other.CreateCommand())
            {
                // In WAL mode BEGIN EXCLUSIVE alone still lets others read. The exclusive locking
                // mode shuts readers out too, so the store cannot even be opened.
                command.CommandText = "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE";
                command.ExecuteNonQuery();
            }
            PrefStore.Open(StorePath, notices.Add).Dispose();
        }

        Assert.Equal(new StoreNotice(StoreNoticeKind.Unusable, StorePath, new StoreReason(StoreReasonKind.InUse, 5)), Assert.Single(notices));
        // A lock is no sign of damage, so there must be no .broken copy.
        Assert.Equal(["prefs.db"], Directory.EnumerateFiles(folder.Path).Select(Path.GetFileName));
        using var reopened = PrefStore.Open(StorePath);
        Assert.Equal(3, reopened.GetInt("CharNo"));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_leaves_a_working_store_kept_in_memory()
    {
        // A plain file takes the folder's name, so creating the folder has to fail.
        File.WriteAllText(folder.File("data"), "a file where the data folder should be");

        using var store = PrefStore.Open(Path.Combine(folder.File("data"), "prefs.db"), notices.Add);
        store.SetString("startup", "HelloWorld");
        // Committing without a file must neither throw nor add a notice; the single notice below
        // comes from Open.
        store.Commit();

        Assert.Equal("HelloWorld", store.GetString("startup"));
        var notice = Assert.Single(notices);
        Assert.Equal((StoreNoticeKind.Unusable, StoreReasonKind.SystemError), (notice.Kind, notice.Reason?.Kind));
        Assert.Equal(Path.Combine(folder.File("data"), "prefs.db"), notice.File);
        // the system's own words on what went wrong stay with the notice, for the player to pass on
        Assert.NotEmpty(notice.Reason!.Value.Message);
    }

    [Fact]
    public void A_commit_blocked_by_another_writer_keeps_its_values_reports_once_and_succeeds_later()
    {
        using var store = PrefStore.Open(StorePath, notices.Add);
        store.SetInt("CharNo", 2);
        store.SetFloat("CurrentObj1HairColorR", 127.5f);

        using (var other = new SqliteConnection($"Data Source={StorePath};Pooling=False"))
        {
            other.Open();
            // BeginTransaction takes SQLite's write lock straight away, so the store's commits are
            // blocked although nothing is written here.
            using var hold = other.BeginTransaction();
            store.Commit();
            // The second failure must not repeat the notice, or a game that commits often would
            // flood the player.
            store.Commit();

            // Both values are still waiting to be written and can still be read, so a later commit
            // can save them.
            Assert.Equal(2, store.PendingCount);
            Assert.Equal(2, store.GetInt("CharNo"));
            Assert.Equal(new StoreNotice(StoreNoticeKind.CommitFailed, StorePath, new StoreReason(StoreReasonKind.InUse, 5)), Assert.Single(notices));
        }

        store.Commit();
        Assert.Equal(0, store.PendingCount);
        using var reopened = PrefStore.Open(StorePath, notices.Add);
        Assert.Equal(127.5f, reopened.GetFloat("CurrentObj1HairColorR"));
        Assert.Single(notices);
    }

    private static byte[] RandomBytes(int count, int seed)
    {
        var bytes = new byte[count];
        // The seed makes the same bytes on every run, so a failing case can be repeated.
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    private static void Sql(string path, string sql)
    {
        // Pooling is off so that the file is released on return and the store can rename it.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    // A real store big enough to span many pages, with garbage written over its second half.
    private static void DamagedStore(string path)
    {
        // Closing the store folds its WAL into the main file, so the bytes read next hold all the
        // rows.
        using (var store = PrefStore.Open(path))
        {
            for (var n = 0; n < 2000; n++)
                store.SetString($"sticker{n}", "isAvailable");
        }
        var bytes = File.ReadAllBytes(path);
        // The first half stays as it was, header included, so the file still looks like a SQLite
        // database and the damage lies in later pages.
        RandomBytes(bytes.Length / 2, seed: 3).CopyTo(bytes, bytes.Length / 2);
        File.WriteAllBytes(path, bytes);
    }
}
