/*
 * Checks that text stored inside a PNG comes back unchanged, and that each way of failing to read
 * it gives its own status. PngText.Insert makes the ordinary inputs. The helpers below build the
 * ones it would not make, by flipping bytes, overwriting a length or assembling an iTXt chunk by
 * hand. Such a chunk carries a correct checksum, so that reading gets past the damage check and
 * reaches the unpacking or decoding step under test.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Engine;
using SkiaSharp;

namespace Engine.Tests.Capture;

public sealed class PngTextTests
{
    private const string Key = "Game.thing";
    private const int Max = 4096;

    [Fact]
    public void A_text_added_to_a_png_reads_back_and_the_picture_still_decodes_the_same()
    {
        var plain = PngCodec.Encode(Picture());
        // The accented letter and the flower take two and three bytes in UTF-8, so a one-byte
        // encoding would not bring them back. The 2000 repeated letters make the size check below
        // fail if the text is stored unpacked.
        string text = "{\"words\":\"héllo ✿\"}" + new string('x', 2000);

        var png = PngText.Insert(plain, [new PngTextChunk("Other", "not this one"), new PngTextChunk(Key, text)]);

        Assert.Equal(new PngTextRead(PngTextStatus.Found, text), PngText.Read(png, Key, Max));
        Assert.True(png.Length < plain.Length + 500, "the text is packed");
        using var before = SKBitmap.Decode(plain);
        using var after = SKBitmap.Decode(png);
        Assert.Equal(before.Bytes, after.Bytes);
    }

    public static TheoryData<string, PngTextStatus> Bad => new()
    {
        { "words, not a picture", PngTextStatus.NotPng },
        { "empty", PngTextStatus.NotPng },
        { "no text", PngTextStatus.Missing },
        { "another keyword", PngTextStatus.Missing },
        { "cut short", PngTextStatus.Damaged },
        { "cut before the end chunk", PngTextStatus.Damaged },
        { "a flipped byte in the pixels", PngTextStatus.Damaged },
        { "a flipped byte in the text", PngTextStatus.Damaged },
        { "a chunk length past the file", PngTextStatus.Damaged },
        { "text larger than allowed", PngTextStatus.TooLarge },
        { "small chunk that unpacks huge", PngTextStatus.TooLarge },
        { "packed text that is not zlib", PngTextStatus.Unreadable },
        { "text that is not UTF-8", PngTextStatus.Unreadable },
    };

    [Theory]
    [MemberData(nameof(Bad))]
    public void A_png_without_a_readable_text_says_why(string kind, PngTextStatus status)
    {
        var plain = PngCodec.Encode(Picture());
        var good = PngText.Insert(plain, [new PngTextChunk(Key, "{}")]);
        // Each kind is built to stop reading at a different point. Cutting the last 12 bytes
        // removes just the end chunk, so the text is intact and the file still counts as damaged.
        // Length - 14 lies two bytes before that end chunk, in the checksum of the chunk ahead of
        // it. The 409,600 zero bytes pack far below Max, so the limit has to hold for the unpacked
        // size too. In the last kind, 0xC3 opens a two-byte character that 0x28 cannot continue.
        byte[] bytes = kind switch
        {
            "words, not a picture" => "just some words"u8.ToArray(),
            "empty" => [],
            "no text" => plain,
            "another keyword" => PngText.Insert(plain, [new PngTextChunk("Game.other", "{}")]),
            "cut short" => good[..(good.Length / 2)],
            "cut before the end chunk" => good[..^12],
            "a flipped byte in the pixels" => Flipped(good, 50),
            "a flipped byte in the text" => Flipped(good, good.Length - 14),
            "a chunk length past the file" => LengthPastEnd(good),
            "text larger than allowed" => PngText.Insert(plain, [new PngTextChunk(Key, RandomText(Max * 2))]),
            "small chunk that unpacks huge" => WithRawChunk(plain, Packed(new byte[Max * 100])),
            "packed text that is not zlib" => WithRawChunk(plain, "definitely not zlib"u8.ToArray()),
            "text that is not UTF-8" => WithRawChunk(plain, Packed([0xC3, 0x28, 0xFF])),
            _ => throw new ArgumentException(kind),
        };

        Assert.Equal(PngTextRead.Fail(status), PngText.Read(bytes, Key, Max));
    }

    private static RgbImage Picture()
    {
        var image = new RgbImage(40, 30);
        for (int i = 0; i < image.Pixels.Length; i++) image.Pixels[i] = (byte)(i * 7);
        return image;
    }

    private static byte[] Flipped(byte[] png, int at)
    {
        var copy = (byte[])png.Clone();
        copy[at] ^= 0x40;
        return copy;
    }

    // The first chunk after IHDR claims more bytes than the file has.
    private static byte[] LengthPastEnd(byte[] png)
    {
        var copy = (byte[])png.Clone();
        // The signature (8 bytes) and IHDR (25) end at offset 33, where the next chunk's length
        // begins. The value is just under int.MaxValue, so adding the offset to it in signed
        // 32-bit arithmetic would overflow.
        BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(33), 0x7FFFFFF0);
        return copy;
    }

    /// <summary>
    /// Random letters carry about 4.7 bits each, so 8192 of them stay above 4096 bytes even when
    /// packed. The fixed seed gives the same text on each run.
    /// </summary>
    private static string RandomText(int length)
    {
        var random = new Random(7);
        return new string(Enumerable.Range(0, length).Select(_ => (char)random.Next('a', 'z' + 1)).ToArray());
    }

    private static byte[] Packed(byte[] bytes)
    {
        using var output = new MemoryStream();
        // The zlib stream writes its last block and checksum when disposed, so it has to end
        // before the bytes are taken.
        using (var zlib = new ZLibStream(output, CompressionLevel.SmallestSize, leaveOpen: true)) zlib.Write(bytes);
        return output.ToArray();
    }

    /// <summary>An iTXt chunk under the keyword, marked compressed, with these bytes as its packed text and a correct checksum.</summary>
    private static byte[] WithRawChunk(byte[] plain, byte[] packed)
    {
        // The five bytes after the keyword are its terminator, the compressed flag (1), the
        // compression method (0, zlib), and the terminators of an empty language tag and an empty
        // translated keyword.
        var data = Encoding.Latin1.GetBytes(Key).Concat(new byte[] { 0, 1, 0, 0, 0 }).Concat(packed).ToArray();
        var typed = "iTXt"u8.ToArray().Concat(data).ToArray();
        var chunk = new byte[12 + data.Length];
        BinaryPrimitives.WriteUInt32BigEndian(chunk, (uint)data.Length);
        typed.CopyTo(chunk, 4);
        // The checksum covers type and data but not the length field, while the length counts the
        // data alone. The 12 extra bytes are length, type and checksum, 4 each.
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8 + data.Length), Crc(typed));
        return [.. plain[..^12], .. chunk, .. plain[^12..]];
    }

    /// <summary>
    /// CRC-32 as PNG uses it, worked out bit by bit with the reflected polynomial; the start value
    /// and the final inversion are both part of the standard.
    /// </summary>
    private static uint Crc(byte[] bytes)
    {
        uint c = 0xFFFFFFFFu;
        foreach (byte b in bytes)
        {
            c ^= b;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        }
        return c ^ 0xFFFFFFFFu;
    }
}
