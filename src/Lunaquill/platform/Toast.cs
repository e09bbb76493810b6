using System.Numerics;
using Engine;

namespace Lunaquill;

/// <summary>
/// A short notice over the game, for about two seconds, like a phone's toast: a dark rounded pill near the bottom
/// of the screen that fades out. One lives for the whole run, over everything but nothing takes presses from it.
/// </summary>
internal sealed class Toast : Script
{
    public const int Layer = 2000;
    public const double ShownFor = 2.0;
    private const double FadeFor = 0.3;
    private static readonly Color Pill = new(0.2f, 0.13f, 0.27f, 0.92f);

    private SceneObject card = null!;
    private Image background = null!;
    private Text label = null!;
    private double until;

    /// <summary>The text last shown, while it is on screen; "" otherwise.</summary>
    public string Showing => card.ShownSelf ? label.Value : "";

    /// <summary>Shows <paramref name="text"/> now, replacing any notice still on screen.</summary>
    public static void Show(World world, string text) => (world.FindScript<Toast>() ?? Create(world)).Say(text);

    /// <summary>Takes the notice off the screen at once: a picture of the game is about to be taken, and a phone's notices are never in it.</summary>
    public static void Hide(World world) => world.FindScript<Toast>()?.card.SetShown(false);

    private static Toast Create(World world)
    {
        var root = UiCanvas.Create(world, "Toasts");
        root.Layer = Layer;
        world.Keep(root);
        return root.AddScript<Toast>();
    }

    protected override void OnCreated()
    {
        card = UiCanvas.Add(Owner, "Toast", 600, 96);
        card.Rect!.Anchor = new Vector2(0.5f, 0f);
        card.Rect.AnchoredPosition = new Vector2(0, 190);
        background = card.AddScript<Image>(i => { i.Color = Pill; i.RaycastTarget = false; });
        var text = UiCanvas.Add(card, "ToastText", 560, 80);
        label = text.AddScript<Text>(t => { t.Size = 30; t.Color = Color.White; });
        card.SetShown(false);
    }

    protected override void OnFrame()
    {
        if (!card.ShownSelf) return;
        double left = until - World.Now;
        if (left <= 0)
        {
            card.SetShown(false);
            return;
        }
        float alpha = (float)Math.Min(1.0, left / FadeFor);
        background.Color = Pill.WithAlpha(Pill.A * alpha);
        label.Color = Color.White.WithAlpha(alpha);
    }

    private void Say(string text)
    {
        label.Value = text;
        background.Color = Pill;
        label.Color = Color.White;
        until = World.Now + ShownFor;
        card.SetShown(true);
    }
}
