using System.Numerics;
using Engine;

namespace Lunaquill;

// The gallery mode: the main panel with its tab row, the saved characters' list and the three other tab lists,
// the delete zone that replaces them while a decoration is held, the top bar, and the button that unfolds it all.
internal sealed partial class EditorScene
{
    private const float NewDollInset = 14f;
    private const float MainPanelHeight = 470f;
    private const float TabRowHeight = 90f;
    private const float TabPanelHeight = 380f;
    private const float TopBarHeight = 100f;
    private const float BannerHeight = 100f;
    private static readonly Vector2 TabSize = new(126f, 84f);
    private const float TabPitch = 136f;
    private const float EdgeMargin = 16f;
    private const float BinSize = 180f;
    private const float BinFromBottom = 40f;

    private static readonly Vector2 DollListSize = new(690f, 265f);
    private const float DollListTop = 8f;
    private const float GalleryRow = 280f;
    private const float FirstLayoutHeight = 295f;
    private const float FirstLayoutY = 15f;

    // The four tabs in their row, each with the controller handler its button calls.
    private static readonly (GalleryTab Tab, string Button, string Panel, Func<bool, Sprite> Look, Func<UIManager, Action> Select)[] Tabs =
    [
        (GalleryTab.Characters, "btn_body", "Body_ScrollView", UiArt.TabCharacters, ui => ui.on_body_select),
        (GalleryTab.Backgrounds, "btn_bg", "Bg_ScrollView", UiArt.TabBackground, ui => ui.on_bg_select),
        (GalleryTab.Stickers, "btn_decore", "Decore_ScrollView", UiArt.TabStickers, ui => ui.on_decore_select),
        (GalleryTab.Texts, "btn_text", "Text_ScrollView", UiArt.TabText, ui => ui.on_text_select),
    ];

    private readonly Dictionary<GalleryTab, SceneObject> tabPanels = [];
    private readonly Dictionary<GalleryTab, SceneObject> tabButtons = [];
    private SceneObject? mainPanel;
    private SceneObject? unfoldButton;

    private void BuildGalleryPanel(SceneObject canvas)
    {
        mainPanel = UiParts.Strip(canvas, "Main_Panle", MainPanelHeight, top: false);
        // The panel takes presses, so a decoration behind it is never grabbed through it.
        UiParts.Picture(mainPanel, Color.White, UiArt.MainPanel, takesPresses: true);

        var tools = UiParts.Stretched(mainPanel, "Sub_catagory");
        tools.Tag = Decore_obj_move.DownPanelTag;
        tools.AddScript<BoxArea>(b => b.Size = new Vector2(GameScreen.Width, MainPanelHeight));
        var contents = UiParts.Stretched(tools, "PanelContents");
        BuildTabRow(contents);
        foreach (var tab in Tabs)
        {
            var scroll = ScrollView.Create(contents, tab.Panel, GameScreen.Width, TabPanelHeight);
            PlaceAtBottom(scroll.Owner, TabPanelHeight);
            tabPanels[tab.Tab] = scroll.Owner;
            if (tab.Tab == GalleryTab.Characters) BuildDollList(scroll);
            else BuildDecorList(tab.Tab, scroll);
        }
        BuildDeleteZone(tools);
        BuildTopBar(mainPanel);
    }

    private void BuildTabRow(SceneObject contents)
    {
        var row = UiParts.Strip(contents, "Tabs", TabRowHeight, top: true);
        for (int i = 0; i < Tabs.Length; i++)
        {
            var tab = Tabs[i];
            var o = UiParts.Box(row, tab.Button, TabSize.X, TabSize.Y, UiParts.Left, offset: new Vector2(EdgeMargin + i * TabPitch, -2f));
            Bind(UiParts.Pressable(o, tab.Look(i == 0)), tab.Select);
            tabButtons[tab.Tab] = o;
        }
        // The collapse button ends the tab row: it folds the panel away to show the whole scene.
        IconButton(row, "DownBtn", UiIcon.PanelDown, 76f, UiParts.Right, new Vector2(-EdgeMargin, -2f), ui => ui.down_btn);
    }

