using System.Numerics;
using Engine;

namespace Lunaquill;

/// <summary>
/// The gallery list's entries, built only for the rows in view and one screen either side. The list is laid out
/// as if every saved doll had its entry: the grid leaves the cells before the first built entry empty, so each
/// entry stands where it would in the whole list. As the list scrolls, entries leaving that reach are dressed
/// again as the dolls coming into it; the list's child order stays the dolls' order.
/// </summary>
internal sealed class GalleryRows : Script
{
    /// <summary>The new-doll card and the hint come before the entries.</summary>
    public const int FixedChildren = 2;

    private const string EntryResource = "Body_Btn";

    // The new-doll card takes cell 0; the hint takes none.
    private const int FirstEntryCell = 1;

    private readonly List<int> numbers = [];
    private readonly List<SceneObject> built = [];
    private readonly List<SceneObject> spare = [];
    private int first;
    private SelectFromHere? catalogue;

    /// <summary>The dolls of the gallery in list order, built or not.</summary>
    public IReadOnlyList<int> Numbers => numbers;

    /// <summary>The built entries, in list order: those of <see cref="Numbers"/> from <see cref="FirstBuilt"/> on.</summary>
    public IReadOnlyList<SceneObject> Built => built;

    public int FirstBuilt => first;

    private GridLayout Grid => GetScript<GridLayout>()
        ?? throw new InvalidOperationException($"The gallery list {Owner.Path} lays its entries out with a GridLayout, and has none.");

    /// <summary>Takes every entry away and builds new ones for <paramref name="dolls"/> where the list is scrolled.</summary>
    public void Rebuild(IEnumerable<int> dolls)
    {
        for (int i = FixedChildren; i < Owner.ChildCount; i++) Owner.GetChild(i).Remove();
        built.Clear();
        numbers.Clear();
        numbers.AddRange(dolls);
        first = 0;
        Grid.EmptyCells = 0;
        catalogue = null;
        Refresh();
    }

    /// <summary>Takes the entry of doll <paramref name="number"/> away at once; the entries after it move up.</summary>
    public void Delete(int number)
    {
        int index = numbers.IndexOf(number);
        if (index < 0) return;
        numbers.RemoveAt(index);
        if (index < first) first--;
        else if (index < first + built.Count)
        {
            built[index - first].Remove();
            built.RemoveAt(index - first);
        }
        Refresh();
    }

    /// <summary>
    /// Scrolls the list just enough to show the whole entry at <paramref name="index"/> of <see cref="Numbers"/>
    /// and returns it, built and dressed.
    /// </summary>
    public SceneObject ShowEntry(int index)
    {
        if (index < 0 || index >= numbers.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"The gallery has {numbers.Count} entries, not one at {index}.");
        var grid = Grid;
        int row = (index + FirstEntryCell) / Math.Max(1, grid.Columns);
        float top = grid.Padding.Top + row * (grid.CellSize.Y + grid.Spacing.Y), bottom = top + grid.CellSize.Y;
        var (viewTop, viewBottom) = View();
        float shift = top < viewTop ? top - viewTop : bottom > viewBottom ? bottom - viewBottom : 0f;
        if (shift != 0f)
        {
            var content = Owner.Parent!;
            content.Rect!.AnchoredPosition += new Vector2(0f, shift * Owner.LocalScale.Y * content.LocalScale.Y);
        }
        Refresh();
        return built[index - first];
    }

    protected override void OnFrame() => Refresh();

    /// <summary>Builds, dresses again and puts in order the entries of the rows the list reaches now.</summary>
    private void Refresh()
    {
        var (from, to) = Wanted();
        if (from == first && to == first + built.Count) return;
        var kept = new List<SceneObject>(Math.Max(0, to - from));
        for (int i = 0; i < built.Count; i++)
        {
            int index = first + i;
            if (index >= from && index < to) kept.Add(built[i]);
            else spare.Add(built[i]);
        }
        int keptFrom = Math.Max(from, first);
        built.Clear();
        for (int index = from; index < to; index++)
        {
            int k = index - keptFrom;
            if (k >= 0 && k < kept.Count) built.Add(kept[k]);
            else built.Add(EntryFor(numbers[index]));
        }
        foreach (var left in spare) left.Remove();
        spare.Clear();
        first = from;
        Grid.EmptyFrom = FirstEntryCell;
        Grid.EmptyCells = first;
        PutInOrder();
    }

