using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// Draws into a render texture the size of the virtual screen; the window shows it letter-boxed. Everything is
/// blended premultiplied: sprite textures and the font atlas are premultiplied on upload and colours on use, so
/// the screen stays opaque and filtered edges stay clean. Render textures are stored bottom row first.
/// A sprite is uploaded on its first draw and its pixels are let go at once (the texture is what is drawn from).
/// One drawn near its full size goes into a shared atlas page, filtered bilinear, so that a panel of such
/// pictures is drawn in a few batches; one drawn small, or too big for a page, gets a mipmapped texture of its own.
/// Past the texture budget, the textures and pages drawn longest ago are unloaded at the end of a frame, and their
/// sprites make their pixels again and are uploaded anew the next time they are drawn.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    /// <summary>Pictures larger than the screen have their letters rasterised this large, made on the first one.</summary>
    private const int PictureFontSize = 128;

    private readonly RenderTexture2D target;
    private readonly FontAtlas font;
    /// <summary>Drawn at this share of its size or more, a picture counts as drawn at full size: no mipmaps needed.</summary>
    private const float NearFullSize = 0.85f;

    private FontAtlas? pictureFont;
    private readonly List<(Sprite Sprite, SpriteTexture Texture)> uploaded = [];
    private readonly List<AtlasPage> pages = [];
    private readonly ShowAhead ahead = new();
    private readonly ScissorStack clips = new();
    private int drawCalls;
    private long frame;
    private long textureBytes;

    internal RaylibRenderer(VirtualScreen screen)
    {
        Screen = screen.Checked();
        target = LoadRenderTexture(Screen.Width, Screen.Height);
        SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        SetTextureWrap(target.Texture, TextureWrap.Clamp);
        font = new FontAtlas(SystemFonts.Find());
    }

    public VirtualScreen Screen { get; }

    /// <summary>The finished virtual screen, bottom row first.</summary>
    public Texture2D ScreenTexture => target.Texture;

    /// <summary>The font file text is drawn with, or null for the built-in font.</summary>
    public string? FontFile => font.FontFile;

    public int DrawCalls { get; private set; }

    /// <summary>Frames painted into the virtual screen so far.</summary>
    public long FramesPainted => frame;

    /// <summary>Sprite textures of their own and atlas pages, uploaded and still held.</summary>
    public int TextureCount => uploaded.Count + pages.Count;

    /// <summary>Atlas pages held.</summary>
    public int PageCount => pages.Count;

    /// <summary>What the uploaded sprite textures and atlas pages take on the GPU, mipmaps included.</summary>
    public long TextureBytes => textureBytes;

    /// <summary>GPU bytes the sprite textures may hold at the end of a frame; the frame's own textures always stay.</summary>
    public long TextureBudget { get; set; } = 128L << 20;

    public void BeginFrame(Color clear)
    {
        frame++;
        drawCalls = 0;
        clips.Clear();
        BeginTextureMode(target);
        ClearBackground(new RColor(clear.R8, clear.G8, clear.B8, (byte)255));
        BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    public void DrawSprite(Sprite sprite, RectF dest, Color tint, float rotation, Vector2 pivot, bool mirrored)
    {
        drawCalls++;
        if (sprite.Width <= 0 || sprite.Height <= 0 || dest.Width <= 0 || dest.Height <= 0) return;
        var texture = TextureOf(sprite, MathF.Min(dest.Width / sprite.Width, dest.Height / sprite.Height));
        if (texture.IsEmpty) return;
        var part = texture.Place(sprite, dest);
        var source = texture.Source;
        if (mirrored)
        {
            // The trimmed box sits mirrored inside the full canvas, and raylib reads a source of negative width backwards.
            part = part with { X = dest.X + dest.Right - part.Right };
            source.Width = -source.Width;
        }
        if (rotation == 0f)
            DrawTexturePro(texture.Texture, source, new Rectangle(part.X, part.Y, part.Width, part.Height), Vector2.Zero, 0f, Premultiply(tint));
        else
            DrawTexturePro(texture.Texture, source, new Rectangle(pivot.X, pivot.Y, part.Width, part.Height),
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

    public void PushClip(RectF rect) => clips.Push(rect);

    public void PopClip() => clips.Pop();

    public void EndFrame()
    {
        clips.Clear();
        EndBlendMode();
        EndTextureMode();
        DrawCalls = drawCalls;
        if (textureBytes > TextureBudget) UnloadLongestUnused();
    }

    public byte[] ReadScreen() => TexturePixels.Read(target.Texture);

    /// <summary>A picture in a render texture of its own (see <see cref="PictureTarget"/>).</summary>
    public IPictureRenderer OpenPicture(VirtualScreen size) => new PictureTarget(this, pictureFont ??= new FontAtlas(SystemFonts.Find(), PictureFontSize), size);

    public void Prepare(IEnumerable<(Sprite Sprite, float Scale)> sprites) =>
        ahead.Add(sprites.Select(s => (s.Sprite, s.Scale < NearFullSize)));

    /// <summary>True while sprites asked for ahead are still being made or uploaded.</summary>
    public bool Preparing => ahead.Pending;

    /// <summary>Uploads sprites made ready ahead until <paramref name="budgetMs"/> is spent; between frames.</summary>
    internal void UploadAhead(double budgetMs) => ahead.Upload((sprite, small, image, own) =>
    {
        // A picture drawn before its turn has a texture of its own: between frames it moves onto a page.
        if (Held(sprite) is { } t && Suits(t, small) && (small || t.Page is not null || t.IsEmpty || !AtlasPage.Takes(image))) return;
        Upload(sprite, image, small, ontoPage: true, own);
    }, budgetMs);

    public void Dispose()
    {
        ahead.Dispose();
        foreach (var (sprite, texture) in uploaded) Unload(sprite, texture);
        uploaded.Clear();
        foreach (var page in pages) Unload(page);
        pages.Clear();
        font.Dispose();
        pictureFont?.Dispose();
        UnloadRenderTexture(target);
    }

    /// <summary>
    /// The sprite's texture for a draw at <paramref name="scale"/> of its size, uploaded the first time it is drawn;
    /// its pixels are let go once on the GPU. A picture that sits on a page and is now drawn small moves to a
    /// mipmapped texture of its own, as does one drawn small whose own texture has none; one drawn at full size
    /// before it was made ready ahead gets a texture of its own now and moves onto a page between frames.
    /// </summary>
    public SpriteTexture TextureOf(Sprite sprite, float scale = 1f)
    {
        bool small = scale < NearFullSize;
        if (Held(sprite) is { } t && Suits(t, small))
        {
            Drawn(t);
            return t;
        }
        // Writing into a page that the frame has drawn from makes the GPU finish that drawing first, so a picture
        // first met while drawing gets a texture of its own, and moves onto a page between frames.
        var made = Upload(sprite, sprite.Image, small, ontoPage: false);
        if (!small && !made.IsEmpty) ahead.Add([(sprite, false)], again: true);
        return made;
    }

    private SpriteTexture? Held(Sprite sprite) => sprite.Texture is SpriteTexture t && t.Owner == this ? t : null;

    private static bool Suits(SpriteTexture t, bool small) => !small || t.Mipmapped || t.IsEmpty;

    /// <summary>Uploads the sprite for a draw at full size or small, in place of a texture that does not suit that.</summary>
    /// <param name="own">The pixels laid out ahead for a texture of its own, when they were.</param>
    private SpriteTexture Upload(Sprite sprite, SpriteImage image, bool small, bool ontoPage, TexturePicture? own = null)
    {
        if (Held(sprite) is { Page: null } old)
        {
            Unload(sprite, old);
            uploaded.Remove((sprite, old));
        }
        var t = ontoPage && !small && AtlasPage.Takes(image) ? InAtlas(sprite, image) : Own(sprite, image, own ?? LaidOut(image, small));
        sprite.Texture = t;
        sprite.ReleasePixels();
        Drawn(t);
        return t;
    }

    private void Drawn(SpriteTexture t)
    {
        t.LastDrawn = frame;
        if (t.Page is { } page) page.LastDrawn = frame;
    }

    private SpriteTexture InAtlas(Sprite sprite, SpriteImage image)
    {
        if (image.Width == 0 || image.Height == 0) return Own(sprite, image, null);
        foreach (var on in pages)
            if (on.Add(this, sprite, image) is { } slot) return slot;
        var page = AtlasPage.Create();
        pages.Add(page);
        textureBytes += AtlasPage.ByteSize;
        return page.Add(this, sprite, image) ?? throw new InvalidOperationException($"{sprite} does not fit an empty atlas page.");
    }

    private static TexturePicture? LaidOut(SpriteImage image, bool mipmapped) =>
        image.Width == 0 || image.Height == 0 ? null : TexturePicture.Make(image, mipmapped);

    private SpriteTexture Own(Sprite sprite, SpriteImage image, TexturePicture? picture)
    {
        var t = picture is null ? SpriteTexture.Upload(this, image, mipmapped: false) : SpriteTexture.Upload(this, image, picture);
        uploaded.Add((sprite, t));
        textureBytes += t.ByteSize;
        return t;
    }

    /// <summary>Unloads the textures and pages drawn longest ago until the rest fit the budget; this frame's stay.</summary>
    private void UnloadLongestUnused()
    {
        var held = uploaded.Select(u => (u.Texture.LastDrawn, Page: (AtlasPage?)null, Own: u))
            .Concat(pages.Select(p => (p.LastDrawn, Page: (AtlasPage?)p, Own: default((Sprite Sprite, SpriteTexture Texture)))))
            .OrderBy(h => h.LastDrawn)
            .ToList();
        foreach (var h in held)
        {
            if (textureBytes <= TextureBudget || h.LastDrawn >= frame) break;
            if (h.Page is { } page)
            {
                Unload(page);
                pages.Remove(page);
            }
            else
            {
                Unload(h.Own.Sprite, h.Own.Texture);
                uploaded.Remove(h.Own);
            }
        }
    }

    private void Unload(Sprite sprite, SpriteTexture texture)
    {
        texture.Unload();
        textureBytes -= texture.ByteSize;
        if (sprite.Texture == texture) sprite.Texture = null;
    }

    private void Unload(AtlasPage page)
    {
        page.Unload();
        textureBytes -= AtlasPage.ByteSize;
        foreach (var sprite in page.Sprites)
            if (sprite.Texture is SpriteTexture { Page: var on } && on == page) sprite.Texture = null;
    }

    internal static RColor Premultiply(Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new RColor(Channel(c.R * a), Channel(c.G * a), Channel(c.B * a), Channel(a));
    }

    private static byte Channel(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

}
