namespace Lunaquill.EndToEnd;

/// <summary>
/// Drives the game by what its layout dump shows: waits for each thing to be shown, presses it, and waits for what
/// the press must do. A button or key is held until the game has begun a frame after the press reached the X
/// server, so a busy machine cannot hand the game the press and the release in one look. A press whose effect
/// never comes fails, naming the press, where it landed and the effect it waited for; nothing is pressed twice.
/// </summary>
public sealed class Road(GameProcess game, XInput input, TimeSpan timeout)
{
    public XInput Input => input;

    public LayoutDump WaitFor(Func<LayoutDump, bool> until, string what)
    {
        try
        {
            return game.WaitForLayout(timeout, until);
        }
        catch (TimeoutException e)
        {
            throw new TimeoutException($"Waiting for {what}: {e.Message}", e);
        }
    }

    /// <summary>A layout written at least <paramref name="frames"/> frames after <paramref name="seen"/>.</summary>
    public LayoutDump FramesAfter(LayoutDump seen, int frames) =>
        WaitFor(d => d.Frame >= seen.Frame + frames, $"{frames} frames after frame {seen.Frame}");

    /// <summary>A layout written at least <paramref name="seconds"/> of the game's time after <paramref name="seen"/>.</summary>
    public LayoutDump TimeAfter(LayoutDump seen, double seconds) =>
        WaitFor(d => d.Time >= seen.Time + seconds, $"{seconds:0.##} s of game time after {seen.Time:0.###} s");

    /// <summary>Presses the object named <paramref name="name"/> once it is shown (in <paramref name="scene"/>, if given).</summary>
    public LayoutDump Press(string name, Func<LayoutDump, bool> effect, string effectName, int? scene = null) =>
        Click($"\"{name}\"", d => (scene is null || d.Scene == scene) && d.Contains(name) ? d.Find(name) : null, effect, effectName);

    /// <summary>
    /// Presses the middle of what <paramref name="target"/> finds, once it finds something, and returns the first
    /// layout that shows <paramref name="effect"/>.
    /// </summary>
    public LayoutDump Click(string what, Func<LayoutDump, LayoutObject?> target, Func<LayoutDump, bool> effect, string effectName)
    {
        var shown = WaitFor(d => target(d) is not null, $"{what} to be shown");
        var at = target(shown)!.Centre;
        input.Press(at);
        WaitForAFrame($"the press on {what}");
        input.Release();
        return Effect($"The press on {what} at {at}", effect, effectName);
    }

    /// <summary>Drags from one point to another and returns the first layout that shows <paramref name="effect"/>.</summary>
    public LayoutDump Drag(string what, (int X, int Y) from, (int X, int Y) to, Func<LayoutDump, bool> effect, string effectName)
    {
        input.Press(from);
        WaitForAFrame($"the press on {what}");
        input.MoveAlong(from, to);
        WaitForAFrame($"{what} held at {to}");
        input.Release();
        return Effect($"The drag of {what} from {from} to {to}", effect, effectName);
    }

    /// <summary>
    /// Presses a key, or a chord such as "ctrl+z", and returns the first layout that shows <paramref name="effect"/>;
    /// <paramref name="state"/> says what the last layout showed instead, if it never comes. Keys go one at a time,
    /// each waited for, as the game takes a key once a frame however often it came in that frame; a chord's
    /// modifiers are held from a frame before its key to a frame after, as the game reads them as held or not.
    /// </summary>
    public LayoutDump Key(string key, Func<LayoutDump, bool> effect, string effectName, Func<LayoutDump, string>? state = null)
    {
        string[] parts = key.Split('+');
        string[] modifiers = parts[..^1];
        foreach (var modifier in modifiers) input.KeyDown(modifier);
        if (modifiers.Length > 0) WaitForAFrame($"{string.Join('+', modifiers)} held");
        input.Key(parts[^1]);
        if (modifiers.Length > 0) WaitForAFrame($"{key} pressed");
        foreach (var modifier in Enumerable.Reverse(modifiers)) input.KeyUp(modifier);
        return Effect($"The key {key}", effect, effectName, state);
    }

