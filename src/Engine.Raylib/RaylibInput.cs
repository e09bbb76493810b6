using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Reads the window's events gathered by the last present: the left mouse button as the pointer (mapped into
/// the virtual screen), the wheel, typed text, the game's keys, focus changes and the close button.
/// </summary>
internal sealed class RaylibInput(RaylibWindow window) : IInput
{
    /// <summary>Each game key, the keyboard keys that give it, and whether holding it repeats (editing keys).</summary>
    private static readonly (Key key, KeyboardKey[] keys, bool repeats)[] Keys =
    [
        (Key.Escape, [KeyboardKey.Escape], false),
        (Key.Backspace, [KeyboardKey.Backspace], true),
        (Key.Delete, [KeyboardKey.Delete], true),
        (Key.Enter, [KeyboardKey.Enter, KeyboardKey.KpEnter], false),
        (Key.Left, [KeyboardKey.Left], true),
        (Key.Right, [KeyboardKey.Right], true),
        (Key.Home, [KeyboardKey.Home], false),
        (Key.End, [KeyboardKey.End], false),
    ];

    private static readonly IReadOnlySet<Key> NoKeys = new HashSet<Key>();

    private readonly StringBuilder typed = new();
    private Vector2 pointer;
    private bool focused;

    public InputFrame Poll()
    {
        if (window.Letterbox.ToScreen(GetMousePosition()) is Vector2 p) pointer = p;
        bool nowFocused = IsWindowFocused();
        bool? focusChanged = nowFocused == focused ? null : nowFocused;
        focused = nowFocused;
        return new InputFrame
        {
            Pointer = pointer,
            PointerHeld = IsMouseButtonDown(MouseButton.Left),
            PointerPressed = IsMouseButtonPressed(MouseButton.Left),
            PointerReleased = IsMouseButtonReleased(MouseButton.Left),
            Wheel = GetMouseWheelMoveV(),
            Typed = Typed(),
            KeysPressed = Pressed(),
            KeysReleased = Released(),
            FocusChanged = focusChanged,
            CloseRequested = WindowShouldClose(),
        };
    }

    private string Typed()
    {
        typed.Clear();
        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
            if (Rune.IsValid(c) && !Rune.IsControl(new Rune(c))) typed.Append(char.ConvertFromUtf32(c));
        return typed.Length == 0 ? "" : typed.ToString();
    }

    private static IReadOnlySet<Key> Pressed()
    {
        HashSet<Key>? set = null;
        foreach (var (key, keys, repeats) in Keys)
            foreach (var k in keys)
                if (IsKeyPressed(k) || (repeats && IsKeyPressedRepeat(k))) (set ??= []).Add(key);
        return set ?? NoKeys;
    }

    private static IReadOnlySet<Key> Released()
    {
        HashSet<Key>? set = null;
        foreach (var (key, keys, _) in Keys)
            foreach (var k in keys)
                if (IsKeyReleased(k)) (set ??= []).Add(key);
        return set ?? NoKeys;
    }
}
