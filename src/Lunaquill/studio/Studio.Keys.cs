using Engine;

namespace Lunaquill;

// The studio's keys. None of them works while words are being typed, so a text item keeps its own Backspace,
// Delete and arrows, nor on a key the keyboard's focus took (an arrow within a grid); Escape only clears a selection
// or closes the history strip, and otherwise is left to the back key's own listeners.
internal sealed partial class Studio
{
    private const float Nudge = 1f;
    private const float ShiftNudge = 10f;

    private void FollowKeys()
    {
        var input = World.Input;
        // The strip closes as the back key is let go, the moment the back key's own listeners look at it.
        if (Strip is { IsOpen: true } && input.KeysReleased.Contains(Key.Escape)) Strip.SetOpen(false);
        if (World.UI.Focused is not null || World.UI.KeyFocus.TookKey || input.KeysPressed.Count == 0) return;
        var keys = input.KeysPressed;
        bool control = input.Modifiers.HasFlag(KeyModifiers.Control), shift = input.Modifiers.HasFlag(KeyModifiers.Shift);
        if (control && keys.Contains(Key.Z)) (shift ? (Action)Redo : Undo)();
        else if (control && keys.Contains(Key.Y)) Redo();
        else if (control && keys.Contains(Key.D)) Duplicate();
        else if (keys.Contains(Key.Delete) || keys.Contains(Key.Backspace)) DeleteSelected();
        else if (keys.Contains(Key.LeftBracket)) SendBackward();
        else if (keys.Contains(Key.RightBracket)) BringForward();
        else if (keys.Contains(Key.Escape)) Select(null);
        else NudgeBy(keys, shift ? ShiftNudge : Nudge);
    }

    private void NudgeBy(IReadOnlySet<Key> keys, float step)
    {
        float dx = (keys.Contains(Key.Right) ? step : 0f) - (keys.Contains(Key.Left) ? step : 0f);
        float dy = (keys.Contains(Key.Up) ? step : 0f) - (keys.Contains(Key.Down) ? step : 0f);
        if (Selected is null || (dx == 0f && dy == 0f)) return;
        Burst();
        Change(SceneEdits.Nudge(dx, dy), tap: false);
    }
}
