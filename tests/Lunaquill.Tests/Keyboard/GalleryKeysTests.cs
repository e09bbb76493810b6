using Engine;

namespace Lunaquill.Tests.Keyboard;

/// <summary>
/// The arrows down a long gallery, whose entries are built only near the view: the ring goes row by row to the
/// last doll, the list scrolling on and building the rows as it comes.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class GalleryKeysTests
{
    private const int Dolls = 60;

    private static Action<PrefStore> Saved(int count) => s =>
    {
        s.SetString("startup", "HelloWorld");
        s.SetInt("CharNo", count + 1);
    };

    private static void Tap(EditorDriver e, Key key)
    {
        e.H.Host.Tap(key);
        e.H.Step();
        e.H.Step(0.1);
    }

    private static SceneObject? Ringed(EditorDriver e) => e.H.World.UI.KeyFocus.Ringed?.Owner;

    /// <summary>The doll whose entry holds the ring, or 0 for none.</summary>
    private static int RingedDoll(EditorDriver e)
    {
        for (var o = Ringed(e); o is not null; o = o.Parent)
            if (o.GetScript<Creator>() is { } creator) return creator.ObjInt;
        return 0;
    }

    [Fact]
    public void Down_goes_row_by_row_to_the_last_doll_of_a_long_gallery_and_page_up_comes_back_in_view()
    {
        using var e = new EditorDriver(Saved(Dolls));
        for (int i = 0; i < 20 && Ringed(e)?.Name != "NewDollBtn"; i++) Tap(e, Key.Tab);
        Assert.Equal("NewDollBtn", Ringed(e)?.Name);

        var dolls = new List<int>();
        for (int i = 0; i < Dolls; i++)
        {
            Tap(e, Key.Down);
            int doll = RingedDoll(e);
            if (dolls.Count > 0 && dolls[^1] == doll) break;
            dolls.Add(doll);
        }
        Tap(e, Key.Right);

        // The new-doll card takes cell 0: the first column holds dolls 3, 6, 9 ...
        Assert.Equal(Enumerable.Range(1, Dolls / 3).Select(row => row * 3), dolls);
        Assert.Equal(Dolls, RingedDoll(e));
        var view = ScreenBounds.Of(e.H.Get("Body_ScrollView").GetChild(0));
        Assert.True(view.Intersect(ScreenBounds.Of(Ringed(e)!)) == ScreenBounds.Of(Ringed(e)!), "the ringed entry lies in view");

        Tap(e, Key.PageUp);
        Assert.NotNull(Ringed(e));
        Assert.True(view.Intersect(ScreenBounds.Of(Ringed(e)!)) == ScreenBounds.Of(Ringed(e)!), "the ring lies in view after a page up");
        Assert.True(RingedDoll(e) < Dolls - 3);
    }
}
