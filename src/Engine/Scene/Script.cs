namespace Engine;

/// <summary>
/// Behaviour attached to a scene object. Hook order: created (at once, inside AddScript, after the configure
/// action) → shown (whenever the object becomes shown in the hierarchy) → first frame (before its first
/// each-frame hook) → each frame → hidden → removed (at the end of the frame its object is removed).
/// Hooks of hidden objects do not run; a removed object's sequences end with it.
/// </summary>
public abstract class Script
{
    private SceneObject? owner;

    /// <summary>The object this script sits on.</summary>
    public SceneObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached.");

    public World World => Owner.World;

    internal bool Started { get; set; }

    internal void Attach(SceneObject target) => owner = target;

    /// <summary>Starts a timed sequence and runs it at once up to its first wait.</summary>
    public Sequence StartSequence(IEnumerator<Wait> steps) => World.StartSequence(this, steps);

    public T? GetScript<T>() where T : class => Owner.GetScript<T>();

    internal void RunCreated() => OnCreated();

    internal void RunShown() => OnShown();

    internal void RunFirstFrame() => OnFirstFrame();

    internal void RunFrame() => OnFrame();

    internal void RunHidden() => OnHidden();

    internal void RunRemoved() => OnRemoved();

    internal void RunTriggerEntry(BoxArea other) => OnTriggerEntry(other);

    internal void RunTriggerExit(BoxArea other) => OnTriggerExit(other);

    internal void RunFocus(bool gained) => OnFocus(gained);

    protected virtual void OnCreated()
    {
    }

    protected virtual void OnShown()
    {
    }

    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnFrame()
    {
    }

    protected virtual void OnHidden()
    {
    }

    protected virtual void OnRemoved()
    {
    }

    /// <summary>Another trigger area began to overlap one of this object's areas.</summary>
    protected virtual void OnTriggerEntry(BoxArea other)
    {
    }

    protected virtual void OnTriggerExit(BoxArea other)
    {
    }

    /// <summary>The window gained (true) or lost (false) the input focus.</summary>
    protected virtual void OnFocus(bool gained)
    {
    }
}

/// <summary>
/// A script that takes presses on its object: the press lands on the object's contact area (a BoxArea) or, for a
/// UI object, its layout rectangle, when it is the topmost thing under the pointer.
/// </summary>
public interface IPointerHandler
{
    void OnPress(PointerEvent e);

    void OnDrag(PointerEvent e);

    void OnRelease(PointerEvent e);
}

/// <summary>Pointer position in screen pixels of the virtual screen (origin at the lower left).</summary>
public readonly record struct PointerEvent(System.Numerics.Vector2 Position, System.Numerics.Vector2 PressPosition);
