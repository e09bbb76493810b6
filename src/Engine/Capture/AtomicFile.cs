namespace Engine;

/// <summary>
/// Writes a whole file so that readers only ever see the old file or the complete new one: the bytes go to a
/// temporary file in the same folder, which then replaces the target. Missing folders are created.
/// </summary>
public static class AtomicFile
{
    private static int counter;

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/>; returns null, or why it failed.</summary>
    public static string? Write(string path, ReadOnlySpan<byte> bytes)
    {
        string? temp = null;
        try
        {
            string full = Path.GetFullPath(path);
            string folder = Path.GetDirectoryName(full) ?? throw new IOException($"{full} names no file.");
            Directory.CreateDirectory(folder);
            temp = Path.Combine(folder, $".{Path.GetFileName(full)}.{Environment.ProcessId}.{Interlocked.Increment(ref counter)}.tmp");
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
                stream.Write(bytes);
            File.Move(temp, full, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (temp is not null) TryDelete(temp);
            return $"{path} could not be written: {e.Message}";
        }
    }

    private static void TryDelete(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: the target was never touched.
        }
    }
}
