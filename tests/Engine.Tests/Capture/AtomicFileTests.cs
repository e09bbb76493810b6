/*
 * Writes twice to one path in a temporary folder, deleted by Dispose, and checks what remains.
 */
using Engine;

namespace Engine.Tests.Capture;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("atomic-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_write_replaces_the_whole_file_and_creates_missing_folders()
    {
        string path = Path.Combine(folder, "a", "b", "layout.json");

        Assert.Null(AtomicFile.Write(path, "first, and rather long"u8));
        // Shorter than the first text, so leftover bytes of it would fail the content check.
        Assert.Null(AtomicFile.Write(path, "second"u8));

        Assert.Equal("second", File.ReadAllText(path));
        // Fails if a write leaves any other file beside the target.
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
    }
}
