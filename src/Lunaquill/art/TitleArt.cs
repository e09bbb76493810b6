using Engine;
using SkiaSharp;
using static Lunaquill.ArtStyle;
using static Lunaquill.Scenery;

namespace Lunaquill;

/// <summary>
/// The title screen's artwork: a moonlit pastel sky with the game's name in big friendly letters and a quill
/// feather, the start button, and the loading pictures shown while the artwork is first made.
/// </summary>
internal static class TitleArt
{
    public const int StartButtonWidth = 420;
    public const int StartButtonHeight = 160;

    private static readonly SKColor white = SKColors.White;

    private static readonly Lazy<IReadOnlyList<Sprite>> all = new(CreateAll);

    // The worded pictures again in Spanish, made only when a Spanish game first shows them.
    private static readonly Lazy<IReadOnlyList<Sprite>> spanish = new(() => CreateWorded(Language.Spanish, "/es"));

    /// <summary>Where the loading pictures begin in <see cref="All"/>; what comes before shows with the title.</summary>
    private const int LoadingPictureStart = 6;

    public static Sprite Title => all.Value[0];

    public static Sprite Start => all.Value[1];

    /// <summary>The start button with its word in <paramref name="language"/>.</summary>
    public static Sprite StartIn(Language language) => language == Language.English ? Start : spanish.Value[0];

    /// <summary>The progress bar's card, track, full-length fill and the fill's round end.</summary>
    public static Sprite BarCard => all.Value[2];
    public static Sprite BarTrack => all.Value[3];
    public static Sprite BarFill => all.Value[4];
    public static Sprite BarFillEnd => all.Value[5];

    /// <summary>Full-screen pictures with a "Loading..." caption; the title shows one while artwork is generated.</summary>
    public static IReadOnlyList<Sprite> LoadingPictures => [.. all.Value.Skip(LoadingPictureStart)];

    /// <summary>The loading pictures with their caption in <paramref name="language"/>.</summary>
    public static IReadOnlyList<Sprite> LoadingPicturesIn(Language language) =>
        language == Language.English ? LoadingPictures : [.. spanish.Value.Skip(1)];

    /// <summary>Every sprite of the title, in the order of <see cref="CreateAll"/>.</summary>
    public static IReadOnlyList<Sprite> All => all.Value;

    /// <summary>
    /// A fresh, unrendered set: the title, the start button, the progress bar's pieces, then the loading pictures,
    /// so a second rendering can be compared with the first.
    /// </summary>
    internal static IReadOnlyList<Sprite> CreateAll() =>
    [
        ArtKit.Sprite("Title/art", (int)W, (int)H, Draw),
        ArtKit.Sprite("Title/start", StartButtonWidth, StartButtonHeight, c => StartButton(c, Language.English)),
        ArtKit.Sprite("Title/bar/card", TitleArtBar.CardWidth, TitleArtBar.CardHeight, TitleArtBar.Card),
        ArtKit.Sprite("Title/bar/track", TitleArtBar.TrackWidth, TitleArtBar.TrackHeight, TitleArtBar.Track),
        ArtKit.Sprite("Title/bar/fill", TitleArtBar.FillWidth, TitleArtBar.FillHeight, TitleArtBar.FillBar),
        ArtKit.Sprite("Title/bar/fill-end", TitleArtBar.EndWidth, TitleArtBar.FillHeight, TitleArtBar.FillBarEnd),
        .. TitleArtLoading.Scenes.Select((draw, i) => ArtKit.Sprite($"Title/loading/{i}", (int)W, (int)H, c => draw(c, Language.English))),
    ];

    /// <summary>The start button and the loading pictures in another language, named after the English ones plus <paramref name="suffix"/>.</summary>
    private static IReadOnlyList<Sprite> CreateWorded(Language language, string suffix) =>
    [
        ArtKit.Sprite("Title/start" + suffix, StartButtonWidth, StartButtonHeight, c => StartButton(c, language)),
        .. TitleArtLoading.Scenes.Select((draw, i) => ArtKit.Sprite($"Title/loading/{i}{suffix}", (int)W, (int)H, c => draw(c, language))),
    ];

    private static void Draw(SKCanvas c)
    {
        Sky(c, Hex(0x6F63D8), Hex(0xA88AE6), Hex(0xF0A8D8), Hex(0xFFD0C0), Hex(0xFFE8D0));
        Stars(c, new SKRect(0, 0, W, 760), 110, Hex(0xFFF6D8), 401, 1.2f);
        Glow(c, 540, 250, 260, Alpha(Hex(0xFFF2C0), 0.45f));
        using (var moon = Cut(Circle(540, 250, 120), Circle(600, 200, 104)))
        using (var p = Vertical(130, 370, Hex(0xFFF8D8), Hex(0xFFDA80)))
            c.DrawPath(moon, p);
        Face(c, 470, 300, 34, FaceLook.Sleepy);
        foreach (var (x, y, w) in new[] { (120f, 820f, 300f), (620f, 760f, 260f), (380f, 1000f, 460f) })
            Cloud(c, x, y, w, Alpha(white, 0.75f));
        Hills(c, 1080, 120, 2, Hex(0xFFD6EA), Hex(0xFFC4E0), 402);
        Hills(c, 1170, 90, 3, Hex(0xE8D4FF), Hex(0xD8C0FF), 403);
        Quill(c, 500, 1000, 690, 600);
        Name(c, "Luna", 400, 560, 190, -5);
        Name(c, "quill", 380, 740, 190, -3);
        foreach (var (x, y, r, color) in new[]
                 {
                     (110f, 420f, 26f, Hex(0xFFF6D8)), (650f, 540f, 20f, Hex(0xFFE0F0)), (620f, 760f, 16f, Hex(0xFFF6D8)),
                     (90f, 660f, 14f, Hex(0xFFE0F0)), (520f, 380f, 12f, Hex(0xFFFFFF)),
                 })
            Flat(c, Twinkle(x, y, r), color);
    }

