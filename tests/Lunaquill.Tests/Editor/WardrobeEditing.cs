using System.Numerics;
using Engine;

namespace Lunaquill.Tests.Editor;

/// <summary>
/// The real editor scene with a new doll being edited (character 1), on test art whose parts and icons are named
/// "Hair/3", "Hair/3/icon", so a test sees which item the doll wears. Taps are real pointer presses on the
/// buttons' centres, the panel scrolled first when the button lies outside its view.
/// </summary>
internal sealed class WardrobeEditing : IDisposable
{
    public const int Doll = 1;

    public WardrobeEditing(int items = 8, bool newDoll = true, Action<PrefStore>? stored = null, AdvertSettings? adverts = null, SceneArt? art = null)
    {
        stored?.Invoke(H.Store);
        H.StartEditor(adverts, art ?? TestArt.Scene(items));
        if (!newDoll) return;
        H.Press("NewDollBtn");
        H.Step(0.1);
    }

    public GameHarness H { get; } = new();

    public PrefStore Store => H.Store;

    public UIManager Ui => H.World.FindScript<UIManager>()!;

    public static string Tap => SoundArt.Tap.Name;

    public static string Locked => SoundArt.Locked.Name;

    public static string Delete => SoundArt.Delete.Name;

    public SceneObject Panel(WardrobeCategory category) => Ui.listToEnable[WardrobeCatalogue.All.ToList().IndexOf(category)];

    /// <summary>The item button at <paramref name="position"/> of a category's panel (shown or not).</summary>
    public SceneObject Item(WardrobeCategory category, int position) => Panel(category).GetChild(0).GetChild(0).GetChild(0).GetChild(position);

    public int Working(WardrobeCategory category) => Store.GetInt(PrefKeys.Working(Doll, category.Suffix));

    public SpriteRenderer Part(string name) => H.World.FindWithTag(EditedDoll.Tag)!.FindChild(name)!.GetScript<SpriteRenderer>()!;

    /// <summary>Positions of the items whose marker shows, in a category's panel.</summary>
    public IReadOnlyList<int> Marked(WardrobeCategory category)
    {
        var items = Panel(category).GetChild(0).GetChild(0).GetChild(0).Children;
        return [.. Enumerable.Range(0, items.Count).Where(k => items[k].GetChild(category.MarkerChild).ShownSelf)];
    }

    /// <summary>Opens a category through its bar button.</summary>
    public void Open(WardrobeCategory category) => PressOn(H.Get(category.CategoryButton));

    /// <summary>Opens the category and taps item <paramref name="position"/> of its panel.</summary>
    public void TapItem(WardrobeCategory category, int position)
    {
        if (!Panel(category).IsShown) Open(category);
        PressOn(Item(category, position));
    }

    /// <summary>A real press and release on the centre of a shown object, scrolling its panel to it first.</summary>
    public void PressOn(SceneObject target) => H.Press(target);

    public int Count(string sound) => H.Sounds.Count(s => s == sound);

    public void Dispose() => H.Dispose();
}
