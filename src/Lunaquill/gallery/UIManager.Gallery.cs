using System.Numerics;
using Engine;

namespace Lunaquill;

/// <summary>
/// The gallery of saved characters: one entry per saved number that is not deleted, after the list's two fixed
/// children, rebuilt as a whole at scene start and after a save. The list's height follows its entry count;
/// only the entries near the view are built (<see cref="GalleryRows"/>).
/// </summary>
internal sealed partial class UIManager
{
    private const string ListName = "Body_Panle";
    private const string ListScrollName = "Body_ScrollView";

    // Found when the gallery is shown and kept, so a layout that comes due while the editing mode has just hidden
    // the gallery still lays out the list it was meant for.
    private SceneObject? galleryList;
    private SceneObject? galleryScroll;

    // The delete question.
    public SceneObject? dltCharPop;

    // The entry chosen for deletion and its character number, kept until the next press of a delete button.
    public static SceneObject? selectForDlt;
    public static int dltInt;

    /// <summary>Rebuilds the gallery list from the store and shows the gallery.</summary>
    public void startBtnManager()
    {
        Main_Body_Panle_face?.SetShown(false);
        Main_Panle?.SetShown(true);

        Found(ref galleryScroll, ListScrollName);
        Rows().Rebuild(SavedNumbers());

        World.FindWithTag(EditedDoll.Tag)?.Remove();
        StartSequence(theWait());
    }

    /// <summary>Lays the list out once the entries removed this frame are gone.</summary>
    public IEnumerator<Wait> theWait()
    {
        yield return Wait.Seconds(0.001);
        scrollingManager();
    }

    /// <summary>
    /// Sizes the scrolled content to the list: a row of three entries is 280 high, and the list is moved by half a
    /// row per row. The rule holds for any number of entries, so every saved character can be scrolled to.
    /// </summary>
    public void scrollingManager()
    {
        if (GalleryLayout.For(GalleryRows.FixedChildren + Rows().Numbers.Count) is not (float height, float y)) return;
        var content = Found(ref galleryScroll, ListScrollName).GetChild(0).GetChild(0);
        content.Rect!.SizeDelta = new Vector2(0f, height);
        content.GetChild(0).Rect!.AnchoredPosition = new Vector2(0f, y);
    }

    /// <summary>Confirm of the delete question: marks the chosen character deleted and takes its entry away.</summary>
    public void ysDltChar()
    {
        SoundManager.instance?.OnDelelte();
        World.Store.SetString(PrefKeys.Deleted(dltInt), PrefKeys.DeletedMark);
        if (selectForDlt is not null) Rows().Delete(dltInt);
        dltCharPop?.SetShown(false);
        StartSequence(theWait());
    }

    /// <summary>Cancel of the delete question.</summary>
    public void noDltChar()
    {
        SoundManager.instance?.OnButtonTap();
        dltCharPop?.SetShown(false);
    }

    private SceneObject GalleryList() => Found(ref galleryList, ListName);

    private GalleryRows Rows() => GalleryList().GetScript<GalleryRows>()
        ?? throw new InvalidOperationException($"The gallery list \"{ListName}\" builds its entries with GalleryRows, and has none.");

    /// <summary>Every saved number not deleted, in number order.</summary>
    private IEnumerable<int> SavedNumbers()
    {
        var store = World.Store;
        for (int n = 1; n < store.GetInt(PrefKeys.CharNo); n++)
            if (store.GetString(PrefKeys.Deleted(n)) != PrefKeys.DeletedMark) yield return n;
    }

    private SceneObject Found(ref SceneObject? kept, string name)
    {
        if (!SceneObject.IsAlive(kept))
            kept = World.Find(name) ?? throw new InvalidOperationException($"The gallery needs \"{name}\", and no shown object has that name.");
        return kept!;
    }
}

/// <summary>The gallery list's content height and list position for a child count of the list.</summary>
internal static class GalleryLayout
{
    private const float RowHeight = 280f;
    private const float BaseHeight = 295f;
    private const float BaseY = 15f;

    /// <summary>Null for an empty list (nothing to lay out); otherwise (H, Y) with g = 0 up to four children.</summary>
    public static (float Height, float Y)? For(int childCount)
    {
        if (childCount == 0) return null;
        int g = childCount <= 4 ? 0 : (childCount - 2) / 3;
        return (BaseHeight + RowHeight * g, BaseY + RowHeight / 2 * g);
    }
}
