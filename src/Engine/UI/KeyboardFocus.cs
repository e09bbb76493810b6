using System.Numerics;

namespace Engine;

/// <summary>
/// The keyboard's way over the buttons. Tab and Shift+Tab move a ring over the buttons the pointer could press,
/// in reading order, round and round; Enter or Space press the ringed button as a click does; the arrows move
/// between the cells of its grid; Page Up and Page Down scroll its panel by a page. The first Tab shows the ring
/// and a press of the pointer hides it (the pressed button is where the next Tab starts). When a popup covers the
/// ringed button the ring goes to the popup, which keeps it while it shows; it comes back once the popup goes.
/// While words are typed into a field only Tab is taken: it ends the typing and goes on from the field. Keys
/// held with Ctrl or Alt are left to others.
/// </summary>
public sealed class KeyboardFocus
{
    /// <summary>Room kept round a button brought into view in its panel, in virtual pixels.</summary>
    private const float RevealMargin = 12f;

    /// <summary>Frames an arrow waits at a grid's edge for its panel to bring the next cells after scrolling.</summary>
    private const int ArrowPatience = 3;

    private readonly World world;
    private readonly Stack<Button> covered = new();
    private Pending? pending;
    private bool placedByUs;

    internal KeyboardFocus(World world) => this.world = world;

    /// <summary>The button the keyboard is on (kept while the ring is hidden, for the next Tab).</summary>
    public Button? Focused { get; private set; }

    public bool RingShown { get; private set; }

    /// <summary>The button the ring is drawn round now, or null.</summary>
    public Button? Ringed => RingShown && Focused is { Owner: { IsShown: true, IsGone: false } } f ? f : null;

    /// <summary>The key of this frame was taken here: whoever else acts on keys leaves it alone.</summary>
    public bool TookKey { get; private set; }

    /// <summary>How the ring looks.</summary>
    public FocusRing Ring { get; set; } = FocusRing.Default;

    /// <summary>Puts the keyboard on a button and shows the ring there, bringing it into view.</summary>
    public void FocusOn(Button button)
    {
        Focused = button;
        RingShown = true;
        placedByUs = false;
        Reveal(button);
    }

    /// <summary>Scrolls each panel round the button, the innermost first, until the button lies in view.</summary>
    private static void Reveal(Button button)
    {
        for (var panel = FocusOrder.PanelOf(button.Owner); panel is not null; panel = FocusOrder.PanelOf(panel.Owner))
            panel.Reveal(ScreenBounds.Of(button.Owner), RevealMargin);
    }

    internal void SceneLeft()
    {
        Focused = null;
        covered.Clear();
        pending = null;
    }

    /// <summary>The pointer went down (on <paramref name="button"/>, if any): the ring hides.</summary>
    internal void PointerPressed(Button? button)
    {
        RingShown = false;
        covered.Clear();
        pending = null;
        if (button is not null) Focused = button;
    }

    /// <summary>Each frame before the pointer's text field takes its keys.</summary>
    internal void Route(InputFrame input)
    {
        TookKey = false;
        if (RingShown) FollowPopups();
        if (pending is { } p) Resume(p);
        var keys = input.KeysPressed;
        if (keys.Count == 0 || (input.Modifiers & (KeyModifiers.Control | KeyModifiers.Alt)) != 0) return;
        bool back = input.Modifiers.HasFlag(KeyModifiers.Shift);
        if (world.UI.Focused is { } field)
        {
            if (keys.Contains(Key.Tab)) LeaveField(field, back);
            return;
        }
        if (keys.Contains(Key.Tab)) Take(() => Step(back));
        else if (!RingShown || Focused is not { } focused || !FocusOrder.Reachable(focused)) return;
        else if (keys.Contains(Key.Enter) || keys.Contains(Key.Space)) Take(focused.Click);
        else if (Arrow(keys) is { } direction) Move(focused, direction);
        else if (keys.Contains(Key.PageDown)) Page(focused, 1);
        else if (keys.Contains(Key.PageUp)) Page(focused, -1);
    }

    private void Take(Action action)
    {
        TookKey = true;
        action();
    }

    /// <summary>The next or previous button in reading order; the first Tab shows the ring where the keyboard was.</summary>
    private void Step(bool back)
    {
        var order = FocusOrder.Buttons(world);
        if (order.Count == 0) return;
        int at = Focused is { } f ? order.IndexOf(f) : -1;
        Button next;
        if (!RingShown && at >= 0) next = order[at];
        else if (at < 0) next = back ? order[^1] : order[0];
        else next = order[(at + (back ? order.Count - 1 : 1)) % order.Count];
        FocusOn(next);
    }

