using System.Runtime.Versioning;

namespace Engine.Tests.Storage;

/// <summary>A store whose folder has been made read-only after the game wrote it, read by a real process.</summary>
[SupportedOSPlatform("linux")]
public sealed class ReadOnlyFolderTests : IDisposable
{
    private readonly TempFolder folder = new();

    // A name that has to be escaped wherever the store file is named by a URI.
    private readonly string data;

    public ReadOnlyFolderTests() => data = Directory.CreateDirectory(folder.File("saves #1 100% ü?")).FullName;

    public void Dispose()
    {
        File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        folder.Dispose();
    }

    public static TheoryData<string> HowTheStoreWasLeft => ["closed, with the lock file of that run", "closed, with no lock file", "killed, its WAL not yet folded in"];

    [Theory]
    [MemberData(nameof(HowTheStoreWasLeft))]
    public async Task A_readable_store_is_read_and_left_exactly_as_it_is(string how)
    {
        await LeaveStore(how, charNo: 3);
        var before = Listing();
        File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        using var reader = StoreChildProcess.StartAsPlainUser("read", data);
        var (exitCode, output) = await StoreChildProcess.RunAsync(reader);

        Assert.Equal(0, exitCode);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains("CharNo=3", lines);
        // the folder or the file beside which nothing can be made is named as the reason
        Assert.Matches("^notice: ReadOnly Folder(NotWritable|ReadOnly)$", Assert.Single(lines, l => l.StartsWith("notice: ", StringComparison.Ordinal)));
        Assert.Equal(before, Listing());
    }

    [Fact]
    public async Task A_broken_store_in_a_read_only_folder_is_left_where_it_is()
    {
        File.WriteAllText(Path.Combine(data, "prefs.db"), "not a store");
        File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        using var reader = StoreChildProcess.StartAsPlainUser("read", data);
        var (_, output) = await StoreChildProcess.RunAsync(reader);

        Assert.Contains("notice: Unusable", output);
        Assert.Equal(["prefs.db"], Listing().Select(f => f.Name));
        Assert.Equal("not a store", File.ReadAllText(Path.Combine(data, "prefs.db")));
    }

    private async Task LeaveStore(string how, int charNo)
    {
        if (how.StartsWith("killed", StringComparison.Ordinal))
        {
            using var child = StoreChildProcess.Start("commit", Path.Combine(data, "prefs.db"), "CharNo", $"{charNo}", "f", "1", "s", "x");
            Assert.Equal("committed", await StoreChildProcess.ReadLineAsync(child));
            child.Kill();
            await child.WaitForExitAsync();
            return;
        }
        using (var claimed = StoreFolder.Claim(Path.Combine(data, "prefs.db")))
            claimed!.Store.SetInt("CharNo", charNo);
        if (how.EndsWith("no lock file", StringComparison.Ordinal))
            File.Delete(Path.Combine(data, FolderLock.FileName));
    }

    // Every file with its size and time, but for the shared-memory index, which every reader of a WAL updates.
    private (string Name, long Length, DateTime Written)[] Listing() =>
        [.. new DirectoryInfo(data).EnumerateFiles()
            .Select(f => f.Name.EndsWith("-shm", StringComparison.Ordinal) ? (f.Name, 0, default) : (f.Name, f.Length, f.LastWriteTimeUtc))
            .OrderBy(f => f.Name, StringComparer.Ordinal)];
}
