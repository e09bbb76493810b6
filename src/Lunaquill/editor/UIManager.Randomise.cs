using Engine;

namespace Lunaquill;

// The dice of the wardrobe: the whole doll, or only the category shown, and the panel of category keeps.
internal sealed partial class UIManager
{
    /// <summary>The randomiser's keeps panel is open: every category button shows its padlock to toggle.</summary>
    public bool KeepsShown { get; private set; }

    /// <summary>The dice: every category not kept rolls.</summary>
    public void randomise_doll()
    {
        Randomiser.Roll(this, WardrobeCatalogue.All);
        SoundManager.instance?.OnButtonTap();
    }

    /// <summary>A long press or a right click on the dice: only the category whose panel shows rolls.</summary>
    public void randomise_shown()
    {
        var shown = WardrobeCatalogue.All.FirstOrDefault(c => PanelOf(c).IsShown);
        if (shown is null) return;
        Randomiser.Roll(this, [shown]);
        SoundManager.instance?.OnButtonTap();
    }

    /// <summary>Opens or closes the keeps panel.</summary>
    public void show_keeps()
    {
        KeepsShown = !KeepsShown;
        // The keeps button looks pressed in while the panel is open.
        if (World.UI.CurrentSelection?.GetScript<Image>() is { } face) face.Color = KeepsShown ? UiArt.Palette.AccentSoft : Color.White;
        SoundManager.instance?.OnButtonTap();
    }

    /// <summary>The lock on a lockable swatch list of a category's colours, with its free count.</summary>
    internal static (string Prefix, int Free)? SwatchLock(WardrobeCategory category) =>
        category == WardrobeCatalogue.Hair ? (HairSwatchPrefix, Palettes.HairSwatchFree) : null;

    internal SceneObject PanelOf(WardrobeCategory category) =>
        listToEnable.FirstOrDefault(p => p.Name == category.ItemPanel)
        ?? throw new InvalidOperationException($"The editor has no item panel \"{category.ItemPanel}\".");
}
