using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// A picture drawn apart from the screen, in a render texture of its own size, blended premultiplied as the screen
/// is. Sprites the screen has uploaded are drawn from the screen's textures (filtered when scaled up); any other
/// sprite, such as one drawn afresh at the picture's size, is uploaded for this picture alone and let go with it;
/// it is never drawn under half its size (smaller, the screen's sprite is sharp enough), so it needs no mipmaps.
/// Text comes from the renderer's picture font, rasterised large so that large letters stay sharp.
/// </summary>
internal sealed class PictureTarget : IPictureRenderer
{
    private readonly RaylibRenderer screen;
    private readonly FontAtlas font;
    private readonly RenderTexture2D target;
    private readonly Dictionary<Sprite, SpriteTexture> own = [];
    private readonly ScissorStack clips = new();
    private int drawCalls;

    public PictureTarget(RaylibRenderer screen, FontAtlas font, VirtualScreen size)
    {
        this.screen = screen;
        this.font = font;
        Screen = size.Checked();
        target = LoadRenderTexture(Screen.Width, Screen.Height);
        if (target.Id == 0) throw new InvalidOperationException($"A picture of {Screen.Width} x {Screen.Height} pixels could not be made on the GPU.");
    }

    public VirtualScreen Screen { get; }

    public int DrawCalls { get; private set; }

    public void BeginFrame(Color clear)
    {
        drawCalls = 0;
        clips.Clear();
        BeginTextureMode(target);
        ClearBackground(new Raylib_cs.Color(clear.R8, clear.G8, clear.B8, (byte)255));
        BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    public void DrawSprite(Sprite sprite, RectF dest, Color tint, float rotation, Vector2 pivot, bool mirrored)
    {
        drawCalls++;
        if (sprite.Width <= 0 || sprite.Height <= 0 || dest.Width <= 0 || dest.Height <= 0) return;
        var texture = TextureOf(sprite);
        if (texture.IsEmpty) return;
        var part = texture.Place(sprite, dest);
        var source = texture.Source;
        if (mirrored)
        {
            part = part with { X = dest.X + dest.Right - part.Right };
            source.Width = -source.Width;
        }
        var tinted = RaylibRenderer.Premultiply(tint);
        if (rotation == 0f)
            DrawTexturePro(texture.Texture, source, new Rectangle(part.X, part.Y, part.Width, part.Height), Vector2.Zero, 0f, tinted);
        else
            DrawTexturePro(texture.Texture, source, new Rectangle(pivot.X, pivot.Y, part.Width, part.Height),
                new Vector2(pivot.X - part.X, pivot.Y - part.Y), rotation, tinted);
    }

    public void FillRect(RectF rect, Color color)
    {
        drawCalls++;
        DrawRectangleRec(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), RaylibRenderer.Premultiply(color));
    }

    public void DrawText(string text, Vector2 topLeft, float size, Color color)
    {
        drawCalls++;
        if (text.Length > 0 && size > 0) font.Draw(text, topLeft, size, RaylibRenderer.Premultiply(color));
    }

    public Vector2 MeasureText(string text, float size) => font.Measure(text, size);

    public void PushClip(RectF rect) => clips.Push(rect);

    public void PopClip() => clips.Pop();

    public void EndFrame()
    {
        clips.Clear();
        EndBlendMode();
        EndTextureMode();
        DrawCalls = drawCalls;
    }

    public byte[] ReadScreen() => TexturePixels.Read(target.Texture);

    public IPictureRenderer OpenPicture(VirtualScreen size) => screen.OpenPicture(size);

    public void Dispose()
    {
        foreach (var texture in own.Values) texture.Unload();
        own.Clear();
        UnloadRenderTexture(target);
    }

    private SpriteTexture TextureOf(Sprite sprite)
    {
        if (sprite.Texture is SpriteTexture shown && shown.Owner == screen) return shown;
        if (own.TryGetValue(sprite, out var t)) return t;
        t = SpriteTexture.Upload(this, sprite.Image, mipmapped: false);
        own.Add(sprite, t);
        return t;
    }
}
