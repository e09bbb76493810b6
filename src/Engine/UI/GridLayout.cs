using System.Numerics;

namespace Engine;

/// <summary>
/// Arranges its object's children in cells from the top left, row by row: every child with a layout rectangle
/// that is shown itself, not being removed and not marked <see cref="LayoutIgnore"/> takes the next cell and is
/// sized to it. It arranges each frame and again just before its children are drawn, so children added or
/// hidden later in the frame are in place when drawn; <see cref="Arrange"/> does it at once.
/// </summary>
public sealed class GridLayout : Script, IDrawable
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public Insets Padding { get; set; }

    /// <summary>Cells per row; 1 stacks the children in a column, 0 puts them all in one row.</summary>
    public int Columns { get; set; } = 1;

    /// <summary>Sizes the object's own rectangle to its cells: the height for rows, the width for a single row.</summary>
    public bool FitContent { get; set; }

    /// <summary>The children that take cells, in cell order.</summary>
    public IEnumerable<SceneObject> Cells => Owner.Children.Where(c => c.Rect is not null && TakesCell(c));

    /// <summary>
    /// Cells left empty from cell <see cref="EmptyFrom"/> on: the place of items a long list has not built, so
    /// the children after them stand where they would with every item built.
    /// </summary>
    public int EmptyCells { get; set; }

    public int EmptyFrom { get; set; }

    public void Arrange()
    {
        int cell = 0;
        bool emptyLeft = EmptyCells == 0;
        foreach (var child in Owner.Children)
        {
            if (child.Rect is not { } rect || !TakesCell(child)) continue;
            if (!emptyLeft && cell >= EmptyFrom)
            {
                cell += EmptyCells;
                emptyLeft = true;
            }
            int column = Columns > 0 ? cell % Columns : cell;
            int row = Columns > 0 ? cell / Columns : 0;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
            rect.SizeDelta = CellSize;
            rect.AnchoredPosition = new Vector2(
                Padding.Left + column * (CellSize.X + Spacing.X) + rect.Pivot.X * CellSize.X,
                -(Padding.Top + row * (CellSize.Y + Spacing.Y) + (1f - rect.Pivot.Y) * CellSize.Y));
            cell++;
        }
        if (!emptyLeft) cell = Math.Max(cell, EmptyFrom) + EmptyCells;
        if (FitContent) Fit(cell);
    }

    void IDrawable.Draw(DrawContext ctx) => Arrange();

    protected override void OnFrame() => Arrange();

    private static bool TakesCell(SceneObject child) =>
        child.ShownSelf && !child.IsRemoving && !child.HasScript<LayoutIgnore>();

    private void Fit(int cells)
    {
        var rect = Owner.Rect ?? throw new InvalidOperationException($"Grid {Owner.Path} fits its rectangle but has none.");
        var span = rect.Size - rect.SizeDelta;
        if (Columns > 0)
        {
            int rows = (cells + Columns - 1) / Columns;
            float height = Padding.Top + Padding.Bottom + Extent(rows, CellSize.Y, Spacing.Y);
            rect.SizeDelta = rect.SizeDelta with { Y = height - span.Y };
        }
        else
        {
            float width = Padding.Left + Padding.Right + Extent(cells, CellSize.X, Spacing.X);
            rect.SizeDelta = rect.SizeDelta with { X = width - span.X };
        }
    }

    private static float Extent(int count, float cell, float spacing) => count == 0 ? 0f : count * cell + (count - 1) * spacing;
}

/// <summary>Space kept free inside a layout's edges, in layout units.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom);

/// <summary>Marks a child that a <see cref="GridLayout"/> leaves where it is (a label over the cells).</summary>
public sealed class LayoutIgnore : Script
{
}
