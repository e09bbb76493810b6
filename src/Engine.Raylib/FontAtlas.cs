using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// The text font: a system TTF rasterised at a large base size and scaled down with mipmaps, its atlas
/// premultiplied like every other texture. It starts with Latin-1 and common punctuation, rasterised on a worker
/// thread while the game sets up and the title shows (the first text drawn waits for it); text with a character it
/// has but has not loaded reloads it with that character's whole block added. A letter the font lacks is drawn from
/// another system font that has it (<see cref="FallbackGlyphs"/>), and one that no font has shows as a box. Without
/// a TTF it falls back to raylib's built-in font.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    private const int ScreenSize = 64;
    private const int BlockSize = 128;
    // raylib's room around each glyph of a TTF atlas
    private const int GlyphPadding = 4;

    private readonly int baseSize;
    private readonly string? file;
    private readonly HashSet<int> codepoints = [];
    private readonly System.Text.StringBuilder run = new();
    private Task<(FallbackGlyphs Others, byte[]? Data, Rasterised? Atlas)>? preparing;
    private FallbackGlyphs? others;
    private byte[]? data;
    private Font font;
    private bool ownsFont;

    /// <summary>The font rasterised at <paramref name="baseSize"/>: text drawn larger than that is scaled up.</summary>
    public FontAtlas(string? file, int baseSize = ScreenSize)
    {
        this.file = file;
        this.baseSize = baseSize;
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        for (int c = 160; c < 256; c++) codepoints.Add(c);
        foreach (int c in "‘’‚“”„–—…•€™′″‹›")
            codepoints.Add(c);
        int[] set = [.. codepoints.Order()];
        preparing = Task.Run(() =>
        {
            var fallback = new FallbackGlyphs(file, baseSize);
            byte[]? bytes = Read(file);
            return (fallback, bytes, bytes is null ? null : Rasterised.Make(bytes, set, baseSize));
        });
    }

    /// <summary>The font file found for text, or null for the built-in font.</summary>
    public string? FontFile => file;

    public void Draw(string text, Vector2 topLeft, float size, RColor tint)
    {
        Ready();
        Ensure(text);
        float x = topLeft.X;
        foreach (var (part, codepoint) in Runs(text))
        {
            if (codepoint < 0)
            {
                DrawTextEx(font, part, new Vector2(x, topLeft.Y), size, Spacing(size), tint);
                x += MeasureTextEx(font, part, size, Spacing(size)).X;
                continue;
            }
            x += DrawOther(codepoint, new Vector2(x, topLeft.Y), size, tint);
        }
    }

    public Vector2 Measure(string text, float size)
    {
        if (text.Length == 0) return new Vector2(0, size);
        Ready();
        Ensure(text);
        float width = 0f;
        foreach (var (part, codepoint) in Runs(text))
            width += codepoint < 0 ? MeasureTextEx(font, part, size, Spacing(size)).X : OtherAdvance(codepoint, size);
        return new Vector2(width, size);
    }

    /// <summary>The text cut into runs the font draws itself (codepoint -1) and single letters it lacks.</summary>
    private IEnumerable<(string Part, int Codepoint)> Runs(string text)
    {
        run.Clear();
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsControl(rune) || rune.Value == ' ' || HasOwn(rune.Value))
            {
                run.Append(rune.ToString());
                continue;
            }
            if (run.Length > 0)
            {
                yield return (run.ToString(), -1);
                run.Clear();
            }
            yield return ("", rune.Value);
        }
        if (run.Length > 0) yield return (run.ToString(), -1);
    }

    private bool HasOwn(int codepoint) => ownsFont ? others!.PrimaryHas(codepoint) : codepoint < 256;

    /// <summary>Draws a letter of another font, or a box where no font has it; returns how far the pen moves.</summary>
    private float DrawOther(int codepoint, Vector2 at, float size, RColor tint)
    {
        float s = size / baseSize;
        if (others!.Get(codepoint) is not { } g)
        {
            float stroke = MathF.Max(1f, size * 0.06f);
            DrawRectangleLinesEx(new Rectangle(at.X + size * 0.08f, at.Y + size * 0.15f, size * 0.5f, size * 0.7f), stroke, tint);
            return OtherAdvance(codepoint, size);
        }
        if (!g.Texture.IsEmpty)
        {
            // colour letters keep their colours and take only the words' opacity
            var colour = g.Colour ? new RColor(tint.A, tint.A, tint.A, tint.A) : tint;
            var dest = new Rectangle(at.X + (g.Left - 1f) * s, at.Y + (g.Top - 1f) * s, (g.Width + 2f) * s, (g.Height + 2f) * s);
            DrawTexturePro(g.Texture.Texture, g.Texture.Source, dest, Vector2.Zero, 0f, colour);
        }
        return g.Advance * s;
    }

    private float OtherAdvance(int codepoint, float size) =>
        others!.Get(codepoint) is { } g ? g.Advance * size / baseSize : size * 0.66f;

    public void Dispose()
    {
        if (preparing is not null)
        {
            // Never shown: what was made aside is let go as it stands.
            var (fallback, _, atlas) = preparing.GetAwaiter().GetResult();
            fallback.Dispose();
            atlas?.Dispose();
            return;
        }
        others?.Dispose();
        UnloadAtlas();
    }

    /// <summary>Takes in what was made aside, waiting for it if it is not finished.</summary>
    private void Ready()
    {
        if (preparing is null) return;
        var (fallback, bytes, atlas) = preparing.GetAwaiter().GetResult();
        preparing = null;
        others = fallback;
        data = bytes;
        Install(atlas);
    }

    private void UnloadAtlas()
    {
        UnloadTexture(font.Texture);
        if (ownsFont) UnloadFont(font with { Texture = default });
    }

    /// <summary>The built-in font needs a little room between its glyphs; a TTF brings its own.</summary>
    private float Spacing(float size) => ownsFont ? 0f : size / 10f;

    private void Ensure(string text)
    {
        bool missing = false;
        foreach (var rune in text.EnumerateRunes())
        {
            int c = rune.Value;
            if (c < 256 || codepoints.Contains(c) || Rune.IsControl(rune) || !HasOwn(c)) continue;
            int block = c / BlockSize * BlockSize;
            for (int i = block; i < block + BlockSize; i++)
                if (Rune.IsValid(i) && !Rune.IsControl(new Rune(i)) && HasOwn(i)) codepoints.Add(i);
            missing = true;
        }
        if (missing && data is not null) Install(Rasterised.Make(data, [.. codepoints.Order()], baseSize));
    }

    /// <summary>Puts a rasterised atlas on the GPU in place of the one drawn so far; null gives the built-in font.</summary>
    private void Install(Rasterised? atlas)
    {
        // Draws already batched this frame still refer to the old atlas.
        Rlgl.DrawRenderBatchActive();
        if (font.Texture.Id != 0) UnloadAtlas();
        ownsFont = atlas is not null;
        if (atlas is null)
        {
            font = GetFontDefault();
            font.Texture = Premultiplied(font.Texture);
            return;
        }
        font = atlas.Upload();
        SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        SetTextureWrap(font.Texture, TextureWrap.Clamp);
    }

    /// <summary>A premultiplied copy of the built-in font's atlas (which stays raylib's own).</summary>
    private static Texture2D Premultiplied(Texture2D atlas)
    {
        var image = LoadImageFromTexture(atlas);
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        ImageAlphaPremultiply(ref image);
        var copy = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(copy, TextureFilter.Point);
        SetTextureWrap(copy, TextureWrap.Clamp);
        return copy;
    }

    private static byte[]? Read(string? file)
    {
        if (file is null) return null;
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// A font's letters rasterised and packed into one premultiplied RGBA atlas in memory, with raylib's glyph
    /// table; made without the GPU, so on any thread. Either uploaded once or disposed.
    /// </summary>
    private sealed class Rasterised : IDisposable
    {
        private GlyphInfo* glyphs;
        private Rectangle* recs;
        private readonly TexturePicture atlas;
        private readonly int count;
        private readonly int size;

        private Rasterised(GlyphInfo* glyphs, Rectangle* recs, TexturePicture atlas, int count, int size)
        {
            this.glyphs = glyphs;
            this.recs = recs;
            this.atlas = atlas;
            this.count = count;
            this.size = size;
        }

        /// <summary>The letters of <paramref name="set"/> from a TTF's bytes at <paramref name="size"/>, or null when raylib cannot read it.</summary>
        public static Rasterised? Make(byte[] ttf, int[] set, int size)
        {
            GlyphInfo* glyphs;
            fixed (byte* bytes = ttf)
            fixed (int* points = set)
                glyphs = LoadFontData(bytes, ttf.Length, size, points, set.Length, FontType.Default);
            if (glyphs is null) return null;
            Rectangle* recs;
            var atlas = GenImageFontAtlas(glyphs, &recs, set.Length, size, GlyphPadding, 0);
            // The glyphs' own pictures are only for drawing text into images, which the game never does.
            for (int i = 0; i < set.Length; i++)
            {
                UnloadImage(glyphs[i].Image);
                glyphs[i].Image = default;
            }
            ImageFormat(ref atlas, PixelFormat.UncompressedR8G8B8A8);
            ImageAlphaPremultiply(ref atlas);
            // Its mipmap levels are made here too, off the main thread, which then only uploads them.
            var picture = TexturePicture.WithLevels(atlas.Width, atlas.Height, new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * 4));
            UnloadImage(atlas);
            return new Rasterised(glyphs, recs, picture, set.Length, size);
        }

        /// <summary>The font on the GPU; it owns the glyph table from here on.</summary>
        public Font Upload()
        {
            var font = new Font
            {
                BaseSize = size,
                GlyphCount = count,
                GlyphPadding = GlyphPadding,
                Texture = Load(atlas),
                Recs = recs,
                Glyphs = glyphs,
            };
            glyphs = null;
            recs = null;
            return font;
        }

        private static Texture2D Load(TexturePicture picture)
        {
            fixed (byte* p = picture.Pixels)
                return LoadTextureFromImage(new Raylib_cs.Image { Data = p, Width = picture.Width, Height = picture.Height, Mipmaps = picture.Levels, Format = PixelFormat.UncompressedR8G8B8A8 });
        }

        public void Dispose()
        {
            if (glyphs is null) return;
            UnloadFontData(glyphs, count);
            MemFree(recs);
            glyphs = null;
        }
    }
}
