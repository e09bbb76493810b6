using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The mouse and keyboard. Each press and release of the button is taken as it comes from the window layer and
/// handed to the game in order (<see cref="PointerQueue"/>), so no click is lost however short it is and
/// however slow the frame. Raylib keeps only what changed between two event polls of the keys, so the window
/// polls several times a frame and <see cref="Gather"/> keeps every key edge.
/// </summary>
internal sealed class RaylibInput : IInput
{
    /// <summary>Each game key, the keyboard keys that give it, and whether holding it repeats (editing keys).</summary>
    private static readonly (Key key, KeyboardKey[] keys, bool repeats)[] KeyTable =
    [
        (Key.Escape, [KeyboardKey.Escape], false),
        (Key.Backspace, [KeyboardKey.Backspace], true),
        (Key.Delete, [KeyboardKey.Delete], true),
        (Key.Enter, [KeyboardKey.Enter, KeyboardKey.KpEnter], false),
        (Key.Left, [KeyboardKey.Left], true),
        (Key.Right, [KeyboardKey.Right], true),
        (Key.Home, [KeyboardKey.Home], false),
        (Key.End, [KeyboardKey.End], false),
        (Key.Up, [KeyboardKey.Up], true),
        (Key.Down, [KeyboardKey.Down], true),
        (Key.Z, [KeyboardKey.Z], true),
        (Key.Y, [KeyboardKey.Y], true),
        (Key.D, [KeyboardKey.D], false),
        (Key.LeftBracket, [KeyboardKey.LeftBracket], true),
        (Key.RightBracket, [KeyboardKey.RightBracket], true),
        (Key.R, [KeyboardKey.R], false),
    ];

    /// <summary>Each modifier and the keys, either side, that hold it.</summary>
    private static readonly (KeyModifiers modifier, KeyboardKey[] keys)[] ModifierTable =
    [
        (KeyModifiers.Shift, [KeyboardKey.LeftShift, KeyboardKey.RightShift]),
        (KeyModifiers.Control, [KeyboardKey.LeftControl, KeyboardKey.RightControl]),
        (KeyModifiers.Alt, [KeyboardKey.LeftAlt, KeyboardKey.RightAlt]),
    ];

    private static readonly Dictionary<KeyboardKey, Key> GameKeys =
        KeyTable.SelectMany(k => k.keys.Select(raw => (raw, k.key))).ToDictionary(p => p.raw, p => p.key);

    private static readonly IReadOnlySet<Key> NoKeys = new HashSet<Key>();

    private readonly Func<Letterbox> letterbox;
    private readonly PointerQueue edges = new();
    private readonly bool edgesAsEvents;
    private readonly StringBuilder typed = new();
    private HashSet<Key>? keysPressed, keysReleased;
    private KeyModifiers modifiers;
    private Vector2 pointer, wheel;
    private bool focused, closing, secondary;

    public RaylibInput(Func<Letterbox> letterbox)
    {
        this.letterbox = letterbox;
        edgesAsEvents = MouseEvents.Attach((down, at) => Edge(down, ToScreen(at)), () => secondary = true);
    }

    /// <summary>Takes in what the last event poll saw; called after every poll.</summary>
    public void Gather()
    {
        if (!edgesAsEvents)
        {
            // Without the window layer's events only the button's state at each poll is known.
            if (IsMouseButtonPressed(MouseButton.Left)) Edge(true, Pointer());
            if (IsMouseButtonReleased(MouseButton.Left)) Edge(false, Pointer());
            secondary |= IsMouseButtonPressed(MouseButton.Right);
        }
        wheel += GetMouseWheelMoveV();
        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
            if (Rune.IsValid(c) && !Rune.IsControl(new Rune(c))) typed.Append(char.ConvertFromUtf32(c));
        modifiers |= HeldModifiers();
        for (var k = (KeyboardKey)GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)GetKeyPressed())
        {
            // Ctrl pressed, Z typed and both let go between two polls: Z still came with Ctrl.
            foreach (var (modifier, keys) in ModifierTable)
                if (keys.Contains(k)) modifiers |= modifier;
            if (!GameKeys.TryGetValue(k, out var key)) continue;
            (keysPressed ??= []).Add(key);
            // Pressed and let go between two polls: it still counts as released.
            if (!IsKeyDown(k)) (keysReleased ??= []).Add(key);
        }
        foreach (var (key, keys, repeats) in KeyTable)
            foreach (var k in keys)
            {
                if (repeats && IsKeyPressedRepeat(k)) (keysPressed ??= []).Add(key);
                if (IsKeyReleased(k)) (keysReleased ??= []).Add(key);
            }
        closing |= WindowShouldClose();
    }

    public InputFrame Poll()
    {
        var p = edges.Next(Pointer());
        pointer = p.Pointer;
        bool nowFocused = IsWindowFocused();
        bool? focusChanged = nowFocused == focused ? null : nowFocused;
        focused = nowFocused;
        var frame = new InputFrame
        {
            Pointer = p.Pointer,
            PointerHeld = p.Held,
            PointerPressed = p.Pressed,
            PointerReleased = p.Released,
            SecondaryPressed = secondary,
            Wheel = wheel,
            Typed = typed.Length == 0 ? "" : typed.ToString(),
            KeysPressed = keysPressed ?? NoKeys,
            KeysReleased = keysReleased ?? NoKeys,
            Modifiers = modifiers | HeldModifiers(),
            FocusChanged = focusChanged,
            CloseRequested = closing,
        };
        wheel = Vector2.Zero;
        typed.Clear();
        keysPressed = keysReleased = null;
        // What is held as a frame ends still counts in the next: a chord's key may come a poll after its Ctrl.
        modifiers = HeldModifiers();
        secondary = false;
        return frame;
    }

    private void Edge(bool down, Vector2 at)
    {
        if (down) edges.Press(at);
        else edges.Release(at);
    }

    private static KeyModifiers HeldModifiers()
    {
        var held = KeyModifiers.None;
        foreach (var (modifier, keys) in ModifierTable)
            if (keys.Any(k => IsKeyDown(k))) held |= modifier;
        return held;
    }

    /// <summary>The mouse on the virtual screen; where it last was while the window has no size.</summary>
    private Vector2 Pointer() => ToScreen(GetMousePosition());

    private Vector2 ToScreen(Vector2 window) => letterbox().ToScreen(window) ?? pointer;
}