    /// <summary>
    /// The saved characters: a grid of three columns with rows 280 high, its new-character card first and its hint
    /// second (the hint takes no cell and sits where the first entry goes, so it goes when a doll is saved).
    /// </summary>
    private void BuildDollList(ScrollView scroll)
    {
        var content = scroll.Content;
        content.Rect!.SizeDelta = new Vector2(0f, FirstLayoutHeight);
        var list = UiParts.Box(content, "Body_Panle", DollListSize.X, DollListSize.Y, UiParts.Centre, offset: new Vector2(0f, FirstLayoutY));
        var cell = GalleryEntryResource.CardSize;
        list.AddScript<GridLayout>(g =>
        {
            g.Columns = 3;
            g.CellSize = cell;
            g.Spacing = new Vector2((DollListSize.X - 3 * cell.X) / 2, GalleryRow - cell.Y);
            g.Padding = new Insets(0f, DollListTop, 0f, 0f);
        });

        var plus = UiParts.Box(list, "NewDollBtn", cell.X, cell.Y, UiParts.Centre);
        Bind(UiParts.Pressable(plus, UiArt.ItemButton), ui => ui.body_pluse);
        UiParts.Picture(UiParts.Box(plus, "Plus", 120f, 120f, UiParts.Centre, offset: new Vector2(0f, 24f)), Color.White, UiArt.Icon(UiIcon.NewCharacter));
        // the words keep clear of the card's rounded sides
        var label = UiParts.Strip(plus, "Label", 50f, top: false, fromEdge: 36f);
        label.Rect!.SizeDelta = new Vector2(-2f * NewDollInset, 50f);
        UiParts.Label(label, TextKey.NewDoll, SceneLook.BodySize);

        float firstRowMiddle = DollListSize.Y / 2 - DollListTop - cell.Y / 2;
        var hint = UiParts.Box(list, "Hint", cell.X, cell.Y, UiParts.Centre, offset: new Vector2(0f, firstRowMiddle));
        hint.AddScript<LayoutIgnore>();
        UiParts.Label(hint, TextKey.FirstDollHint, SceneLook.BodySize, SceneLook.SoftWords);
        list.AddScript<GalleryRows>();

        scroll.Owner.AddScript<ScrollWarmup>();
    }

    /// <summary>
    /// Shown instead of the panel's contents while a decoration is held: a bin at the bottom centre deletes what is
    /// dropped on it; a drop anywhere else on the panel sends the decoration back over the scene.
    /// </summary>
    private static void BuildDeleteZone(SceneObject tools)
    {
        var zone = UiParts.Stretched(tools, "DeleteZone");
        var bin = UiParts.Box(zone, "Bin", BinSize, BinSize, UiParts.Bottom, UiParts.Bottom, new Vector2(0f, BinFromBottom));
        bin.Tag = Decore_obj_move.DeleteZoneTag;
        // the bin stands on its bottom edge, so it grows upwards, and its box covers what it draws
        bin.AddScript<BoxArea>(b =>
        {
            b.Size = new Vector2(BinSize);
            b.Offset = new Vector2(0f, BinSize / 2f);
        });
        var face = UiParts.Picture(bin, Color.White, UiArt.Icon(UiIcon.Bin));
        bin.AddScript<DeleteBin>(d =>
        {
            d.Face = face;
            d.IdleLook = UiArt.Icon(UiIcon.Bin);
            d.OverLook = UiArt.Icon(UiIcon.BinOver);
        });
        UiParts.Label(UiParts.Strip(zone, "Label", 80f, top: true, fromEdge: 60f), TextKey.DropToDelete, SceneLook.TitleSize, SceneLook.SoftWords);
        zone.SetShown(false);
    }

    /// <summary>
    /// The gallery's top bar, under the banner's strip: back to the title on the left, room on the right. It is part
    /// of the main panel so it goes with it when the panel is folded away or the editing mode begins.
    /// </summary>
    private void BuildTopBar(SceneObject panel)
    {
        float fromPanelTop = GameScreen.Height - BannerHeight - MainPanelHeight;
        var bar = UiParts.Strip(panel, "TopBar", TopBarHeight, top: true, fromEdge: -fromPanelTop);
        IconButton(bar, "BackBtn", UiIcon.Back, 88f, UiParts.Left, new Vector2(EdgeMargin, 0f), ui => ui.backBtn);
    }

    private void BuildUnfoldButton(SceneObject canvas) =>
        unfoldButton = IconButton(canvas, "BtnUp", UiIcon.PanelUp, 96f, UiParts.Bottom, new Vector2(0f, EdgeMargin), ui => ui.up_bnt);

    /// <summary>Fits a scroll view to the full width along its parent's bottom edge.</summary>
    private static void PlaceAtBottom(SceneObject scroll, float height)
    {
        var rect = scroll.Rect!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = UiParts.Bottom;
        rect.SizeDelta = new Vector2(0f, height);
        rect.AnchoredPosition = Vector2.Zero;
    }
}
