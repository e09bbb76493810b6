/*
 * Tests that one process at a time can claim a store folder, and that the claim ends with its
 * holder, whether disposed or killed. Most tests run real child processes and follow their
 * progress through printed lines: "claimed", "in use" or "committed". Waiting for that line fixes
 * the order of events, and a line sent to a holder's standard input lets it finish. The last two
 * tests claim the folder within the test process instead.
 */
namespace Engine.Tests.Storage;

public sealed class StoreFolderTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task A_second_process_on_a_claimed_folder_is_refused_and_the_first_keeps_writing_its_store()
    {
        // The second child must not start before the first has reported its claim, or either of
        // them could win.
        using var first = StoreChildProcess.Start("claim", folder.Path, "CharNo", "4");
        Assert.Equal("claimed", await StoreChildProcess.ReadLineAsync(first));

        using var second = StoreChildProcess.Start("claim", folder.Path, "CharNo", "9");
        var (exitCode, output) = await StoreChildProcess.RunAsync(second);
        Assert.Equal((1, "in use"), (exitCode, output.Trim()));

        await first.StandardInput.WriteLineAsync();
        Assert.Equal(0, (await StoreChildProcess.RunAsync(first)).ExitCode);
        // Finding 4 and not 9 shows that the refused process left the store's value alone.
        AssertOnlyTheStoreIsThere(charNo: 4);
    }

    [Fact]
    public async Task Two_processes_started_together_on_a_new_folder_give_one_writer_and_one_refusal()
    {
        // Which child wins depends on timing, so the race is run ten times, each round in a new
        // folder.
        for (int round = 0; round < 10; round++)
        {
            using var newFolder = new TempFolder();
            using var a = StoreChildProcess.Start("claim", newFolder.Path, "CharNo", "1");
            using var b = StoreChildProcess.Start("claim", newFolder.Path, "CharNo", "2");
            var lines = new[] { await StoreChildProcess.ReadLineAsync(a), await StoreChildProcess.ReadLineAsync(b) };

            // Sorting puts "claimed" before "in use" whichever child won, so the check does not
            // depend on the winner.
            Assert.Equal(["claimed", "in use"], lines.Order());
            var writer = lines[0] == "claimed" ? a : b;
            await writer.StandardInput.WriteLineAsync();
            await StoreChildProcess.RunAsync(writer);
            // The refused child is waited for as well, so that neither process is still running
            // when the folder is listed.
            await StoreChildProcess.RunAsync(writer == a ? b : a);
            Assert.Equal(["prefs.db", "running.lock"], Directory.EnumerateFileSystemEntries(newFolder.Path).Select(Path.GetFileName).Order());
        }
    }

    [Fact]
    public async Task Two_stores_opened_together_on_a_new_file_never_take_each_other_for_a_broken_file()
    {
        // Without the folder's claim: SQLite's own busy and half-created states are no reason to move a file.
        for (int round = 0; round < 10; round++)
        {
            using var newFolder = new TempFolder();
            var path = newFolder.File("prefs.db");
            // The two children write different keys to one path. Both must report a commit, so
            // neither may fail because the other is creating or locking the file.
            using var a = StoreChildProcess.Start("commit", path, "CharNo", "1", "f", "1", "s", "a");
            using var b = StoreChildProcess.Start("commit", path, "saveads", "2", "g", "2", "t", "b");
            Assert.Equal("committed", await StoreChildProcess.ReadLineAsync(a));
            Assert.Equal("committed", await StoreChildProcess.ReadLineAsync(b));
            a.Kill();
            b.Kill();
            await a.WaitForExitAsync();
            await b.WaitForExitAsync();

            Assert.DoesNotContain(Directory.EnumerateFiles(newFolder.Path), f => f.Contains(".broken", StringComparison.Ordinal));
        }
    }

    [Fact]
    public async Task A_killed_holder_leaves_the_folder_free_for_the_next_start()
    {
        using (var killed = StoreChildProcess.Start("claim", folder.Path, "CharNo", "4"))
        {
            Assert.Equal("claimed", await StoreChildProcess.ReadLineAsync(killed));
            killed.Kill();
            // Kill only requests the end of the process; without this wait the next child could
            // start while the old one still holds the folder.
            await killed.WaitForExitAsync();
        }

        using var next = StoreChildProcess.Start("claim", folder.Path, "CharNo", "5");
        Assert.Equal("claimed", await StoreChildProcess.ReadLineAsync(next));
        await next.StandardInput.WriteLineAsync();
        await StoreChildProcess.RunAsync(next);
        AssertOnlyTheStoreIsThere(charNo: 5);
    }

    [Fact]
    public void The_claim_is_given_up_when_disposed()
    {
        // There is no call to Commit: disposing the claim both stores the value and frees the
        // folder, as the second claim shows.
        using (var claimed = StoreFolder.Claim(folder.File("prefs.db")))
            claimed!.Store.SetInt("CharNo", 2);

        using var again = StoreFolder.Claim(folder.File("prefs.db"));
        Assert.Equal(2, again!.Store.GetInt("CharNo"));
    }

    [Fact]
    public void A_store_that_fails_to_open_throws_where_it_is_used_and_the_claim_is_still_given_up()
    {
        using (var seeded = PrefStore.Open(folder.File("prefs.db")))
            seeded.SetInt("CharNo", 3);

        // Claim itself succeeds although the callback throws; the exception comes out when Store
        // is read. The claim is therefore still held and has to be disposed before the folder can
        // be claimed again.
        var claimed = StoreFolder.Claim(folder.File("prefs.db"), typeOf: _ => throw new InvalidOperationException("no types today"));
        var failure = Assert.Throws<InvalidOperationException>(() => claimed!.Store);
        Assert.Equal("no types today", failure.Message);
        claimed!.Dispose();

        using var again = StoreFolder.Claim(folder.File("prefs.db"));
        Assert.Equal(3, again!.Store.GetInt("CharNo"));
    }

    /// <summary>
    /// Call this once the writing process has exited. The search for ".broken" names comes before
    /// the store is opened here, so it sees just what the earlier processes left behind.
    /// </summary>
    private void AssertOnlyTheStoreIsThere(int charNo)
    {
        Assert.DoesNotContain(Directory.EnumerateFiles(folder.Path), f => f.Contains(".broken", StringComparison.Ordinal));
        using var store = PrefStore.Open(folder.File("prefs.db"));
        Assert.Equal(charNo, store.GetInt("CharNo"));
    }
}
