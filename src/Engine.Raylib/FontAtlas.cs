using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// The text font: a system TTF rasterised at a large base size and scaled down with mipmaps, its atlas
/// premultiplied like every other texture. It starts with Latin-1 and common punctuation; text with a character
/// it has but has not loaded reloads it with that character's whole block added. A letter the font lacks is drawn
/// from another system font that has it (<see cref="FallbackGlyphs"/>), and one that no font has shows as a box.
/// Without a TTF it falls back to raylib's built-in font.
/// </summary>
internal sealed class FontAtlas : IDisposable
{
    private const int ScreenSize = 64;
    private const int BlockSize = 128;

    private readonly int baseSize;

    private readonly string? file;
    private readonly HashSet<int> codepoints = [];
    private readonly FallbackGlyphs others;
    private readonly System.Text.StringBuilder run = new();
    private Font font;
    private bool ownsFont;

    /// <summary>The font rasterised at <paramref name="baseSize"/>: text drawn larger than that is scaled up.</summary>
    public FontAtlas(string? file, int baseSize = ScreenSize)
    {
        this.file = file;
        this.baseSize = baseSize;
        others = new FallbackGlyphs(file, baseSize);
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        for (int c = 160; c < 256; c++) codepoints.Add(c);
        foreach (int c in "‘’‚“”„–—…•€™′″‹›")
            codepoints.Add(c);
        Reload();
    }

    /// <summary>The font file in use, or null for the built-in font.</summary>
    public string? FontFile => ownsFont ? file : null;

    public void Draw(string text, Vector2 topLeft, float size, RColor tint)
    {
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

    private bool HasOwn(int codepoint) => ownsFont ? others.PrimaryHas(codepoint) : codepoint < 256;

    /// <summary>Draws a letter of another font, or a box where no font has it; returns how far the pen moves.</summary>
    private float DrawOther(int codepoint, Vector2 at, float size, RColor tint)
    {
        float s = size / baseSize;
        if (others.Get(codepoint) is not { } g)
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
        others.Get(codepoint) is { } g ? g.Advance * size / baseSize : size * 0.66f;

    public void Dispose()
    {
        others.Dispose();
        UnloadAtlas();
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
        if (missing && file is not null) Reload();
    }

    private void Reload()
    {
        // Draws already batched this frame still refer to the old atlas.
        Rlgl.DrawRenderBatchActive();
        if (font.Texture.Id != 0) UnloadAtlas();
        var set = codepoints.Order().ToArray();
        Font loaded = file is null ? default : LoadFontEx(file, baseSize, set, set.Length);
        ownsFont = loaded.Texture.Id != 0 && loaded.GlyphCount > 0;
        font = ownsFont ? loaded : GetFontDefault();
        font.Texture = Premultiplied(font.Texture, smooth: ownsFont);
    }

    /// <summary>A premultiplied, filtered copy of an atlas; the original is freed when it is ours.</summary>
    private Texture2D Premultiplied(Texture2D atlas, bool smooth)
    {
        var image = LoadImageFromTexture(atlas);
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        ImageAlphaPremultiply(ref image);
        var copy = LoadTextureFromImage(image);
        UnloadImage(image);
        if (ownsFont) UnloadTexture(atlas);
        if (smooth) GenTextureMipmaps(ref copy);
        SetTextureFilter(copy, smooth ? TextureFilter.Trilinear : TextureFilter.Point);
        SetTextureWrap(copy, TextureWrap.Clamp);
        return copy;
    }
}
