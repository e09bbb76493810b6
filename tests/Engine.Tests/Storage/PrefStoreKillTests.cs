/*
 * Checks that a committed frame outlives the sudden death of the process that wrote it. A child
 * process commits through the store and prints a line, the test waits for that line and kills it,
 * then opens the same store here and reads the values back.
 */
namespace Engine.Tests.Storage;

public sealed class PrefStoreKillTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task A_process_killed_right_after_a_committed_frame_keeps_that_frame()
    {
        var path = folder.File("prefs.db");
        using var child = StoreChildProcess.Start("commit", path, "CharNo", "4", "CurrentObj3HairColorR", "127.5", "Dlt2Char", "yesDelete");
        try
        {
            // Waiting for this line puts the kill after the commit; killing sooner could lose the
            // frame and prove nothing.
            Assert.Equal("committed", await StoreChildProcess.ReadLineAsync(child));
            Assert.True(new FileInfo(path + "-wal").Length > 0, "the frame should still sit in the WAL, not yet folded into the file");
        }
        finally
        {
            // SIGKILL: no handler, no finalizer, no closing of the store runs.
            child.Kill();
            await child.WaitForExitAsync();
        }

        using var store = PrefStore.Open(path);
        Assert.Equal(4, store.GetInt("CharNo"));
        Assert.Equal(127.5f, store.GetFloat("CurrentObj3HairColorR"));
        Assert.Equal("yesDelete", store.GetString("Dlt2Char"));
    }

    [Fact]
    public async Task Thirty_games_killed_one_after_another_on_one_folder_keep_every_committed_frame()
    {
        const int rounds = 30;
        for (int round = 1; round <= rounds; round++)
        {
            using var child = StoreChildProcess.Start("claim", folder.Path, $"round{round}", $"{round}");
            try
            {
                Assert.Equal("claimed", await StoreChildProcess.ReadLineAsync(child));
            }
            finally
            {
                // In the finally block, so a failed check leaves no child holding the store open
                // for later rounds or for the folder's deletion.
                child.Kill();
                await child.WaitForExitAsync();
            }
        }

        using var store = PrefStore.Open(folder.File("prefs.db"));
        // Round n stores n under its own key, so a frame lost in any round shows up as a wrong
        // number at that place.
        Assert.Equal(Enumerable.Range(1, rounds), Enumerable.Range(1, rounds).Select(n => store.GetInt($"round{n}")));
        // No round may have taken the files left by a killed process for a broken store.
        Assert.DoesNotContain(Directory.EnumerateFiles(folder.Path), f => f.Contains(".broken", StringComparison.Ordinal));
    }
}
