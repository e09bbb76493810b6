using System.Diagnostics;
using System.Reflection;

namespace Engine.Tests.Storage;

public sealed class PrefStoreKillTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task A_process_killed_right_after_a_committed_frame_keeps_that_frame()
    {
        var path = folder.File("prefs.db");
        using var child = StartChild(path, "CharNo", "4", "CurrentObj3HairColorR", "127.5", "Dlt2Char", "yesDelete");
        try
        {
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            Assert.Equal("committed", await child.StandardOutput.ReadLineAsync(timeout.Token));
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

    private static Process StartChild(string path, params string[] values)
    {
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(ChildAssembly());
        start.ArgumentList.Add(path);
        foreach (var value in values)
            start.ArgumentList.Add(value);
        return Process.Start(start) ?? throw new InvalidOperationException("The store child did not start.");
    }

    // The build records where the child project put its assembly.
    private static string ChildAssembly()
    {
        var path = typeof(PrefStoreKillTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "StoreChild").Value;
        Assert.True(File.Exists(path), $"The store child was not built at {path}.");
        return path!;
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
