using Engine;

namespace Lunaquill;

/// <summary>
/// A picture of a doll made of UI images, one per doll part in the doll's child order ("T0" to "T15"), each as
/// large as the doll canvas and centred, so the parts line up as on the doll. As on the doll, only the body and
/// the face come with their sprites (dressing only tints them); every other part shows nothing until dressed.
/// </summary>
internal static class DollPicture
{
    public static void AddParts(SceneObject picture, Sprite body, Sprite face)
    {
        foreach (var part in WardrobeCatalogue.Parts)
        {
            var image = UiCanvas.Add(picture, "T" + PrefKeys.Number(part.Position), DollArt.CanvasWidth, DollArt.CanvasHeight);
            image.AddScript<Image>(i =>
            {
                i.Sprite = part.Name switch
                {
                    "body" => body,
                    "face" => face,
                    _ => null,
                };
                i.RaycastTarget = false;
                i.HideWithoutSprite = true;
            });
        }
    }
}
