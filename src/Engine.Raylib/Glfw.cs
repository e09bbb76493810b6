using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// The few functions of the window layer inside raylib's library that the host calls itself: starting it (to
/// know a failure before raylib goes on regardless), the mouse and keyboard callbacks (to see every press,
/// release and typed character in order, not only the state at each poll) and the refresh callback (to draw a
/// window whose content was lost). Null where the library's symbol table cannot be used.
/// </summary>
internal sealed unsafe class Glfw
{
    private static readonly Lazy<Glfw?> Shared = new(Find);

    private Glfw()
    {
    }

    public static Glfw? Instance => Shared.Value;

    public delegate* unmanaged<int> Init { get; private init; }

    /// <summary>Takes void(int code, const char* description), gives the one it replaces.</summary>
    public delegate* unmanaged<nint, nint> SetErrorCallback { get; private init; }

    public delegate* unmanaged<nint> GetCurrentContext { get; private init; }

    /// <summary>Takes void(window, int button, int action, int mods), gives the one it replaces.</summary>
    public delegate* unmanaged<nint, nint, nint> SetMouseButtonCallback { get; private init; }

    /// <summary>Takes void(window, double x, double y), gives the one it replaces.</summary>
    public delegate* unmanaged<nint, nint, nint> SetCursorPosCallback { get; private init; }

    /// <summary>Takes void(window): the window's content was lost and must be drawn again; gives the one it replaces.</summary>
    public delegate* unmanaged<nint, nint, nint> SetWindowRefreshCallback { get; private init; }

    /// <summary>Takes void(window, int key, int scancode, int action, int mods), gives the one it replaces.</summary>
    public delegate* unmanaged<nint, nint, nint> SetKeyCallback { get; private init; }

    /// <summary>Takes void(window, unsigned int codepoint), gives the one it replaces.</summary>
    public delegate* unmanaged<nint, nint, nint> SetCharCallback { get; private init; }

    private static Glfw? Find()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out nint raylib)
            || !NativeLibrary.TryGetExport(raylib, "InitWindow", out nint initWindow))
            return null;
        var symbols = LibrarySymbols.Of(initWindow, "InitWindow");
        if (symbols is null) return null;
        nint init = symbols.Find("glfwInit"),
            errors = symbols.Find("glfwSetErrorCallback"), context = symbols.Find("glfwGetCurrentContext"),
            buttons = symbols.Find("glfwSetMouseButtonCallback"), cursor = symbols.Find("glfwSetCursorPosCallback"),
            keys = symbols.Find("glfwSetKeyCallback"), chars = symbols.Find("glfwSetCharCallback"),
            refresh = symbols.Find("glfwSetWindowRefreshCallback");
        if (init == 0 || errors == 0 || context == 0 || buttons == 0 || cursor == 0 || keys == 0 || chars == 0 || refresh == 0) return null;
        return new Glfw
        {
            Init = (delegate* unmanaged<int>)init,
            SetErrorCallback = (delegate* unmanaged<nint, nint>)errors,
            GetCurrentContext = (delegate* unmanaged<nint>)context,
            SetMouseButtonCallback = (delegate* unmanaged<nint, nint, nint>)buttons,
            SetCursorPosCallback = (delegate* unmanaged<nint, nint, nint>)cursor,
            SetKeyCallback = (delegate* unmanaged<nint, nint, nint>)keys,
            SetCharCallback = (delegate* unmanaged<nint, nint, nint>)chars,
            SetWindowRefreshCallback = (delegate* unmanaged<nint, nint, nint>)refresh,
        };
    }
}
