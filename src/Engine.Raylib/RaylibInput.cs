using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The mouse and keyboard. Each press and release of the button is taken as it comes from the window layer and
/// handed to the game in order (<see cref="PointerQueue"/>), so no click is lost however short it is and
/// however slow the frame; so are the keys and typed characters (<see cref="KeyQueue"/>). Without the window
/// layer's events, raylib keeps only what changed between two event polls, so the window polls several times a
/// frame and <see cref="Gather"/> keeps every change it saw.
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
        (Key.Tab, [KeyboardKey.Tab], true),
        (Key.Space, [KeyboardKey.Space], false),
        (Key.PageUp, [KeyboardKey.PageUp], true),
        (Key.PageDown, [KeyboardKey.PageDown], true),
        (Key.F11, [KeyboardKey.F11], false),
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

    private static readonly HashSet<Key> Repeating = KeyTable.Where(k => k.repeats).Select(k => k.key).ToHashSet();

    private readonly Func<Letterbox> letterbox;
    private readonly PointerQueue edges = new();
    private readonly KeyQueue keys = new();
    private readonly List<string> dropped = [];
    private readonly bool edgesAsEvents, keysAsEvents;
    private Vector2 pointer, wheel;
    private KeyModifiers heldAtLastPoll;
    private bool focused, closing, secondary;

    public RaylibInput(Func<Letterbox> letterbox)
    {
        this.letterbox = letterbox;
        edgesAsEvents = MouseEvents.Attach((down, at) => Edge(down, ToScreen(at)), () => secondary = true);
        keysAsEvents = KeyEvents.Attach(KeyEvent, Typed);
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
        if (!keysAsEvents) GatherKeys();
        closing |= WindowShouldClose();
        GatherDrops();
    }

    /// <summary>Files dropped since the last poll; raylib keeps only the last drop, so each is taken at once.</summary>
    private unsafe void GatherDrops()
    {
        if (!IsFileDropped()) return;
        var list = LoadDroppedFiles();
        try
        {
            for (uint i = 0; i < list.Count; i++)
                if (Marshal.PtrToStringUTF8((nint)list.Paths[i]) is { Length: > 0 } path) dropped.Add(path);
        }
        finally
        {
            UnloadDroppedFiles(list);
        }
    }

    public InputFrame Poll()
    {
        var p = edges.Next(Pointer());
        var k = keys.Next(HeldModifiers());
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
            Typed = k.Typed,
            KeysPressed = k.Pressed,
            KeysReleased = k.Released,
            Modifiers = k.Modifiers,
            FocusChanged = focusChanged,
            CloseRequested = closing,
            DroppedFiles = [.. dropped],
        };
        dropped.Clear();
        wheel = Vector2.Zero;
        secondary = false;
        return frame;
    }

    /// <summary>Without the window layer's events: what raylib's queues and key states kept since the last poll.</summary>
    private void GatherKeys()
    {
        for (int c = GetCharPressed(); c != 0; c = GetCharPressed()) Typed(c);
        // Ctrl seen a poll before its Z, or pressed and let go with it between two polls: Z still came with Ctrl.
        var held = heldAtLastPoll | HeldModifiers();
        heldAtLastPoll = HeldModifiers();
        for (var k = (KeyboardKey)GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)GetKeyPressed())
        {
            foreach (var (modifier, modifierKeys) in ModifierTable)
                if (modifierKeys.Contains(k)) held |= modifier;
            if (!GameKeys.TryGetValue(k, out var key)) continue;
            keys.Press(key, held);
            // Pressed and let go between two polls: it still counts as released.
            if (!IsKeyDown(k)) keys.Release(key);
        }
        foreach (var (key, raw, repeats) in KeyTable)
            foreach (var k in raw)
            {
                if (repeats && IsKeyPressedRepeat(k)) keys.Repeat(key, held);
                if (IsKeyReleased(k)) keys.Release(key);
            }
    }

    private void KeyEvent(KeyboardKey raw, KeyAction action, KeyModifiers held)
    {
        if (!GameKeys.TryGetValue(raw, out var key)) return;
        switch (action)
        {
            case KeyAction.Pressed: keys.Press(key, held); break;
            case KeyAction.Repeated when Repeating.Contains(key): keys.Repeat(key, held); break;
            case KeyAction.Released: keys.Release(key); break;
        }
    }

    private void Typed(int c)
    {
        if (Rune.IsValid(c) && !Rune.IsControl(new Rune(c))) keys.Type(char.ConvertFromUtf32(c));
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
