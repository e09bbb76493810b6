/*
 * Checks the three decoration lists, for backgrounds, stickers and texts, against the art they are
 * built from. A shared theory walks each list item by item, and the other tests look at sticker
 * buttons: their shape, where a tap places the sticker, and which pictures get drawn. The scene is
 * built anew for each case, so placed stickers and the step between them start over.
 */
using Engine;
using static Lunaquill.Tests.Scenes.SceneReach;

namespace Lunaquill.Tests.Decoration;

[Collection(ClassWideStateCollection.Name)]
public class DecorPanelsTests : IDisposable
{
    /// <summary>
    /// More than the 167 free stickers, so that 167 to 191 are there to be seen as locked.
    /// </summary>
    private const int Stickers = 192;
    private readonly DecorTabsScene s = new(Stickers);

    public void Dispose() => s.Dispose();

    /// <summary>
    /// Panel, unlock prefix, number of free items and tap handler. With 25 backgrounds, 21 free
    /// ones leave 21 to 24 locked; with 10 texts, 7 leave 7 to 9.
    /// </summary>
    public static TheoryData<string, string, int, string> Lists => new()
    {
        { "Bg_ScrollView", "bg_s", 21, "UIManager.on_click_bg" },
        { "Decore_ScrollView", "sticker", 167, "UIManager.on_decore_sticker" },
        { "Text_ScrollView", "txt_c", 7, "UIManager.on_click_text" },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Every_picture_has_a_lockable_button_named_by_its_place_and_only_those_past_the_free_ones_look_locked(
        string panel, string prefix, int free, string handler)
    {
        var pictures = panel switch
        {
            "Bg_ScrollView" => s.Art.BackgroundButtons,
            "Decore_ScrollView" => s.Art.Stickers,
            _ => [.. s.Art.TextTemplates(Language.English).Select(t => t.Thumbnail)],
        };
        var items = ItemPanel.ContainerOf(Named(s.H.World, panel)).Children;

        Assert.Equal(pictures.Count, items.Count);
        for (int k = 0; k < items.Count; k++)
        {
            var item = items[k];
            Assert.Equal(PrefKeys.Number(k), item.Name);
            Assert.Equal([handler], HandlersOf(item));
            Assert.Equal(prefix, item.GetScript<UnLockingItem>()!.prefString);
            Assert.Same(pictures[k], item.GetChild(1).GetScript<Image>()!.Sprite);
            // The free count is also the first locked place, since numbering starts at 0. Children
            // 0 and 2 are shown only on locked items, while child 1 holds the picture.
            bool locked = k >= free;
            Assert.Equal([locked, locked], new[] { item.GetChild(0).ShownSelf, item.GetChild(2).ShownSelf });
        }
    }

    [Fact]
    public void A_sticker_keeps_its_shape_on_its_button()
    {
        // Test stickers are 80, 90 or 100 wide and 60 high.
        var picture = s.StickerButton("2").GetChild(1).Rect!.Size;

        // Sticker 2 is 100 by 60, so its picture must keep a ratio of 1.667 however far it is
        // scaled down to fit the button.
        Assert.Equal(100f / 60f, picture.X / picture.Y, 3);
        Assert.True(picture.X <= s.StickerButton("2").Rect!.Width);
    }

    [Fact]
    public void A_sticker_button_places_its_sticker_a_step_further_out_each_time()
    {
        var first = s.PlaceSticker("0")!;
        var second = s.PlaceSticker("5")!;

        // Each placing adds 7 to both x and y, whichever sticker is chosen: the first lands at 7,
        // 7 and the second at 14, 14.
        Assert.Equal([new(7f, 7f, 0f), new(14f, 14f, 0f)], new[] { first, second }.Select(o => Rounded(o.LocalPosition)));
        Assert.Equal(["0", "5"], s.Ui.allsticker.Select(o => o.Name));
        Assert.Equal("decore/5", second.GetScript<Image>()!.Sprite?.Name);
        Assert.All(s.Ui.allsticker, o => Assert.Same(s.Platform, o.Parent));
    }

    [Fact]
    public void Only_what_is_in_view_of_the_sticker_list_is_drawn_when_it_opens()
    {
        s.H.Press("btn_decore");
        // Pictures are drawn by a frame, not by the press itself, so one step has to pass before
        // looking.
        s.H.Step();

        Assert.True(s.Art.Stickers[0].IsRendered);
        Assert.False(s.Art.Stickers[^1].IsRendered);
    }

    /// <summary>
    /// Takes off float noise beyond three decimals so that positions can be compared exactly.
    /// </summary>
    private static System.Numerics.Vector3 Rounded(System.Numerics.Vector3 v) =>
        new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
