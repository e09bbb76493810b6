/*
 * Builds the three advert views once, in the constructor, under the root object that HouseAdverts
 * passes in. HouseAdverts attaches its handlers to the buttons built here, and the adverts
 * themselves switch the views on and off, so nothing here decides when an advert shows. The build
 * methods also fill the private fields that later calls write to: the promotion labels, and the
 * moon, stars, bar and countdown of the rewarded view. While a rewarded advert plays,
 * ShowRewardedProgress is called frame by frame and sets the whole picture from the elapsed time.
 * Views are composed from small helpers: Node makes a rectangle, Shape, Fill and Label put
 * something on it, and RoundedBox supplies the sprites.
 */
using System.Numerics;
using Engine;

namespace Lunaquill;

/// <summary>
/// How the house adverts look: a violet banner strip with a crescent moon, a promotion card, and the animated
/// rewarded "video" with its progress bar. All of it is plain shapes and text made here, so that artwork can
/// replace it in this one place. The banner and the interstitial show one of the game's own promotions, and their
/// buttons open it. The views start hidden.
/// </summary>
internal sealed class AdvertLook
{
    public const float BannerHeight = 100f;
    private const float Shrink = 0.6f;

    private static readonly Color Night = new(0.16f, 0.11f, 0.31f);
    private static readonly Color Violet = new(0.29f, 0.2f, 0.52f);
    private static readonly Color Lilac = new(0.78f, 0.7f, 0.98f);
    private static readonly Color Pink = new(1f, 0.5f, 0.72f);
    private static readonly Color Gold = new(1f, 0.83f, 0.43f);
    private static readonly Color Mint = new(0.5f, 0.88f, 0.77f);
    private static readonly Color Cream = new(1f, 0.97f, 0.91f);
    /// <summary>
    /// Must stay below the colours it lists: static fields are initialised in written order, so
    /// placed above them it would copy values not yet set.
    /// </summary>
    private static readonly Color[] StarColours = [Gold, Pink, Mint, Cream];

    /// <summary>
    /// Sprites already made, by size and radius. Colour is not part of the key because the pixels
    /// are white and each Image tints its own; the two 64 x 64 close buttons share one sprite.
    /// </summary>
    private readonly Dictionary<(int w, int h, int r), Sprite> shapes = [];
    /// <summary>
    /// Only the rewarded view's stars, each with its resting place. Positions are worked out from
    /// home each time, so the drift never adds up.
    /// </summary>
    private readonly List<(SceneObject star, Vector2 home)> stars = [];
    private SceneObject rewardedMoon = null!;
    private SceneObject progressFill = null!;
    private Text countdown = null!;
    private Text bannerTitle = null!, bannerLine = null!, bannerAction = null!;
    private Text interstitialTitle = null!, interstitialLine = null!, interstitialAction = null!;

    public AdvertLook(SceneObject root)
    {
        (Banner, BannerOpen) = BuildBanner(root);
        (Interstitial, InterstitialClose, InterstitialOpen) = BuildInterstitial(root);
        (Rewarded, RewardedClose) = BuildRewarded(root);
    }

    public SceneObject Banner { get; }

    public Button BannerOpen { get; }

    public SceneObject Interstitial { get; }

    public Button InterstitialClose { get; }

    public Button InterstitialOpen { get; }

    /// <summary>
    /// Changes only the words, not whether the banner is visible. HouseAdverts works out what the
    /// button opens from its own turn counter, so words set without moving that counter would no
    /// longer match the press.
    /// </summary>
    public void ShowBannerPromotion(AdvertPromotion promotion)
    {
        Worded.Show(bannerTitle, promotion.Title);
        Worded.Show(bannerLine, promotion.Line);
        Worded.Show(bannerAction, promotion.Action);
    }

    public void ShowInterstitialPromotion(AdvertPromotion promotion)
    {
        Worded.Show(interstitialTitle, promotion.Title);
        Worded.Show(interstitialLine, promotion.Line);
        Worded.Show(interstitialAction, promotion.Action);
    }

    public SceneObject Rewarded { get; }

    public Button RewardedClose { get; }

