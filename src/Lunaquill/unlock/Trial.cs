using Engine;

namespace Lunaquill;

/// <summary>
/// A locked item worn for a little while before it is won. It sits on the editing mode's panel: the try puts the
/// item on, shows the "trying" badge on its button and lasts <see cref="Length"/> seconds at most; it ends when a
/// real choice is made in its list (the item then stays as that choice made it), when the editing mode is left,
/// when its time is up, or when the doll is saved: each of the last three takes it off again, back to what was
/// really chosen. Nothing of a try is ever stored.
/// </summary>
internal sealed class Trial : Script
{
    public const double Length = 20;

    /// <summary>The "trying" badge (scene data); it moves onto the button being tried.</summary>
    public SceneObject? badge;

    private Action? takeOff;
    private object? list;
    private double until;

    /// <summary>The locked button being tried, or null.</summary>
    public SceneObject? Item { get; private set; }

    /// <summary>Wears <paramref name="item"/> of <paramref name="inList"/>: <paramref name="putOn"/> now, <paramref name="takeOffAgain"/> at its end.</summary>
    public void Begin(SceneObject item, object inList, Action putOn, Action takeOffAgain)
    {
        End();
        putOn();
        takeOff = takeOffAgain;
        list = inList;
        Item = item;
        until = World.Now + Length;
        World.RequestFrameAt(until);
        if (badge is not null)
        {
            badge.SetParent(item);
            badge.SetShown(true);
        }
    }

    /// <summary>Takes the tried item off; true when one was being tried.</summary>
    public bool End()
    {
        if (Item is null) return false;
        var off = takeOff;
        Clear();
        off?.Invoke();
        return true;
    }

    /// <summary>A real choice was made in <paramref name="inList"/>: a try there gives way to it and takes nothing off.</summary>
    public void ChosenIn(object inList)
    {
        if (Item is not null && Equals(inList, list)) Clear();
    }

    protected override void OnFrame()
    {
        if (Item is not null && World.Now >= until) End();
    }

    protected override void OnHidden() => End();

    private void Clear()
    {
        Item = null;
        takeOff = null;
        list = null;
        if (badge is { IsGone: false }) badge.SetShown(false);
    }
}
