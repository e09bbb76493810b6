using System.Numerics;
using Engine;

namespace Lunaquill;

/// <summary>
/// Tap or drag on a placed text item. A press takes the editing focus from the item's words (child 0) a moment
/// later, so a drag never types; a release no further than 30 pixels from the press gives it back and the player
/// types into the item, a longer way only moved it; a press anywhere else ends the typing. The item's
/// <see cref="Decore_obj_move"/> does the moving.
/// </summary>
public sealed class TextManager : Script, IPointerHandler
{
    /// <summary>Long words shrink to fit their bubble down to this share of the template's letters.</summary>
    public const float SmallestLetters = 0.6f;

    private const float TapDistance = 30f;
    private const double FocusDelay = 1e-5;

    /// <summary>Pointer at the press, in screen pixels.</summary>
    public Vector3 startpos;

    /// <summary>Pointer at the release, in screen pixels.</summary>
    public Vector3 endpos;

    public void OnPress(PointerEvent e)
    {
        startpos = new Vector3(e.Position, 0f);
        StartSequence(iswwait());
    }

    public void OnDrag(PointerEvent e)
    {
    }

    public void OnRelease(PointerEvent e)
    {
        endpos = new Vector3(e.Position, 0f);
        StartSequence(iswait());
    }

    /// <summary>A press anywhere else ends the typing, as a tap beside a text box does on a phone.</summary>
    protected override void OnFrame()
    {
        if (!World.Input.PointerPressed || !Words.IsFocused) return;
        var hit = World.UI.HitAt(World.Input.Pointer);
        if (hit != Owner && hit?.IsDescendantOf(Owner) != true) Words.TakeFocus();
    }

    public IEnumerator<Wait> iswwait()
    {
        yield return Wait.Seconds(FocusDelay);
        Words.TakeFocus();
    }

    public IEnumerator<Wait> iswait()
    {
        yield return Wait.Seconds(FocusDelay);
        if (Vector3.Distance(startpos, endpos) <= TapDistance) Words.GiveFocus();
        else Words.TakeFocus();
    }

    private InputField Words =>
        (Owner.ChildCount > 0 ? Owner.GetChild(0).GetScript<InputField>() : null)
        ?? throw new InvalidOperationException($"{Owner.Path}: a text item keeps its words in an InputField at child 0.");
}
