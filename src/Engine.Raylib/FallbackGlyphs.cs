using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using SkiaSharp;

namespace Engine.Raylib;

/// <summary>
/// Letters the window's font lacks (Chinese, Japanese, Korean, emoji, ...), each drawn from another font of this
/// machine that has it: fontconfig names the font for the character (fc-match, then any face fc-list says has it),
/// and the letter is made once, at the atlas's base size, into a texture of its own; colour letters (emoji) keep
/// their colours. A letter no installed font has is null, and the atlas draws a box for it.
/// </summary>
internal sealed class FallbackGlyphs : IDisposable
{
    private readonly SKFont? primary;
    private readonly float baseSize;
    private readonly float emShare;
    private readonly Dictionary<int, Glyph?> glyphs = [];
    private readonly Dictionary<(string File, int Index), SKTypeface?> faces = [];
    private readonly object owner = new();

    public FallbackGlyphs(string? primaryFile, float baseSize)
    {
        this.baseSize = baseSize;
        if (primaryFile is not null && SKTypeface.FromFile(primaryFile) is { } face)
            primary = new SKFont(face, 1f);
        // raylib sizes a font by its line (ascent to descent); a fallback letter gets the same em as the window font's
        var m = primary?.Metrics;
        float line = m is { } metrics ? metrics.Descent - metrics.Ascent : 1.2f;
        emShare = line > 0 ? 1f / line : 1f;
        Baseline = m is { } mm && line > 0 ? -mm.Ascent / line : 0.8f;
    }

    /// <summary>The baseline's place under the line's top, as a share of the size.</summary>
    public float Baseline { get; }

    /// <summary>Whether the window's font draws the letter itself.</summary>
    public bool PrimaryHas(int codepoint) => primary is null ? codepoint < 256 : primary.ContainsGlyph(codepoint);

    /// <summary>The letter from another font, or null when no font of this machine has it.</summary>
    public Glyph? Get(int codepoint)
    {
        if (glyphs.TryGetValue(codepoint, out var known)) return known;
        var glyph = FaceFor(codepoint) is { } face ? Make(face, codepoint) : null;
        glyphs[codepoint] = glyph;
        return glyph;
    }

    public void Dispose()
    {
        foreach (var g in glyphs.Values) g?.Texture.Unload();
        foreach (var f in faces.Values) f?.Dispose();
        primary?.Typeface.Dispose();
        primary?.Dispose();
    }

    private Glyph Make(SKTypeface face, int codepoint)
    {
        using var font = new SKFont(face, baseSize * emShare) { Subpixel = true, Edging = SKFontEdging.Antialias };
        string letter = char.ConvertFromUtf32(codepoint);
        float advance = font.MeasureText(letter, out var bounds);
        int w = Math.Max(1, (int)MathF.Ceiling(bounds.Width) + 2), h = Math.Max(1, (int)MathF.Ceiling(bounds.Height) + 2);
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawText(letter, 1f - bounds.Left, 1f - bounds.Top, SKTextAlign.Left, font, paint);
        }
        var rgba = bitmap.Bytes;
        bool colour = false;
        for (int i = 0; i < rgba.Length && !colour; i += 4)
            colour = rgba[i + 3] > 0 && (rgba[i] != rgba[i + 1] || rgba[i + 1] != rgba[i + 2]);
        var texture = SpriteTexture.Upload(owner, new SpriteImage(0, 0, w, h, rgba), mipmapped: true);
        // where the letter's box sits from the pen, at base size: left of it, and down from the line's top
        float baseline = Baseline * baseSize;
        return new Glyph(texture, advance, bounds.Left - 1f, baseline + bounds.Top - 1f, w, h, colour);
    }

    private SKTypeface? FaceFor(int codepoint)
    {
        string hex = codepoint.ToString("x", CultureInfo.InvariantCulture);
        var candidates = Fontconfig("fc-match", "-f", "%{file}\t%{index}\n", "sans-serif:charset=" + hex)
            .Concat(Fontconfig("fc-list", "-f", "%{file}\t%{index}\n", ":charset=" + hex));
        foreach (var candidate in candidates)
            if (Face(candidate) is { } face && Has(face, codepoint)) return face;
        return null;
    }

    private static bool Has(SKTypeface face, int codepoint)
    {
        using var font = new SKFont(face, 1f);
        return font.ContainsGlyph(codepoint);
    }

    private SKTypeface? Face((string File, int Index) at)
    {
        if (!faces.TryGetValue(at, out var face)) faces[at] = face = SKTypeface.FromFile(at.File, at.Index);
        return face;
    }

    private static IEnumerable<(string File, int Index)> Fontconfig(params string[] arguments)
    {
        string output;
        try
        {
            var start = new ProcessStartInfo(arguments[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in arguments.Skip(1)) start.ArgumentList.Add(a);
            using var p = Process.Start(start);
            if (p is null) return [];
            output = p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(2000)) return [];
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return [];
        }
        var found = new List<(string, int)>();
        foreach (var line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = line.Split('\t');
            if (parts.Length == 2 && File.Exists(parts[0]) && int.TryParse(parts[1], CultureInfo.InvariantCulture, out int index))
                found.Add((parts[0], index));
        }
        return found;
    }

    /// <summary>A letter at base size: its texture, how far the pen moves, and its box's place from the pen and the line's top.</summary>
    internal sealed record Glyph(SpriteTexture Texture, float Advance, float Left, float Top, int Width, int Height, bool Colour);
}
