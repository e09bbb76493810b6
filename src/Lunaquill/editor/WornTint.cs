using Engine;

namespace Lunaquill;

/// <summary>A dot in the colour a doll part wears now (on the hair and wing category buttons), always opaque.</summary>
internal sealed class WornTint : Script
{
    /// <summary>The doll part whose tint the dot shows (scene data).</summary>
    public string part = WardrobeCatalogue.Hair.PartNames[0];

    private PartTint? worn;

    protected override void OnFrame()
    {
        if ((worn ??= new PartTint(part)).Tint(World) is { } tint && GetScript<Image>() is { } dot) dot.Color = tint with { A = 1f };
    }
}
