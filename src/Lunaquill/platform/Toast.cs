using System.Globalization;
using System.Numerics;
using Engine;

namespace Lunaquill;

/// <summary>
/// A short notice over the game, for about two seconds, like a phone's toast: a dark rounded pill near the bottom
/// of the screen that fades out. One lives for the whole run, over everything but nothing takes presses from it.
/// Its two seconds count from the first frame it is on screen, so a notice raised while the game is still
/// starting is seen whole; a notice raised before the one on screen has been seen waits its turn, a later one
/// replaces it. The pill grows upwards to hold the notice's lines, and a word too long for a line (a file's
/// path) is broken where it must be.
/// </summary>
internal sealed class Toast : Script
{
    public const int Layer = 2000;
    public const double ShownFor = 2.0;
    public const float PillWidth = 600;
    public const float TextSize = 30;
    private const float Padding = 18;
    private const float LineHeight = TextSize * 1.15f;
    private const float PillBottom = 142;
    private const double FadeFor = 0.3;
    private static readonly Color Pill = new(0.2f, 0.13f, 0.27f, 0.92f);

    private readonly Queue<string> waiting = new();
    private SceneObject card = null!;
    private Image background = null!;
    private Text label = null!;
    private string said = "";
    private double? until;

    /// <summary>The text last shown, while it is on screen; "" otherwise.</summary>
    public string Showing => card.ShownSelf ? said : "";

    /// <summary>Shows <paramref name="text"/> now, replacing any notice that has been seen.</summary>
    public static void Show(World world, string text) => (world.FindScript<Toast>() ?? Create(world)).Say(text);

    /// <summary>Takes the notices off the screen at once: a picture of the game is about to be taken, and a phone's notices are never in it.</summary>
    public static void Hide(World world)
    {
        if (world.FindScript<Toast>() is not { } toast) return;
        toast.waiting.Clear();
        toast.card.SetShown(false);
    }

    private static Toast Create(World world)
    {
        var root = UiCanvas.Create(world, "Toasts");
        root.Layer = Layer;
        world.Keep(root);
        return root.AddScript<Toast>();
    }

    protected override void OnCreated()
    {
        card = UiCanvas.Add(Owner, "Toast", PillWidth, LineHeight + 2 * Padding);
        card.Rect!.Anchor = new Vector2(0.5f, 0f);
        card.Rect.Pivot = new Vector2(0.5f, 0f);
        card.Rect.AnchoredPosition = new Vector2(0, PillBottom);
        background = card.AddScript<Image>(i => { i.Color = Pill; i.RaycastTarget = false; });
        var text = UiCanvas.Add(card, "ToastText", PillWidth, LineHeight);
        text.Rect!.Stretch(Padding);
        label = text.AddScript<Text>(t => { t.Size = TextSize; t.Color = Color.White; t.Wrap = false; });
        card.SetShown(false);
    }

    protected override void OnFrame()
    {
        if (!card.ShownSelf) return;
        until ??= World.Now + ShownFor;
        double left = until.Value - World.Now;
        if (left <= 0)
        {
            if (waiting.TryDequeue(out var next))
            {
                Present(next);
                until = World.Now + ShownFor;
            }
            else card.SetShown(false);
            return;
        }
        // Still until the fade begins, then a frame for each step of it.
        World.RequestFrameAt(left > FadeFor ? until.Value - FadeFor : World.Now);
        float alpha = (float)Math.Min(1.0, left / FadeFor);
        background.Color = Pill.WithAlpha(Pill.A * alpha);
        label.Color = Color.White.WithAlpha(alpha);
    }

    private void Say(string text)
    {
        if (card.ShownSelf && until is null) waiting.Enqueue(text);
        else Present(text);
    }

    private void Present(string text)
    {
        said = text;
        var lines = Lines(text);
        label.Value = string.Join('\n', lines);
        card.Rect!.SizeDelta = new Vector2(PillWidth, lines.Count * LineHeight + 2 * Padding);
        background.Color = Pill;
        label.Color = Color.White;
        until = null;
        card.SetShown(true);
    }

    /// <summary>The notice in lines that each fit inside the pill, broken between words where they can be.</summary>
    private List<string> Lines(string text)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            string line = "";
            foreach (var word in paragraph.Split(' '))
            {
                string longer = line.Length == 0 ? word : line + " " + word;
                if (Fits(longer))
                {
                    line = longer;
                    continue;
                }
                if (line.Length > 0) lines.Add(line);
                line = word;
                while (!Fits(line))
                {
                    int cut = Cut(line);
                    lines.Add(line[..cut]);
                    line = line[cut..];
                }
            }
            lines.Add(line);
        }
        return lines;
    }

    /// <summary>Where to break a word too long for a line: after its last '/' that fits, else after its last character that fits.</summary>
    private int Cut(string word)
    {
        int fits = 0;
        foreach (int start in StringInfo.ParseCombiningCharacters(word).Skip(1).Append(word.Length))
        {
            if (!Fits(word[..start])) break;
            fits = start;
        }
        if (fits == 0) return StringInfo.GetNextTextElementLength(word);
        int slash = word.LastIndexOf('/', fits - 1);
        return slash > 0 ? slash + 1 : fits;
    }

    private bool Fits(string line) => World.Host.Renderer.MeasureText(line, TextSize).X <= PillWidth - 2 * Padding;
}
