using System.Numerics;

namespace Engine;

/// <summary>
/// Which buttons the keyboard can reach and in what order. A button is reachable when the pointer could press it:
/// shown, and the frontmost thing at the middle of its visible part belongs to it (so a popup's blocker hides
/// what lies beneath). One scrolled out of its panel's view counts while the panel itself can be reached, so the
/// keyboard can bring it into view. While a popup shows, only its own buttons count, even those of a strip drawn
/// over its blocker; a button that covers the screen is a backdrop and never counts. Reading order goes by rows from the top, each row from the left; a button
/// joins a row when its middle lies within the height of the row's first.
/// </summary>
internal static class FocusOrder
{
    private const float BackdropShare = 0.9f;

    /// <summary>
    /// The reachable buttons that can be pressed, in reading order. The buttons of a scrolled panel go together
    /// where the panel stands, in their own reading order within it, wherever they are scrolled to; so do those
    /// of one cell of a grid.
    /// </summary>
    public static List<Button> Buttons(World world) => ButtonsIn(world.FindScripts<Button>());

    private static List<Button> ButtonsIn(IEnumerable<Button> buttons) =>
        Arrange([.. buttons.Where(b => b.Interactable && Reachable(b)).Select(b => (b, Containers(b.Owner)))], 0);

    private static List<Button> Arrange(List<(Button Button, List<SceneObject> Containers)> items, int level)
    {
        var groups = items.GroupBy(i => level < i.Containers.Count ? i.Containers[level] : i.Button.Owner).ToList();
        var ordered = new List<Button>();
        foreach (var group in ReadingOrder(groups, g => ScreenBounds.Of(g.Key)))
            if (group.Key.GetScript<Button>() is { } own && group.Count() == 1 && group.First().Button == own) ordered.Add(own);
            else ordered.AddRange(Arrange([.. group], level + 1));
        return ordered;
    }

    /// <summary>What an object lies in that keeps its buttons together: panels' viewports and grids' cells, the outermost first.</summary>
    private static List<SceneObject> Containers(SceneObject o)
    {
        var containers = new List<SceneObject>();
        for (var c = o; c.Parent is { } p; c = p)
        {
            if (c != o && p.HasScript<GridLayout>()) containers.Insert(0, c);
            if (p.GetScript<ScrollView>() is { } scroll && scroll.Viewport == c) containers.Insert(0, c);
        }
        return containers;
    }

    public static bool Reachable(Button button)
    {
        var o = button.Owner;
        if (!o.IsShown || o.IsGone) return false;
        if (PopupShown(o.World) is { } popup && o != popup && !o.IsDescendantOf(popup)) return false;
        var visible = Visible(o);
        if (IsBackdrop(o.World, visible)) return false;
        if (visible.Width > 0f && visible.Height > 0f)
            return o.World.UI.HitAt(visible.Center) is { } hit && NearestButton(hit) == button;
        if (PanelOf(o) is not { } panel) return false;
        var view = Visible(panel.Viewport);
        return view.Width > 0f && view.Height > 0f
            && o.World.UI.HitAt(view.Center) is { } inPanel && (inPanel == panel.Owner || inPanel.IsDescendantOf(panel.Owner));
    }

    /// <summary>
    /// The frontmost popup: what holds the frontmost blocker drawn, the blocker's own object when the card lies
    /// under it, else the object the blocker was put in.
    /// </summary>
    private static SceneObject? PopupShown(World world) =>
        world.Drawer.FrontmostWith<PopupBlocker>() is { } blocker
            ? (blocker.ChildCount > 0 || blocker.Parent is null ? blocker : blocker.Parent)
            : null;

    /// <summary>
    /// A button over nearly the whole screen is a backdrop (a tap beside what lies on it): no place for a ring,
    /// which would lie off the screen.
    /// </summary>
    private static bool IsBackdrop(World world, RectF visible) =>
        visible.Width * visible.Height >= BackdropShare * world.Screen.Width * world.Screen.Height;

    /// <summary>The nearest scroll view whose scrolled content holds an object.</summary>
    public static ScrollView? PanelOf(SceneObject o)
    {
        for (var c = o; c.Parent is { } p; c = p)
            if (p.GetScript<ScrollView>() is { } scroll && p.ChildCount > 0 && p.GetChild(0) == c) return scroll;
        return null;
    }

