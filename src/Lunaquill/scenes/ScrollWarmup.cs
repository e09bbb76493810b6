using Engine;

namespace Lunaquill;

/// <summary>
/// On a scroll view of items (a wardrobe panel, the gallery): before a frame is drawn, the pictures of the items
/// that have come into view and were never drawn are made all at once, in parallel, so a panel full of new icons
/// costs one short pause instead of drawing them one after another. Pictures out of view stay unmade. It looks
/// again only when the items, their place or the scroll position have changed.
/// </summary>
internal sealed class ScrollWarmup : Script
{
    private readonly List<Sprite?> due = [];
    private (System.Numerics.Vector2 scrolled, System.Numerics.Vector3 items, int count) seen;
    private bool stale = true;

    /// <summary>The object whose children are the items; the content's first child unless set.</summary>
    public SceneObject? Items { get; set; }

    protected override void OnShown() => stale = true;

    protected override void OnFrame()
    {
        var scroll = GetScript<ScrollView>()
            ?? throw new InvalidOperationException($"{Owner.Path}: a sprite warm-up sits on a scroll view.");
        var content = scroll.Content;
        if (Items is null && content.ChildCount == 0) return;
        var items = Items ?? content.GetChild(0);
        var now = (content.Rect!.AnchoredPosition, items.LocalPosition, items.ChildCount);
        if (!stale && now == seen) return;
        stale = false;
        seen = now;

        var view = ScreenBounds.Of(scroll.Viewport);
        foreach (var item in items.Children)
            if (item.IsShown && ScreenBounds.Of(item).Intersects(view)) Collect(item);
        if (due.Count == 0) return;
        Sprite.RenderAll(due);
        due.Clear();
    }

    private void Collect(SceneObject o)
    {
        if (!o.IsShown) return;
        if (o.GetScript<Image>() is { Sprite: { NeedsPixels: true } sprite }) due.Add(sprite);
        foreach (var child in o.Children) Collect(child);
    }
}
