using Engine;

namespace Lunaquill;

/// <summary>
/// A picture of a doll made of UI images, one per doll part in the doll's child order ("T0" to "T15"), each as
/// large as the doll canvas and centred, so the parts line up as on the doll. Parts show nothing until dressed.
/// </summary>
internal static class DollPicture
{
    public static void AddParts(SceneObject picture)
    {
        foreach (var part in WardrobeCatalogue.Parts)
        {
            var image = UiCanvas.Add(picture, "T" + PrefKeys.Number(part.Position), DollArt.CanvasWidth, DollArt.CanvasHeight);
            image.AddScript<Image>(i =>
            {
                i.RaycastTarget = false;
                i.HideWithoutSprite = true;
            });
        }
    }
}