    /// <summary>One line of the name: letters filled pink to lilac, a thick white edge and a plum outline.</summary>
    private static void Name(SKCanvas c, string word, float cx, float baseline, float size, float tilt)
    {
        c.Save();
        c.RotateDegrees(tilt, cx, baseline);
        using var letters = TextPath(word, size, cx, baseline);
        var b = letters.Bounds;
        using (var shadow = Stroke(Alpha(Ink, 0.3f), 40))
        {
            shadow.Style = SKPaintStyle.StrokeAndFill;
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            c.Save();
            c.Translate(0, 14);
            c.DrawPath(letters, shadow);
            c.Restore();
        }
        using (var outer = Stroke(Hex(0x7A4AB0), 36)) c.DrawPath(letters, outer);
        using (var edge = Stroke(white, 24)) c.DrawPath(letters, edge);
        using (var fill = Vertical(b.Top, b.Bottom, Hex(0xFFA8D4), Hex(0xFF6FAF), Hex(0xB48CFF)))
            c.DrawPath(letters, fill);
        c.Save();
        c.ClipPath(letters, SKClipOperation.Intersect, true);
        using (var shine = Vertical(b.Top, b.Top + b.Height * 0.5f, Alpha(white, 0.5f), Alpha(white, 0)))
            c.DrawRect(b.Left, b.Top, b.Width, b.Height * 0.5f, shine);
        c.Restore();
        c.Restore();
    }

    /// <summary>A long feather from its nib at (x0, y0) to its tip at (x1, y1), with a sparkle trail at the nib.</summary>
    private static void Quill(SKCanvas c, float x0, float y0, float x1, float y1)
    {
        float dx = x1 - x0, dy = y1 - y0, len = MathF.Sqrt(dx * dx + dy * dy);
        float angle = MathF.Atan2(dy, dx) * 180 / MathF.PI;
        c.Save();
        c.Translate(x0, y0);
        c.RotateDegrees(angle);
        using (var vane = Path(p =>
               {
                   p.MoveTo(len * 0.18f, 0);
                   p.CubicTo(len * 0.4f, -len * 0.22f, len * 0.85f, -len * 0.16f, len, 0);
                   p.CubicTo(len * 0.85f, len * 0.12f, len * 0.4f, len * 0.16f, len * 0.18f, 0);
                   p.Close();
               }))
        {
            using var glow = Fill(Alpha(Hex(0xFFFFFF), 0.35f));
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14);
            c.DrawPath(vane, glow);
            using (var p = Vertical(-len * 0.2f, len * 0.16f, Hex(0xFFFFFF), Hex(0xD8C4FF), Hex(0xFFA8D4)))
                c.DrawPath(vane, p);
            c.Save();
            c.ClipPath(vane, SKClipOperation.Intersect, true);
            for (float t = 0.24f; t < 0.96f; t += 0.06f)
            {
                Line(c, len * t, 0, len * (t + 0.07f), -len * 0.2f, Alpha(Hex(0xB49CFF), 0.35f), 3);
                Line(c, len * t, 0, len * (t + 0.07f), len * 0.2f, Alpha(Hex(0xB49CFF), 0.35f), 3);
            }
            c.Restore();
            using var rim = Stroke(Alpha(Hex(0xB49CFF), 0.8f), 3);
            c.DrawPath(vane, rim);
        }
        Line(c, 0, 0, len * 0.98f, 0, Hex(0xC8A0E8), 5);
        using (var nib = Fill(Hex(0xFFD45A)))
        using (var tip = Polygon(new(-26, 0), new(4, -8), new(4, 8)))
            c.DrawPath(tip, nib);
        c.Restore();
        var random = new DecorArtRandom(404);
        for (int i = 0; i < 9; i++)
        {
            float t = i / 8f;
            Flat(c, Twinkle(x0 - 30 - t * 150 + random.Range(-10, 10), y0 + 10 + MathF.Sin(t * 5) * 22, 14 - t * 6), Alpha(Hex(0xFFF6D8), 1 - t * 0.6f));
        }
    }

    private static void StartButton(SKCanvas c, Language language)
    {
        float w = StartButtonWidth, h = StartButtonHeight;
        UiArtParts.Pill(c, w, h, Hex(0xFF8FB8));
        float cy = (h - 12) / 2;
        using (var disc = Circle(78, cy, 40))
        using (var p = Fill(white))
            c.DrawPath(disc, p);
        using (var play = Polygon(new(66, cy - 22), new(98, cy), new(66, cy + 22)))
        using (var p = Fill(Hex(0xFF6FA8)))
        {
            p.PathEffect = SKPathEffect.CreateCorner(5);
            c.DrawPath(play, p);
        }
        Lettering(c, Texts.Of(language)[TextKey.Play], 76, 250, cy + 27, white, Hex(0xFFF0F6), Hex(0xD0507E), 5);
    }
}
