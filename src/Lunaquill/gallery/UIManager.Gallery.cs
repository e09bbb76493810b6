using System.Numerics;
using Engine;

namespace Lunaquill;

/// <summary>
/// The gallery of saved characters: one entry per saved number that is not deleted, after the list's two fixed
/// children, rebuilt as a whole at scene start and after a save. The list's height follows its entry count.
/// </summary>
internal sealed partial class UIManager
{
    private const string ListName = "Body_Panle";
    private const string ListScrollName = "Body_ScrollView";
    private const string EntryResource = "Body_Btn";
    private const int FixedListChildren = 2;

    // Found when the gallery is shown and kept, so a layout that comes due while the editing mode has just hidden
    // the gallery still lays out the list it was meant for.
    private SceneObject? galleryList;
    private SceneObject? galleryScroll;

    // The entries of the last rebuild, and the delete question.
    public List<SceneObject> btnList = [];
    public SceneObject? dltCharPop;

    // The entry chosen for deletion and its character number, kept until the next press of a delete button.
    public static SceneObject? selectForDlt;
    public static int dltInt;

    /// <summary>Rebuilds the gallery list from the store and shows the gallery.</summary>
    public void startBtnManager()
    {
        Main_Body_Panle_face?.SetShown(false);
        Main_Panle?.SetShown(true);

        var list = GalleryList();
        Found(ref galleryScroll, ListScrollName);
        for (int i = FixedListChildren; i < list.ChildCount; i++) btnList.Add(list.GetChild(i));
        foreach (var old in btnList) old.Remove();
        btnList.Clear();

        var store = World.Store;
        for (int n = 1; n < store.GetInt(PrefKeys.CharNo); n++)
        {
            if (store.GetString(PrefKeys.Deleted(n)) == PrefKeys.DeletedMark) continue;
            var entry = World.Resources.Instantiate(EntryResource, list);
            entry.LocalScale = Vector3.One;
            int number = n;
            entry.AddScript<Creator>(c => c.ObjInt = number);
            PropertyDefiner(n, entry);
        }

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
        if (GalleryLayout.For(GalleryList().ChildCount) is not (float height, float y)) return;
        var content = Found(ref galleryScroll, ListScrollName).GetChild(0).GetChild(0);
        content.Rect!.SizeDelta = new Vector2(0f, height);
        content.GetChild(0).Rect!.AnchoredPosition = new Vector2(0f, y);
    }

    /// <summary>Dresses the thumbnail of a gallery entry (child 2, its child 0) from the record of <paramref name="ObId"/>.</summary>
    public void PropertyDefiner(int ObId, SceneObject tempObj) => SavedPicture.Dress(World, ObId, tempObj.GetChild(2).GetChild(0));

    /// <summary>Confirm of the delete question: marks the chosen character deleted and takes its entry away.</summary>
    public void ysDltChar()
    {
        SoundManager.instance?.OnDelelte();
        World.Store.SetString(PrefKeys.Deleted(dltInt), PrefKeys.DeletedMark);
        selectForDlt?.Remove();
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
