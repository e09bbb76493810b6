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

    /// <summary>
    /// Scene art of fresh tiny sprites, <paramref name="items"/> per wardrobe list (item 0 empty) and as many skin
    /// tones: parts are named "Hair/3", icons "Hair/3/icon", so a test sees which one a button or part shows. It
    /// has a few backgrounds and no stickers: a test gives the stickers it places.
    /// </summary>
    public static SceneArt Scene(int items = 8)
    {
        var parts = WardrobeCatalogue.Items.ToDictionary(c => c, c => List(c.Id, items, ""));
        var icons = WardrobeCatalogue.Items.ToDictionary(c => c, c => List(c.Id, items, "/icon"));
        return new SceneArt
        {
            Body = Sprite("doll-body"),
            Face = Sprite("doll-face"),
            Parts = c => parts[c],
            Icons = c => icons[c],
            SkinTones = [.. Enumerable.Range(0, items).Select(SkinTone)],
            LoadingPictures = [Sprite("loading")],
            Backgrounds = [.. Enumerable.Range(0, EditorScene.DressingRoomBackground + 1).Select(k => Sprite($"BG/{k}"))],
            Stickers = [],
        };
    }

    private static IReadOnlyList<Sprite?> List(string id, int items, string suffix) =>
        [null, .. Enumerable.Range(1, items - 1).Select(k => Sprite($"{id}/{k}{suffix}"))];

    public static Color SkinTone(int i) => Color.FromBytes((byte)(200 + i), 150, 120);
}
