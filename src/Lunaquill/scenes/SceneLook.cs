using Engine;

namespace Lunaquill;

/// <summary>
/// The colours and type sizes every screen of the game shares: soft pastels on warm white, plum for words, so
/// the title, the gallery, the wardrobe and the popups read as one game.
/// </summary>
internal static class SceneLook
{
    public static readonly Color GalleryBackdrop = Rgb(0xEDE4FF);
    public static readonly Color DressingRoom = Rgb(0xFFE9F1);
    public static readonly Color Panel = Rgb(0xFFF8FC);
    public static readonly Color PanelEdge = Rgb(0xF3C6DD);
    public static readonly Color Card = Rgb(0xFFFFFF);
    public static readonly Color CardLocked = Rgb(0xEEE8F2);
    public static readonly Color Rose = Rgb(0xF7A8C8);
    public static readonly Color Mint = Rgb(0x9EDFC0);
    public static readonly Color Sky = Rgb(0xBFDDFF);
    public static readonly Color Butter = Rgb(0xFFEDA8);
    public static readonly Color Lilac = Rgb(0xD9C6F5);
    public static readonly Color Words = Rgb(0x5A3D6B);
    public static readonly Color SoftWords = Rgb(0x9A83AA);
    public static readonly Color Marker = Rgb(0xFF8FBF);
    public static readonly Color Shade = Rgb(0xD8CEE4);
    public static readonly Color Veil = new(1f, 1f, 1f, 0.55f);
    public static readonly Color Danger = new(0.96f, 0.45f, 0.55f, 0.93f);

    // Flat faces for the looks that the game's code swaps (chosen and not chosen, unlocked).
    public static readonly Sprite ChosenFace = Flat("look/chosen", Rose);
    public static readonly Sprite UnchosenFace = Flat("look/unchosen", Lilac);
    public static readonly Sprite CardFace = Flat("look/card", Card);

    public const float TitleSize = 44f;
    public const float BodySize = 30f;
    public const float SmallSize = 22f;

    /// <summary>A one-colour picture that stretches over whatever shows it.</summary>
    public static Sprite Flat(string name, Color colour) =>
        new(name, new SpriteImage(0, 0, 1, 1, [colour.R8, colour.G8, colour.B8, colour.A8]), 1, 1);

    private static Color Rgb(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