    /// <summary>Moves the rewarded promotion on to <paramref name="elapsed"/> seconds of <paramref name="length"/>.</summary>
    public void ShowRewardedProgress(double elapsed, double length)
    {
        // A length of zero or less counts as finished, which avoids the division; otherwise 7.5 of
        // 30 seconds gives 0.25. Unlike p, t is not clamped, as it only drives the motion.
        float t = (float)elapsed, p = length <= 0 ? 1f : (float)Math.Clamp(elapsed / length, 0, 1);
        // The fill has no size beyond its anchors, so the right anchor alone is its width as a
        // share of the track.
        progressFill.Rect!.AnchorMax = new Vector2(p, 1f);
        // Rounded up so that the last part of a second still reads 1: at 29.2 of 30 seconds, 0.8
        // becomes 1, and the earned text comes only once the full length has passed.
        int left = (int)Math.Ceiling(length - elapsed);
        countdown.Value = left > 0 ? Texts.Format(TextKey.RewardIn, left) : Texts.Get(TextKey.RewardEarned);
        // Sways 14 either side of 150, the height at which BuildRewarded places the moon; change
        // both together or it jumps on the first frame.
        rewardedMoon.Rect!.AnchoredPosition = new Vector2(0f, 150f + MathF.Sin(t * 2f) * 14f);
        for (int i = 0; i < stars.Count; i++)
        {
            var (star, home) = stars[i];
            // The index shifts each star's phase, so they don't move in step; a star strays at
            // most 10 sideways and 16 up or down.
            star.Rect!.AnchoredPosition = home + new Vector2(MathF.Sin(t * 0.7f + i) * 10f, MathF.Sin(t * 1.6f + i * 1.3f) * 16f);
            // Starts from the 45 degrees that Star sets. Even stars turn 60 degrees a second, odd
            // ones 45 the other way.
            star.Rotation = 45f + t * (i % 2 == 0 ? 60f : -45f);
            var image = star.GetScript<Image>()!;
            // Alpha swings between 0.1 and 1, so a star dims but never quite vanishes.
            image.Color = image.Color.WithAlpha(0.55f + 0.45f * MathF.Sin(t * 3f + i * 0.9f));
        }
    }