    /// <summary>Tab out of a text field: the typing ends and the ring goes to the button after the field in reading order.</summary>
    private void LeaveField(InputField field, bool back)
    {
        TookKey = true;
        world.UI.Focus(null);
        var place = ScreenBounds.Of(field.Owner);
        var order = FocusOrder.Buttons(world).Select(b => ((Button?)b, ScreenBounds.Of(b.Owner))).ToList();
        order.Add((null, place));
        var reading = FocusOrder.ReadingOrder(order, e => e.Item2);
        if (reading.Count < 2) return;
        int at = reading.FindIndex(e => e.Item1 is null);
        var next = reading[(at + (back ? reading.Count - 1 : 1)) % reading.Count].Item1!;
        FocusOn(next);
    }

    private static Vector2? Arrow(IReadOnlySet<Key> keys) =>
        keys.Contains(Key.Left) ? new Vector2(-1f, 0f)
        : keys.Contains(Key.Right) ? new Vector2(1f, 0f)
        : keys.Contains(Key.Up) ? new Vector2(0f, 1f)
        : keys.Contains(Key.Down) ? new Vector2(0f, -1f)
        : null;

    /// <summary>
    /// An arrow within the focused button's grid; at the edge of what is built, its panel scrolls on by a cell and
    /// the move is tried again once the panel has shown what came.
    /// </summary>
    private void Move(Button focused, Vector2 direction)
    {
        if (FocusOrder.CellOf(focused.Owner) is not var (cell, grid)) return;
        TookKey = true;
        if (FocusOrder.Neighbour(grid, cell, direction) is { } next)
        {
            FocusOn(next);
            return;
        }
        if (FocusOrder.PanelOf(grid.Owner) is not { } panel) return;
        var from = ScreenBounds.Of(cell);
        var beyond = new RectF(from.X + direction.X * from.Width, from.Y + direction.Y * from.Height, from.Width, from.Height);
        if (panel.Reveal(beyond, RevealMargin)) Wait(new Pending(ArrowPatience, () => FocusOrder.Neighbour(grid, cell, direction)));
    }

    /// <summary>A page of the focused button's panel; the ring then goes to the button in view nearest where it was.</summary>
    private void Page(Button focused, int pages)
    {
        if (FocusOrder.PanelOf(focused.Owner) is not { } panel) return;
        TookKey = true;
        var was = ScreenBounds.Of(focused.Owner).Center;
        if (!panel.Page(pages)) return;
        Wait(new Pending(1, () => NearestInView(panel, was)));
    }

    private static Button? NearestInView(ScrollView panel, Vector2 near)
    {
        var view = ScreenBounds.Of(panel.Viewport);
        return panel.Owner.World.FindScripts<Button>()
            .Where(b => b.Interactable && b.Owner.IsDescendantOf(panel.Owner) && FocusOrder.Reachable(b))
            .Select(b => (Button: b, Rect: ScreenBounds.Of(b.Owner)))
            .Where(b => b.Rect.X >= view.X - 0.5f && b.Rect.Right <= view.Right + 0.5f && b.Rect.Y >= view.Y - 0.5f && b.Rect.Top <= view.Top + 0.5f)
            .MinBy(b => Vector2.Distance(b.Rect.Center, near)).Button;
    }

    private void Wait(Pending p)
    {
        pending = p;
        world.RequestFrame();
    }

    /// <summary>A move waiting for its panel: tried in each of the next frames until it finds a button or runs out.</summary>
    private void Resume(Pending p)
    {
        if (p.Find() is { } found)
        {
            pending = null;
            FocusOn(found);
        }
        else if (--p.FramesLeft <= 0) pending = null;
        else world.RequestFrame();
    }

    /// <summary>
    /// A popup over the ringed button takes the ring to its own first button; when the popup goes, the ring comes
    /// back to the button it covered, unless the player moved it meanwhile.
    /// </summary>
    private void FollowPopups()
    {
        var focused = Focused;
        if (focused is not null && FocusOrder.Reachable(focused)) return;
        while (covered.Count > 0 && covered.Peek().Owner.IsGone) covered.Pop();
        if (covered.Count > 0 && (placedByUs || focused is null || !focused.Owner.IsShown || focused.Owner.IsGone)
            && FocusOrder.Reachable(covered.Peek()))
        {
            Focused = covered.Pop();
            placedByUs = covered.Count > 0;
            return;
        }
        // Hidden (a panel put away for a moment) is not covered: the ring waits for it to come back.
        if (focused is null || !focused.Owner.IsShown || focused.Owner.IsGone) return;
        if (FocusOrder.Buttons(world) is not [var first, ..]) return;
        covered.Push(focused);
        Focused = first;
        placedByUs = true;
    }

    private sealed class Pending(int frames, Func<Button?> find)
    {
        public int FramesLeft { get; set; } = frames;

        public Func<Button?> Find { get; } = find;
    }
}
