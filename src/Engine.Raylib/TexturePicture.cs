namespace Engine.Raylib;

/// <summary>
/// A sprite's pixels laid out for a texture of its own: the premultiplied picture inside its one-pixel transparent
/// border and, when mipmapped, every half-size level down to 1 x 1 after it in the same buffer, as the GPU takes
/// them in one upload. Each level is the 2 x 2 box average of the one above, made from premultiplied pixels so a
/// shrunk edge fades cleanly. Made on whichever thread asks (the show-ahead thread, mostly), so that the main
/// thread only uploads.
/// </summary>
public sealed class TexturePicture
{
    private TexturePicture(int width, int height, int levels, byte[] pixels) =>
        (Width, Height, Levels, Pixels) = (width, height, levels, pixels);

    /// <summary>The full-size level, border included.</summary>
    public int Width { get; }
    public int Height { get; }

    /// <summary>Mipmap levels held, the full-size one included.</summary>
    public int Levels { get; }

    public byte[] Pixels { get; }

    public bool Mipmapped => Levels > 1;

    public static TexturePicture Make(SpriteImage image, bool mipmapped)
    {
        int w = image.Width + 2, h = image.Height + 2, row = image.Width * 4;
        var pixels = new byte[Size(w, h, mipmapped ? LevelCount(w, h) : 1)];
        var src = image.Premultiplied;
        for (int y = 0; y < image.Height; y++)
            Buffer.BlockCopy(src, y * row, pixels, ((y + 1) * w + 1) * 4, row);
        return Chained(w, h, mipmapped ? LevelCount(w, h) : 1, pixels);
    }

    /// <summary>Premultiplied pixels of <paramref name="w"/> x <paramref name="h"/> with their mipmap levels (a font's atlas).</summary>
    public static TexturePicture WithLevels(int w, int h, ReadOnlySpan<byte> premultiplied)
    {
        int levels = LevelCount(w, h);
        var pixels = new byte[Size(w, h, levels)];
        premultiplied[..(w * h * 4)].CopyTo(pixels);
        return Chained(w, h, levels, pixels);
    }

    private static long Size(int w, int h, int levels)
    {
        long size = 0;
        for (int i = 0; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            size += (long)w * h * 4;
        return size;
    }

    /// <summary>Fills the levels after the full-size one, which <paramref name="pixels"/> starts with.</summary>
    private static TexturePicture Chained(int w, int h, int levels, byte[] pixels)
    {
        int at = 0;
        for (int i = 1, lw = w, lh = h; i < levels; i++)
        {
            int next = at + lw * lh * 4;
            Halve(pixels.AsSpan(at, lw * lh * 4), lw, lh, pixels.AsSpan(next));
            (at, lw, lh) = (next, Math.Max(1, lw / 2), Math.Max(1, lh / 2));
        }
        return new TexturePicture(w, h, levels, pixels);
    }

    /// <summary>Levels down to 1 x 1, each half the one above rounded down, as the GPU counts them.</summary>
    private static int LevelCount(int w, int h) => 1 + (int)Math.Log2(Math.Max(w, h));

    /// <summary>Box-filters a level into the next one; a side of one pixel is averaged along the other side only.</summary>
    private static void Halve(ReadOnlySpan<byte> from, int w, int h, Span<byte> to)
    {
        int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
        int dx = w > 1 ? 4 : 0, dy = h > 1 ? w * 4 : 0;
        for (int y = 0; y < nh; y++)
        {
            int top = (h > 1 ? 2 * y : y) * w * 4;
            int outRow = y * nw * 4;
            for (int x = 0; x < nw; x++)
            {
                int p = top + (w > 1 ? 2 * x : x) * 4, q = outRow + x * 4;
                for (int c = 0; c < 4; c++)
                    to[q + c] = (byte)((from[p + c] + from[p + dx + c] + from[p + dy + c] + from[p + dx + dy + c] + 2) >> 2);
            }
        }
    }
}
