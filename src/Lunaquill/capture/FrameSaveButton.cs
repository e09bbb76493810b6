using Engine;

namespace Lunaquill;

/// <summary>
/// On the square frame: the footer's big save button is the portrait capture while the frame is away and the
/// square save while it shows, so the picture saved is always the one framed.
/// </summary>
internal sealed class FrameSaveButton : Script
{
    public SceneObject? portraitSave;
    public SceneObject? squareSave;

    protected override void OnShown() => Swap(square: true);

    protected override void OnHidden() => Swap(square: false);

    private void Swap(bool square)
    {
        portraitSave?.SetShown(!square);
        squareSave?.SetShown(square);
    }
}
