/*
 * Builds the wardrobe's design lists, in which each design is a drawing action that paints one
 * pink dot. The list methods below all call StubDesigns.Dots, so each call returns a list of its
 * own, and nothing is painted until an action is run with a canvas.
 */
using SkiaSharp;
namespace Lunaquill;
internal static class StubDesigns
{
    /// <summary>
    /// i runs from 0 to 79 and is added to 10, so the entry's index sets the dot's size: entry 0
    /// passes 10 and entry 79 passes 89.
    /// </summary>
    public static IReadOnlyList<Action<SKCanvas>> Dots() => Enumerable.Range(0, 80).Select(i => (Action<SKCanvas>)(c =>
        ArtStyle.Shape(c, ArtStyle.Circle(180, 450, 10 + i), new SKColor(255, 180, 200)))).ToList();
}


internal static class WardrobeTops { public static IReadOnlyList<Action<SKCanvas>> Designs() => StubDesigns.Dots(); }
internal static class WardrobeOutfits { public static IReadOnlyList<Action<SKCanvas>> Designs() => StubDesigns.Dots(); }
internal static class WardrobeBottoms { public static IReadOnlyList<Action<SKCanvas>> Trousers() => StubDesigns.Dots(); public static IReadOnlyList<Action<SKCanvas>> Socks() => StubDesigns.Dots(); public static IReadOnlyList<Action<SKCanvas>> Shoes() => StubDesigns.Dots(); }
internal static class WardrobeAccessories { public static IReadOnlyList<Action<SKCanvas>> Necklaces() => StubDesigns.Dots(); public static IReadOnlyList<Action<SKCanvas>> Earrings() => StubDesigns.Dots(); public static IReadOnlyList<Action<SKCanvas>> Goggles() => StubDesigns.Dots(); public static IReadOnlyList<Action<SKCanvas>> Wings() => StubDesigns.Dots(); }
