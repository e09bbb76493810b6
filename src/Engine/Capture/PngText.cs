using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Engine;

/// <summary>A text a PNG carries under a keyword (an iTXt chunk, compressed).</summary>
public sealed record PngTextChunk(string Keyword, string Text);

/// <summary>What reading a keyword's text from a PNG found.</summary>
public enum PngTextStatus
{
    Found,

    /// <summary>The bytes do not start as a PNG does.</summary>
    NotPng,

    /// <summary>A PNG whose chunks are cut short, fail their checksums or lack an end.</summary>
    Damaged,

    /// <summary>A whole PNG without a text under the keyword.</summary>
    Missing,

    /// <summary>The text, packed or unpacked, is larger than the reader allows.</summary>
    TooLarge,

    /// <summary>The chunk is there but its text cannot be unpacked or is not UTF-8.</summary>
    Unreadable,
}

/// <summary>The text found under a keyword, or why there is none.</summary>
public sealed record PngTextRead(PngTextStatus Status, string? Text)
{
    public static PngTextRead Fail(PngTextStatus status) => new(status, null);
}

/// <summary>
/// Texts carried in PNG files: written as compressed iTXt chunks just before the end, read back from files that
/// may come from anywhere. Reading walks every chunk and checks its checksum, so a cut or damaged file is told from
/// a whole one without the text; a text is never unpacked past the size the reader allows.
/// </summary>
public static class PngText
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] CrcTable = MakeCrcTable();
    private const int MaxKeyword = 79;

    /// <summary>The PNG with each text added as an iTXt chunk before its end chunk.</summary>
    public static byte[] Insert(ReadOnlySpan<byte> png, IReadOnlyList<PngTextChunk> texts)
    {
        if (texts.Count == 0) return png.ToArray();
        if (!png.StartsWith(Signature) || png.Length < Signature.Length + 12)
            throw new ArgumentException("Texts are added to a whole PNG, and these bytes are not one.", nameof(png));
        int end = png.Length - 12;
        if (!png.Slice(end + 4, 4).SequenceEqual("IEND"u8))
            throw new ArgumentException("Texts are added to a PNG that ends with its end chunk.", nameof(png));
        using var output = new MemoryStream(png.Length + 256);
        output.Write(png[..end]);
        foreach (var text in texts) WriteChunk(output, "iTXt"u8, ITxtData(text));
        output.Write(png[end..]);
        return output.ToArray();
    }

    /// <summary>
    /// The text under <paramref name="keyword"/>, if the bytes are a whole PNG that has one no larger than
    /// <paramref name="maxTextBytes"/> packed and unpacked. Never throws for what the bytes hold.
    /// </summary>
    public static PngTextRead Read(ReadOnlySpan<byte> png, string keyword, int maxTextBytes)
    {
        if (png.Length < Signature.Length || !png[..Signature.Length].SequenceEqual(Signature)) return PngTextRead.Fail(PngTextStatus.NotPng);
        var key = Encoding.Latin1.GetBytes(keyword);
        int at = Signature.Length;
        bool first = true;
        PngTextRead? found = null;
        while (true)
        {
            if (png.Length - at < 12) return PngTextRead.Fail(PngTextStatus.Damaged);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(png[at..]);
            if (length > int.MaxValue || length > png.Length - at - 12) return PngTextRead.Fail(PngTextStatus.Damaged);
            var type = png.Slice(at + 4, 4);
            var data = png.Slice(at + 8, (int)length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png[(at + 8 + (int)length)..]);
            if (Crc(png.Slice(at + 4, 4 + (int)length)) != crc) return PngTextRead.Fail(PngTextStatus.Damaged);
            if (first && !type.SequenceEqual("IHDR"u8)) return PngTextRead.Fail(PngTextStatus.Damaged);
            first = false;
            if (type.SequenceEqual("IEND"u8)) return found ?? PngTextRead.Fail(PngTextStatus.Missing);
            if (found is null && type.SequenceEqual("iTXt"u8) && data.Length > key.Length && data[..key.Length].SequenceEqual(key) && data[key.Length] == 0)
                found = length > maxTextBytes ? PngTextRead.Fail(PngTextStatus.TooLarge) : ReadITxt(data[(key.Length + 1)..], maxTextBytes);
            at += 12 + (int)length;
        }
    }

    // Keyword, 0, compressed flag 1, method 0 (zlib), no language tag, no translated keyword, then the packed text.
    private static byte[] ITxtData(PngTextChunk text)
    {
        var key = Encoding.Latin1.GetBytes(text.Keyword);
        if (key.Length is 0 or > MaxKeyword || key.Any(b => b is < 32 or > 126))
            throw new ArgumentException($"\"{text.Keyword}\" is not a PNG keyword: 1 to {MaxKeyword} printable characters.", nameof(text));
        using var data = new MemoryStream();
        data.Write(key);
        data.Write([0, 1, 0, 0, 0]);
        using (var zlib = new ZLibStream(data, CompressionLevel.Optimal, leaveOpen: true))
            zlib.Write(Encoding.UTF8.GetBytes(text.Text));
        return data.ToArray();
    }

    private static PngTextRead ReadITxt(ReadOnlySpan<byte> rest, int maxTextBytes)
    {
        // rest: compressed flag, method, language tag\0, translated keyword\0, text.
        if (rest.Length < 2) return PngTextRead.Fail(PngTextStatus.Unreadable);
        bool compressed = rest[0] == 1;
        if (rest[0] > 1 || rest[1] != 0) return PngTextRead.Fail(PngTextStatus.Unreadable);
        var after = rest[2..];
        for (int skip = 0; skip < 2; skip++)
        {
            int zero = after.IndexOf((byte)0);
            if (zero < 0) return PngTextRead.Fail(PngTextStatus.Unreadable);
            after = after[(zero + 1)..];
        }
        byte[] bytes;
        if (!compressed) bytes = after.ToArray();
        else
        {
            var (inflated, status) = Inflate(after, maxTextBytes);
            if (inflated is null) return PngTextRead.Fail(status);
            bytes = inflated;
        }
        try
        {
            return new PngTextRead(PngTextStatus.Found, new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes));
        }
        catch (DecoderFallbackException)
        {
            return PngTextRead.Fail(PngTextStatus.Unreadable);
        }
    }

    /// <summary>The unpacked bytes, never more than <paramref name="max"/> of them: a small chunk that unpacks huge is refused early.</summary>
    private static (byte[]? Bytes, PngTextStatus Status) Inflate(ReadOnlySpan<byte> packed, int max)
    {
        try
        {
            using var input = new MemoryStream(packed.ToArray(), writable: false);
            using var zlib = new ZLibStream(input, CompressionMode.Decompress);
            using var output = new MemoryStream();
            var buffer = new byte[81920];
            int n;
            while ((n = zlib.Read(buffer)) > 0)
            {
                if (output.Length + n > max) return (null, PngTextStatus.TooLarge);
                output.Write(buffer, 0, n);
            }
            return (output.ToArray(), PngTextStatus.Found);
        }
        catch (InvalidDataException)
        {
            return (null, PngTextStatus.Unreadable);
        }
    }

    private static void WriteChunk(Stream output, ReadOnlySpan<byte> type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(word, (uint)data.Length);
        output.Write(word);
        var typed = new byte[4 + data.Length];
        type.CopyTo(typed);
        data.CopyTo(typed, 4);
        output.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typed));
        output.Write(word);
    }

    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        uint c = 0xFFFFFFFFu;
        foreach (byte b in bytes) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
