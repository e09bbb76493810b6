using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// The text font: a system TTF rasterised at a large base size and scaled down with mipmaps, its atlas
/// premultiplied like every other texture. It starts with Latin-1 and common punctuation; text with a character
/// it lacks reloads it with that character's whole block added, so typed text of any script shows.
/// Without a TTF it falls back to raylib's built-in font.
/// </summary>
internal sealed class FontAtlas : IDisposable
{
    private const int BaseSize = 64;
    private const int BlockSize = 128;

    private readonly string? file;
    private readonly HashSet<int> codepoints = [];
    private Font font;
    private bool ownsFont;

    public FontAtlas(string? file)
    {
        this.file = file;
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
        DrawTextEx(font, text, topLeft, size, Spacing(size), tint);
    }

    public Vector2 Measure(string text, float size)
    {
        if (text.Length == 0) return new Vector2(0, size);
        Ensure(text);
        return MeasureTextEx(font, text, size, Spacing(size));
    }

    public void Dispose()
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
            if (c < 256 || codepoints.Contains(c) || Rune.IsControl(rune)) continue;
            int block = c / BlockSize * BlockSize;
            for (int i = block; i < block + BlockSize; i++)
                if (Rune.IsValid(i) && !Rune.IsControl(new Rune(i))) codepoints.Add(i);
            missing = true;
        }
        if (missing && file is not null) Reload();
    }

    private void Reload()
    {
        // Draws already batched this frame still refer to the old atlas.
        Rlgl.DrawRenderBatchActive();
        if (font.Texture.Id != 0) Dispose();
        var set = codepoints.Order().ToArray();
        Font loaded = file is null ? default : LoadFontEx(file, BaseSize, set, set.Length);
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
