/*
 * Tests where a GridLayout puts its children and how large it makes itself. Panel builds a
 * three-column grid in the top left corner of a 720 x 1280 screen, and the tests add children,
 * then step a frame or call Arrange directly. Screen y runs upwards from the bottom, so expected
 * positions are counted down from 1280.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class GridLayoutTests
{
    /// <summary>
    /// Adds a child from a sequence, so that it appears partway through a frame; Added lets the
    /// test identify it afterwards.
    /// </summary>
    private sealed class LateAdder : Script
    {
        public SceneObject? Added { get; private set; }

        public IEnumerator<Wait> AddAfter(double seconds)
        {
            yield return Wait.Seconds(seconds);
            Added = UiCanvas.Add(Owner, "Late", 10, 10);
            Added.AddScript<Image>();
        }
    }

    /// <summary>A 660-wide panel like the gallery's: three columns of 220 x 280 cells, its top left at the screen's.</summary>
    private static (UiKit ui, GridLayout grid) Panel()
    {
        var ui = new UiKit();
        var panel = UiCanvas.Add(ui.Canvas, "Body_Panle", 660, 1280);
        // With anchor and pivot both at the top left, the panel's corner sits on the screen's, and
        // three 220-wide cells fill its 660 exactly.
        panel.Rect!.Anchor = new Vector2(0, 1);
        panel.Rect.Pivot = new Vector2(0, 1);
        var grid = panel.AddScript<GridLayout>(g =>
        {
            g.CellSize = new Vector2(220, 280);
            g.Columns = 3;
        });
        return (ui, grid);
    }

    [Fact]
    public void Children_fill_three_columns_of_280_high_rows_skipping_ignored_and_hidden_ones()
    {
        var (ui, grid) = Panel();
        var panel = grid.Owner;
        // Of these eight, Label is ignored and Hidden is not shown, so six take cells and fill two
        // rows. They start at 50 x 50, so a cell-sized result has to come from the grid.
        var names = new[] { "New", "Label", "E1", "E2", "Hidden", "E3", "E4", "E5" };
        foreach (var name in names) UiCanvas.Add(panel, name, 50, 50).AddScript<Image>();
        panel.FindChild("Label")!.AddScript<LayoutIgnore>();
        panel.FindChild("Label")!.Rect!.AnchoredPosition = new Vector2(7, 7);
        panel.FindChild("Hidden")!.SetShown(false);
        ui.Step();

        (string name, int column, int row)[] cells = [("New", 0, 0), ("E1", 1, 0), ("E2", 2, 0), ("E3", 0, 1), ("E4", 1, 1), ("E5", 2, 1)];
        foreach (var (name, column, row) in cells)
        {
            var bounds = ScreenBounds.Of(panel.FindChild(name)!);
            // For E4, in column 1 and row 1, this gives x 220 and y 1280 - 2 * 280 = 720.
            Assert.Equal(new RectF(column * 220, 1280 - (row + 1) * 280, 220, 280), bounds);
        }
        Assert.Equal(new Vector2(7, 7), panel.FindChild("Label")!.Rect!.AnchoredPosition);
    }

    /// <summary>
    /// With four empty cells from index 1, the children stand in cells 0, 5 and 6. Cell 6 opens a
    /// third row, so the height is 3 * 280 plus two gaps of 1, or 842. With none, they share one
    /// row of 280.
    /// </summary>
    [Theory]
    [InlineData(4, 2 + 3 * 280)]
    [InlineData(0, 280)]
    public void Empty_cells_put_the_children_after_them_where_they_stand_with_every_cell_filled(int empty, float fitted)
    {
        var (ui, grid) = Panel();
        var panel = grid.Owner;
        foreach (var name in new[] { "New", "E5", "E6" }) UiCanvas.Add(panel, name, 50, 50);
        grid.EmptyFrom = 1;
        grid.EmptyCells = empty;
        grid.Spacing = new Vector2(0, 1);
        grid.FitContent = true;
        ui.Step();

        int first = 1 + empty;
        (string name, int cell)[] cells = [("New", 0), ("E5", first), ("E6", first + 1)];
        foreach (var (name, cell) in cells)
            Assert.Equal(new RectF(cell % 3 * 220, 1280 - (cell / 3 + 1) * 280 - cell / 3, 220, 280), ScreenBounds.Of(panel.FindChild(name)!));
        Assert.Equal(fitted, panel.Rect!.Height);
    }

    [Fact]
    public void A_child_added_late_in_the_frame_is_drawn_in_its_cell_that_frame()
    {
        var (ui, grid) = Panel();
        UiCanvas.Add(grid.Owner, "First", 10, 10);
        var adder = grid.Owner.AddScript<LateAdder>();
        adder.StartSequence(adder.AddAfter(0.01));

        ui.Step();

        // The point (330, 1140) is the centre of the second cell. A hit there after a single step
        // shows that the grid was arranged again after the child was added.
        Assert.Same(adder.Added, ui.World.UI.HitAt(new Vector2(220 + 110, 1280 - 140)));
    }

    /// <summary>
    /// Seven children in three columns need three rows: 5 + 840 + 20 + 5 = 870. No children leave
    /// just the padding, 10. A column count of 0 means a single row that grows in width: 5 + 880 +
    /// 30 + 5 = 920.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 5f + 3 * 280 + 2 * 10 + 5f)]
    [InlineData(3, 6, 5f + 2 * 280 + 1 * 10 + 5f)]
    [InlineData(3, 0, 10f)]
    [InlineData(0, 4, 5f + 4 * 220 + 3 * 10 + 5f)]
    public void A_fitting_grid_sizes_itself_along_its_rows_or_its_single_row(int columns, int children, float expected)
    {
        var (ui, grid) = Panel();
        grid.Columns = columns;
        grid.Spacing = new Vector2(10, 10);
        grid.Padding = new Insets(5, 5, 5, 5);
        grid.FitContent = true;
        for (int i = 0; i < children; i++) UiCanvas.Add(grid.Owner, "C" + i, 10, 10);

        grid.Arrange();

        var size = grid.Owner.Rect!.Size;
        Assert.Equal(expected, columns > 0 ? size.Y : size.X);
        // The other axis keeps the size Panel gave it, 660 wide or 1280 high.
        Assert.Equal(columns > 0 ? 660f : 1280f, columns > 0 ? size.X : size.Y);
    }
}
