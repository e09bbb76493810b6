namespace Engine;

/// <summary>
/// The pixels of a sprite: only the box that holds visible pixels, placed at (OffsetX, OffsetY) inside the
/// sprite's full size. RGBA, straight alpha, rows from the top.
/// </summary>
public sealed class SpriteImage
{
    public SpriteImage(int offsetX, int offsetY, int width, int height, byte[] rgba)
    {
        if (width < 0 || height < 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"Pixel buffer of {rgba.Length} bytes does not fit {width} x {height}.");
        OffsetX = offsetX;
        OffsetY = offsetY;
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int OffsetX { get; }
    public int OffsetY { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>
    /// The same pixels with each colour multiplied by its alpha, as the GPU blends them; made once, on whichever
    /// thread asks first, so that a warm-up thread can make it before the picture is uploaded.
    /// </summary>
    public byte[] Premultiplied => LazyInitializer.EnsureInitialized(ref premultiplied, Premultiply);

    public long ByteSize => Rgba.LongLength;

    private const int ParallelFrom = 512 * 512;

    private byte[]? premultiplied;

    /// <summary>Cuts away the fully transparent border of a full-size picture.</summary>
    public static SpriteImage Trim(int fullWidth, int fullHeight, byte[] rgba)
    {
        int minX = fullWidth, minY = fullHeight, maxX = -1, maxY = -1;
        for (int y = 0; y < fullHeight; y++)
        {
            int row = y * fullWidth * 4;
            for (int x = 0; x < fullWidth; x++)
            {
                if (rgba[row + x * 4 + 3] == 0) continue;
                if (x < minX) minX = x;
                if (x > maxX) maxX = x;
                if (y < minY) minY = y;
                if (y > maxY) maxY = y;
            }
        }
        if (maxX < 0) return new SpriteImage(0, 0, 0, 0, []);
        int w = maxX - minX + 1, h = maxY - minY + 1;
        if (w == fullWidth && h == fullHeight) return new SpriteImage(0, 0, w, h, rgba);
        var cut = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            Buffer.BlockCopy(rgba, ((minY + y) * fullWidth + minX) * 4, cut, y * w * 4, w * 4);
        return new SpriteImage(minX, minY, w, h, cut);
    }

    private byte[] Premultiply()
    {
        var made = new byte[Rgba.Length];
        // A large picture (a background drawn afresh for a double picture) is worth the threads.
        if (Width * Height >= ParallelFrom) Parallel.For(0, Height, y => PremultiplyRow(made, y));
        else
            for (int y = 0; y < Height; y++) PremultiplyRow(made, y);
        return made;
    }

    private void PremultiplyRow(byte[] made, int y)
    {
        for (int i = y * Width * 4, end = i + Width * 4; i < end; i += 4)
        {
            int a = Rgba[i + 3];
            made[i] = (byte)((Rgba[i] * a + 127) / 255);
            made[i + 1] = (byte)((Rgba[i + 1] * a + 127) / 255);
            made[i + 2] = (byte)((Rgba[i + 2] * a + 127) / 255);
            made[i + 3] = (byte)a;
        }
    }
}
