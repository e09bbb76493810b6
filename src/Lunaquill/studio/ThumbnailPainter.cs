/*
 * Builds a small RGBA picture in memory by walking the live object trees it is given, without
 * going through the renderer. Paint sets up the buffer and the world-to-thumbnail matrix,
 * PaintFrom goes down each tree in drawing order, and PaintSprite maps each thumbnail sample back
 * into a picture and hands the averaged result to Blend. ShrunkOf supplies the reduced pixels,
 * made by Shrink on first use; that table is the one state kept between calls. The objects are
 * read as they stand at the call, so the scene must still show the wanted step.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;

namespace Lunaquill;

/// <summary>
/// Paints the scene as the player arranged it (the backgrounds, the platform's decorations and the doll on the
/// dressing table, without any panel or handle) at an eighth of the screen's size. Each picture it draws from is
/// first shrunk to a quarter once and kept beside the picture, so a thumbnail costs a few thousand samples and
/// never has the art made again.
/// </summary>
internal static class ThumbnailPainter
{
    public const int Reduction = 8;
    /// <summary>
    /// Rounded up, so a last partial block of screen pixels still gets a column: 1084 across would
    /// give 136, not 135.
    /// </summary>
    public const int Width = (GameScreen.Width + Reduction - 1) / Reduction;
    public const int Height = (GameScreen.Height + Reduction - 1) / Reduction;

    private const int SourceReduction = 4;

    /// <summary>
    /// Keys are held weakly and compared by reference, so a shrunk copy can go once its sprite is
    /// collected. A stored copy is not recomputed if the sprite's pixels change later.
    /// </summary>
    private static readonly ConditionalWeakTable<Sprite, SpriteImage> Shrunk = new();

    public static SpriteImage Paint(World world, IEnumerable<SceneObject?> layers)
    {
        var rgba = new byte[Width * Height * 4];
        var s = world.MainCamera.WorldToScreen(Vector3.Zero);
        // Only the world origin goes through the camera; the rest follows from this fixed scale,
        // so the matrix holds for a camera that is neither turned nor zoomed. The negative k turns
        // upward world units into downward rows.
        float k = Camera.PixelsPerUnit / Reduction;
        // World units to thumbnail pixels, rows from the top.
        var toThumb = new Matrix3x2(k, 0f, 0f, -k, s.X / Reduction, (GameScreen.Height - s.Y) / Reduction);
        // The order of the layers is the painting order: a later one covers an earlier one.
        foreach (var layer in layers)
            if (layer is not null) PaintFrom(layer, toThumb, rgba);
        return new SpriteImage(0, 0, Width, Height, rgba);
    }

    private static void PaintFrom(SceneObject o, Matrix3x2 toThumb, byte[] rgba)
    {
        // Returning here also skips the children, so a hidden or departing object takes its whole
        // subtree out of the picture.
        if (!o.IsShown || o.IsGone || o.IsRemoving) return;
        var m = o.WorldMatrix;
        foreach (var script in o.Scripts)
        {
            if (script is Image { Color.A: > 0f } image && o.Rect is { } rect)
            {
                if (image.Sprite is { } sprite) PaintSprite(sprite, rect.LocalBounds, image.Color, m * toThumb, rgba);
                else if (!image.HideWithoutSprite) PaintSprite(null, rect.LocalBounds, image.Color, m * toThumb, rgba);
            }
            else if (script is SpriteRenderer { Sprite: { } sprite, Color.A: > 0f } renderer)
            {
                // A SpriteRenderer is sized by its sprite rather than by a rect, centred on the
                // object's origin.
                float w = sprite.Width / Camera.PixelsPerUnit, h = sprite.Height / Camera.PixelsPerUnit;
                PaintSprite(sprite, new RectF(-w / 2, -h / 2, w, h), renderer.Color, m * toThumb, rgba);
            }
        }
        // Children come after the object's own scripts, so they lie over their parent.
        foreach (var child in o.Children) PaintFrom(child, toThumb, rgba);
    }

    /// <summary>Paints a picture (or a plain colour) over a rectangle of an object's own units, four samples a pixel.</summary>
    private static void PaintSprite(Sprite? sprite, RectF local, Color tint, Matrix3x2 toThumb, byte[] rgba)
    {
        // A matrix flattened by a zero scale has no inverse and covers no area, so there is
        // nothing to sample.
        if (local.Width <= 0 || local.Height <= 0 || !Matrix3x2.Invert(toThumb, out var fromThumb)) return;
        var img = sprite is null ? null : ShrunkOf(sprite);
        if (img is { Width: 0 }) return;
        Span<Vector2> corners =
        [
            Vector2.Transform(new Vector2(local.X, local.Y), toThumb), Vector2.Transform(new Vector2(local.Right, local.Y), toThumb),
            Vector2.Transform(new Vector2(local.X, local.Top), toThumb), Vector2.Transform(new Vector2(local.Right, local.Top), toThumb),
        ];
        var b = RectF.Bounds(corners);
        // The right and bottom ends are exclusive: bounds from 10.6 to 12.2 visit columns 10, 11
        // and 12. Something wholly outside the thumbnail leaves an empty range.
        int x0 = Math.Max(0, (int)b.X), x1 = Math.Min(Width, (int)MathF.Ceiling(b.Right));
        int y0 = Math.Max(0, (int)b.Y), y1 = Math.Min(Height, (int)MathF.Ceiling(b.Top));
        float fullW = sprite is null ? 1f : sprite.Width / (float)SourceReduction, fullH = sprite is null ? 1f : sprite.Height / (float)SourceReduction;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                float r = 0f, g = 0f, bl = 0f, a = 0f;
                for (int sy = 0; sy < 2; sy++)
                    for (int sx = 0; sx < 2; sx++)
                    {
                        var p = Vector2.Transform(new Vector2(x + 0.25f + sx * 0.5f, y + 0.25f + sy * 0.5f), fromThumb);
                        float u = (p.X - local.X) / local.Width, v = (local.Top - p.Y) / local.Height;
                        if (u < 0f || v < 0f || u >= 1f || v >= 1f) continue;
                        if (img is null)
                        {
                            r += tint.R * tint.A; g += tint.G * tint.A; bl += tint.B * tint.A; a += tint.A;
                            continue;
                        }
                        // The held pixels may be only a part of the sprite, placed by their
                        // offset, while u and v span all of it. With a sprite 100 wide, fullW is
                        // 25; u = 0.5 gives column 12, and an offset of 10 makes that px 2.
                        int px = (int)(u * fullW) - img.OffsetX, py = (int)(v * fullH) - img.OffsetY;
                        if (px < 0 || py < 0 || px >= img.Width || py >= img.Height) continue;
                        int i = (py * img.Width + px) * 4;
                        float sa = img.Rgba[i + 3] / 255f * tint.A;
                        r += img.Rgba[i] / 255f * tint.R * sa;
                        g += img.Rgba[i + 1] / 255f * tint.G * sa;
                        bl += img.Rgba[i + 2] / 255f * tint.B * sa;
                        a += sa;
                    }
                if (a <= 0f) continue;
                // Divided by four even when some samples missed, which softens edges: one opaque
                // hit out of four gives an alpha of 0.25.
                Blend(rgba, (y * Width + x) * 4, r / 4f, g / 4f, bl / 4f, a / 4f);
            }
    }

    /// <summary>A premultiplied colour over the thumbnail's pixel.</summary>
    private static void Blend(byte[] rgba, int i, float r, float g, float b, float a)
    {
        float keep = 1f - a;
        rgba[i] = (byte)Math.Clamp(r * 255f + rgba[i] * keep, 0f, 255f);
        rgba[i + 1] = (byte)Math.Clamp(g * 255f + rgba[i + 1] * keep, 0f, 255f);
        rgba[i + 2] = (byte)Math.Clamp(b * 255f + rgba[i + 2] * keep, 0f, 255f);
        rgba[i + 3] = (byte)Math.Clamp(a * 255f + rgba[i + 3] * keep, 0f, 255f);
    }

    private static SpriteImage ShrunkOf(Sprite sprite) => Shrunk.GetValue(sprite, s => Shrink(ArtKit.PixelsOf(s)));

    /// <summary>A quarter of the picture each way, each pixel the average of the sixteen under it.</summary>
    private static SpriteImage Shrink(SpriteImage full)
    {
        if (full.Width == 0) return full;
        // The blocks are aligned to the whole sprite, not to the held part, so the offsets stay
        // exact after shrinking. Offset 6 and width 9 end at 15, giving ox = 1 and w = 3.
        int ox = full.OffsetX / SourceReduction, oy = full.OffsetY / SourceReduction;
        int w = (full.OffsetX + full.Width + SourceReduction - 1) / SourceReduction - ox;
        int h = (full.OffsetY + full.Height + SourceReduction - 1) / SourceReduction - oy;
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float r = 0f, g = 0f, b = 0f, a = 0f;
                for (int dy = 0; dy < SourceReduction; dy++)
                    for (int dx = 0; dx < SourceReduction; dx++)
                    {
                        int fx = (ox + x) * SourceReduction + dx - full.OffsetX, fy = (oy + y) * SourceReduction + dy - full.OffsetY;
                        if (fx < 0 || fy < 0 || fx >= full.Width || fy >= full.Height) continue;
                        int i = (fy * full.Width + fx) * 4;
                        float pa = full.Rgba[i + 3];
                        r += full.Rgba[i] * pa;
                        g += full.Rgba[i + 1] * pa;
                        b += full.Rgba[i + 2] * pa;
                        a += pa;
                    }
                if (a <= 0f) continue;
                int o = (y * w + x) * 4;
                // Colours are weighted by alpha, so clear pixels don't darken an edge, while alpha
                // is spread over all sixteen places. One opaque red pixel among fifteen clear ones
                // stays red 255 with alpha 15.
                rgba[o] = (byte)(r / a);
                rgba[o + 1] = (byte)(g / a);
                rgba[o + 2] = (byte)(b / a);
                rgba[o + 3] = (byte)(a / (SourceReduction * SourceReduction));
            }
        return new SpriteImage(ox, oy, w, h, rgba);
    }
}
