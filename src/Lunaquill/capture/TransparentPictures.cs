using Engine;

namespace Lunaquill;

/// <summary>
/// The capture panel's "Transparent" switch: while it is on, the portrait and square saves leave the background
/// out, so only the dolls, stickers and texts show and the rest is see-through. The choice is kept between runs.
/// </summary>
internal sealed class TransparentPictures : Script
{
    public const string Key = "lq.pictures.transparent";
    private const string PlatformName = "ShowCasePlatForm";
    private const float On = 1f, Off = 0.5f;

    /// <summary>The switch; fully opaque while on, half transparent while off (scene data).</summary>
    public SceneObject? button;

    public bool IsOn => World.Store.GetInt(Key) == 1;

    protected override void OnCreated() => ShowState();

    public void Toggle()
    {
        SoundManager.instance?.OnButtonTap();
        World.Store.SetInt(Key, IsOn ? 0 : 1);
        ShowState();
    }

    /// <summary>What a picture shows while the switch is on (the platform with its decorations), else null.</summary>
    public SceneObject? Alone() => IsOn
        ? World.Find(PlatformName) ?? throw new InvalidOperationException($"A picture without background shows \"{PlatformName}\", and it is not shown.")
        : null;

    private void ShowState()
    {
        if (button?.GetScript<Image>() is { } image) image.Color = Color.White.WithAlpha(IsOn ? On : Off);
    }
}