    private (SceneObject view, Button open) BuildBanner(SceneObject root)
    {
        var banner = Node(root, "AdBanner");
        var rect = banner.Rect!;
        // Anchored along the whole top edge with the pivot on it, so the strip hangs down from the
        // top; the zero width in SizeDelta means exactly as wide as the root.
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, BannerHeight);
        banner.AddScript<Image>(i => i.Color = Violet);
        var edge = Node(banner, "AdBannerEdge");
        edge.Rect!.AnchorMin = Vector2.Zero;
        edge.Rect.AnchorMax = new Vector2(1f, 0f);
        edge.Rect.Pivot = new Vector2(0.5f, 0f);
        edge.Rect.SizeDelta = new Vector2(0f, 5f);
        Fill(edge, Gold);
        Moon(banner, new Vector2(-300f, 0f), 70f, Violet);
        bannerTitle = Label(banner, "AdBannerTitle", new Vector2(-40f, 16f), new Vector2(400f, 40f), "", 32f, Cream, TextAlign.Start);
        bannerLine = Label(banner, "AdBannerLine", new Vector2(-40f, -22f), new Vector2(400f, 30f), "", 21f, Lilac, TextAlign.Start);
        var open = Shape(banner, "AdBannerOpen", new Vector2(272f, 0f), new Vector2(128f, 56f), 28, Pink);
        // Shape turns this off, so a shape meant as a button has to turn it on again to receive
        // presses.
        open.GetScript<Image>()!.RaycastTarget = true;
        bannerAction = Label(open, "AdBannerOpenText", Vector2.Zero, new Vector2(128f, 56f), "", 26f, Cream, TextAlign.Center);
        Label(banner, "AdBannerTag", new Vector2(328f, 38f), new Vector2(52f, 20f), TextKey.AdTag, 15f, Lilac, TextAlign.Center);
        // Must be entry 0: a banner that shows itself on arrival has not been turned yet, and
        // HouseAdverts treats the unturned counter as 0 when the button is pressed.
        ShowBannerPromotion(AdvertPromotion.Banner[0]);
        banner.SetShown(false);
        return (banner, open.AddScript<Button>());
    }

    private (SceneObject view, Button close, Button open) BuildInterstitial(SceneObject root)
    {
        var view = Blocker(root, "AdInterstitial", Night.WithAlpha(0.82f));
        var card = Shape(view, "AdInterstitialCard", Vector2.Zero, new Vector2(600f, 880f), 44, Violet);
        var sky = Shape(card, "AdInterstitialSky", new Vector2(0f, 170f), new Vector2(560f, 380f), 34, Night);
        Moon(sky, new Vector2(-40f, 20f), 210f, Night);
        Vector2[] sparkles = [new(170f, 130f), new(-200f, 140f), new(200f, -90f), new(-170f, -120f), new(90f, 160f)];
        // Sizes run 20, 28, 36, 20, 28. These stars are not added to the stars list, so they stay
        // still.
        for (int i = 0; i < sparkles.Length; i++) Star(sky, sparkles[i], 20f + i % 3 * 8f, StarColours[i % StarColours.Length]);
        var panel = Shape(card, "AdInterstitialPanel", new Vector2(0f, -230f), new Vector2(560f, 380f), 34, Cream);
        interstitialTitle = Label(panel, "AdInterstitialTitle", new Vector2(0f, 120f), new Vector2(500f, 60f), "", 42f, Violet, TextAlign.Center);
        interstitialLine = Label(panel, "AdInterstitialLine", new Vector2(0f, 20f), new Vector2(480f, 120f), "", 27f, Night, TextAlign.Center);
        var cta = Shape(panel, "AdInterstitialCta", new Vector2(0f, -110f), new Vector2(360f, 84f), 42, Pink);
        cta.GetScript<Image>()!.RaycastTarget = true;
        interstitialAction = Label(cta, "AdInterstitialCtaText", Vector2.Zero, new Vector2(360f, 84f), "", 34f, Cream, TextAlign.Center);
        Label(card, "AdInterstitialTag", new Vector2(-250f, 400f), new Vector2(100f, 30f), TextKey.AdTag, 20f, Lilac, TextAlign.Center);
        var close = CloseButton(card, "AdInterstitialClose", new Vector2(258f, 400f));
        ShowInterstitialPromotion(AdvertPromotion.Interstitial[0]);
        view.SetShown(false);
        return (view, close, cta.AddScript<Button>());
    }

    private (SceneObject view, Button close) BuildRewarded(SceneObject root)
    {
        var view = Blocker(root, "AdRewarded", Night.WithAlpha(0.96f));
        var stage = Shape(view, "AdRewardedStage", Vector2.Zero, new Vector2(640f, 940f), 44, Violet);
        rewardedMoon = Moon(stage, new Vector2(0f, 150f), 260f, Violet);
        Vector2[] homes =
        [
            new(-230f, 330f), new(200f, 360f), new(-250f, 40f), new(240f, 90f), new(-120f, 400f), new(130f, -40f),
            new(-190f, -70f),
        ];
        // The place goes in twice, to position the star now and as the home it drifts around
        // later.
        for (int i = 0; i < homes.Length; i++)
            stars.Add((Star(stage, homes[i], 22f + i % 3 * 9f, StarColours[i % StarColours.Length]), homes[i]));
        Label(stage, "AdRewardedTitle", new Vector2(0f, -150f), new Vector2(560f, 70f), TextKey.RewardedTitle, 48f, Cream, TextAlign.Center);
        Label(stage, "AdRewardedLine", new Vector2(0f, -215f), new Vector2(560f, 40f), TextKey.RewardedLine, 27f, Lilac, TextAlign.Center);
        var track = Shape(stage, "AdRewardedTrack", new Vector2(0f, -340f), new Vector2(540f, 22f), 11, Night);
        progressFill = Node(track, "AdRewardedFill");
        progressFill.Rect!.AnchorMin = Vector2.Zero;
        // Starts with no width; ShowRewardedProgress moves this anchor to the right.
        progressFill.Rect.AnchorMax = new Vector2(0f, 1f);
        progressFill.Rect.Pivot = Vector2.Zero;
        progressFill.Rect.SizeDelta = Vector2.Zero;
        Fill(progressFill, Gold);
        countdown = Label(stage, "AdRewardedCountdown", new Vector2(0f, -390f), new Vector2(400f, 40f), "", 26f, Cream, TextAlign.Center);
        Label(stage, "AdRewardedTag", new Vector2(-270f, 440f), new Vector2(100f, 30f), TextKey.AdTag, 20f, Lilac, TextAlign.Center);
        var close = CloseButton(stage, "AdRewardedClose", new Vector2(282f, 432f));
        view.SetShown(false);
        return (view, close);
    }

    /// <summary>A full-screen view whose dimmed backdrop takes every press.</summary>
    private static SceneObject Blocker(SceneObject root, string name, Color dim)
    {
        var view = Node(root, name);
        view.Rect!.Stretch();
        // RaycastTarget is not switched off here as it is in Shape and Fill, since the backdrop
        // has to catch the presses that miss the card.
        view.AddScript<Image>(i => i.Color = dim);
        return view;
    }

    private Button CloseButton(SceneObject parent, string name, Vector2 at)
    {
        var close = Shape(parent, name, at, new Vector2(64f, 64f), 32, Night.WithAlpha(0.85f));
        close.GetScript<Image>()!.RaycastTarget = true;
        Label(close, name + "Text", new Vector2(0f, 2f), new Vector2(64f, 64f), TextKey.AdClose, 32f, Cream, TextAlign.Center);
        return close.AddScript<Button>();
    }

    /// <summary>A crescent: a gold disc with a disc of the background's colour over one side.</summary>
    private SceneObject Moon(SceneObject parent, Vector2 at, float size, Color background)
    {
        // The shade is a child of the disc, so moving the returned object moves the whole
        // crescent. The background must equal the colour behind the moon, or the shade shows as a
        // second disc.
        var moon = Shape(parent, "AdMoon", at, new Vector2(size, size), (int)(size / 2), Gold);
        float bite = size * 0.82f;
        Shape(moon, "AdMoonShade", new Vector2(size * 0.28f, size * 0.16f), new Vector2(bite, bite), (int)(bite / 2), background);
        return moon;
    }

    /// <summary>A small rounded square turned on its corner.</summary>
    private SceneObject Star(SceneObject parent, Vector2 at, float size, Color colour)
    {
        var star = Shape(parent, "AdStar", at, new Vector2(size, size), (int)(size / 4), colour);
        star.Rotation = 45f;
        return star;
    }

    private SceneObject Shape(SceneObject parent, string name, Vector2 at, Vector2 size, int radius, Color colour)
    {
        var o = Node(parent, name, at, size);
        // The sprite's size drops fractions while the rectangle keeps them: the banner moon's
        // shade is 57.4 wide and gets a 57-pixel sprite.
        var sprite = RoundedBox((int)size.X, (int)size.Y, radius);
        o.AddScript<Image>(i =>
        {
            i.Sprite = sprite;
            i.Color = colour;
            i.RaycastTarget = false;
        });
        return o;
    }

    private static void Fill(SceneObject o, Color colour) => o.AddScript<Image>(i =>
    {
        i.Color = colour;
        i.RaycastTarget = false;
    });

    private static Text Label(SceneObject parent, string name, Vector2 at, Vector2 size, string text, float textSize, Color colour, TextAlign align)
    {
        var o = Node(parent, name, at, size);
        return o.AddScript<Text>(t =>
        {
            t.Value = text;
            t.Size = textSize;
            t.Color = colour;
            t.Horizontal = align;
            // a longer language's words shrink to stay inside the advert's boxes
            t.SmallestShare = Shrink;
        });
    }

    /// <summary>
    /// For wording that stays the same whichever promotion shows, such as the advert tag and the
    /// close sign.
    /// </summary>
    private static Text Label(SceneObject parent, string name, Vector2 at, Vector2 size, TextKey key, float textSize, Color colour, TextAlign align)
    {
        var text = Label(parent, name, at, size, "", textSize, colour, align);
        Worded.Show(text, key);
        return text;
    }

    /// <summary>
    /// Size may be left at zero by callers that set the anchors themselves, as the banner, its
    /// edge, the backdrops and the progress fill do.
    /// </summary>
    private static SceneObject Node(SceneObject parent, string name, Vector2 at = default, Vector2 size = default)
    {
        var o = parent.World.CreateObject(name, parent);
        var rect = o.AddRect(size.X, size.Y);
        rect.AnchoredPosition = at;
        return o;
    }

    /// <summary>A white rounded rectangle of exactly w x h pixels with soft edges, tinted by its image.</summary>
    private Sprite RoundedBox(int w, int h, int radius)
    {
        if (shapes.TryGetValue((w, h, radius), out var known)) return known;
        // Drawing is handed over as a function that needs only these three numbers, so no pixels
        // are computed on this line.
        var sprite = new Sprite($"advert-box-{w}x{h}r{radius}", w, h, () => RenderRoundedBox(w, h, radius));
        shapes[(w, h, radius)] = sprite;
        return sprite;
    }

    private static SpriteImage RenderRoundedBox(int w, int h, int radius)
    {
        var rgba = new byte[w * h * 4];
        // Capped at half the shorter side, or the straight part between the corners would come out
        // negative. A radius of exactly half gives round ends, as on the 128 x 56 banner button
        // with 28.
        float r = Math.Min(radius, Math.Min(w, h) / 2f);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Distance outside the rounded outline, from the pixel's centre; the edge fades over one pixel.
                float dx = MathF.Max(MathF.Abs(x + 0.5f - w / 2f) - (w / 2f - r), 0f);
                float dy = MathF.Max(MathF.Abs(y + 0.5f - h / 2f) - (h / 2f - r), 0f);
                // Negative inside the outline. In a 64 x 64 box of radius 32, the corner pixel has
                // dx = dy = 31.5, a distance of about 44.5, so it lies 12.5 outside and gets alpha
                // 0.
                float outside = MathF.Sqrt(dx * dx + dy * dy) - r;
                float alpha = Math.Clamp(0.5f - outside, 0f, 1f);
                int i = (y * w + x) * 4;
                // Colour stays white even where alpha is 0, so the soft edge takes its hue from
                // the tint alone.
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)(alpha * 255f);
            }
        return new SpriteImage(0, 0, w, h, rgba);
    }
}
