using Engine;

namespace Lunaquill;

/// <summary>
/// A switch of the capture panel that changes how the portrait and square saves are taken; fully opaque while on,
/// half transparent while off. The choice is kept in the store between runs.
/// </summary>
internal abstract class PictureSwitch : Script
{
    private const float On = 1f, Off = 0.5f;

    /// <summary>The switch (scene data).</summary>
    public SceneObject? button;

    /// <summary>The store key the choice is kept under.</summary>
    protected abstract string KeptUnder { get; }

    public bool IsOn => World.Store.GetInt(KeptUnder) == 1;

    protected override void OnCreated() => ShowState();

    public void Toggle()
    {
        SoundManager.instance?.OnButtonTap();
        World.Store.SetInt(KeptUnder, IsOn ? 0 : 1);
        ShowState();
    }

    private void ShowState()
    {
        if (button?.GetScript<Image>() is { } image) image.Color = Color.White.WithAlpha(IsOn ? On : Off);
    }
}
