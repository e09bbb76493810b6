using System.Numerics;

namespace Engine;

/// <summary>
/// Routes the pointer to the frontmost thing under it. A press goes to the pointer scripts of the hit object
/// (or its nearest parent that has some); a click goes to the nearest button on release if the pointer did not
/// drag; a drag beyond a few pixels inside a scroll view scrolls it and presses nothing.
/// </summary>
public sealed class UiState
{
    /// <summary>Pointer travel, in virtual pixels, after which a press becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private readonly World world;
    private Press? press;

    internal UiState(World world)
    {
        this.world = world;
        KeyFocus = new KeyboardFocus(world);
    }

    /// <summary>The keyboard's focus over the buttons (Tab, Enter, the arrows) and its ring.</summary>
    public KeyboardFocus KeyFocus { get; }

    /// <summary>The object of the button pressed last (the pressed button, inside its handlers).</summary>
    public SceneObject? CurrentSelection { get; set; }

    /// <summary>The text field that has the editing focus.</summary>
    public InputField? Focused { get; private set; }

    public void Focus(InputField? field)
    {
        if (Focused == field) return;
        var old = Focused;
        Focused = field;
        old?.FocusChanged(false);
        field?.FocusChanged(true);
    }

    /// <summary>The frontmost hittable object at a screen point (origin lower left), as last drawn.</summary>
    public SceneObject? HitAt(Vector2 screen) => world.Drawer.HitAt(ToRenderer(screen));

    internal void SceneLeft()
    {
        press = null;
        Focused = null;
        CurrentSelection = null;
        KeyFocus.SceneLeft();
    }

    internal void Route(InputFrame input)
    {
        if (input.PointerPressed) BeginPress(input.Pointer);
        if (press is not null && (input.PointerHeld || input.PointerReleased)) MovePress(input.Pointer);
        if (press is not null && input.PointerReleased) EndPress(input.Pointer);
        if (input.Wheel != Vector2.Zero) Wheel(input);
        KeyFocus.Route(input);
        if (Focused is { } field && !field.Owner.IsGone) field.Edit(input);
        else if (Focused is not null) Focused = null;
    }

    private void BeginPress(Vector2 at)
    {
        var hit = HitAt(at);
        press = new Press(at)
        {
            Handlers = Nearest(hit, o => o.Scripts.OfType<IPointerHandler>().Any())?.Scripts.OfType<IPointerHandler>().ToArray() ?? [],
            Button = Nearest(hit, o => o.GetScript<Button>() is { Interactable: true })?.GetScript<Button>(),
            Scroll = Nearest(hit, o => o.GetScript<IScrollable>() is not null)?.GetScript<IScrollable>(),
            Last = at,
        };
        var field = Nearest(hit, o => o.GetScript<InputField>() is { FocusOnPress: true })?.GetScript<InputField>();
        if (field is not null) Focus(field);
        else if (Focused is not null && (hit is null || (hit != Focused.Owner && !hit.IsDescendantOf(Focused.Owner))) && Focused.FocusOnPress)
            Focus(null);
        KeyFocus.PointerPressed(press.Button);
        if (press.Button is not null) press.Button.Held = true;
        var e = new PointerEvent(at, at);
        foreach (var h in press.Handlers) h.OnPress(e);
    }

    private void MovePress(Vector2 at)
    {
        var p = press!;
        if (at == p.Last) return;
        var delta = at - p.Last;
        p.Last = at;
        if (!p.Dragging && Vector2.Distance(at, p.Start) > DragThreshold)
        {
            p.Dragging = true;
            if (p.Button is not null)
            {
                p.Button.Held = false;
                p.Button = null;
            }
            if (p.Handlers.Length == 0 && p.Scroll is not null)
            {
                p.Scrolling = true;
                delta = at - p.Start;
            }
        }
        var e = new PointerEvent(at, p.Start);
        foreach (var h in p.Handlers)
            if (h is Script { Owner.IsGone: false }) h.OnDrag(e);
        if (p.Scrolling) p.Scroll!.DragBy(delta);
    }

    private void EndPress(Vector2 at)
    {
        var p = press!;
        press = null;
        var e = new PointerEvent(at, p.Start);
        foreach (var h in p.Handlers)
            if (h is Script { Owner.IsGone: false }) h.OnRelease(e);
        if (p.Scrolling) p.Scroll!.EndDrag();
        if (p.Button is { } button)
        {
            button.Held = false;
            var hit = HitAt(at);
            bool over = hit is not null && (hit == button.Owner || hit.IsDescendantOf(button.Owner));
            if (over && button.Owner.IsShown && !button.Owner.IsGone) button.Click();
        }
    }

    private void Wheel(InputFrame input)
    {
        var hit = HitAt(input.Pointer);
        Nearest(hit, o => o.GetScript<IScrollable>() is not null)?.GetScript<IScrollable>()?.Wheel(input.Wheel);
    }

    private static SceneObject? Nearest(SceneObject? from, Func<SceneObject, bool> match)
    {
        for (var o = from; o is not null; o = o.Parent)
            if (match(o)) return o;
        return null;
    }

    private Vector2 ToRenderer(Vector2 screen) => new(screen.X, world.Screen.Height - screen.Y);

    private sealed class Press(Vector2 start)
    {
        public Vector2 Start { get; } = start;
        public Vector2 Last { get; set; }
        public IPointerHandler[] Handlers { get; init; } = [];
        public Button? Button { get; set; }
        public IScrollable? Scroll { get; init; }
        public bool Dragging { get; set; }
        public bool Scrolling { get; set; }
    }
}

/// <summary>Something the pointer can scroll: dragged by the pointer, turned by the wheel.</summary>
public interface IScrollable
{
    /// <summary>Moves the content with the pointer, by a screen-pixel delta.</summary>
    void DragBy(Vector2 delta);

    void EndDrag();

    void Wheel(Vector2 notches);
}
