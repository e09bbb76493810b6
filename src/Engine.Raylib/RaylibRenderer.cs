using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// Draws into a render texture the size of the virtual screen; the window shows it letter-boxed. Everything is
/// blended premultiplied: sprite textures and the font atlas are premultiplied on upload and colours on use, so
/// the screen stays opaque and filtered edges stay clean. Render textures are stored bottom row first.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    private readonly RenderTexture2D target;
    private readonly FontAtlas font;
    private readonly List<SpriteTexture> uploaded = [];
    private readonly List<RectF> clips = [];
    private int drawCalls;

    internal RaylibRenderer()
    {
        target = LoadRenderTexture(VirtualScreen.Width, VirtualScreen.Height);
        SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        SetTextureWrap(target.Texture, TextureWrap.Clamp);
        font = new FontAtlas(SystemFonts.Find());
    }

    /// <summary>The finished virtual screen, bottom row first.</summary>
    public Texture2D Screen => target.Texture;

    /// <summary>The font file text is drawn with, or null for the built-in font.</summary>
    public string? FontFile => font.FontFile;

    public int DrawCalls { get; private set; }

    public void BeginFrame(Color clear)
    {
        drawCalls = 0;
        clips.Clear();
        BeginTextureMode(target);
        ClearBackground(new RColor(clear.R8, clear.G8, clear.B8, (byte)255));
        BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    public void DrawSprite(Sprite sprite, RectF dest, Color tint, float rotation, Vector2 pivot)
    {
        drawCalls++;
        if (sprite.Width <= 0 || sprite.Height <= 0 || dest.Width <= 0 || dest.Height <= 0) return;
        var texture = TextureOf(sprite);
        if (texture.IsEmpty) return;
        var part = texture.Place(sprite, dest);
        if (rotation == 0f)
            DrawTexturePro(texture.Texture, texture.Source, new Rectangle(part.X, part.Y, part.Width, part.Height), Vector2.Zero, 0f, Premultiply(tint));
        else
            DrawTexturePro(texture.Texture, texture.Source, new Rectangle(pivot.X, pivot.Y, part.Width, part.Height),
                new Vector2(pivot.X - part.X, pivot.Y - part.Y), rotation, Premultiply(tint));
    }

    public void FillRect(RectF rect, Color color)
    {
        drawCalls++;
        DrawRectangleRec(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), Premultiply(color));
    }

    public void DrawText(string text, Vector2 topLeft, float size, Color color)
    {
        drawCalls++;
        if (text.Length > 0 && size > 0) font.Draw(text, topLeft, size, Premultiply(color));
    }

    public Vector2 MeasureText(string text, float size) => font.Measure(text, size);

    public void PushClip(RectF rect)
    {
        var area = clips.Count > 0 ? rect.Intersect(clips[^1]) : rect;
        clips.Add(area);
        Scissor(area);
    }

    public void PopClip()
    {
        clips.RemoveAt(clips.Count - 1);
        if (clips.Count > 0) Scissor(clips[^1]);
        else EndScissorMode();
    }

    public void EndFrame()
    {
        if (clips.Count > 0) EndScissorMode();
        clips.Clear();
        EndBlendMode();
        EndTextureMode();
        DrawCalls = drawCalls;
    }

    public unsafe byte[] ReadScreen()
    {
        var image = LoadImageFromTexture(target.Texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            int row = image.Width * 4;
            var pixels = new byte[row * image.Height];
            var src = new ReadOnlySpan<byte>(image.Data, pixels.Length);
            for (int y = 0; y < image.Height; y++)
                src.Slice((image.Height - 1 - y) * row, row).CopyTo(pixels.AsSpan(y * row, row));
            return pixels;
        }
        finally
        {
            UnloadImage(image);
        }
    }

    public void Dispose()
    {
        foreach (var t in uploaded) t.Unload();
        uploaded.Clear();
        font.Dispose();
        UnloadRenderTexture(target);
    }

    /// <summary>The sprite's texture, uploaded the first time it is drawn.</summary>
    public SpriteTexture TextureOf(Sprite sprite)
    {
        if (sprite.Texture is SpriteTexture t && t.Owner == this) return t;
        t = SpriteTexture.Upload(this, sprite.Image);
        uploaded.Add(t);
        sprite.Texture = t;
        return t;
    }

    internal static RColor Premultiply(Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new RColor(Channel(c.R * a), Channel(c.G * a), Channel(c.B * a), Channel(a));
    }

    private static byte Channel(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Clip rectangles are in renderer pixels (y down); raylib turns them for the render texture.</summary>
    private static void Scissor(RectF r)
    {
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        int right = (int)MathF.Ceiling(r.Right), top = (int)MathF.Ceiling(r.Top);
        BeginScissorMode(x, y, Math.Max(0, right - x), Math.Max(0, top - y));
    }
}