    /// <summary>Types text and returns the first layout that shows <paramref name="effect"/>, as <see cref="Key"/> does.</summary>
    public LayoutDump Type(string text, Func<LayoutDump, bool> effect, string effectName, Func<LayoutDump, string>? state = null)
    {
        input.Type(text);
        return Effect($"Typing \"{text}\"", effect, effectName, state);
    }

    /// <summary>Opens a category of the wardrobe and presses an item of its panel, then waits for its marker.</summary>
    public void Choose(string category, string panel, string item)
    {
        Press(category, d => ItemOf(d, panel, item) is not null, $"item {item} of {panel}");
        Click($"item {item} of {panel}", d => ItemOf(d, panel, item),
            d => ItemOf(d, panel, item) is { } shown && d.Contains(shown.Path + "/Marker"), "its marker");
    }

    /// <summary>Turns the wheel over a panel until its item lies wholly inside the panel, each turn waited for until the list rests.</summary>
    public LayoutObject ScrollTo(string panel, string item)
    {
        for (int turn = 0; turn < 20; turn++)
        {
            var dump = WaitFor(d => d.Contains(panel) && ItemOf(d, panel, item) is not null, $"item {item} of {panel}");
            var view = dump.Find(panel).Rect;
            var found = ItemOf(dump, panel, item)!;
            if (found.Rect.Y >= view.Y && found.Rect.Y + found.Rect.Height <= view.Y + view.Height) return found;
            input.Wheel(view.Centre, found.Rect.Y > view.Y ? 2 : -2);
            var moved = Effect($"The wheel over {panel} (turn {turn + 1})", d => ItemOf(d, panel, item)?.Rect != found.Rect,
                $"item {item} to move");
            Resting(panel, item, moved);
        }
        throw new TimeoutException($"Item {item} of {panel} never came into view.");
    }

    /// <summary>The button named <paramref name="item"/> inside the panel named <paramref name="panel"/>.</summary>
    public static LayoutObject? ItemOf(LayoutDump dump, string panel, string item) =>
        dump.FindAll(item).FirstOrDefault(o => o.Path.Contains("/" + panel + "/", StringComparison.Ordinal));

    /// <summary>Waits until two layouts of different frames show the item at the same place: the list has stopped.</summary>
    private void Resting(string panel, string item, LayoutDump moving)
    {
        var last = moving;
        WaitFor(d =>
        {
            if (d.Frame == last.Frame) return false;
            bool still = ItemOf(d, panel, item)?.Rect == ItemOf(last, panel, item)?.Rect;
            last = d;
            return still;
        }, $"item {item} of {panel} to come to rest");
    }

    /// <summary>
    /// Waits until the game has begun and finished a frame after this call: the first layout written after now
    /// comes from a frame that may have begun before, the next one from a frame that began after it.
    /// </summary>
    private void WaitForAFrame(string what)
    {
        long before = WaitFor(_ => true, what).Frame;
        long after = WaitFor(d => d.Frame > before, $"a frame after {what}").Frame;
        WaitFor(d => d.Frame > after, $"a second frame after {what}");
    }

    private LayoutDump Effect(string action, Func<LayoutDump, bool> effect, string effectName, Func<LayoutDump, string>? state = null)
    {
        LayoutDump? last = null;
        try
        {
            return game.WaitForLayout(timeout, d => effect(last = d));
        }
        catch (Exception e) when (e is TimeoutException or InvalidOperationException)
        {
            string instead = state is not null && last is not null ? $" The game showed {state(last)} instead." : "";
            throw new InvalidOperationException($"{action} had no effect: {effectName} did not follow.{instead} {e.Message}", e);
        }
    }
}