    /// <summary>A spare entry dressed as doll <paramref name="n"/>, or a new one.</summary>
    private SceneObject EntryFor(int n)
    {
        SceneObject entry;
        if (spare.Count > 0)
        {
            entry = spare[^1];
            spare.RemoveAt(spare.Count - 1);
            var creator = entry.GetScript<Creator>()!;
            creator.ObjInt = n;
            creator.bodyToEdit = null;
        }
        else
        {
            entry = World.Resources.Instantiate(EntryResource, Owner);
            entry.LocalScale = Vector3.One;
            entry.AddScript<Creator>(c => c.ObjInt = n);
        }
        SavedPicture.Dress(Catalogue(), World.Store, n, entry.GetChild(2).GetChild(0));
        return entry;
    }

    /// <summary>The built entries follow the fixed children in the dolls' order (entries being removed may sit between).</summary>
    private void PutInOrder()
    {
        int next = 0;
        for (int i = FixedChildren; i < Owner.ChildCount && next < built.Count; i++)
        {
            var child = Owner.GetChild(i);
            if (child.IsRemoving) continue;
            if (child != built[next]) break;
            next++;
        }
        for (int i = next; i < built.Count; i++) built[i].SetParent(Owner);
    }

    /// <summary>The entries of the rows that the view and one view's height either side reach: [from, to).</summary>
    private (int from, int to) Wanted()
    {
        if (numbers.Count == 0) return (0, 0);
        var grid = Grid;
        int columns = Math.Max(1, grid.Columns);
        float pitch = grid.CellSize.Y + grid.Spacing.Y;
        var (viewTop, viewBottom) = View();
        float reach = viewBottom - viewTop;
        float start = viewTop - reach - grid.Padding.Top, end = viewBottom + reach - grid.Padding.Top;
        if (!(pitch > 0f) || !float.IsFinite(start) || !float.IsFinite(end)) return (0, numbers.Count);
        int firstRow = (int)Math.Clamp(MathF.Floor((start - grid.CellSize.Y) / pitch) + 1, 0, int.MaxValue / 4);
        int lastRow = (int)Math.Clamp(MathF.Floor(end / pitch), -1, int.MaxValue / 4);
        int from = Math.Clamp(firstRow * columns - FirstEntryCell, 0, numbers.Count);
        int to = Math.Clamp((lastRow + 1) * columns - FirstEntryCell, from, numbers.Count);
        return (from, to);
    }

    /// <summary>The viewport's top and bottom edges as distances down from the list's top edge, in the list's units.</summary>
    private (float top, float bottom) View()
    {
        var viewport = Owner.Parent?.Parent ?? throw new InvalidOperationException($"The gallery list {Owner.Path} sits in a scroll view's content.");
        var view = viewport.Rect!.LocalBounds;
        Matrix3x2.Invert(Owner.WorldMatrix, out var toList);
        var toListFromView = viewport.WorldMatrix * toList;
        float listTop = Owner.Rect!.LocalBounds.Top;
        float top = listTop - Vector2.Transform(new Vector2(0f, view.Top), toListFromView).Y;
        float bottom = listTop - Vector2.Transform(new Vector2(0f, view.Y), toListFromView).Y;
        return (top, bottom);
    }

    private SelectFromHere Catalogue()
    {
        if (catalogue is null || !SceneObject.IsAlive(catalogue.Owner))
            catalogue = World.FindScript<SelectFromHere>()
                ?? throw new InvalidOperationException("A picture of a character is dressed from the scene's SelectFromHere, and there is none.");
        return catalogue;
    }
}
