using Engine;

namespace Lunaquill.Tests;

/// <summary>Tiny named sprites and silent clips, so tests can tell which item or sound was used.</summary>
public static class TestArt
{
    public static Sprite Sprite(string name) => Sprite(name, 4, 4);

    /// <summary>A sprite of a native size of its own whose pixels are a tiny white square.</summary>
    public static Sprite Sprite(string name, int width, int height) =>
        new(name, width, height, () => new SpriteImage(0, 0, 4, 4, Enumerable.Repeat((byte)255, 4 * 4 * 4).ToArray()));

    /// <summary>A sprite filled whole with one colour.</summary>
    public static Sprite Filled(string name, int width, int height, Color colour) =>
        new(name, width, height, () => new SpriteImage(0, 0, width, height,
            [.. Enumerable.Range(0, width * height).SelectMany(_ => new[] { colour.R8, colour.G8, colour.B8, (byte)255 })]));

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
    /// has as many backgrounds and text templates as the game, free and locked ones, and only the stickers asked
    /// for: a test gives the stickers it places.
    /// </summary>
    /// <summary>The editor's test art; <paramref name="coloured"/> paints each sticker and background a colour of its own, whole.</summary>
    public static SceneArt Scene(int items = 8, int stickers = 0, bool coloured = false)
    {
        Sprite Made(string name, int width, int height, int k, int hue) =>
            coloured ? Filled(name, width, height, Color.FromBytes((byte)(40 + k * 37 % 200), (byte)(hue + k * 53 % 120), (byte)(200 - k * 29 % 150))) : Sprite(name, width, height);
        var parts = WardrobeCatalogue.Items.ToDictionary(c => c, c => List(c.Id, items, ""));
        var icons = WardrobeCatalogue.Items.ToDictionary(c => c, c => List(c.Id, items, "/icon"));
        IReadOnlyList<TextTemplate> templates = [.. Enumerable.Range(0, TextTemplateCount).Select(Template)];
        IReadOnlyList<TextTemplate> spanish = [.. templates.Select((t, k) => t with { DefaultText = $"Palabras {k}", Thumbnail = Sprite($"{t.Name}/button/es", 44, 28) })];
        return new SceneArt
        {
            Body = Sprite("doll-body"),
            Face = Sprite("doll-face"),
            Parts = c => parts[c],
            Icons = c => icons[c],
            SkinTones = [.. Enumerable.Range(0, items).Select(SkinTone)],
            LoadingPictures = _ => [Sprite("loading")],
            Backgrounds = [.. Enumerable.Range(0, BackgroundCount).Select(k => Made($"BG/{k}", 4, 4, k, 100))],
            BackgroundButtons = [.. Enumerable.Range(0, BackgroundCount).Select(k => Sprite($"BG/{k}/button", 27, 48))],
            Stickers = [.. Enumerable.Range(0, stickers).Select(k => Made($"decore/{k}", 80 + k % 3 * 10, 60, k, 0))],
            TextTemplates = language => language == Language.Spanish ? spanish : templates,
        };
    }

    public const int BackgroundCount = 25;
    public const int TextTemplateCount = 10;

    /// <summary>Text template k (in English; the Spanish ones say "Palabras k" on buttons of their own): bare words for even k, words on a 300 x 150 backing for odd k, outlined from 4 on.</summary>
    public static TextTemplate Template(int k) => new(
        Name: $"Text/T{k}",
        DefaultText: $"Words {k}",
        FontSize: 30 + k,
        TextColor: Color.FromBytes((byte)(10 * k), 20, 30),
        OutlineColor: Color.FromBytes(200, (byte)(10 * k), 40),
        OutlineWidth: k >= 4 ? 3f : 0f,
        Backing: k % 2 == 1 ? TextBacking.Bubble : TextBacking.None,
        BackingFill: Color.White,
        BackingEdge: Color.Black,
        BackingSprite: k % 2 == 1 ? Sprite($"Text/T{k}/backing", 300, 150) : null,
        FieldWidth: 200 + k,
        FieldHeight: 50,
        Thumbnail: Sprite($"Text/T{k}/button", 44, 28));

    private static IReadOnlyList<Sprite?> List(string id, int items, string suffix) =>
        [null, .. Enumerable.Range(1, items - 1).Select(k => Sprite($"{id}/{k}{suffix}"))];

    public static Color SkinTone(int i) => Color.FromBytes((byte)(200 + i), 150, 120);
}
