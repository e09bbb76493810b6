using Engine;

namespace Lunaquill;

/// <summary>
/// The colours and type sizes every screen of the game shares, taken from the UI artwork's palette, so the words
/// and fills the scenes draw in code match the pictures around them.
/// </summary>
internal static class SceneLook
{
    public static readonly Color Words = UiArt.Palette.Text;
    public static readonly Color SoftWords = UiArt.Palette.TextSoft;
    public static readonly Color Veil = new(1f, 1f, 1f, 0.45f);
    // See-through enough that a held decoration still shows behind it.
    public static readonly Color Danger = UiArt.Palette.AccentDark.WithAlpha(0.8f);

    public const float TitleSize = 44f;
    public const float BodySize = 30f;
}
