using Engine;
using SkiaSharp;

namespace Lunaquill;

/// <summary>
/// The backgrounds "BG/0", "BG/1", ...: full virtual screens of skies, rooms, gardens and prints, each with a
/// button thumbnail that is the same scene drawn small with rounded corners.
/// </summary>
internal static class BackgroundArt
{
    public const int Free = 21;

    public const int Width = 720;
    public const int Height = 1280;
    public const int ThumbnailWidth = 135;
    public const int ThumbnailHeight = 240;

    private static readonly (string Name, Layer[] Layers)[] scenes =
    [
        ("sunny meadow", [new SceneryLayer(BackgroundsOutdoor.SunnyMeadow)]),
        ("sunset", [new SceneryLayer(BackgroundsOutdoor.Sunset)]),
        ("starry night", [new SceneryLayer(BackgroundsOutdoor.StarryNight)]),
        ("bedroom", [new SceneryLayer(BackgroundsIndoor.Bedroom)]),
        ("classroom", [new SceneryLayer(BackgroundsIndoor.Classroom)]),
        ("cafe", [new SceneryLayer(BackgroundsIndoor.Cafe)]),
        ("flower garden", [new SceneryLayer(BackgroundsOutdoor.FlowerGarden)]),
        ("beach", [new SceneryLayer(BackgroundsOutdoor.Beach)]),
        ("forest", [new SceneryLayer(BackgroundsOutdoor.Forest)]),
        ("castle", [new SceneryLayer(BackgroundsOutdoor.Castle)]),
        ("snowy hills", [new SceneryLayer(BackgroundsOutdoor.Snowy)]),
        ("underwater", [new SceneryLayer(BackgroundsOutdoor.Underwater)]),
        ("candy land", [new SceneryLayer(BackgroundsOutdoor.CandyLand)]),
        ("polka dots", BackgroundsPatterns.PolkaDots),
        ("stripes", BackgroundsPatterns.Stripes),
        ("hearts", BackgroundsPatterns.Hearts),
        ("rainbow meadow", [new SceneryLayer(BackgroundsOutdoor.RainbowMeadow)]),
        ("park", [new SceneryLayer(BackgroundsOutdoor.Park)]),
        ("stage", [new SceneryLayer(BackgroundsIndoor.Stage)]),
        ("ballroom", [new SceneryLayer(BackgroundsIndoor.Ballroom)]),
        ("gingham", BackgroundsPatterns.Gingham),
        ("galaxy", [new SceneryLayer(BackgroundsOutdoor.Galaxy)]),
        ("cherry blossom", [new SceneryLayer(BackgroundsOutdoor.CherryBlossom)]),
        ("fairy forest", [new SceneryLayer(BackgroundsOutdoor.FairyForest)]),
        ("cloud kingdom", [new SceneryLayer(BackgroundsOutdoor.CloudKingdom)]),
    ];

    private static readonly Lazy<IReadOnlyList<Sprite>> all = new(CreateAll);

    private static readonly Lazy<IReadOnlyList<Sprite>> thumbnails = new(CreateThumbnails);

    /// <summary>Every background; the first <see cref="Free"/> are free, the rest are unlocked by a video.</summary>
    public static IReadOnlyList<Sprite> All => all.Value;

    /// <summary>The button picture of each background, in the same order.</summary>
    public static IReadOnlyList<Sprite> Thumbnails => thumbnails.Value;

    /// <summary>A fresh, unrendered set of the backgrounds, so a second rendering can be compared with the first.</summary>
    internal static IReadOnlyList<Sprite> CreateAll() =>
        scenes.Select((s, i) => ArtKit.Sprite($"BG/{i}", Width, Height, c => Draw(c, s.Layers))).ToArray();

    internal static IReadOnlyList<Sprite> CreateThumbnails() =>
        scenes.Select((s, i) => ArtKit.Sprite($"BG_Btn/{i}", ThumbnailWidth, ThumbnailHeight, c => Thumbnail(c, s.Layers)))
            .ToArray();

    /// <summary>Draws a background's layers, first to last.</summary>
    private static void Draw(SKCanvas c, Layer[] layers) => StickerPen.Draw(c, layers, default);

    private static void Thumbnail(SKCanvas c, Layer[] layers)
    {
        c.ClipRoundRect(new SKRoundRect(new SKRect(0, 0, ThumbnailWidth, ThumbnailHeight), 16), SKClipOperation.Intersect,
            true);
        c.Scale(ThumbnailWidth / (float)Width);
        Draw(c, layers);
    }
}
