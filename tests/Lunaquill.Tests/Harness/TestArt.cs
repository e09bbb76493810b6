using Engine;

namespace Lunaquill.Tests;

/// <summary>Tiny named sprites and silent clips, so tests can tell which item or sound was used.</summary>
public static class TestArt
{
    public static Sprite Sprite(string name) =>
        new(name, 4, 4, () => new SpriteImage(0, 0, 4, 4, Enumerable.Repeat((byte)255, 4 * 4 * 4).ToArray()));

    /// <summary>A silent clip <paramref name="seconds"/> long.</summary>
    public static AudioClip Clip(string name, double seconds) => new(name, new short[(int)Math.Round(seconds * 1000)], 1000);

    /// <summary>
    /// A catalogue whose every entry is visible and named after its list, so a test sees which entry a part
    /// shows: "hairSprite0", "hairSprite1", ... and skin tones of growing red.
    /// </summary>
    public static SelectFromHere Catalogue(World world, int entries = 3)
    {
        var catalogue = world.CreateObject("Catalogue").AddScript<SelectFromHere>();
        WardrobeCatalogue.Fill(catalogue,
            c => Enumerable.Range(0, entries).Select(i => (Sprite?)Sprite(c.ListName + i)),
            Enumerable.Range(0, entries).Select(SkinTone));
        return catalogue;
    }

    public static Color SkinTone(int i) => Color.FromBytes((byte)(200 + i), 150, 120);
}
