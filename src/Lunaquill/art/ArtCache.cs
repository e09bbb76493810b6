using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Text;
using Engine;

namespace Lunaquill;

/// <summary>
/// Drawn sprites kept on disk between launches: one file per sprite with its trimmed pixels and offset, in a
/// folder named after <see cref="Version"/>. A file that is missing, short or damaged is simply drawn again;
/// a folder that cannot be written only means nothing is kept.
/// </summary>
internal sealed class ArtCache
{
    /// <summary>Bump whenever any drawing changes: older folders are then removed and everything is drawn anew.</summary>
    public const string Version = "v2";

    private const uint Magic = 0x5850514C; // "LQPX"
    private static int tempCounter;

    private readonly string folder;
    private volatile bool writable;

    private ArtCache(string folder, bool writable)
    {
        this.folder = folder;
        this.writable = writable;
    }

    public bool Writable => writable;

    public static ArtCache Open(string root)
    {
        string folder = Path.Combine(root, Version);
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var old in Directory.EnumerateDirectories(root, "v*"))
                if (Path.GetFileName(old) != Version) Directory.Delete(old, true);
            foreach (var half in Directory.EnumerateFiles(folder, "*.tmp"))
                File.Delete(half);
            return new ArtCache(folder, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new ArtCache(folder, false);
        }
    }

    public SpriteImage GetOrRender(string name, int width, int height, Func<SpriteImage> render)
    {
        string path = FileFor(name);
        if (TryRead(path, name, width, height) is { } kept) return kept;
        var image = render();
        if (writable) Write(path, name, width, height, image);
        return image;
    }

    public string FileFor(string name)
    {
        var safe = new StringBuilder(name.Length + 9);
        foreach (char ch in name)
            safe.Append(char.IsAsciiLetterOrDigit(ch) || ch is '-' ? ch : '_');
        safe.Append('-').Append(Checksum(Encoding.UTF8.GetBytes(name)).ToString("x16").AsSpan(0, 8));
        return Path.Combine(folder, safe + ".px");
    }

    private static SpriteImage? TryRead(string path, string name, int width, int height)
    {
        try
        {
            if (!File.Exists(path)) return null;
            using var file = new BinaryReader(File.OpenRead(path));
            if (file.ReadUInt32() != Magic || file.ReadString() != name) return null;
            if (file.ReadInt32() != width || file.ReadInt32() != height) return null;
            int ox = file.ReadInt32(), oy = file.ReadInt32(), w = file.ReadInt32(), h = file.ReadInt32();
            ulong sum = file.ReadUInt64();
            if (w < 0 || h < 0 || ox < 0 || oy < 0 || ox + w > width || oy + h > height) return null;
            var rgba = new byte[w * h * 4];
            using (var unzip = new DeflateStream(file.BaseStream, CompressionMode.Decompress))
                unzip.ReadExactly(rgba);
            return Checksum(rgba) == sum ? new SpriteImage(ox, oy, w, h, rgba) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or FormatException)
        {
            return null;
        }
    }

    private void Write(string path, string name, int width, int height, SpriteImage image)
    {
        string temp = $"{path}.{Environment.ProcessId}.{Interlocked.Increment(ref tempCounter)}.tmp";
        try
        {
            using (var file = new BinaryWriter(File.Create(temp)))
            {
                file.Write(Magic);
                file.Write(name);
                file.Write(width);
                file.Write(height);
                file.Write(image.OffsetX);
                file.Write(image.OffsetY);
                file.Write(image.Width);
                file.Write(image.Height);
                file.Write(Checksum(image.Rgba));
                file.Flush();
                using var zip = new DeflateStream(file.BaseStream, CompressionLevel.Fastest, leaveOpen: true);
                zip.Write(image.Rgba);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writable = false;
            try { File.Delete(temp); } catch (IOException) { }
        }
    }

    /// <summary>A fast 64-bit fingerprint of a byte run (not cryptographic; it only has to notice damage).</summary>
    public static ulong Checksum(ReadOnlySpan<byte> data)
    {
        ulong h = 14695981039346656037UL ^ (ulong)data.Length;
        foreach (ulong word in MemoryMarshal.Cast<byte, ulong>(data))
        {
            h = (h ^ word) * 1099511628211UL;
            h ^= h >> 31;
        }
        for (int i = data.Length & ~7; i < data.Length; i++)
            h = (h ^ data[i]) * 1099511628211UL;
        return h;
    }
}
