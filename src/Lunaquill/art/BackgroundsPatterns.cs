/*
 * Builds four screen-filling backgrounds as static arrays of layers, each opening with a sky that
 * covers the screen and adding its print after it. Regular prints come from nested row and column
 * helpers, while the hearts need a running count and so are collected by a loop.
 */
using static Lunaquill.BackgroundKit;
using static Lunaquill.StickerKit;

namespace Lunaquill;

/// <summary>The printed backgrounds: polka dots, stripes, hearts and gingham.</summary>
internal static class BackgroundsPatterns
{
    /// <summary>
    /// Has to stay above Hearts: static fields are initialised in textual order, and Hearts calls
    /// HeartPrint, which reads this array.
    /// </summary>
    private static readonly Tone[] heartColours = [Hex(0xFF9EC4), Hex(0xFFC4DA), Hex(0xFFFFFF), Hex(0xD8C4FF)];

    public static readonly Layer[] PolkaDots =
    [
        Sky(Hex(0xFFC4DA), Hex(0xFFD6E6)),
        Rows(20, H + 60, 84, (row, y) => Along((row % 2) * 60, W + 60, 120, x => Group(
            Dot(x, y + 4, 26, Hex(0xE890B0).Alpha(0.35f)),
            Dot(x, y, 26, Hex(0xFFFFFF))))),
    ];

    public static readonly Layer[] Stripes =
    [
        Sky(Hex(0xFFFFFF)),
        Along(0, W, 120, x => Group(
            Rect(x, 0, 60, H, Hex(0xB8EBD8)),
            Line(x + 90, 0, x + 90, H, Hex(0xFFC8DA), 6))),
        Band(0, 0, W, H, Hex(0xFFFFFF).Alpha(0.25f), Hex(0x8AD0C0).Alpha(0.15f)),
    ];

    public static readonly Layer[] Hearts =
    [
        Sky(Hex(0xE6DCFF), Hex(0xF2E8FF)),
        HeartPrint(),
    ];

    /// <summary>
    /// Bands 48 wide repeat every 96 in both directions. Where two cross, their 38% tints stack to
    /// about 62%, which makes the darker squares of the weave.
    /// </summary>
    public static readonly Layer[] Gingham =
    [
        Sky(Hex(0xFFFDF4)),
        Along(0, W, 96, x => Rect(x, 0, 48, H, Hex(0xFFD45A).Alpha(0.38f))),
        Along(0, H, 96, y => Rect(0, y, W, 48, Hex(0xFFD45A).Alpha(0.38f))),
        Along(24, H, 96, y => Along(72, W, 96, x => Dot(x, y + 48, 3, Hex(0xFFB347).Alpha(0.5f)))),
    ];

    /// <summary>Rows of tilted hearts, tilting left and right by turns and taking the colours in order.</summary>
    private static Layer HeartPrint()
    {
        var hearts = new List<Layer>();
        // The heart count i runs on across rows, so tilt and colour don't restart with each one.
        int row = 0, i = 0;
        for (float y = 30; y < H + 60; y += 100, row++)
            for (float x = (row % 2) * 60 + 30; x < W + 60; x += 120, i++)
                hearts.Add(Turn(i % 2 == 0 ? -14 : 14, x, y,
                    Flat(Heart(x, y + 4, 52), Hex(0xB49CFF).Alpha(0.3f)),
                    Flat(Heart(x, y, 52), heartColours[i % heartColours.Length])));
        return Group([.. hearts]);
    }
}
