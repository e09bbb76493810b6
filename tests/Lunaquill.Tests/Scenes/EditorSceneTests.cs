/*
 * Checks the built editor scene against what the game code expects of it: objects at the paths it
 * looks up, one handler on each button, the controller's references filled in, and item panels
 * that agree with WardrobeCatalogue. The constructor starts a new editor for each test case. Named
 * and At, from SceneReach, reach objects even while they are hidden, whereas the harness's Find
 * gives null for those, which is how the opening state is checked. The last test presses through a
 * popup to see that it blocks what lies beneath.
 */
using System.Reflection;
using Engine;
using static Lunaquill.Tests.Scenes.SceneReach;

namespace Lunaquill.Tests.Scenes;

[Collection(ClassWideStateCollection.Name)]
public class EditorSceneTests : IDisposable
{
    private readonly GameHarness h = new();

    public EditorSceneTests() => h.StartEditor();

    private UIManager Ui => h.World.FindScript<UIManager>()!;

    private SelectFromHere Catalogue => h.World.FindScript<SelectFromHere>()!;

    public void Dispose() => h.Dispose();

    [Theory]
    [InlineData("Canvas", "0", "bg1", "Untagged", "Image")]
    [InlineData("bg1", "0", "bg_", "Untagged", "Image")]
    [InlineData("Sub_catagory", "", "Sub_catagory", Decore_obj_move.DownPanelTag, "BoxArea")]
    [InlineData("Sub_catagory", "0", "PanelContents", "Untagged", "")]
    [InlineData("Sub_catagory", "1", "DeleteZone", "Untagged", "")]
    [InlineData("DeleteZone", "0", "Bin", Decore_obj_move.DeleteZoneTag, "BoxArea")]
    [InlineData("Body_ScrollView", "", "Body_ScrollView", "Untagged", "ScrollView")]
    [InlineData("Body_ScrollView", "0/0/0", "Body_Panle", "Untagged", "GridLayout")]
    [InlineData("Body_Panle", "0", "NewDollBtn", "Untagged", "Button")]
    [InlineData("Body_Panle", "1", "Hint", "Untagged", "LayoutIgnore")]
    [InlineData("CategoryBar", "0/0", "HorContent", "Untagged", "GridLayout")]
    [InlineData("HorContent", "0", "Btn_Face", "Untagged", "BodyManager")]
    [InlineData("SkinTone_Panle", "0/0/0/0", "1", "Untagged", "Body_sticker_Manager")]
    [InlineData("Hair_Panle", "0/0/0/3", "3", "Untagged", "Hair_selecttion")]
    [InlineData("Hair_Panle", "0/0/0/30", "30", "Untagged", "otherUnlock")]
    [InlineData("Editor", "", "Editor", "Untagged", "UIManager")]
    [InlineData("Editor", "", "Editor", "Untagged", "SelectFromHere")]
    [InlineData("dwnldPop", "0", "Blocker", "Untagged", "PopupBlocker")]
    [InlineData("askForVidPop", "1/VideoNo", "VideoNo", "Untagged", "Button")]
    public void What_the_code_reaches_is_where_it_looks(string from, string path, string name, string tag, string script)
    {
        // Numbers in the path are child positions and words are child names, as in "1/VideoNo"; a
        // blank path stays on the starting object. Reordering children in the scene therefore
        // breaks these lookups.
        var o = At(Named(h.World, from), path);
        Assert.Equal(name, o.Name);
        Assert.Equal(tag, o.Tag);
        // The script is matched by its class name and may sit beside others; a row with a blank
        // script checks only name and tag.
        if (script != "") Assert.Contains(script, o.Scripts.Select(s => s.GetType().Name));
    }

