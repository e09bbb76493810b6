using System.Globalization;
using System.Numerics;
using Engine;

namespace Lunaquill;

/// <summary>
/// A short notice over the game, like a phone's toast: a dark rounded pill low on the screen, clear of the title's
/// Play button, that fades out. One lives for the whole run, over everything; nothing takes presses from it but
/// its second line, where a notice has one to tap (where a saved picture is). Its time (about two seconds, or
/// longer for what the player must read) counts from the first frame it is on screen, so a notice raised while the
/// game is still starting is seen whole; a notice raised before the one on screen has been seen waits its turn, a
/// later one replaces it. The pill grows upwards to hold the notice's lines, and a word too long for a line (a
/// file's path) is broken where it must be.
/// </summary>
internal sealed class Toast : Script
{
    public const int Layer = 2000;
    public const double ShownFor = 2.0;

    /// <summary>How long a notice about the player's saved game stays: long enough to read a file's path.</summary>
    public const double NoticeFor = 5.0;
    public const float PillWidth = 600;
    public const float TextSize = 30;
    private const float Padding = 18;
    private const float LineHeight = TextSize * 1.15f;
    // above the title's Play button (its top is 320 pixels up), so a notice never hides it
    public const float PillBottom = 360;
    private const double FadeFor = 0.3;
    private static readonly Color Pill = new(0.2f, 0.13f, 0.27f, 0.92f);

    private static readonly Color Link = new(1f, 0.85f, 0.93f);

    private readonly Queue<Notice> waiting = new();
    private SceneObject card = null!;
    private Image background = null!;
    private Text label = null!;
    private SceneObject detailRow = null!;
    private Text detail = null!;
    private Action? tapped;
    private string said = "";
    private double shownFor = ShownFor;
    private double? until;

    /// <summary>The text last shown, while it is on screen; "" otherwise.</summary>
    public string Showing => card.ShownSelf ? said : "";

    /// <summary>The second line last shown, while it is on screen; "" otherwise.</summary>
    public string ShowingDetail => card.ShownSelf && detailRow.ShownSelf ? detail.Value : "";

    /// <summary>
    /// Shows <paramref name="text"/> for <paramref name="seconds"/>, replacing any notice that has been seen; a
    /// <paramref name="detail"/> line under it does <paramref name="onTap"/> when tapped.
    /// </summary>
    public static void Show(World world, string text, double seconds = ShownFor, string? detail = null, Action? onTap = null) =>
        (world.FindScript<Toast>() ?? Create(world)).Say(new Notice(text, seconds, detail, onTap));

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
        detailRow = UiCanvas.Add(card, "ToastDetail", PillWidth, LineHeight + Padding);
        detailRow.Rect!.Anchor = new Vector2(0.5f, 0f);
        detailRow.Rect.Pivot = new Vector2(0.5f, 0f);
        detailRow.Rect.AnchoredPosition = new Vector2(0f, Padding / 2);
        detailRow.AddScript<Image>(i => { i.Color = Color.Clear; i.RaycastTarget = true; });
        detailRow.AddScript<Button>().AddHandler(() => tapped?.Invoke());
        detail = UiCanvas.Add(detailRow, "ToastDetailText", PillWidth, LineHeight).AddScript<Text>(t =>
        {
            t.Size = TextSize * 0.9f;
            t.Color = Link;
            t.Wrap = false;
        });
        detail.Owner.Rect!.Stretch(Padding / 2);
        card.SetShown(false);
    }

    protected override void OnFrame()
    {
        if (!card.ShownSelf) return;
        until ??= World.Now + shownFor;
        double left = until.Value - World.Now;
        if (left <= 0)
        {
            if (waiting.TryDequeue(out var next))
            {
                Present(next);
                until = World.Now + shownFor;
            }
            else card.SetShown(false);
            return;
        }
        // Still until the fade begins, then a frame for each step of it.
        World.RequestFrameAt(left > FadeFor ? until.Value - FadeFor : World.Now);
        float alpha = (float)Math.Min(1.0, left / FadeFor);
        background.Color = Pill.WithAlpha(Pill.A * alpha);
        label.Color = Color.White.WithAlpha(alpha);
        detail.Color = Link.WithAlpha(alpha);
    }

    private void Say(Notice notice)
    {
        if (card.ShownSelf && until is null) waiting.Enqueue(notice);
        else Present(notice);
    }

    private void Present(Notice notice)
    {
        said = notice.Text;
        shownFor = notice.Seconds;
        tapped = notice.OnTap;
        var lines = Lines(notice.Text);
        label.Value = string.Join('\n', lines);
        float extra = notice.Detail is null ? 0f : LineHeight + Padding / 2;
        detail.Value = notice.Detail ?? "";
        detailRow.SetShown(notice.Detail is not null);
        var words = label.Owner.Rect!;
        words.Stretch(Padding);
        words.SizeDelta = new Vector2(-2 * Padding, -2 * Padding - extra);
        words.AnchoredPosition = new Vector2(0f, extra / 2);
        card.Rect!.SizeDelta = new Vector2(PillWidth, lines.Count * LineHeight + 2 * Padding + extra);
        background.Color = Pill;
        label.Color = Color.White;
        detail.Color = Link;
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

    private sealed record Notice(string Text, double Seconds, string? Detail, Action? OnTap);

    private bool Fits(string line) => World.Host.Renderer.MeasureText(line, TextSize).X <= PillWidth - 2 * Padding;
}
