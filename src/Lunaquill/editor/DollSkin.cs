using Engine;

namespace Lunaquill;

/// <summary>
/// A picture in the skin tone of the doll being edited (the colour editors' preview head): each time it is shown
/// it takes the tint the doll's skin part wears now.
/// </summary>
internal sealed class DollSkin : Script
{
    /// <summary>The doll's skin part this picture matches: "body" or "face" (scene data).</summary>
    public string part = WardrobeCatalogue.SkinTone.PartNames[0];

    protected override void OnShown() =>
        (GetScript<Image>() ?? throw new InvalidOperationException($"{Owner.Path}: a picture in the doll's skin tone needs its Image.")).Color =
        EditedDoll.Part(World, part).Color;
}