    [Theory]
    [InlineData("NewDollBtn", "UIManager.body_pluse")]
    [InlineData("SaveBtn", "UIManager.wokSaveAsk")]
    [InlineData("SaveYes", "UIManager.save_data")]
    [InlineData("SaveNo", "UIManager.doNotSave")]
    [InlineData("BackBtn", "UIManager.backBtn")]
    [InlineData("DownBtn", "UIManager.down_btn")]
    [InlineData("BtnUp", "UIManager.up_bnt")]
    [InlineData("ResetYes", "UIManager.on_all_delete")]
    [InlineData("ResetNo", "UIManager.on_cancel_reset")]
    [InlineData("ResetScene", "UIManager.on_reset")]
    [InlineData("DeleteYes", "UIManager.ysDltChar")]
    [InlineData("DeleteNo", "UIManager.noDltChar")]
    [InlineData("VideoNo", "UIManager.cancelAskVid")]
    [InlineData("Btn_Hair", "BodyManager.on_select_body")]
    public void Buttons_call_their_handlers(string button, string handler) =>
        Assert.Equal([handler], HandlersOf(Named(h.World, button)));

    [Fact]
    public void The_controller_holds_every_object_of_the_scene_it_works_with()
    {
        // The doll is made while editing.
        string[] later = [nameof(UIManager.bodyToEdit)];
        // Reflection picks up new public SceneObject fields by itself: one left unset fails here
        // under its own name unless it is added to the exceptions. Lists and other field types are
        // not covered, hence the separate check of listToEnable.
        var unset = typeof(UIManager).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(SceneObject) && !later.Contains(f.Name) && f.GetValue(Ui) is null)
            .Select(f => f.Name);
        Assert.Empty(unset);
        // The comparison is by order as well as by name, since panels are matched to categories by
        // position.
        Assert.Equal(WardrobeCatalogue.All.Select(c => c.ItemPanel), Ui.listToEnable.Select(p => p.Name));
        Assert.Equal(["Body_ScrollView", "Bg_ScrollView", "Decore_ScrollView", "Text_ScrollView"],
            new[] { Ui.Main_body_panle, Ui.Main_bg_panle, Ui.Main_decore_panle, Ui.Main_text_panle }.Select(p => p!.Name));
    }

    // What the item buttons of each dressed category carry: their selection script and the controller's tap handler.
    private static readonly Dictionary<string, (string Script, string Tap)> ItemButtons = new()
    {
        ["Hair"] = ("Hair_selecttion", "on_decore_Hair"),
        ["Eyes"] = ("Eys_selection", "on_decore_eys"),
        ["Eyebrows"] = ("Eyebro_selection", "on_decore_eyebro"),
        ["Mouth"] = ("Mouth_Selection", "on_decore_mouth"),
        ["TShirt"] = ("T_Shirt_selection", "on_decore_t_shirt"),
        ["Trousers"] = ("Pent_selection", "on_decore_pent"),
        ["FullOutfit"] = ("Full_selection", "on_decore_full"),
        ["MakeUp"] = ("Mackup_selection", "on_decore_mackup"),
        ["Necklace"] = ("Jewelary_selection", "on_decore_Jewelary"),
        ["Earrings"] = ("Ear_selection", "on_decore_ear"),
        ["Goggles"] = ("googles_selection", "on_decore_googles"),
        ["Wings"] = ("Wing_selection", "on_decore_wing"),
        ["Socks"] = ("Sox_selection", "on_decore_sox"),
        ["Shoes"] = ("Boot_selection", "on_decore_boot"),
    };

    /// <summary>
    /// The cases are positions in the catalogue, so a category added there is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<int> CategoryPositions => [.. Enumerable.Range(0, WardrobeCatalogue.All.Count)];

    [Theory]
    [MemberData(nameof(CategoryPositions))]
    public void Each_category_has_its_bar_button_and_a_panel_that_agrees_with_the_catalogue(int position)
    {
        var category = WardrobeCatalogue.All[position];
        // The same position must lead to the category, its bar button and its panel in
        // listToEnable; moving one without the others pairs a button with the wrong panel.
        var button = Named(h.World, "HorContent").GetChild(position);
        Assert.Equal(category.CategoryButton, button.Name);
        var panel = button.GetScript<BodyManager>()!.panle_select!;
        Assert.Same(Ui.listToEnable[position], panel);
        // The three first children lead down through the scroll view to the container of the item
        // buttons, the same "0/0/0" path used in the table above.
        var items = panel.GetChild(0).GetChild(0).GetChild(0).Children;

        // Skin tones are colours rather than sprites, so they have their own check and return
        // before the sprite checks.
        if (category.IsSkinTone)
        {
            Assert.Equal(Catalogue.bodyColor.Count, items.Count);
            for (int k = 0; k < items.Count; k++)
            {
                // Tones are numbered from 1, whereas the items of the other categories are
                // numbered from 0, where 0 is the empty choice.
                Assert.Equal(PrefKeys.Number(k + 1), items[k].Name);
                Assert.Equal(Catalogue.bodyColor[k], items[k].GetScript<Body_sticker_Manager>()!.clr);
                Assert.False(items[k].GetChild(category.MarkerChild).ShownSelf);
            }
            return;
        }

        var sprites = category.Sprites!(Catalogue);
        Assert.Equal(sprites.Count, items.Count);
        // Without an item past FreeCount the loop would never test the locked look.
        Assert.True(items.Count > category.FreeCount, $"{category} shows no locked item.");
        for (int k = 0; k < items.Count; k++)
        {
            var item = items[k];
            Assert.Equal(PrefKeys.Number(k), item.Name);
            var selection = item.GetScript<ItemSelection>()!;
            // A category with no entry in ItemButtons throws here, so a new dressed category needs
            // one.
            Assert.Equal(ItemButtons[category.Id].Script, selection.GetType().Name);
            // Button k must carry the very sprite at position k of the catalogue's list, not
            // merely an equal one.
            Assert.Same(sprites[k], selection.selectedSprite);
            Assert.Equal(["UIManager." + ItemButtons[category.Id].Tap], HandlersOf(item));
            Assert.Equal(category.UnlockPrefix, item.GetScript<otherUnlock>()!.prefString);
            Assert.False(item.GetChild(category.MarkerChild).ShownSelf);
            // With a FreeCount of 5, items 0 to 4 would be open and item 5 the first locked one.
            bool locked = k >= category.FreeCount;
            // Children 0 and 3 make up the locked look, and both must follow the lock; child 2
            // holds the icon.
            Assert.Equal([locked, locked], new[] { item.GetChild(0).ShownSelf, item.GetChild(3).ShownSelf });
        }
        // Item k shows its icon; item 0, the empty choice, shows the "none" picture.
        var icons = SceneArt.FromArtwork().Icons(category);
        Assert.Equal(icons.Skip(1), items.Skip(1).Select(i => i.GetChild(2).GetScript<Image>()!.Sprite));
        Assert.Same(UiArt.Icon(UiIcon.Close), items[0].GetChild(2).GetScript<Image>()!.Sprite);
    }

    [Fact]
    public void The_scene_opens_in_the_gallery_with_every_popup_closed()
    {
        Assert.NotNull(h.Find("Main_Panle"));
        Assert.NotNull(h.Find("TopBar"));
        Assert.Null(h.Find("Main_Body_Panle_face"));
        Assert.Null(h.Find("BtnUp"));
        // The delete zone exists, as the table of paths shows, but is hidden at the start, so Find
        // gives null.
        Assert.Null(h.Find("DeleteZone"));
        foreach (var popup in new[] { "dwnldPop", "reset_pop", "dltCharPop", "askForVidPop", "setting_pop", "ColorEdito_panel", "Color_wing_panle" })
            Assert.Null(h.Find(popup));
        Assert.Equal(new System.Numerics.Vector2(0f, 150f), h.Get("ShowCasePlatForm").Rect!.AnchoredPosition);
    }

    [Fact]
    public void A_shown_popup_covers_the_doll_and_takes_the_presses_meant_for_what_lies_beneath()
    {
        h.Press("NewDollBtn");
        h.Step(0.1);
        // The popup is shown directly, so no save handler runs that could change the store.
        Ui.dwnldPop!.SetShown(true);
        // The stored skin tone of doll 1 is the witness: a press that got through to a tone button
        // would change it.
        int before = h.Store.GetInt(PrefKeys.Working(1, WardrobeCatalogue.SkinTone.Suffix));

        // "5" is the name of a tone button, which lies under the popup.
        h.Press("5");

        Assert.Equal(before, h.Store.GetInt(PrefKeys.Working(1, WardrobeCatalogue.SkinTone.Suffix)));
        var popups = Named(h.World, "PopupCanvas");
        // The higher layer is what puts the popups in front of the doll.
        Assert.True(popups.Layer > h.World.FindWithTag(EditedDoll.Tag)!.Layer);
    }
}
