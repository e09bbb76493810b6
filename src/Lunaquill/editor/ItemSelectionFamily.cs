/*
 * Ties each kind of wardrobe item button to its category, which the constructor hands to the
 * shared ItemSelection base. UIManager.TapItem, the dice and the try-on fetch the script by that
 * base type, so they work from its category and need no case per class.
 */
namespace Lunaquill;

// The fourteen item panels' selection scripts: each is its catalogue row and its select method.

public sealed class Hair_selecttion() : ItemSelection(WardrobeCatalogue.Hair)
{
    /// <summary>
    /// Calls Select directly, without the unlock check TapItem makes first or the Remembered update
    /// it makes afterwards.
    /// </summary>
    public void on_select_hair() => Select();
}

public sealed class Eys_selection() : ItemSelection(WardrobeCatalogue.Eyes)
{
    public void on_select_eys() => Select();
}

public sealed class Eyebro_selection() : ItemSelection(WardrobeCatalogue.Eyebrows)
{
    public void on_select_eyebro() => Select();
}

public sealed class Mouth_Selection() : ItemSelection(WardrobeCatalogue.Mouth)
{
    public void on_select_mouth() => Select();
}

public sealed class T_Shirt_selection() : ItemSelection(WardrobeCatalogue.TShirt)
{
    public void on_select_t_shirt() => Select();
}

public sealed class Pent_selection() : ItemSelection(WardrobeCatalogue.Trousers)
{
    public void on_select_pent() => Select();
}

/// <summary>
/// While a full outfit's sprite is on the doll, OutfitCover draws the T-shirt and trousers with
/// alpha 0; their selections stay.
/// </summary>
public sealed class Full_selection() : ItemSelection(WardrobeCatalogue.FullOutfit)
{
    public void on_select_full() => Select();
}

public sealed class Mackup_selection() : ItemSelection(WardrobeCatalogue.MakeUp)
{
    public void on_select_mackup() => Select();
}

public sealed class Jewelary_selection() : ItemSelection(WardrobeCatalogue.Necklace)
{
    public void on_select_Jewelary() => Select();
}

public sealed class Ear_selection() : ItemSelection(WardrobeCatalogue.Earrings)
{
    public void on_select_ear() => Select();
}

public sealed class googles_selection() : ItemSelection(WardrobeCatalogue.Goggles)
{
    public void on_select_googles() => Select();
}

public sealed class Wing_selection() : ItemSelection(WardrobeCatalogue.Wings)
{
    public void on_select_wing() => Select();
}

public sealed class Sox_selection() : ItemSelection(WardrobeCatalogue.Socks)
{
    public void on_select_sox() => Select();
}

/// <summary>
/// body_pluse resets a new doll through one shown button per category, and throws if a panel has
/// none.
/// </summary>
public sealed class Boot_selection() : ItemSelection(WardrobeCatalogue.Shoes)
{
    public void on_select_boot() => Select();
}
