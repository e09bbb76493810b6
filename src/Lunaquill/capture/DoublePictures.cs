namespace Lunaquill;

/// <summary>
/// The capture panel's "2×" switch: while it is on, the portrait and square saves are drawn again from the scene at
/// twice the screen's size (1440 × 2560 and 1280 × 1280), artwork and letters made at that size.
/// </summary>
internal sealed class DoublePictures : PictureSwitch
{
    public const string Key = "lq.pictures.double";

    protected override string KeptUnder => Key;

    /// <summary>How many times the screen's size the pictures are taken at.</summary>
    public int Scale() => IsOn ? 2 : 1;
}
