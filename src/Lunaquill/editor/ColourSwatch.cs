using Engine;

namespace Lunaquill;

/// <summary>
/// A colour swatch button: one press tints its doll part with the swatch's colour, alpha included, without a
/// sound and without touching an open editor. A swatch that carries a lock look tints only once its flag says it
/// is available; its list's own tap handler, which runs first, writes the free flags and opens the video question
/// for a locked one. Each member only names its doll part.
/// </summary>
public abstract class ColourSwatch : Script
{
    /// <summary>The tint this swatch gives (scene data).</summary>
    public Color pickColor = Color.White;

    private protected ColourSwatch(WardrobeCategory category) => PartName = category.PartNames[0];

    public string PartName { get; }

    public void onPick()
    {
        if (GetScript<LockOverlay>() is { } lockLook && !UnlockFlags.IsAvailable(World.Store, lockLook.prefString, Owner.Name)) return;
        EditedDoll.Part(World, PartName).Color = pickColor;
        World.FindScript<Trial>()?.ChosenIn(PartName);
    }

    protected override void OnCreated() =>
        (GetScript<Button>() ?? throw new InvalidOperationException($"{Owner.Path}: a colour swatch needs its Button before its {GetType().Name}."))
        .AddHandler(onPick);
}

/// <summary>A hair colour swatch.</summary>
public sealed class ClrPicker() : ColourSwatch(WardrobeCatalogue.Hair);

/// <summary>A wing colour swatch.</summary>
public sealed class color_picker_wing() : ColourSwatch(WardrobeCatalogue.Wings);
