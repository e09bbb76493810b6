using System.Security.Cryptography;
using Engine;

namespace Lunaquill.Tests.Scenes;

/// <summary>
/// The pictures of the title, the gallery with each of its tabs and the editing mode with each wardrobe panel,
/// headless, stay the very pixels they were before the loop learnt to leave unchanged frames unpainted.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class ScreenPictureTests
{
    private const double Settle = 0.5;

    /// <summary>SHA-256 of each screen's RGBA pixels, as the game drew them before.</summary>
    private static readonly Dictionary<string, string> Known = new()
    {
        ["title"] = "2F89A6C20EFE789F",
        ["gallery"] = "93034E0B734FA4F5",
        ["gallery btn_bg"] = "B98C1DC88CEA4152",
        ["gallery btn_decore"] = "56C522D14561CC24",
        ["gallery btn_text"] = "84879D4CB284A3E6",
        ["gallery btn_body"] = "93034E0B734FA4F5",
        ["editor"] = "04D5A7D79ED1E9CD",
        ["editor SkinTone"] = "04D5A7D79ED1E9CD",
        ["editor Hair"] = "4E3377D7AF75E7A9",
        ["editor Eyes"] = "E36A2008606ED5D5",
        ["editor Eyebrows"] = "1634DC0E481C5F1B",
        ["editor Mouth"] = "4DAABBBDD7FC30E2",
        ["editor TShirt"] = "14BA7276C7CC7DAF",
        ["editor Trousers"] = "07A11A3B8F6C8B47",
        ["editor FullOutfit"] = "1BED12C05AD24086",
        ["editor MakeUp"] = "3C1DDCDFC533EA0D",
        ["editor Necklace"] = "B79D01B5D26D7D90",
        ["editor Earrings"] = "0B0307AC54621C4E",
        ["editor Goggles"] = "1B835B00757B252C",
        ["editor Wings"] = "2E91C6420348FABE",
        ["editor Socks"] = "8A15DCDAE2FFF1E2",
        ["editor Shoes"] = "9AA5634D022BAC27",
    };

    [Fact]
    public void Every_screen_is_drawn_to_the_same_pixels_as_before()
    {
        var seen = new Dictionary<string, string>();
        using (var h = new GameHarness())
        {
            h.StartGame();
            h.Step(Settle);
            seen["title"] = Hash(h);
        }
        using (var h = new GameHarness())
        {
            h.StartEditor();
            h.Step(Settle);
            seen["gallery"] = Hash(h);
            foreach (var tab in new[] { "btn_bg", "btn_decore", "btn_text", "btn_body" })
            {
                h.Press(h.Get(tab));
                h.Step(Settle);
                seen[$"gallery {tab}"] = Hash(h);
            }
            h.Press("NewDollBtn");
            h.Step(Settle);
            seen["editor"] = Hash(h);
            foreach (var category in WardrobeCatalogue.All)
            {
                h.Press(h.Get(category.CategoryButton));
                h.Step(Settle);
                seen[$"editor {category.Id}"] = Hash(h);
            }
        }
        var differ = seen.Where(s => !Known.TryGetValue(s.Key, out var known) || known != s.Value).Select(s => $"{s.Key} {s.Value}");
        Assert.True(!differ.Any(), "screens drawn differently:\n" + string.Join("\n", differ));
    }

    private static string Hash(GameHarness h) => Convert.ToHexString(SHA256.HashData(h.Host.Screen.ReadScreen()))[..16];
}
