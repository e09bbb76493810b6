using Engine;

namespace Lunaquill;

/// <summary>
/// The capture panel's "Transparent" switch: while it is on, the portrait and square saves leave the background
/// out, so only the dolls, stickers and texts show and the rest is see-through.
/// </summary>
internal sealed class TransparentPictures : PictureSwitch
{
    public const string Key = "lq.pictures.transparent";
    private const string PlatformName = "ShowCasePlatForm";

    protected override string KeptUnder => Key;

    /// <summary>What a picture shows while the switch is on (the platform with its decorations), else null.</summary>
    public SceneObject? Alone() => IsOn
        ? World.Find(PlatformName) ?? throw new InvalidOperationException($"A picture without background shows \"{PlatformName}\", and it is not shown.")
        : null;
}
