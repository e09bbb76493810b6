/*
 * Records each draw call as a closure that paints on a canvas, and runs the closures only when
 * pixels are wanted. A frame starts with BeginFrame, collects commands from the draw and clip
 * calls, and counts as finished at EndFrame, which copies them aside. ReadScreen replays that
 * finished copy in order onto a new canvas, where clips, sampling and blending are worked out.
 * Rows count from the top throughout.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Keeps the last frame's draw commands and paints them into memory only when the screen is read, so headless
/// frames stay cheap. Sprites are sampled at the nearest pixel; text is drawn as one block per glyph.
/// </summary>
public sealed class HeadlessRenderer(VirtualScreen screen) : IPictureRenderer
{
    /// <summary>
    /// A glyph's advance as a share of the text size. Drawing and measuring both use it, so a
    /// measured width matches the blocks painted: 4 characters at size 20 measure 4 * 20 * 0.55 =
    /// 44 wide.
    /// </summary>
    private const float GlyphWidth = 0.55f;

    /// <summary>
    /// The frame being recorded. It is kept apart from the finished one, so a read in the middle of
    /// a frame still shows the frame before.
    /// </summary>
    private readonly List<Action<Canvas>> commands = [];
    private readonly List<Action<Canvas>> lastFrame = [];
    private int drawCalls;

    /// <summary>
    /// The count of the last finished frame, published by EndFrame; clears and clips are not
    /// counted.
    /// </summary>
    public int DrawCalls { get; private set; }

    /// <summary>Frames painted so far; a frame that would paint what the screen shows is not painted.</summary>
    public int FramesPainted { get; private set; }

    public VirtualScreen Screen { get; } = screen.Checked();

    public void BeginFrame(Color clear)
    {
        commands.Clear();
        drawCalls = 0;
        commands.Add(c => c.Clear(clear));
    }

    public void DrawSprite(Sprite sprite, RectF dest, Color tint, float rotation, Vector2 pivot, bool mirrored)
    {
        drawCalls++;
        commands.Add(c => c.Sprite(sprite, dest, tint, rotation, pivot, mirrored));
    }

    public void FillRect(RectF rect, Color color)
    {
        drawCalls++;
        commands.Add(c => c.Fill(rect, color));
    }

    /// <summary>
    /// Counts as one draw call whatever the length. At size 20 each character advances 11, and its
    /// block starts 1.1 in and 4 down, 8.8 wide and 14 high; whitespace advances without a block.
    /// </summary>
    public void DrawText(string text, Vector2 topLeft, float size, Color color)
    {
        drawCalls++;
        commands.Add(c =>
        {
            float w = size * GlyphWidth;
            for (int i = 0; i < text.Length; i++)
                if (!char.IsWhiteSpace(text[i]))
                    c.Fill(new RectF(topLeft.X + i * w + w * 0.1f, topLeft.Y + size * 0.2f, w * 0.8f, size * 0.7f), color);
        });
    }

    public Vector2 MeasureText(string text, float size) => new(text.Length * size * GlyphWidth, size);

    /// <summary>Every sprite asked for ahead, with its likely share of its size, in the order asked; nothing is made.</summary>
    public List<(Sprite Sprite, float Scale)> Prepared { get; } = [];

    public void Prepare(IEnumerable<(Sprite Sprite, float Scale)> sprites) => Prepared.AddRange(sprites);

    public void PushClip(RectF rect) => commands.Add(c => c.PushClip(rect));

    public void PopClip() => commands.Add(c => c.PopClip());

    public void EndFrame()
    {
        FramesPainted++;
        DrawCalls = drawCalls;
        lastFrame.Clear();
        lastFrame.AddRange(commands);
    }

    /// <summary>
    /// Paints from scratch on each call, so read once and keep the array when looking at several
    /// pixels. A sprite's image is fetched here, not when it was drawn.
    /// </summary>
    public byte[] ReadScreen()
    {
        var canvas = new Canvas(Screen);
        foreach (var command in lastFrame) command(canvas);
        return canvas.Pixels;
    }

    /// <summary>Another headless renderer of that size: it paints the same way.</summary>
    public IPictureRenderer OpenPicture(VirtualScreen size) => new HeadlessRenderer(size);

    /// <summary>A headless renderer holds nothing but its commands.</summary>
    public void Dispose()
    {
    }

    /// <summary>One pixel of the last frame (renderer coordinates), as RGBA bytes.</summary>
    public (byte r, byte g, byte b, byte a) PixelAt(byte[] screen, int x, int y)
    {
        int i = (y * Screen.Width + x) * 4;
        return (screen[i], screen[i + 1], screen[i + 2], screen[i + 3]);
    }

    private sealed class Canvas(VirtualScreen screen)
    {
        private readonly int width = screen.Width, height = screen.Height;
        private readonly Stack<RectF> clips = new();

        public byte[] Pixels { get; } = new byte[screen.Width * screen.Height * 4];

        private RectF Clip => clips.Count > 0 ? clips.Peek() : new RectF(0, 0, width, height);

        /// <summary>
        /// Cut to the clip already in force, so a nested clip can only narrow it and popping brings
        /// the outer one back.
        /// </summary>
        public void PushClip(RectF r) => clips.Push(r.Intersect(Clip));

        /// <summary>
        /// Needs a matching push earlier in the same frame: popping an empty stack throws, and only
        /// once the screen is read.
        /// </summary>
        public void PopClip() => clips.Pop();

        public void Clear(Color c)
        {
            for (int i = 0; i < Pixels.Length; i += 4)
            {
                Pixels[i] = c.R8;
                Pixels[i + 1] = c.G8;
                Pixels[i + 2] = c.B8;
                Pixels[i + 3] = 255;
            }
        }

        public void Fill(RectF r, Color c)
        {
            var area = r.Intersect(Clip);
            // The start is cut down and the end rounded up, so a partly covered pixel is filled
            // whole: 1.1 to 9.9 fills columns 1 to 9.
            for (int y = (int)area.Y; y < (int)MathF.Ceiling(area.Top) && y < height; y++)
                for (int x = (int)area.X; x < (int)MathF.Ceiling(area.Right) && x < width; x++)
                    Blend(x, y, c.R8, c.G8, c.B8, c.A8);
        }

        public void Sprite(Sprite sprite, RectF dest, Color tint, float rotation, Vector2 pivot, bool mirrored)
        {
            var img = sprite.Image;
            // Also keeps the divisions below from dividing by zero.
            if (img.Width == 0 || dest.Width <= 0 || dest.Height <= 0) return;
            float sx = sprite.Width / dest.Width, sy = sprite.Height / dest.Height;
            var bounds = new ScreenQuad(dest, rotation, pivot).Bounds.Intersect(Clip);
            // The angle is negated because each screen pixel is turned back into the unrotated
            // sprite, which leaves no holes in the result.
            float r = -rotation * MathF.PI / 180f, cos = MathF.Cos(r), sin = MathF.Sin(r);
            for (int y = (int)bounds.Y; y < (int)MathF.Ceiling(bounds.Top) && y < height; y++)
                for (int x = (int)bounds.X; x < (int)MathF.Ceiling(bounds.Right) && x < width; x++)
                {
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    if (rotation != 0f)
                    {
                        var d = p - pivot;
                        p = pivot + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
                    }
                    // Sprite pixels per screen pixel: 100 wide drawn at 50 gives 2, so 10.5 in
                    // from the left reads column 21, less the image's offset within the sprite.
                    // Mirrored, the distance is taken from the right edge.
                    int u = (int)((mirrored ? dest.Right - p.X : p.X - dest.X) * sx) - img.OffsetX, v = (int)((p.Y - dest.Y) * sy) - img.OffsetY;
                    if (u < 0 || v < 0 || u >= img.Width || v >= img.Height) continue;
                    int i = (v * img.Width + u) * 4;
                    byte a = (byte)(img.Rgba[i + 3] * tint.A);
                    if (a == 0) continue;
                    Blend(x, y, (byte)(img.Rgba[i] * tint.R), (byte)(img.Rgba[i + 1] * tint.G), (byte)(img.Rgba[i + 2] * tint.B), a);
                }
        }

        private void Blend(int x, int y, byte r, byte g, byte b, byte a)
        {
            // Only the lower bounds are checked here; the callers' loops stop at the width and
            // height.
            if (x < 0 || y < 0) return;
            int i = (y * width + x) * 4;
            // 200 at alpha 128 over 100 gives (200 * 128 + 100 * 127) / 255 = 150. The result
            // stays opaque.
            int ia = 255 - a;
            Pixels[i] = (byte)((r * a + Pixels[i] * ia) / 255);
            Pixels[i + 1] = (byte)((g * a + Pixels[i + 1] * ia) / 255);
            Pixels[i + 2] = (byte)((b * a + Pixels[i + 2] * ia) / 255);
            Pixels[i + 3] = 255;
        }
    }
}
