using System.Globalization;
using Engine;

namespace Lunaquill;

/// <summary>
/// What an item button of one of the fourteen item panels does to the doll: selecting puts its sprite on the
/// category's doll part, moves the panel's marker to it and writes the working key; deselecting returns the whole
/// panel to item 0, the "nothing" choice, and makes item 0 the remembered item. The button's number is read from
/// its name once, when the script is created. Each category's class only names its row of the catalogue.
/// </summary>
public abstract class ItemSelection : Script
{
    /// <summary>The sprite this item puts on the doll part (scene data).</summary>
    public Sprite? selectedSprite;

    private int forPref;

    private protected ItemSelection(WardrobeCategory category) => Category = category;

    public WardrobeCategory Category { get; }

    /// <summary>Item 0 for the whole panel: the part empty, the marker on item "0", the working key 0.</summary>
    public void DisSelectAll()
    {
        var container = Container;
        EditedDoll.Part(World, Category.PartNames[0]).Sprite = null;
        ItemPanel.MarkOnly(container, 0, Category.MarkerChild);
        World.Store.SetInt(EditedDoll.WorkingKey(World, Category), 0);
        Category.Remembered = container.GetChild(0);
        World.FindScript<Trial>()?.ChosenIn(Category);
    }

    /// <summary>The first shown item button of <paramref name="category"/>, whichever panel position it has.</summary>
    public static ItemSelection? FindFor(World world, WardrobeCategory category) =>
        world.FindScripts<ItemSelection>().FirstOrDefault(s => s.Category == category);

    protected override void OnCreated()
    {
        if (!int.TryParse(Owner.Name, NumberStyles.None, CultureInfo.InvariantCulture, out forPref))
            throw new FormatException($"{Owner.Path}: an item button of the {Category} panel is named by its number, not \"{Owner.Name}\".");
    }

    /// <summary>Puts this item on the doll and the marker on this button.</summary>
    internal void Select()
    {
        var container = Container;
        for (int i = 0; i < container.ChildCount; i++)
        {
            var c = container.GetChild(i);
            bool me = c == Owner;
            c.GetChild(Category.MarkerChild).SetShown(me);
            if (!me) continue;
            EditedDoll.Part(World, Category.PartNames[0]).Sprite = selectedSprite;
            World.Store.SetInt(EditedDoll.WorkingKey(World, Category), forPref);
        }
        World.FindScript<Trial>()?.ChosenIn(Category);
    }

    private SceneObject Container =>
        Owner.Parent ?? throw new InvalidOperationException($"{Owner.Path} sits in no item container.");
}
