using Engine;

namespace Lunaquill;

/// <summary>
/// A category button of the bar: pressing it highlights it, shows its item panel alone, sends every panel back
/// to its start and puts the panel's markers on what the doll wears, read from the working key. The bar keeps no
/// state of its own, so the markers always follow the store.
/// </summary>
public sealed class BodyManager : Script
{
    /// <summary>The category's item panel (scene data).</summary>
    public SceneObject? panle_select;

    /// <summary>The button's look while its category is chosen, and while it is not (scene data).</summary>
    public Sprite? select_bg;

    public Sprite? un_select;

    public void on_select_body()
    {
        var ui = World.FindScript<UIManager>()
            ?? throw new InvalidOperationException("A category button is pressed, and the scene has no UIManager.");
        ui.ScrollPanelsToStart();
        foreach (var b in Bar.Children)
        {
            var other = b.GetScript<BodyManager>()
                ?? throw new InvalidOperationException($"{b.Path} sits in the category bar without a BodyManager.");
            bool me = b == Owner;
            ImageOf(b).Sprite = me ? select_bg : other.un_select;
            other.Panel.SetShown(me);
            if (!me) continue;
            ObjEdition(b);
            SoundManager.instance?.OnButtonTap();
        }
        SlideIntoView();
    }

    /// <summary>
    /// Puts the markers of <paramref name="selectedItem"/>'s panel on the item its working key names. A key that
    /// names no button of the panel reads as item 0. A button that is no category's changes nothing.
    /// </summary>
    public void ObjEdition(SceneObject selectedItem)
    {
        if (WardrobeCatalogue.ByButton(selectedItem.Name) is not { } category) return;
        var panel = (selectedItem.GetScript<BodyManager>()
            ?? throw new InvalidOperationException($"{selectedItem.Path} has no BodyManager.")).Panel;
        var container = ItemPanel.ContainerOf(panel);
        int k = World.Store.GetInt(EditedDoll.WorkingKey(World, category));
        if (k < 0 || k >= container.ChildCount)
            k = CatalogueRead.Entry([.. Enumerable.Range(0, container.ChildCount)], category.ItemPanel, k, 0);
        ItemPanel.MarkOnly(container, k, category.MarkerChild);
    }

    /// <summary>
    /// A button pressed while half hidden at an edge of the bar slides fully into its view, with room beside it
    /// for a part of the next button to peek in, never past either end of the bar.
    /// </summary>
    private void SlideIntoView()
    {
        const float room = 60f;
        var content = Bar;
        var scroll = content.Parent?.Parent?.GetScript<ScrollView>();
        if (scroll is null || content.Rect is not { } bar || Owner.Rect is not { } me) return;
        var view = ScreenBounds.Of(scroll.Viewport);
        var box = ScreenBounds.Of(Owner);
        if (box.Width <= 0f) return;
        float pixelsPerUnit = box.Width / me.Size.X;
        float left = box.X - room * pixelsPerUnit, right = box.Right + room * pixelsPerUnit;
        float shift = left < view.X ? view.X - left : right > view.Right ? view.Right - right : 0f;
        if (shift == 0f) return;
        float x = bar.AnchoredPosition.X + shift / pixelsPerUnit;
        float furthest = MathF.Min(0f, scroll.Viewport.Rect!.Size.X - bar.Size.X);
        bar.AnchoredPosition = bar.AnchoredPosition with { X = Math.Clamp(x, furthest, 0f) };
    }

    protected override void OnCreated() =>
        (GetScript<Button>() ?? throw new InvalidOperationException($"{Owner.Path}: a category button needs its Button before its BodyManager."))
        .AddHandler(on_select_body);

    private SceneObject Panel => panle_select ?? throw new InvalidOperationException($"{Owner.Path}: panle_select is not set.");

    private SceneObject Bar => Owner.Parent ?? throw new InvalidOperationException($"{Owner.Path} sits in no category bar.");

    private static Image ImageOf(SceneObject button) =>
        button.GetScript<Image>() ?? throw new InvalidOperationException($"{button.Path}: a category button shows its look on an Image.");
}
