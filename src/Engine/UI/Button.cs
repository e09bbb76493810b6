namespace Engine;

/// <summary>
/// A pressable UI object. A click is a press and release on it without dragging away; handlers run in the order
/// they were added (the scene's first, then those added at run time), after the UI's current selection has been
/// set to this button's object. Its picture is the Image on the same object.
/// </summary>
public sealed class Button : Script
{
    private readonly List<Action> handlers = [];

    public bool Interactable { get; set; } = true;

    /// <summary>Pressed and not yet released or dragged away: drawn a little darker.</summary>
    public bool Held { get; internal set; }

    public IReadOnlyList<Action> Handlers => handlers;

    public void AddHandler(Action handler) => handlers.Add(handler);

    /// <summary>The picture shown by the button (the image on its object).</summary>
    public Image? Image => Owner.GetScript<Image>();

    /// <summary>Runs the handlers as a click does.</summary>
    public void Click()
    {
        if (!Interactable) return;
        World.UI.CurrentSelection = Owner;
        foreach (var h in handlers.ToArray())
        {
            if (Owner.IsGone) break;
            h();
        }
    }

    /// <summary>"Class.method" of each handler, for layout dumps.</summary>
    public IEnumerable<string> HandlerNames =>
        handlers.Select(h => $"{h.Method.DeclaringType?.Name}.{h.Method.Name}");
}
