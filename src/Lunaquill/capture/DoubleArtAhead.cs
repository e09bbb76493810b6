using Engine;

namespace Lunaquill;

/// <summary>
/// While capture mode is open with the 2× switch on, the artwork a double picture of the scene would draw afresh
/// is made aside before any picture is asked for: when the mode opens, when the switch goes on and whenever the
/// scene changes meanwhile. It goes into the art cache, not memory, so a picture only reads it back and draws.
/// </summary>
internal sealed class DoubleArtAhead : Script
{
    /// <summary>The 2× switch (scene data).</summary>
    public DoublePictures? Double;

    /// <summary>The scene as last seen whole: a different one means the scene has changed (scene data).</summary>
    public Func<object?>? SceneNow;

    /// <summary>The artwork last set to be made ahead, or null while none has been.</summary>
    public ArtMaking? Making { get; private set; }

    private bool due;
    private bool opening;
    private object? madeFor;

    protected override void OnShown()
    {
        due = true;
        opening = true;
    }

    protected override void OnFrame()
    {
        if (Double is not { IsOn: true } twice)
        {
            due = true;
            return;
        }
        // The frame that opens the mode has its own work to draw: the making starts in the next.
        if (opening)
        {
            opening = false;
            World.RequestFrame();
            return;
        }
        var scene = SceneNow?.Invoke();
        if (!due && ReferenceEquals(scene, madeFor)) return;
        due = false;
        madeFor = scene;
        Making = ScreenCapture.MakeArtAhead(World, twice.Scale(), KeptOnDisk);
    }

    private static bool KeptOnDisk(Sprite sprite) => ArtKit.Cache?.Has(sprite.Name) == true;
}
