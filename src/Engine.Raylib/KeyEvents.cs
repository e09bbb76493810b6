using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>What the window layer says happened to a key.</summary>
internal enum KeyAction
{
    Released = 0,
    Pressed = 1,
    Repeated = 2,
}

/// <summary>
/// Every key press, release and repeat and every typed character as the window layer reports them, in the
/// order they happen, each key with the modifiers held at the time. The window layer's callbacks are taken
/// over and raylib's own are called after, so raylib's keyboard state stays right. One window per process.
/// </summary>
internal static unsafe class KeyEvents
{
    private static nint raylibKey, raylibChar;
    private static Action<KeyboardKey, KeyAction, KeyModifiers>? key;
    private static Action<int>? typed;

    /// <summary>
    /// Sends each key event and each typed character (a code point) from inside raylib's event polls; false
    /// when the window layer cannot be reached, and then nothing is sent.
    /// </summary>
    public static bool Attach(Action<KeyboardKey, KeyAction, KeyModifiers> onKey, Action<int> onTyped)
    {
        if (Glfw.Instance is not { } glfw) return false;
        nint window = glfw.GetCurrentContext();
        if (window == 0) return false;
        key = onKey;
        typed = onTyped;
        raylibKey = glfw.SetKeyCallback(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)&OnKey);
        raylibChar = glfw.SetCharCallback(window, (nint)(delegate* unmanaged[Cdecl]<nint, uint, void>)&OnChar);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int code, int scancode, int action, int mods)
    {
        Deliver("key", () => key?.Invoke((KeyboardKey)code, (KeyAction)action, Modifiers(mods)));
        if (raylibKey != 0) ((delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)raylibKey)(window, code, scancode, action, mods);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnChar(nint window, uint codepoint)
    {
        Deliver("typed character", () => typed?.Invoke((int)codepoint));
        if (raylibChar != 0) ((delegate* unmanaged[Cdecl]<nint, uint, void>)raylibChar)(window, codepoint);
    }

    private static void Deliver(string what, Action send)
    {
        try
        {
            send();
        }
        catch (Exception e)
        {
            // Nothing may be thrown back into the window layer.
            Console.Error.WriteLine($"{what}: {e.Message}");
        }
    }

    /// <summary>The window layer's modifier bits: shift 1, control 2, alt 4 (the rest are not the game's).</summary>
    private static KeyModifiers Modifiers(int mods) =>
        (KeyModifiers)(mods & (int)(KeyModifiers.Shift | KeyModifiers.Control | KeyModifiers.Alt));
}
