using Engine;

namespace Lunaquill;

/// <summary>
/// The dice of the wardrobe: each category it rolls gets a random item the player may wear (a free or won one,
/// never a locked one, and possibly nothing), the skin tone a random tone, and the hair and wings a random free or
/// won colour swatch as well. Every choice goes through the same steps as a tap on that button, so the working
/// keys, the markers and the doll agree, and saving keeps the roll as it keeps any choice. Kept categories are
/// left as they are.
/// </summary>
internal static class Randomiser
{
    public static void Roll(UIManager ui, IEnumerable<WardrobeCategory> categories)
    {
        var world = ui.World;
        var dice = GameRandom.In(world);
        foreach (var category in categories)
        {
            if (CategoryKeeps.IsKept(world.Store, category)) continue;
            var panel = ui.PanelOf(category);
            var container = ItemPanel.ContainerOf(panel);
            if (category.IsSkinTone) RollTone(container, dice);
            else RollItem(world.Store, category, container, dice);
            if (category.Tint is not null) RollSwatch(world.Store, category, panel, dice);
        }
    }

    private static void RollTone(SceneObject container, GameRandom dice)
    {
        var tone = container.GetChild(dice.Below(container.ChildCount));
        (tone.GetScript<Body_sticker_Manager>() ?? throw new InvalidOperationException($"{tone.Path} is a tone without a Body_sticker_Manager."))
            .Choose();
    }

    private static void RollItem(PrefStore store, WardrobeCategory category, SceneObject container, GameRandom dice)
    {
        string prefix = category.UnlockPrefix!;
        UnlockFlags.WriteFree(store, prefix, category.FreeCount);
        var wearable = container.Children.Where(b => UnlockFlags.IsAvailable(store, prefix, b.Name)).ToList();
        if (wearable.Count == 0) return;
        var button = wearable[dice.Below(wearable.Count)];
        var item = button.GetScript<ItemSelection>()
            ?? throw new InvalidOperationException($"{button.Path} is a {category} item without a selection script.");
        // Item 0 is "nothing": chosen as a second tap on it would, so its own picture never goes on the doll.
        if (button.SiblingIndex == 0) item.DisSelectAll();
        else
        {
            item.Select();
            category.Remembered = button;
        }
    }

    private static void RollSwatch(PrefStore store, WardrobeCategory category, SceneObject panel, GameRandom dice)
    {
        if (UIManager.SwatchLock(category) is var (prefix, free)) UnlockFlags.WriteFree(store, prefix, free);
        var usable = Swatches(panel)
            .Where(s => s.GetScript<LockOverlay>() is not { } locked || UnlockFlags.IsAvailable(store, locked.prefString, s.Owner.Name))
            .ToList();
        if (usable.Count > 0) usable[dice.Below(usable.Count)].onPick();
    }

    private static IEnumerable<ColourSwatch> Swatches(SceneObject o)
    {
        foreach (var child in o.Children)
        {
            if (child.GetScript<ColourSwatch>() is { } swatch) yield return swatch;
            foreach (var inner in Swatches(child)) yield return inner;
        }
    }
}

/// <summary>
/// The categories the dice leave alone, one store key each, so the player's keeps last from run to run.
/// </summary>
internal static class CategoryKeeps
{
    public static string Key(WardrobeCategory category) => "lq.dice.keep." + category.Suffix;

    public static bool IsKept(PrefStore store, WardrobeCategory category) => store.GetInt(Key(category)) != 0;

    public static void Toggle(PrefStore store, WardrobeCategory category) =>
        store.SetInt(Key(category), IsKept(store, category) ? 0 : 1);
}
