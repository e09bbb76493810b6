using Engine;

namespace Lunaquill;

/// <summary>
/// On a screen's part that shows and hides as a whole (a mode's panel, a backdrop, a popup): when it is shown, the
/// pictures under it that were never drawn are made at once, in parallel, before the frame is drawn, instead of one
/// after another while drawing. Scroll views are left to their own warm-up, which makes only what is in view.
/// </summary>
internal sealed class PanelWarmup : Script
{
    private readonly List<Sprite?> due = [];
    private bool stale = true;

    protected override void OnShown() => stale = true;

    protected override void OnFrame()
    {
        if (!stale) return;
        stale = false;
        Collect(Owner);
        if (due.Count == 0) return;
        Sprite.RenderAll(due);
        due.Clear();
    }

    private void Collect(SceneObject o)
    {
        if (!o.IsShown || (o != Owner && o.HasScript<ScrollView>())) return;
        if (o.GetScript<Image>() is { Sprite: { NeedsPixels: true } sprite }) due.Add(sprite);
        foreach (var child in o.Children) Collect(child);
    }
}
