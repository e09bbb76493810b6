using System.Numerics;
using Engine;

namespace Lunaquill;

// The background, sticker and text tabs' lists: one grid of lockable buttons each, named "0", "1", ... in the
// order of their pictures. A button shows its picture on a card (child 1), under a shade (child 0) and a padlock
// badge (child 2) while it is locked; free ones are open from the start. A background's tick (child 3) marks the
// one behind the scene.
internal sealed partial class EditorScene
{
    private static readonly Insets DecorPadding = new(0f, 16f, 0f, 16f);
    private const float DecorSpacing = 12f;

    // Backgrounds mark the one behind the scene; stickers and texts are placed, so theirs choose nothing lasting.
    // Worded: the pictures show words, so each language has its own.
    private sealed record DecorTab(GalleryTab Tab, LockableList Locks, int Columns, Vector2 Cell, float PictureInset,
        Func<SceneArt, Language, IReadOnlyList<Sprite>> Pictures, Func<UIManager, Action> Tap, bool MarksShown = false, bool Worded = false);

    private static readonly DecorTab[] DecorTabs =
    [
        new(GalleryTab.Backgrounds, DecorUnlocks.Backgrounds, 5, new Vector2(124f, 220f), 6f, (a, _) => a.BackgroundButtons, ui => ui.on_click_bg, MarksShown: true),
        new(GalleryTab.Stickers, DecorUnlocks.Stickers, 6, new Vector2(104f, 104f), 12f, (a, _) => a.Stickers, ui => ui.on_decore_sticker),
        new(GalleryTab.Texts, DecorUnlocks.Texts, 3, new Vector2(212f, 136f), 6f, (a, language) => [.. a.TextTemplates(language).Select(t => t.Thumbnail)], ui => ui.on_click_text,
            Worded: true),
    ];

    private const float BackgroundTickSize = 40f;

    /// <summary>A decoration tab's list: its content as tall as its rows, a grid centred across the panel.</summary>
    private void BuildDecorList(GalleryTab tab, ScrollView scroll)
    {
        var list = DecorTabs.Single(d => d.Tab == tab);
        var pictures = list.Pictures(art, Texts.Current);
        int rows = (pictures.Count + list.Columns - 1) / list.Columns;
        float height = DecorPadding.Top + DecorPadding.Bottom + rows * list.Cell.Y + Math.Max(0, rows - 1) * DecorSpacing;
        float side = (GameScreen.Width - list.Columns * list.Cell.X - (list.Columns - 1) * DecorSpacing) / 2;
        scroll.Content.Rect!.SizeDelta = new Vector2(0f, height);
        var items = UiParts.Strip(scroll.Content, "Items", height, top: true);
        var grid = items.AddScript<GridLayout>(g =>
        {
            g.Columns = list.Columns;
            g.CellSize = list.Cell;
            g.Spacing = new Vector2(DecorSpacing, DecorSpacing);
            g.Padding = DecorPadding with { Left = side, Right = side };
        });
        for (int k = 0; k < pictures.Count; k++) AddDecorButton(items, list, k, pictures[k]);
        grid.Arrange();
        if (list.MarksShown) items.AddScript<BackgroundMarks>(m => m.chosenTint = UiArt.Palette.Accent);
        scroll.Owner.AddScript<ScrollWarmup>();
    }

    private void AddDecorButton(SceneObject items, DecorTab list, int k, Sprite picture)
    {
        var button = UiCanvas.Add(items, PrefKeys.Number(k), list.Cell.X, list.Cell.Y);
        Bind(UiParts.Pressable(button, UiArt.ItemButton), list.Tap);
        bool locked = k >= list.Locks.FreeCount;

        UiParts.LockShade(button, locked);
        var fitted = Fit(new Vector2(picture.Width, picture.Height), list.Cell - new Vector2(2 * list.PictureInset));
        var shown = UiParts.Picture(UiParts.Box(button, "Picture", fitted.X, fitted.Y, UiParts.Centre), Color.White, picture);
        if (list.Worded) shown.Owner.AddScript<WordedPicture>(w => w.Picture = language => list.Pictures(art, language)[k]);
        UiParts.LockBadge(button, locked, lockSize: 48f, videoSize: 36f, veilInset: 6f);
        if (list.MarksShown) AddChoiceMarker(button, BackgroundTickSize, 2f);

        button.AddScript<UnLockingItem>(u =>
        {
            u.prefString = list.Locks.Prefix;
            u.unLockBg = UiArt.ItemButton;
        });
    }

    /// <summary>The largest size of <paramref name="native"/>'s shape that fits in <paramref name="room"/>.</summary>
    private static Vector2 Fit(Vector2 native, Vector2 room) => native * MathF.Min(room.X / native.X, room.Y / native.Y);
}