    /// <summary>Where an object shows on the screen: its rectangle inside every clip around it and the screen.</summary>
    public static RectF Visible(SceneObject o)
    {
        var screen = o.World.Screen;
        var shown = ScreenBounds.Of(o).Intersect(new RectF(0f, 0f, screen.Width, screen.Height));
        for (var p = o.Parent; p is not null; p = p.Parent)
            if (p.Scripts.Any(s => s is IClipChildren { Clips: true })) shown = shown.Intersect(ScreenBounds.Of(p));
        return shown;
    }

    /// <summary>Items in reading order by their screen rectangles (origin lower left).</summary>
    public static List<T> ReadingOrder<T>(IEnumerable<T> items, Func<T, RectF> rectOf)
    {
        var placed = items.Select(i => (Item: i, Rect: rectOf(i))).OrderByDescending(p => p.Rect.Center.Y).ToList();
        var ordered = new List<T>(placed.Count);
        int start = 0;
        while (start < placed.Count)
        {
            var first = placed[start].Rect;
            int end = start + 1;
            while (end < placed.Count && MathF.Abs(placed[end].Rect.Center.Y - first.Center.Y) <= first.Height / 2f) end++;
            ordered.AddRange(placed.Skip(start).Take(end - start).OrderBy(p => p.Rect.X).Select(p => p.Item));
            start = end;
        }
        return ordered;
    }

    /// <summary>
    /// The cell of a grid that holds <paramref name="o"/> and the grid, or null outside any grid: the nearest
    /// ancestor (or the object itself) whose parent lays out its children in cells.
    /// </summary>
    public static (SceneObject Cell, GridLayout Grid)? CellOf(SceneObject o)
    {
        for (var c = o; c.Parent is { } parent; c = parent)
            if (parent.GetScript<GridLayout>() is { } grid) return (c, grid);
        return null;
    }

    /// <summary>
    /// The button an arrow leads to from <paramref name="cell"/> among its grid's cells: Left and Right the cell
    /// before or after in reading order, Up and Down the nearest cell of the nearest row above or below. Each cell
    /// stands for its first reachable button. Null at the grid's edge.
    /// </summary>
    public static Button? Neighbour(GridLayout grid, SceneObject cell, Vector2 direction)
    {
        var cells = grid.Cells
            .Select(c => (Cell: c, Button: FirstIn(c)))
            .Where(c => c.Button is not null || c.Cell == cell)
            .ToList();
        var from = ScreenBounds.Of(cell);
        if (direction.Y == 0f)
        {
            var ordered = ReadingOrder(cells, c => ScreenBounds.Of(c.Cell));
            int at = ordered.FindIndex(c => c.Cell == cell) + (int)direction.X;
            return at >= 0 && at < ordered.Count ? ordered[at].Button : null;
        }
        var beyond = cells
            .Where(c => c.Button is not null && c.Cell != cell)
            .Select(c => (c.Button, Rect: ScreenBounds.Of(c.Cell)))
            .Where(c => (c.Rect.Center.Y - from.Center.Y) * direction.Y > from.Height / 2f)
            .ToList();
        if (beyond.Count == 0) return null;
        float nearestRow = beyond.Min(c => MathF.Abs(c.Rect.Center.Y - from.Center.Y));
        return beyond
            .Where(c => MathF.Abs(c.Rect.Center.Y - from.Center.Y) - nearestRow <= from.Height / 2f)
            .MinBy(c => MathF.Abs(c.Rect.Center.X - from.Center.X)).Button;
    }

    /// <summary>The first reachable button that can be pressed in reading order at or under <paramref name="o"/>.</summary>
    private static Button? FirstIn(SceneObject o)
    {
        if (!o.IsShown) return null;
        var inside = new List<Button>();
        Collect(o, inside);
        return ButtonsIn(inside).FirstOrDefault();
    }

    private static void Collect(SceneObject o, List<Button> into)
    {
        if (!o.IsShown || o.IsGone) return;
        if (o.GetScript<Button>() is { } b) into.Add(b);
        foreach (var child in o.Children) Collect(child, into);
    }

    private static Button? NearestButton(SceneObject hit)
    {
        for (var o = hit; o is not null; o = o.Parent)
            if (o.GetScript<Button>() is { } b) return b;
        return null;
    }
}
