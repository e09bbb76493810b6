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
}
