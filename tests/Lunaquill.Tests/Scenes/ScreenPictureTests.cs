/*
 * Draws each screen headless, hashes its pixels and compares the hash with a stored one. One
 * harness gives the title; a second walks the gallery tabs and then, after NewDollBtn, the
 * wardrobe panels, so each picture depends on the presses before it. The results are gathered
 * under the same keys as the stored table and compared together at the end, so one run names all
 * the screens that differ.
 */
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
    /// <summary>
    /// Seconds stepped after each press before the screen is read, so that the picture is taken at
    /// the same moment in every run.
    /// </summary>
    private const double Settle = 0.5;

    /// <summary>SHA-256 of each screen's RGBA pixels, as the game drew them before.</summary>
    private static readonly Dictionary<string, string> Known = new()
    {
        ["title"] = "2F89A6C20EFE789F",
        ["gallery"] = "9893810211F09503",
        ["gallery btn_bg"] = "BFCC0FB865EA4DAF",
        ["gallery btn_decore"] = "50CC90E65A27DBB6",
        ["gallery btn_text"] = "B2EE99EB88566B88",
        ["gallery btn_body"] = "9893810211F09503",
        ["editor"] = "ED6E1A15131C8F0C",
        ["editor SkinTone"] = "ED6E1A15131C8F0C",
        ["editor Hair"] = "5D32FCFF8D67180D",
        ["editor Eyes"] = "59A15B16E195EC28",
        ["editor Eyebrows"] = "0C3AF93B9438E297",
        ["editor Mouth"] = "D3760651EB6A8D54",
        ["editor TShirt"] = "359C1410969264C3",
        ["editor Trousers"] = "CA3C9C69D5DB61A8",
        ["editor FullOutfit"] = "CDEC85E54E7C364A",
        ["editor MakeUp"] = "401811222BB8F126",
        ["editor Necklace"] = "5B2F3F0DE3502680",
        ["editor Earrings"] = "5D57CC223756DBFE",
        ["editor Goggles"] = "527B424D1AB6528C",
        ["editor Wings"] = "F448C117AEA6AB56",
        ["editor Socks"] = "E16148453D8C07E1",
        ["editor Shoes"] = "C877AD9588F88420",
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
            // btn_body comes last and has the same stored hash as the freshly opened gallery, so
            // this also checks that the other tabs leave nothing behind.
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
        // A screen without a stored hash counts as different too. The message gives key and new
        // hash, which is what a new entry in the table needs.
        var differ = seen.Where(s => !Known.TryGetValue(s.Key, out var known) || known != s.Value).Select(s => $"{s.Key} {s.Value}");
        Assert.True(!differ.Any(), "screens drawn differently:\n" + string.Join("\n", differ));
    }

    /// <summary>
    /// Keeps the first 16 hex digits, which are 8 of the 32 hash bytes; the stored values have the
    /// same length.
    /// </summary>
    private static string Hash(GameHarness h) => Convert.ToHexString(SHA256.HashData(h.Host.Screen.ReadScreen()))[..16];
}
