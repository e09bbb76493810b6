using System.Numerics;
using Engine;

namespace Lunaquill;

// The editing mode: the category bar, the fifteen item panels stacked under it (skin tones first) and the save
// button at the top right of the screen.
internal sealed partial class EditorScene
{
    private const float EditingPanelHeight = 520f;
    private const float BarHeight = 120f;
    private const float ItemPanelHeight = EditingPanelHeight - BarHeight;
    private static readonly Vector2 CategoryCell = new(100f, 100f);
    private const int ItemColumns = 5;
    private static readonly Vector2 ItemCell = new(124f, 124f);
    private const float ItemSpacing = 14f;
    private static readonly Insets ItemPadding = new(22f, 16f, 22f, 16f);
    private const float SaveButtonSize = 128f;

    // The bar shows the catalogue's categories in its order, each over its item panel. The catalogue lies below the
    // editor, so what an item button of the editor carries is added here: the controller handler its tap calls and
    // the selection script it holds. The skin tone's buttons carry their own script instead.
    private static readonly Dictionary<WardrobeCategory, (Func<UIManager, Action> Tap, Func<SceneObject, Sprite?, ItemSelection> Select)> ItemButtons = new()
    {
        [WardrobeCatalogue.Hair] = (ui => ui.on_decore_Hair, Selection<Hair_selecttion>),
        [WardrobeCatalogue.Eyes] = (ui => ui.on_decore_eys, Selection<Eys_selection>),
        [WardrobeCatalogue.Eyebrows] = (ui => ui.on_decore_eyebro, Selection<Eyebro_selection>),
        [WardrobeCatalogue.Mouth] = (ui => ui.on_decore_mouth, Selection<Mouth_Selection>),
        [WardrobeCatalogue.TShirt] = (ui => ui.on_decore_t_shirt, Selection<T_Shirt_selection>),
        [WardrobeCatalogue.Trousers] = (ui => ui.on_decore_pent, Selection<Pent_selection>),
        [WardrobeCatalogue.FullOutfit] = (ui => ui.on_decore_full, Selection<Full_selection>),
        [WardrobeCatalogue.MakeUp] = (ui => ui.on_decore_mackup, Selection<Mackup_selection>),
        [WardrobeCatalogue.Necklace] = (ui => ui.on_decore_Jewelary, Selection<Jewelary_selection>),
        [WardrobeCatalogue.Earrings] = (ui => ui.on_decore_ear, Selection<Ear_selection>),
        [WardrobeCatalogue.Goggles] = (ui => ui.on_decore_googles, Selection<googles_selection>),
        [WardrobeCatalogue.Wings] = (ui => ui.on_decore_wing, Selection<Wing_selection>),
        [WardrobeCatalogue.Socks] = (ui => ui.on_decore_sox, Selection<Sox_selection>),
        [WardrobeCatalogue.Shoes] = (ui => ui.on_decore_boot, Selection<Boot_selection>),
    };

    private readonly List<SceneObject> itemPanels = [];
    private SceneObject? editingPanel;

    private static ItemSelection Selection<T>(SceneObject button, Sprite? sprite) where T : ItemSelection, new() =>
        button.AddScript<T>(s => s.selectedSprite = sprite);

    private void BuildEditingPanel(SceneObject canvas)
    {
        editingPanel = UiParts.Strip(canvas, "Main_Body_Panle_face", EditingPanelHeight, top: false);
        UiParts.Picture(editingPanel, Color.White, UiArt.EditingPanel, takesPresses: true);

        var bar = ScrollView.Create(editingPanel, "CategoryBar", GameScreen.Width, BarHeight, vertical: false, horizontal: true);
        var barRect = bar.Owner.Rect!;
        barRect.AnchorMin = UiParts.TopLeft;
        barRect.AnchorMax = UiParts.TopRight;
        barRect.Pivot = UiParts.Top;
        barRect.SizeDelta = new Vector2(0f, BarHeight);
        var categories = bar.Content;
        categories.Name = "HorContent";
        var cellGap = (BarHeight - CategoryCell.Y) / 2;
        categories.AddScript<GridLayout>(g =>
        {
            g.Columns = 0;
            g.CellSize = CategoryCell;
            g.Spacing = new Vector2(12f, 0f);
            g.Padding = new Insets(EdgeMargin, cellGap, EdgeMargin, cellGap);
            g.FitContent = true;
        }).Arrange();

        for (int look = 0; look < WardrobeCatalogue.All.Count; look++)
        {
            var category = WardrobeCatalogue.All[look];
            var panel = BuildItemPanel(category);
            var button = UiCanvas.Add(categories, category.CategoryButton, CategoryCell.X, CategoryCell.Y);
            UiParts.Pressable(button, UiArt.CategoryIcon(look, false));
            button.AddScript<BodyManager>(m =>
            {
                m.panle_select = panel;
                m.select_bg = UiArt.CategoryIcon(look, true);
                m.un_select = UiArt.CategoryIcon(look, false);
            });
            if (category.Tint is not null) AddTintDot(button, category);
            categoryButtons.Add(button);
        }
        categories.GetScript<GridLayout>()!.Arrange();
        bar.Owner.AddScript<ScrollWarmup>(w => w.Items = categories);

        var fromPanelTop = GameScreen.Height - BannerHeight - EdgeMargin - EditingPanelHeight;
        IconButton(editingPanel, "SaveBtn", UiIcon.Save, SaveButtonSize, UiParts.TopRight, new Vector2(-EdgeMargin, fromPanelTop), ui => ui.wokSaveAsk);
    }

