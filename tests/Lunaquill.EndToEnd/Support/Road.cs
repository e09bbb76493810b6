namespace Lunaquill.EndToEnd;

/// <summary>Drives the game by what its layout dump shows: waits for each thing to be shown, then presses it.</summary>
public sealed class Road(GameProcess game, XInput input, TimeSpan timeout)
{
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

    public void Press(string name, int? scene = null)
    {
        var dump = WaitFor(d => (scene is null || d.Scene == scene) && d.Contains(name), $"\"{name}\" to be shown");
        input.Click(dump.CentreOf(name));
    }

    /// <summary>Opens a category of the wardrobe and presses an item of its panel, then waits for its marker.</summary>
    public void Choose(string category, string panel, string item)
    {
        Press(category);
        var dump = WaitFor(d => ItemOf(d, panel, item) is not null, $"item {item} of {panel}");
        input.Click(ItemOf(dump, panel, item)!.Centre);
        WaitFor(d => ItemOf(d, panel, item) is { } shown && d.Contains(shown.Path + "/Marker"), $"item {item} of {panel} marked");
    }

    /// <summary>Turns the wheel over a panel until its item lies wholly inside the panel.</summary>
    public LayoutObject ScrollTo(string panel, string item)
    {
        for (int turn = 0; turn < 20; turn++)
        {
            var dump = WaitFor(d => d.Contains(panel) && ItemOf(d, panel, item) is not null, $"item {item} of {panel}");
            var view = dump.Find(panel).Rect;
            var found = ItemOf(dump, panel, item)!;
            if (found.Rect.Y >= view.Y && found.Rect.Y + found.Rect.Height <= view.Y + view.Height) return found;
            input.Wheel(view.Centre, 2);
            Thread.Sleep(150);
        }
        throw new TimeoutException($"Item {item} of {panel} never came into view.");
    }

    /// <summary>The button named <paramref name="item"/> inside the panel named <paramref name="panel"/>.</summary>
    public static LayoutObject? ItemOf(LayoutDump dump, string panel, string item) =>
        dump.FindAll(item).FirstOrDefault(o => o.Path.Contains("/" + panel + "/", StringComparison.Ordinal));
}
