using System.Numerics;
using Engine;

namespace Lunaquill.Tests;

/// <summary>
/// The real editor scene on tiny test art, driven as a player would: presses on what is shown, scrolling a list
/// with the wheel until the wanted button is in view. The store can be given what earlier runs left in it.
/// </summary>
internal sealed class EditorDriver : IDisposable
{
    /// <summary>Long enough for a new doll to be dressed and a rebuilt gallery to be laid out.</summary>
    private const double Settle = 0.05;

    private const int MaxWheelTurns = 400;

    public EditorDriver(Action<PrefStore>? earlierRuns = null, AdvertSettings? adverts = null, int items = 8, PrefStore? store = null)
    {
        H = new GameHarness(store);
        earlierRuns?.Invoke(H.Store);
        H.StartEditor(adverts, TestArt.Scene(items));
    }

    public GameHarness H { get; }

    public PrefStore Store => H.Store;

    public UIManager Ui => H.World.FindScript<UIManager>() ?? throw new InvalidOperationException("The editor has no UIManager.");

    /// <summary>The gallery list (shown in the gallery mode).</summary>
    public SceneObject List => H.Get("Body_Panle");

    /// <summary>The gallery's entries built and still in the list, in list order.</summary>
    public IEnumerable<SceneObject> EntryObjects => List.Children.Skip(2).Where(e => !e.IsRemoving);

    /// <summary>The character numbers of the gallery's built entries, in list order.</summary>
    public IReadOnlyList<int> Entries => [.. EntryObjects.Select(e => e.GetScript<Creator>()!.ObjInt)];

    /// <summary>The entry of doll <paramref name="n"/>, the list turned with the wheel until it is built.</summary>
    public SceneObject Entry(int n)
    {
        for (int turn = 0; turn < MaxWheelTurns; turn++)
        {
            var built = EntryObjects.ToList();
            if (built.SingleOrDefault(e => e.GetScript<Creator>()!.ObjInt == n) is { } entry) return entry;
            if (built.Count == 0) break;
            var view = ScreenBounds.Of(H.Get("Body_ScrollView").GetChild(0));
            H.Host.PointerMove(view.Center);
            H.Host.Wheel(new Vector2(0f, n > built[^1].GetScript<Creator>()!.ObjInt ? -1f : 1f));
            H.Step();
        }
        throw new InvalidOperationException($"The gallery has no entry for doll {n}.");
    }

    /// <summary>The sixteen parts of an entry's thumbnail.</summary>
    public SceneObject Thumbnail(int n) => Entry(n).GetChild(2).GetChild(0);

    public SceneObject? Doll => H.World.FindWithTag("Player");

    public IEnumerable<SceneObject> Placed => H.Get("ShowCasePlatForm").Children.Where(c => c.Name == "ShowCase");

    public bool InterstitialShown => H.Find("AdInterstitial") is not null;

    public bool BannerShown => H.Find("AdBanner") is not null;

    public void NewDoll()
    {
        Press(H.Get("NewDollBtn"));
        H.Step(Settle);
    }

    /// <summary>Chooses an item of a category: its button in the bar, then the item's button in its panel.</summary>
    public void Choose(WardrobeCategory category, int item)
    {
        Press(H.Get(category.CategoryButton));
        var panel = H.Get(category.ItemPanel);
        var container = panel.GetChild(0).GetChild(0).GetChild(0);
        Press(container.GetChild(item));
    }

    public void Save()
    {
        H.Press("SaveBtn");
        H.Press("SaveYes");
        H.Step(Settle);
    }

    public void Discard()
    {
        H.Press("SaveBtn");
        H.Press("SaveNo");
        H.Step(Settle);
    }

    /// <summary>The entry's pencil: the character opens in the editing mode.</summary>
    public void Open(int n)
    {
        Press(Entry(n).GetChild(0));
        H.Step(Settle);
    }

    /// <summary>The entry itself: a picture of the character goes onto the showcase platform.</summary>
    public void Place(int n) => Press(Entry(n));

    public void AskToDelete(int n) => Press(Entry(n).GetChild(1));

    /// <summary>A tap on the centre of <paramref name="target"/>, scrolled into view first.</summary>
    public void Press(SceneObject target)
    {
        BringIntoView(target);
        H.Host.Step(H.World, 0);
        var at = ScreenBounds.Of(target).Center;
        H.Host.PointerDown(at);
        H.Host.PointerUp(at);
        H.Step();
    }

    /// <summary>Turns the wheel over the scroll view that holds <paramref name="target"/> until its centre shows.</summary>
    private void BringIntoView(SceneObject target)
    {
        var scroll = Ancestors(target).Select(a => a.GetScript<ScrollView>()).FirstOrDefault(s => s is not null);
        if (scroll is null) return;
        for (int turn = 0; turn < MaxWheelTurns; turn++)
        {
            var view = ScreenBounds.Of(scroll.Viewport);
            var centre = ScreenBounds.Of(target).Center;
            // Further along the list means lower for a vertical list and further right for a sideways one.
            float beyond = scroll.Vertical
                ? Beyond(view.Top - centre.Y, centre.Y - view.Y)
                : Beyond(centre.X - view.X, view.Right - centre.X);
            if (beyond == 0f) return;
            H.Host.PointerMove(view.Center);
            H.Host.Wheel(new Vector2(0f, -beyond));
            H.Step();
        }
        throw new InvalidOperationException($"{target.Path} could not be scrolled into view.");
    }

    /// <summary>+1 when the target lies past the end of the view, -1 before its start, 0 inside (with a margin).</summary>
    private static float Beyond(float fromStart, float toEnd)
    {
        const float margin = 20f;
        if (toEnd < margin) return 1f;
        if (fromStart < margin) return -1f;
        return 0f;
    }

    private static IEnumerable<SceneObject> Ancestors(SceneObject o)
    {
        for (var p = o.Parent; p is not null; p = p.Parent) yield return p;
    }

    public void Dispose() => H.Dispose();
}
