using System.Numerics;
using Engine;

namespace Lunaquill.Tests;

/// <summary>
/// A long gallery builds only the entries near the view, and they stand, show and behave as every entry of the
/// whole list laid out would: the new-doll card in cell 0, the entry of the k-th doll in cell k + 1.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public class GalleryRowsTests
{
    private const float Row = 280f;
    private const float Column = 235f;

    /// <summary>Dolls 1 to <paramref name="count"/> saved, each dressed after its number, some deleted.</summary>
    private static Action<PrefStore> Saved(int count, params int[] deleted) => s =>
    {
        s.SetString("startup", "HelloWorld");
        s.SetInt("CharNo", count + 1);
        for (int n = 1; n <= count; n++)
            foreach (var category in WardrobeCatalogue.All)
                s.SetInt(PrefKeys.Record(n, category.Suffix), (n * 7 + category.Suffix.Length) % 8);
        foreach (int n in deleted) s.SetString(PrefKeys.Deleted(n), PrefKeys.DeletedMark);
    };

    private static GalleryRows Rows(EditorDriver e) => e.List.GetScript<GalleryRows>()!;

    private static SceneObject Viewport(EditorDriver e) => e.H.Get("Body_ScrollView").GetChild(0);

    /// <summary>
    /// The built entries follow one another in the dolls' order, each in its cell of the whole list, and every
    /// entry whose cell shows in the view is built.
    /// </summary>
    private static void AssertLaidOutAsTheWholeList(EditorDriver e)
    {
        var rows = Rows(e);
        var card = ScreenBounds.Of(e.H.Get("NewDollBtn"));
        float unit = card.Width / GalleryEntryResource.CardSize.X;
        RectF CellOf(int index) => card with { X = card.X + (index + 1) % 3 * Column * unit, Y = card.Y - (index + 1) / 3 * Row * unit };

        var built = e.EntryObjects.ToList();
        Assert.Equal(rows.Built, built);
        for (int i = 0; i < built.Count; i++)
        {
            int index = rows.FirstBuilt + i;
            Assert.Equal(rows.Numbers[index], built[i].GetScript<Creator>()!.ObjInt);
            var at = ScreenBounds.Of(built[i]);
            var expected = CellOf(index);
            Assert.True(Math.Abs(at.X - expected.X) < 1e-2f && Math.Abs(at.Y - expected.Y) < 1e-2f && Math.Abs(at.Width - expected.Width) < 1e-2f,
                $"doll {rows.Numbers[index]} at {at}, its cell at {expected}");
        }
        var view = ScreenBounds.Of(Viewport(e));
        for (int index = 0; index < rows.Numbers.Count; index++)
            if (CellOf(index).Intersects(view))
                Assert.InRange(index, rows.FirstBuilt, rows.FirstBuilt + built.Count - 1);
    }

    private static void Wheel(EditorDriver e, float notches)
    {
        e.H.Host.PointerMove(ScreenBounds.Of(Viewport(e)).Center);
        e.H.Host.Wheel(new Vector2(0f, notches));
        e.H.Step();
    }

    /// <summary>What a thumbnail shows: each shown part's sprite, tint and size.</summary>
    private static List<string> Look(SceneObject entry) =>
        [.. entry.GetChild(2).GetChild(0).Children.Where(p => p.ShownSelf).Select(p =>
            $"{p.Name} {p.GetScript<Image>()!.Sprite?.Name} {p.GetScript<Image>()!.Color} {p.Rect!.Size}")];

    [Fact]
    public void Scrolled_from_top_to_bottom_a_long_list_builds_the_rows_near_the_view_each_in_its_place()
    {
        using var e = new EditorDriver(Saved(400, deleted: [5, 200]));
        var rows = Rows(e);
        Assert.Equal(398, rows.Numbers.Count);
        var topEntry = rows.Built[0];

        for (int step = 0; step < 200 && rows.FirstBuilt + rows.Built.Count < rows.Numbers.Count; step++)
        {
            AssertLaidOutAsTheWholeList(e);
            // the view and a screen either side: never more than six rows
            Assert.InRange(rows.Built.Count, 1, 18);
            Wheel(e, -3f);
        }
        AssertLaidOutAsTheWholeList(e);
        Assert.Equal(400, rows.Built[^1].GetScript<Creator>()!.ObjInt);
        // the entries are the same few objects, dressed again as the list went by
        Assert.True(SceneObject.IsAlive(topEntry) && topEntry.Parent == e.List, "the first entry was not kept for reuse");
        Assert.NotEqual(1, topEntry.GetScript<Creator>()!.ObjInt);
    }

    [Fact]
    public void An_entry_dressed_again_shows_what_a_new_one_of_that_doll_shows()
    {
        using var e = new EditorDriver(Saved(300));
        for (int i = 0; i < 60; i++) Wheel(e, -2f);
        var reused = Rows(e).Built.ToDictionary(b => b.GetScript<Creator>()!.ObjInt, Look);

        e.Ui.startBtnManager();
        e.H.Step(0.05);

        var fresh = Rows(e).Built;
        Assert.NotEmpty(fresh);
        Assert.All(fresh, entry => Assert.Equal(reused[entry.GetScript<Creator>()!.ObjInt], Look(entry)));
        AssertLaidOutAsTheWholeList(e);
    }

    [Fact]
    public void Deleting_in_the_middle_of_a_long_list_moves_the_later_entries_up_and_shortens_the_list()
    {
        using var e = new EditorDriver(Saved(300));
        for (int i = 0; i < 40; i++) Wheel(e, -2f);
        var rows = Rows(e);
        int doomed = rows.Built[rows.Built.Count / 2].GetScript<Creator>()!.ObjInt;
        float before = e.H.Get("Body_ScrollView").GetChild(0).GetChild(0).Rect!.SizeDelta.Y;

        e.AskToDelete(doomed);
        e.H.Press("DeleteYes");
        e.H.Step(0.05);

        Assert.DoesNotContain(doomed, rows.Numbers);
        Assert.Equal(299, rows.Numbers.Count);
        Assert.Equal(before - Row, e.H.Get("Body_ScrollView").GetChild(0).GetChild(0).Rect!.SizeDelta.Y);
        AssertLaidOutAsTheWholeList(e);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(250)]
    [InlineData(499)]
    public void Showing_an_entry_scrolls_it_into_view_and_builds_it(int index)
    {
        using var e = new EditorDriver(Saved(500));
        var rows = Rows(e);
        Wheel(e, -10f);

        var entry = rows.ShowEntry(index);
        e.H.Step();

        Assert.Equal(rows.Numbers[index], entry.GetScript<Creator>()!.ObjInt);
        var view = ScreenBounds.Of(Viewport(e));
        var at = ScreenBounds.Of(entry);
        Assert.True(at.Y >= view.Y - 1e-3f && at.Top <= view.Top + 1e-3f, $"{at} not inside {view}");
        AssertLaidOutAsTheWholeList(e);
    }
}
