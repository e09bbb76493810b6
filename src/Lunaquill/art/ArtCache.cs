using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Text;
using Engine;

namespace Lunaquill;

/// <summary>
/// Drawn sprites and synthesised clips kept on disk between launches: one file per sprite or clip, in a folder
/// named after <see cref="Version"/>. A file holds its name, a few numbers that must match (sizes, the sample
/// format), a checksum and the compressed pixels or samples. A file that is missing, short or damaged is simply
/// made again; a folder that cannot be written only means nothing is kept.
/// </summary>
internal sealed class ArtCache
{
    /// <summary>Bump whenever any drawing or sound changes: older folders are then removed and everything is made anew.</summary>
    public const string Version = "v4";

    private const uint PixelMagic = 0x5850514C; // "LQPX"
    private const uint SoundMagic = 0x4E53514C; // "LQSN"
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
            // A run killed while writing leaves its half-written file under the temporary name Write gives it.
            foreach (var half in Directory.EnumerateFiles(folder, "*.px.*.tmp"))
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
        if (Read(path, PixelMagic, name, [width, height], 4, Pixels) is { } kept)
        {
            var (ox, oy, w, h) = (kept.Numbers[0], kept.Numbers[1], kept.Numbers[2], kept.Numbers[3]);
            return new SpriteImage(ox, oy, w, h, kept.Payload);
        }
        var image = render();
        if (writable) Write(path, PixelMagic, name, [width, height, image.OffsetX, image.OffsetY, image.Width, image.Height], image.Rgba);
        return image;

        // The trimmed box has to lie inside the full size.
        int? Pixels(int[] n) => n[2] >= 0 && n[3] >= 0 && n[0] >= 0 && n[1] >= 0 && n[0] + n[2] <= width && n[1] + n[3] <= height
            ? n[2] * n[3] * 4
            : null;
    }

    /// <summary>A clip kept by an earlier launch, or made by <paramref name="make"/> and kept.</summary>
    public AudioClip GetOrMake(string name, Func<AudioClip> make)
    {
        string path = FileFor("sound/" + name);
        if (Read(path, SoundMagic, name, [], 3, Samples) is { } kept)
            return new AudioClip(name, MemoryMarshal.Cast<byte, short>(kept.Payload).ToArray(), kept.Numbers[0], kept.Numbers[1]);
        var clip = make();
        if (writable) Write(path, SoundMagic, name, [clip.SampleRate, clip.Channels, clip.Samples.Length], MemoryMarshal.AsBytes(clip.Samples.AsSpan()));
        return clip;

        static int? Samples(int[] n) => n[0] > 0 && n[1] > 0 && n[2] is >= 0 and <= int.MaxValue / 2 && n[2] % n[1] == 0 ? n[2] * 2 : null;
    }

    /// <summary>True when an earlier drawing of the sprite is kept (it is read back, unless it turns out damaged).</summary>
    public bool Has(string name) => File.Exists(FileFor(name));

    public string FileFor(string name)
    {
        var safe = new StringBuilder(name.Length + 9);
        foreach (char ch in name)
            safe.Append(char.IsAsciiLetterOrDigit(ch) || ch is '-' ? ch : '_');
        safe.Append('-').Append(Checksum(Encoding.UTF8.GetBytes(name)).ToString("x16").AsSpan(0, 8));
        return Path.Combine(folder, safe + ".px");
    }

    /// <summary>
    /// The file's numbers after <paramref name="expected"/> and its payload, or null when the file is missing or
    /// does not hold exactly this: the kind, the name, the expected numbers, numbers that give a payload length
    /// (<paramref name="payloadLength"/>, null when they make no sense) and a payload that matches its checksum.
    /// </summary>
    private static (int[] Numbers, byte[] Payload)? Read(string path, uint magic, string name, int[] expected, int count,
        Func<int[], int?> payloadLength)
    {
        try
        {
            if (!File.Exists(path)) return null;
            using var file = new BinaryReader(File.OpenRead(path));
            if (file.ReadUInt32() != magic || file.ReadString() != name) return null;
            foreach (int number in expected)
                if (file.ReadInt32() != number) return null;
            var numbers = new int[count];
            for (int i = 0; i < count; i++) numbers[i] = file.ReadInt32();
            ulong sum = file.ReadUInt64();
            if (payloadLength(numbers) is not int length) return null;
            var payload = new byte[length];
            using (var unzip = new DeflateStream(file.BaseStream, CompressionMode.Decompress))
                unzip.ReadExactly(payload);
            return Checksum(payload) == sum ? (numbers, payload) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or FormatException)
        {
            return null;
        }
    }

    private void Write(string path, uint magic, string name, int[] numbers, ReadOnlySpan<byte> payload)
    {
        string temp = $"{path}.{Environment.ProcessId}.{Interlocked.Increment(ref tempCounter)}.tmp";
        try
        {
            using (var file = new BinaryWriter(File.Create(temp)))
            {
                file.Write(magic);
                file.Write(name);
                foreach (int number in numbers) file.Write(number);
                file.Write(Checksum(payload));
                file.Flush();
                using var zip = new DeflateStream(file.BaseStream, CompressionLevel.Fastest, leaveOpen: true);
                zip.Write(payload);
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