    /// <summary>A category's scroll panel: its item buttons in a grid of five columns, the content as tall as the rows.</summary>
    private SceneObject BuildItemPanel(WardrobeCategory category)
    {
        var scroll = ScrollView.Create(editingPanel!, category.ItemPanel, GameScreen.Width, ItemPanelHeight);
        PlaceAtBottom(scroll.Owner, ItemPanelHeight);
        int count = category.IsSkinTone ? catalogue.bodyColor.Count : category.Sprites!(catalogue).Count;
        int rows = (count + ItemColumns - 1) / ItemColumns;
        float height = ItemPadding.Top + ItemPadding.Bottom + rows * ItemCell.Y + Math.Max(0, rows - 1) * ItemSpacing;
        var content = scroll.Content;
        content.Rect!.SizeDelta = new Vector2(0f, height);
        var items = UiParts.Strip(content, "Items", height, top: true);
        var grid = items.AddScript<GridLayout>(g =>
        {
            g.Columns = ItemColumns;
            g.CellSize = ItemCell;
            g.Spacing = new Vector2(ItemSpacing, ItemSpacing);
            g.Padding = ItemPadding;
        });

        if (category.IsSkinTone)
            for (int k = 0; k < count; k++) AddSkinTone(items, k);
        else
        {
            var icons = art.Icons(category);
            var sprites = category.Sprites!(catalogue);
            var (tap, select) = ItemButtons.TryGetValue(category, out var carried) ? carried
                : throw new InvalidOperationException($"The wardrobe category {category} has no item button handler and selection script.");
            for (int k = 0; k < count; k++)
                AddItem(items, category, k, k < icons.Count ? icons[k] : null, sprites[k], tap, select);
        }
        grid.Arrange();
        scroll.Owner.AddScript<ScrollWarmup>();
        itemPanels.Add(scroll.Owner);
        return scroll.Owner;
    }

    /// <summary>Skin tone button "k + 1": child 0 its marker, child 1 its swatch (the card in the tone's colour).</summary>
    private void AddSkinTone(SceneObject items, int k)
    {
        var tone = catalogue.bodyColor[k];
        var button = UiCanvas.Add(items, PrefKeys.Number(k + 1), ItemCell.X, ItemCell.Y);
        UiParts.Pressable(button, UiArt.ItemButton);
        var marker = UiParts.Stretched(button, "Marker");
        UiParts.Picture(marker, Color.White, UiArt.SelectionMarker);
        marker.SetShown(false);
        UiParts.Picture(UiParts.Stretched(button, "Swatch", 18f), tone, UiArt.ItemButton);
        button.AddScript<Body_sticker_Manager>(m => m.clr = tone);
    }

    /// <summary>
    /// Item button "k": child 0 the lock shade, child 1 the marker, child 2 the item's icon (item 0's says "none"),
    /// child 3 the lock badge, a padlock with a video sign over a faded picture, child 4 the marker's look, drawn
    /// over the icon. Free items are open from the start
    /// (their first tap writes their flags); the others look locked until won.
    /// </summary>
    private void AddItem(SceneObject items, WardrobeCategory category, int k, Sprite? icon, Sprite? part,
        Func<UIManager, Action> tap, Func<SceneObject, Sprite?, ItemSelection> select)
    {
        var button = UiCanvas.Add(items, PrefKeys.Number(k), ItemCell.X, ItemCell.Y);
        Bind(UiParts.Pressable(button, UiArt.ItemButton), tap);
        bool free = k < category.FreeCount;

        UiParts.LockShade(button, locked: !free);
        var marker = UiParts.Stretched(button, "Marker");
        UiParts.Picture(UiParts.Stretched(button, "Picture", icon is null ? 30f : 10f), Color.White, icon ?? UiArt.Icon(UiIcon.Close));
        UiParts.LockBadge(button, locked: !free, lockSize: 52f, videoSize: 40f, veilInset: 10f);
        var look = UiParts.Stretched(button, "MarkerLook");
        UiParts.Picture(look, Color.White, UiArt.SelectionMarker);
        marker.AddScript<MarkerLook>(m => m.look = look);
        marker.SetShown(false);

        select(button, part);
        button.AddScript<otherUnlock>(u =>
        {
            u.prefString = category.UnlockPrefix!;
            u.unLockBg = UiArt.ItemButton;
        });
    }
}
