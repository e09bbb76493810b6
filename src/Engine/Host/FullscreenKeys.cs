namespace Engine;

/// <summary>
/// The keys that switch the window in and out of fullscreen, as desktop programs do: F11 alone, and Enter with Alt
/// alone. Such a press belongs to the window, never to the game: it is taken out of the frame (and so is the
/// key's release after it), so Alt+Enter never also acts as Enter on a button or a text field.
/// </summary>
public sealed class FullscreenKeys
{
    private static readonly (Key key, KeyModifiers modifiers)[] Table =
    [
        (Key.F11, KeyModifiers.None),
        (Key.Enter, KeyModifiers.Alt),
    ];

    // A toggle's key is let go in a later frame than it was pressed, as often as not.
    private readonly HashSet<Key> taken = [];

    public static bool Toggles(Key key, KeyModifiers modifiers) => Table.Contains((key, modifiers));

    /// <summary>The frame without the toggle's press and release; <paramref name="toggle"/> tells whether it had one.</summary>
    public InputFrame Take(InputFrame frame, out bool toggle)
    {
        var pressed = frame.KeysPressed.Where(k => Toggles(k, frame.Modifiers)).ToHashSet();
        toggle = pressed.Count > 0;
        taken.UnionWith(pressed);
        var released = frame.KeysReleased.Where(taken.Contains).ToHashSet();
        if (pressed.Count == 0 && released.Count == 0) return frame;
        taken.ExceptWith(released);
        return frame with
        {
            KeysPressed = frame.KeysPressed.Except(pressed).ToHashSet(),
            KeysReleased = frame.KeysReleased.Except(released).ToHashSet(),
        };
    }
}
