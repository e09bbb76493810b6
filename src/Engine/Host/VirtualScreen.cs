namespace Engine;

/// <summary>
/// The screen the game draws into, in its own pixels, whatever the window's size. The game states it; the host's
/// renderer is made with it, and everything that maps positions, lays out a canvas or reads pixels asks the
/// renderer for it.
/// </summary>
public readonly record struct VirtualScreen(int Width, int Height)
{
    /// <summary>The same screen, checked: a screen with no pixels cannot be drawn into.</summary>
    public VirtualScreen Checked() => Width > 0 && Height > 0
        ? this
        : throw new ArgumentOutOfRangeException(nameof(VirtualScreen), $"A virtual screen of {Width} x {Height} pixels cannot be drawn into.");
}
