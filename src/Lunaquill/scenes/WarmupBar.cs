using System.Numerics;
using Engine;

namespace Lunaquill;

/// <summary>
/// The title's progress bar while the artwork is made ahead. It is on the title's first frame when there is
/// artwork to make, and a launch that finds its artwork kept never shows it; it fills as sprites are made, holds
/// full for a moment, then fades away. The making starts once the first frame is drawn, so the workers never hold
/// up the title's own pictures.
/// </summary>
internal sealed class WarmupBar : Script
{
    public const string CardName = "WarmupCard";

    public const double FadeTime = 0.25;
    public const double HoldFull = 0.5;

    /// <summary>How fast the shown fill catches up with the making: a share of the gap per second, and at least
    /// this much of the bar per second, so it always arrives.</summary>
    private const float CatchUp = 10f, LeastSpeed = 0.5f;

    private readonly List<(Image Image, Color Color)> images = [];
    private readonly List<(Text Text, Color Color)> texts = [];
    private double shownAt = double.NaN, fullAt = double.NaN;

    /// <summary>The fill as drawn, 0 to 1; it eases after the making.</summary>
    private float shown;
    private bool gone, toldFailure;

    public ArtWarmup? Warmup { get; set; }

    /// <summary>The card that shows and hides; the bar's own object stays shown so its hooks keep running.</summary>
    public SceneObject? Card { get; set; }

    /// <summary>The window the fill shows through and the fill's round end, both moved as it grows.</summary>
    public SceneObject? FillWindow { get; set; }

    public SceneObject? FillEnd { get; set; }

    public Text? Percent { get; set; }

    /// <summary>Adds the bar to the title's canvas, under the start button.</summary>
    public static void Add(SceneObject canvas, ArtWarmup warmup)
    {
        var holder = UiParts.Box(canvas, "WarmupBar", TitleArtBar.CardWidth, TitleArtBar.CardHeight, UiParts.Bottom, offset: new Vector2(0f, 26f));
        var card = UiParts.Stretched(holder, CardName);
        UiParts.Picture(card, Color.White, TitleArt.BarCard);

        var words = UiParts.Box(card, "WarmupWords", TitleArtBar.TrackWidth, 44f, UiParts.Top, offset: new Vector2(0f, -14f));
        UiParts.Label(UiParts.Stretched(words, "WarmupCaption"), TextKey.WardrobeWarming, 28f, SceneLook.Words, TextAlign.Start);
        var percent = UiParts.Label(UiParts.Stretched(words, "WarmupPercent"), Texts.Format(TextKey.Percent, 0), 28f, UiArt.Palette.AccentDark, TextAlign.End);

        var track = UiParts.Box(card, "WarmupTrack", TitleArtBar.TrackWidth, TitleArtBar.TrackHeight, UiParts.Bottom, offset: new Vector2(0f, 22f));
        UiParts.Picture(track, Color.White, TitleArt.BarTrack);
        // The fill shows through a window that grows; its round end closes the window's cut edge.
        var window = UiParts.Box(track, "FillWindow", 0f, TitleArtBar.FillHeight, UiParts.Left, offset: new Vector2(TitleArtBar.FillInset, 0f));
        window.AddScript<Viewport>();
        UiParts.Picture(UiParts.Box(window, "Fill", TitleArtBar.FillWidth, TitleArtBar.FillHeight, UiParts.Left), Color.White, TitleArt.BarFill);
        var end = UiParts.Box(track, "FillEnd", TitleArtBar.EndWidth, TitleArtBar.FillHeight, UiParts.Left, offset: new Vector2(TitleArtBar.FillInset, 0f));
        UiParts.Picture(end, Color.White, TitleArt.BarFillEnd);

        holder.AddScript<WarmupBar>(b =>
        {
            b.Warmup = warmup;
            b.Card = card;
            b.FillWindow = window;
            b.FillEnd = end;
            b.Percent = percent;
        });
    }

    protected override void OnCreated()
    {
        var card = Card ?? throw new InvalidOperationException("The warm-up bar has no card.");
        var warmup = Warmup ?? throw new InvalidOperationException("The warm-up bar has no warm-up to show.");
        Gather(card);
        warmup.Plan();
        card.SetShown(false);
        StartSequence(StartAfterFirstFrame(warmup));
    }

    private static IEnumerator<Wait> StartAfterFirstFrame(ArtWarmup warmup)
    {
        yield return Wait.EndOfFrame();
        warmup.Start();
    }

    protected override void OnFrame()
    {
        var warmup = Warmup!;
        if (warmup.Failure is { } failure && !toldFailure)
        {
            toldFailure = true;
            GameLog.Write($"Some artwork could not be made ahead: {failure.Message}");
        }
        if (gone) return;
        double now = World.Now;
        bool finished = warmup.IsFinished;
        if (double.IsNaN(shownAt))
        {
            if (warmup.Total == 0 || warmup.IsStopping) return;
            // at full strength from its first frame
            shownAt = now - FadeTime;
            Card!.SetShown(true);
        }
        // The art is made on other threads: the bar looks at it in every frame while it shows.
        World.RequestFrame();
        if (finished && double.IsNaN(fullAt)) fullAt = now;

        float wanted = finished ? 1f : warmup.Progress;
        if (wanted > shown)
            shown = MathF.Min(wanted, shown + MathF.Max((wanted - shown) * CatchUp, LeastSpeed) * (float)World.DeltaTime);
        Place(shown, finished);

        double fadeIn = (now - shownAt) / FadeTime, fadeOut = double.IsNaN(fullAt) ? 1 : 1 - (now - fullAt - HoldFull) / FadeTime;
        float alpha = (float)Math.Clamp(Math.Min(fadeIn, fadeOut), 0, 1);
        Fade(alpha);
        if (fadeOut > 0) return;
        gone = true;
        Card!.SetShown(false);
    }

    /// <summary>Sets the fill's length and the percentage; 100 % shows once everything is made, not before.</summary>
    private void Place(float fraction, bool complete)
    {
        // From a round dot (the window's half and the end's half) to the whole track, in whole pixels, so the
        // window and the end meet without a seam or an overlap.
        float cut = MathF.Round(TitleArtBar.EndWidth + (TitleArtBar.FillWidth - 2 * TitleArtBar.EndWidth) * fraction);
        FillWindow!.Rect!.SizeDelta = new Vector2(cut, TitleArtBar.FillHeight);
        FillEnd!.Rect!.AnchoredPosition = new Vector2(TitleArtBar.FillInset + cut, 0f);
        int percent = complete ? 100 : Math.Min(99, (int)(fraction * 100f));
        Percent!.Value = Texts.Format(TextKey.Percent, percent);
    }

    private void Gather(SceneObject o)
    {
        if (o.GetScript<Image>() is { } image) images.Add((image, image.Color));
        if (o.GetScript<Text>() is { } text) texts.Add((text, text.Color));
        foreach (var child in o.Children) Gather(child);
    }

    private void Fade(float alpha)
    {
        foreach (var (image, color) in images) image.Color = color.WithAlpha(color.A * alpha);
        foreach (var (text, color) in texts) text.Color = color.WithAlpha(color.A * alpha);
    }
}
