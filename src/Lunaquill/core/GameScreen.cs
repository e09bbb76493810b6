using Engine;

namespace Lunaquill;

/// <summary>
/// The game's portrait screen, 720 × 1280 pixels: one layout unit of the UI is one of its pixels, and every
/// picture the game saves has its size. The hosts are made with it.
/// </summary>
internal static class GameScreen
{
    public const int Width = 720;
    public const int Height = 1280;

    public static VirtualScreen Size => new(Width, Height);
}
