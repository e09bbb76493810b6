using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The ring drawn round the button the keyboard is on: a band of <see cref="Core"/> between two thin lines of
/// <see cref="Halo"/>, so it shows on light and dark buttons alike. It follows the button's own outline: the
/// corners are as round as the button's picture (a disc gets a circle, a pill a pill).
/// </summary>
public sealed class FocusRing(Color core, Color halo)
{
    /// <summary>Virtual pixels between the button's outline and the ring.</summary>
    public const float Gap = 2f;

    public const float HaloWidth = 2f;

    public const float CoreWidth = 5f;

    /// <summary>How far the ring reaches outside the button's outline.</summary>
    public const float Outset = Gap + 2 * HaloWidth + CoreWidth;

    /// <summary>The ring's sprite reaches this many pixels past the outline on every side.</summary>
    private const int Pad = 12;

    /// <summary>Rounded corners for a button without a picture.</summary>
    private const float PlainCorner = 8f;

    /// <summary>Alpha from which a picture's pixel counts as part of its outline.</summary>
    private const byte Solid = 128;

    private static readonly ConditionalWeakTable<Sprite, Outline> Outlines = [];

    private readonly Dictionary<(int W, int H, int R), Sprite> rings = [];

    public static FocusRing Default { get; } = new(new Color(0.2f, 0.25f, 0.6f), Color.White);

    public Color Core { get; } = core;

    public Color Halo { get; } = halo;

    /// <summary>Draws the ring round <paramref name="button"/>, whose transform the context holds.</summary>
    internal void Draw(DrawContext ctx, SceneObject button)
    {
        if (button.Rect is not { } rect) return;
        var bounds = rect.LocalBounds;
        var outline = button.GetScript<Image>()?.Sprite is { } sprite ? OutlineOf(sprite) : null;
        var shape = outline is { } o
            ? new RectF(bounds.X + o.Left * bounds.Width, bounds.Y + o.Bottom * bounds.Height, o.Width * bounds.Width, o.Height * bounds.Height)
            : bounds;
        var quad = ctx.Place(shape);
        var size = new Vector2(quad.Dest.Width, quad.Dest.Height);
        if (size.X < 1f || size.Y < 1f) return;
        float corner = outline is { } k ? k.Corner * MathF.Min(size.X, size.Y) / 2f : PlainCorner;
        var key = ((int)MathF.Round(size.X), (int)MathF.Round(size.Y), (int)MathF.Round(corner));
        if (!rings.TryGetValue(key, out var ring)) rings[key] = ring = Make(key.Item1, key.Item2, key.Item3);
        // The ring's sprite is the outline grown by the outset on every side, in the button's own units.
        var perPixel = new Vector2(shape.Width / size.X, shape.Height / size.Y);
        var grown = new RectF(shape.X - Pad * perPixel.X, shape.Y - Pad * perPixel.Y,
            shape.Width + 2 * Pad * perPixel.X, shape.Height + 2 * Pad * perPixel.Y);
        ctx.DrawSprite(ring, grown, Color.White);
    }

    /// <summary>The ring for an outline of <paramref name="width"/> x <paramref name="height"/> pixels with corners of <paramref name="corner"/>.</summary>
    private Sprite Make(int width, int height, int corner)
    {
        int w = width + 2 * Pad, h = height + 2 * Pad;
        return new Sprite($"FocusRing {width}x{height} r{corner}", w, h, () =>
        {
            var rgba = new byte[w * h * 4];
            var half = new Vector2(width / 2f, height / 2f);
            float r = Math.Clamp(corner, 0f, MathF.Min(half.X, half.Y));
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    var p = new Vector2(x + 0.5f - w / 2f, y + 0.5f - h / 2f);
                    var (colour, alpha) = Band(OutsideBy(p, half, r));
                    if (alpha <= 0f) continue;
                    int i = (y * w + x) * 4;
                    rgba[i] = colour.R8;
                    rgba[i + 1] = colour.G8;
                    rgba[i + 2] = colour.B8;
                    rgba[i + 3] = (byte)MathF.Round(alpha * colour.A * 255f);
                }
            return SpriteImage.Trim(w, h, rgba);
        });
    }

    /// <summary>The ring's colour and cover at a distance outside the outline: halo, core, halo, each edge softened over a pixel.</summary>
    private (Color, float) Band(float d)
    {
        float inner = Gap, coreIn = Gap + HaloWidth, coreOut = coreIn + CoreWidth, outer = coreOut + HaloWidth;
        float cover = Edge(d - inner) * Edge(outer - d);
        if (cover <= 0f) return (Halo, 0f);
        float core = Edge(d - coreIn) * Edge(coreOut - d);
        return (Mix(Halo, Core, core), cover);
    }

    private static float Edge(float inside) => Math.Clamp(inside + 0.5f, 0f, 1f);

    private static Color Mix(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>Signed distance from a point to a rounded rectangle about the origin (positive outside).</summary>
    private static float OutsideBy(Vector2 p, Vector2 half, float r)
    {
        var q = Vector2.Abs(p) - half + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }

    private static Outline OutlineOf(Sprite sprite) => Outlines.GetValue(sprite, Measure);

    /// <summary>
    /// Where a picture's solid part (alpha at least half) lies in its canvas (shares, y up) and how round its
    /// corners are: the solid part's top left corner is followed along the diagonal to the first solid pixel,
    /// which lies 1 - 1/√2 of the radius in. A soft shadow or glow round the picture is no part of its outline.
    /// </summary>
    private static Outline Measure(Sprite sprite)
    {
        // Pixels made only to be measured are let go again; the renderer holds its own copy.
        bool held = sprite.IsRendered;
        var image = sprite.Image;
        if (!held) sprite.ReleasePixels();
        int w = image.Width, h = image.Height;
        int minX = w, minY = h, maxX = -1, maxY = -1;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (image.Rgba[(y * w + x) * 4 + 3] < Solid) continue;
                minX = Math.Min(minX, x);
                maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y);
                maxY = Math.Max(maxY, y);
            }
        if (maxX < 0 || sprite.Width == 0 || sprite.Height == 0) return new Outline(0f, 0f, 1f, 1f, 0f);
        int boxW = maxX - minX + 1, boxH = maxY - minY + 1;
        int steps = Math.Min(boxW, boxH) / 2, inset = steps;
        for (int t = 0; t < steps; t++)
            if (image.Rgba[((minY + t) * w + minX + t) * 4 + 3] >= Solid)
            {
                inset = t;
                break;
            }
        float radius = inset / (1f - 1f / MathF.Sqrt(2f));
        float corner = Math.Clamp(radius / (Math.Min(boxW, boxH) / 2f), 0f, 1f);
        int top = image.OffsetY + minY;
        return new Outline(
            (float)(image.OffsetX + minX) / sprite.Width,
            (float)(sprite.Height - top - boxH) / sprite.Height,
            (float)boxW / sprite.Width,
            (float)boxH / sprite.Height,
            corner);
    }

    /// <summary>The visible part of a picture as shares of its canvas, and its corners as a share of half its shorter side.</summary>
    private sealed record Outline(float Left, float Bottom, float Width, float Height, float Corner);
}
