using System.Numerics;
using Engine;

namespace Lunaquill;

// The gallery's four tool tabs: characters, backgrounds, stickers and texts. Choosing one shows its panel alone,
// brings its list back to the start and marks its button; all four go one way, driven by the table below.
internal sealed partial class UIManager
{
    // Where a chosen tab puts its list: the start, a hair's breadth below 0.
    private static readonly Vector2 TabListStart = new(0f, -2.860327e-5f);

    // The four tab panels and their buttons, with each button's two looks.
    public SceneObject? Main_body_panle;
    public SceneObject? Main_bg_panle;
    public SceneObject? Main_decore_panle;
    public SceneObject? Main_text_panle;
    public SceneObject? btn_body;
    public SceneObject? btn_bg;
    public SceneObject? btn_decore;
    public SceneObject? btn_text;
    public Sprite? Select_main_body;
    public Sprite? non_body;
    public Sprite? Select_main_bg;
    public Sprite? non_bg;
    public Sprite? Select_main_decore;
    public Sprite? non_decore;
    public Sprite? Select_main_text;
    public Sprite? non_text;

    private readonly record struct TabRow(GalleryTab Tab, SceneObject Panel, SceneObject Button, Sprite? Selected, Sprite? NotSelected);

    public void on_body_select() => ChooseTab(GalleryTab.Characters);

    public void on_bg_select() => ChooseTab(GalleryTab.Backgrounds);

    public void on_decore_select() => ChooseTab(GalleryTab.Stickers);

    public void on_text_select() => ChooseTab(GalleryTab.Texts);

    /// <summary>The characters tab as the editor opens on it: the tab's own steps, without the tap.</summary>
    internal void ShowCharactersTab() => ShowTab(GalleryTab.Characters);

    private void ChooseTab(GalleryTab tab)
    {
        SoundManager.instance?.OnButtonTap();
        ShowTab(tab);
    }

    private void ShowTab(GalleryTab chosen)
    {
        var tabs = Tabs;
        foreach (var row in tabs) row.Panel.SetShown(row.Tab == chosen);
        var list = ItemPanel.ContentOf(tabs.Single(row => row.Tab == chosen).Panel);
        (list.Rect ?? throw new InvalidOperationException($"{list.Path} is a tab's list and has no layout rectangle.")).AnchoredPosition = TabListStart;
        foreach (var row in tabs) SetPicture(row.Button, row.Tab == chosen ? row.Selected : row.NotSelected);
    }

    private TabRow[] Tabs =>
    [
        new(GalleryTab.Characters, Main_body_panle ?? throw FieldNotSet(nameof(Main_body_panle)),
            btn_body ?? throw FieldNotSet(nameof(btn_body)), Select_main_body, non_body),
        new(GalleryTab.Backgrounds, Main_bg_panle ?? throw FieldNotSet(nameof(Main_bg_panle)),
            btn_bg ?? throw FieldNotSet(nameof(btn_bg)), Select_main_bg, non_bg),
        new(GalleryTab.Stickers, Main_decore_panle ?? throw FieldNotSet(nameof(Main_decore_panle)),
            btn_decore ?? throw FieldNotSet(nameof(btn_decore)), Select_main_decore, non_decore),
        new(GalleryTab.Texts, Main_text_panle ?? throw FieldNotSet(nameof(Main_text_panle)),
            btn_text ?? throw FieldNotSet(nameof(btn_text)), Select_main_text, non_text),
    ];
}
