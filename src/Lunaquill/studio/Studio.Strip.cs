using Engine;

namespace Lunaquill;

// The history strip's side of the studio: a thumbnail of the scene is painted as each step is recorded, while
// the scene still shows it, and kept per step.
internal sealed partial class Studio
{
    public ThumbnailCache Thumbnails { get; set; } = new(ThumbnailCache.DefaultLimit);

    /// <summary>The strip of the scene, when it has one.</summary>
    public HistoryStrip? Strip { get; set; }

    public void ToggleStrip()
    {
        if (Strip is null) return;
        SoundManager.instance?.OnButtonTap();
        Strip.SetOpen(!Strip.IsOpen);
    }

    partial void PictureLastStep()
    {
        if (Strip is null) return;
        Thumbnails.Keep(History.Steps[^1], ThumbnailPainter.Paint(World, SceneLayers()), History.Steps);
    }

    /// <summary>What a picture of the scene shows: the backgrounds, the decorations and the doll on the table.</summary>
    private IEnumerable<SceneObject?> SceneLayers()
    {
        var ui = LiveScene.Controller(World);
        return [ui.bg1, ui.bg2, ui.Platform, World.FindScript<selfManager>()?.Owner];
    }
}
