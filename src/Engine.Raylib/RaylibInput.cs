using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The mouse and keyboard. Raylib keeps only what changed between two event polls, so the window polls several
/// times a frame and <see cref="Gather"/> keeps every edge: a click shorter than a frame still presses and
/// releases, and a release followed by a new press within one frame is handed over as two frames.
/// </summary>
internal sealed class RaylibInput(Func<Letterbox> letterbox) : IInput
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

    private readonly Queue<(bool down, Vector2 at)> edges = new();
    private readonly StringBuilder typed = new();
    private HashSet<Key>? keysPressed, keysReleased;
    private Vector2 pointer, wheel;
    private bool held, focused, closing, secondary;

    /// <summary>Takes in what the last event poll saw; called after every poll.</summary>
    public void Gather()
    {
        var at = Pointer();
        if (IsMouseButtonPressed(MouseButton.Left)) edges.Enqueue((true, at));
        if (IsMouseButtonReleased(MouseButton.Left)) edges.Enqueue((false, at));
        secondary |= IsMouseButtonPressed(MouseButton.Right);
        wheel += GetMouseWheelMoveV();
        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
            if (Rune.IsValid(c) && !Rune.IsControl(new Rune(c))) typed.Append(char.ConvertFromUtf32(c));
        for (var k = (KeyboardKey)GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)GetKeyPressed())
        {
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
        bool pressed = false, released = false;
        if (edges.TryDequeue(out var first))
        {
            pointer = first.at;
            pressed = first.down;
            released = !first.down;
            if (pressed && edges.TryPeek(out var next) && !next.down)
            {
                edges.Dequeue();
                released = true;
            }
            held = pressed && !released;
        }
        else
        {
            pointer = Pointer();
            held = IsMouseButtonDown(MouseButton.Left);
        }
        bool nowFocused = IsWindowFocused();
        bool? focusChanged = nowFocused == focused ? null : nowFocused;
        focused = nowFocused;
        var frame = new InputFrame
        {
            Pointer = pointer,
            PointerHeld = held,
            PointerPressed = pressed,
            PointerReleased = released,
            SecondaryPressed = secondary,
            Wheel = wheel,
            Typed = typed.Length == 0 ? "" : typed.ToString(),
            KeysPressed = keysPressed ?? NoKeys,
            KeysReleased = keysReleased ?? NoKeys,
            Modifiers = HeldModifiers(),
            FocusChanged = focusChanged,
            CloseRequested = closing,
        };
        wheel = Vector2.Zero;
        typed.Clear();
        keysPressed = keysReleased = null;
        secondary = false;
        return frame;
    }

    private static KeyModifiers HeldModifiers()
    {
        var held = KeyModifiers.None;
        foreach (var (modifier, keys) in ModifierTable)
            if (keys.Any(k => IsKeyDown(k))) held |= modifier;
        return held;
    }

    /// <summary>The mouse on the virtual screen; where it last was while the window has no size.</summary>
    private Vector2 Pointer() => letterbox().ToScreen(GetMousePosition()) ?? pointer;
}
