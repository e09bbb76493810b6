namespace Engine;

/// <summary>The portrait screen the game draws into, whatever the window's size.</summary>
public static class VirtualScreen
{
    public const int Width = 720;
    public const int Height = 1280;
}
