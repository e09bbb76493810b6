using System.Numerics;
using Engine;

namespace Lunaquill;

/// <summary>
/// Starting the editor, making a new character, asking to save, saving or discarding it, and going back to the
/// title. The gallery shows the list and the placed decorations; editing shows one doll and hides them.
/// </summary>
internal sealed partial class UIManager
{
    private const string CategoryBarName = "HorContent";
    private const double BannerDelay = 0.5;
    private const int SavesPerInterstitial = 3;
    private const int BacksPerInterstitial = 2;
    private const int TitleScene = 0;
    private const int FirstDressedPart = 3;

    // The doll stands above the editing panel, a little smaller than its canvas.
    private static readonly Vector3 DollPosition = new(0f, 2.15f, 0f);
    private const float DollScale = 0.75f;

    // The gallery's and the dressing room's backgrounds, the save question, and the doll being edited.
    public SceneObject? bg1;
    public SceneObject? bg2;
    public SceneObject? dwnldPop;
    public SceneObject? bodyToEdit;

    protected override void OnFirstFrame()
    {
        bannerDue = StartSequence(isshowads());
        CharacterNumbers.StartNumbering(World.Store);
        startBtnManager();

        setting_pop?.SetShown(false);
        reset_pop?.SetShown(false);
        btn_up?.SetShown(false);
        Main_Panle?.SetShown(true);
        Main_Body_Panle_face?.SetShown(false);
        Color_wing_panle?.SetShown(false);
        ColorEdito_panel?.SetShown(false);
        bg1?.SetShown(true);
        bg2?.SetShown(false);
        ShowCharactersTab();
    }

    /// <summary>The banner shows half a second after the editor starts, once the editor has settled.</summary>
    public IEnumerator<Wait> isshowads()
    {
        yield return Wait.Seconds(BannerDelay);
        AdsCotroller.ShowAdsbanner();
    }

    /// <summary>The new-character button: a doll for the next free number, every item category emptied.</summary>
    public void body_pluse()
    {
        int n = World.Store.GetInt(PrefKeys.CharNo);
        SoundManager.instance?.OnButtonTap();
        ShowDecorations(false);
        ShowEditingMode();
        bodyToEdit = MakeDoll(n, editAndReplace: false);
        foreach (var panel in listToEnable) panel.SetShown(true);
        ResetCategoryBar();
        ScrollPanelsToStart();
        // Forgotten before the resets, which leave item 0 remembered in each panel: a tap on it then deselects again.
        ForgetRememberedItems();
        // Each category is reset through an item button of its panel, which is why every panel is shown above.
        foreach (var category in WardrobeCatalogue.Items)
            (ItemSelection.FindFor(World, category)
             ?? throw new InvalidOperationException($"The {category} panel has no shown item button to reset it with.")).DisSelectAll();
        for (int i = 1; i < listToEnable.Count; i++) listToEnable[i].SetShown(false);
        // The doll loads its record's tone (the first one for a new number), whatever a discarded doll of this
        // number chose: that is the tone chosen, marked and saved.
        var skin = PrefKeys.Working(n, WardrobeCatalogue.SkinTone.Suffix);
        World.Store.SetInt(skin, World.Store.GetInt(PrefKeys.Record(n, WardrobeCatalogue.SkinTone.Suffix)));
        MarkSkinTone();
    }

    /// <summary>Escape is the back key: it closes an advert first, then the save question as "Keep editing"
    /// does; in the editing mode with nothing over it, it asks the save question as ✓ does.</summary>
    protected override void OnFrame()
    {
        if (!World.Input.KeysReleased.Contains(Key.Escape) || HouseAdverts.CloseShowing(World)) return;
        if (dwnldPop is { IsShown: true }) keepEditing();
        else if (Main_Body_Panle_face is { IsShown: true } && !OverTheWardrobe.Any(p => p is { IsShown: true })) wokSaveAsk();
    }

    /// <summary>What can lie over the editing mode and takes the back key's press for itself.</summary>
    private IEnumerable<SceneObject?> OverTheWardrobe => [ColorEdito_panel, Color_wing_panle, askForVidPop, ntwkErrPop, getItemPop];

    public void wokSaveAsk()
    {
        dwnldPop?.SetShown(true);
        SoundManager.instance?.OnButtonTap();
    }

    /// <summary>Confirm of the save question: writes the doll's record and goes back to the gallery.</summary>
    public void save_data()
    {
        SoundManager.instance?.OnButtonTap();
        if (CountTowardsInterstitial(PrefKeys.SaveAds, SavesPerInterstitial)) AdsCotroller.ShowAds();
        if (Main_Body_Panle_face is { IsShown: true })
        {
            EndTryForSave();
            ShowOnlyFirstPanel();
            var doll = World.FindScript<selfManager>()
                ?? throw new InvalidOperationException("The save question was confirmed in the editing mode without a doll.");
            if (!doll.editAndReplace) World.Store.SetInt(PrefKeys.CharNo, World.Store.GetInt(PrefKeys.CharNo) + 1);
            Main_Body_Panle_face.SetShown(false);
            Main_Panle?.SetShown(true);
            prefSetter();
            startBtnManager();
            bg2?.SetShown(false);
            bg1?.SetShown(true);
        }
        dwnldPop?.SetShown(false);
        ShowDecorations(true);
    }

    /// <summary>Copies the doll's working keys into its record, with the hair and wing tints it shows now.</summary>
    public void prefSetter()
    {
        var doll = World.FindWithTag(EditedDoll.Tag)
            ?? throw new InvalidOperationException("A record is written from the doll, and there is none.");
        int n = CharacterNumbers.OfDoll(doll.Name);
        var store = World.Store;
        foreach (var category in WardrobeCatalogue.All)
            store.SetInt(PrefKeys.Record(n, category.Suffix), store.GetInt(PrefKeys.Working(n, category.Suffix)));
        foreach (var category in WardrobeCatalogue.All)
        {
            if (category.Tint is not StoredTint tint) continue;
            var part = doll.GetChild(category.PartPositions[0]).GetScript<SpriteRenderer>()
                ?? throw new InvalidOperationException($"Part {category.PartPositions[0]} of {doll.Name} has no SpriteRenderer.");
            tint.Write(store, n, part.Color);
        }
    }

    /// <summary>Cancel of the save question: the doll goes and nothing is written, so its number is taken again.</summary>
    public void doNotSave()
    {
        SoundManager.instance?.OnButtonTap();
        World.FindWithTag(EditedDoll.Tag)?.Remove();
        dwnldPop?.SetShown(false);
        Main_Body_Panle_face?.SetShown(false);
        Main_Panle?.SetShown(true);
        ShowDecorations(true);
        bg2?.SetShown(false);
        bg1?.SetShown(true);
    }

    /// <summary>"Keep editing" on the save question (or a tap beside it): the question goes and nothing else changes.</summary>
    public void keepEditing()
    {
        SoundManager.instance?.OnButtonTap();
        dwnldPop?.SetShown(false);
    }

    /// <summary>
    /// A doll whose editing was never ended, back on the dressing table: her working keys are what she wears, so
    /// unlike a new doll's nothing of them is reset; she is dressed from her record first, like any doll.
    /// </summary>
    internal selfManager ReopenDoll(int n, bool opened)
    {
        ShowDecorations(false);
        ShowEditingMode();
        bodyToEdit = MakeDoll(n, editAndReplace: opened);
        ResetCategoryBar();
        ScrollPanelsToStart();
        ShowOnlyFirstPanel();
        ForgetRememberedItems();
        MarkSkinTone();
        return bodyToEdit.GetScript<selfManager>()!;
    }

    /// <summary>Back to the title; the scene and a doll being edited are kept, and come back on Play.</summary>
    public void backBtn()
    {
        if (CountTowardsInterstitial(PrefKeys.BackAds, BacksPerInterstitial)) AdsCotroller.ShowAds();
        SoundManager.instance?.OnButtonTap();
        World.LoadScene(TitleScene);
    }

    /// <summary>The editing mode: its backdrop and panel instead of the gallery's.</summary>
    internal void ShowEditingMode()
    {
        bg2?.SetShown(true);
        bg1?.SetShown(false);
        Main_Panle?.SetShown(false);
        Main_Body_Panle_face?.SetShown(true);
    }

    /// <summary>
    /// The doll of character <paramref name="n"/>, named for it and carrying its <see cref="selfManager"/>, which
    /// dresses it from the record shortly after; until then every dressed part (position 3 on) is empty.
    /// </summary>
    internal SceneObject MakeDoll(int n, bool editAndReplace)
    {
        var doll = World.Resources.Instantiate(EditedDoll.ResourceName);
        doll.Name = EditedDoll.ResourceName + PrefKeys.Number(n);
        doll.WorldPosition = DollPosition;
        doll.LocalScale = new Vector3(DollScale);
        doll.AddScript<selfManager>().editAndReplace = editAndReplace;
        for (int i = FirstDressedPart; i < doll.ChildCount; i++)
            if (doll.GetChild(i).GetScript<SpriteRenderer>() is { } part) part.Sprite = null;
        return doll;
    }

    /// <summary>The category bar back at its start, its first category (the skin tone) showing as chosen.</summary>
    internal void ResetCategoryBar()
    {
        var bar = CategoryBar;
        bar.Rect!.AnchoredPosition = Vector2.Zero;
        foreach (var button in bar.Children) SetPicture(button, CategoryOf(button).un_select);
        SetPicture(bar.GetChild(0), CategoryOf(bar.GetChild(0)).select_bg);
    }

    /// <summary>
    /// Puts the skin tone markers on the tone the working key holds, as the bar's first category button does when
    /// pressed.
    /// </summary>
    internal void MarkSkinTone()
    {
        var first = CategoryBar.GetChild(0);
        CategoryOf(first).ObjEdition(first);
    }

    private SceneObject CategoryBar => World.Find(CategoryBarName)
        ?? throw new InvalidOperationException($"The category bar \"{CategoryBarName}\" is not shown.");

    private static BodyManager CategoryOf(SceneObject button) => button.GetScript<BodyManager>()
        ?? throw new InvalidOperationException($"{button.Path} sits in the category bar without a BodyManager.");

    /// <summary>
    /// An editing starts with nothing an earlier editing remembered in any panel (the skin tone's included), so the
    /// first press on an item worn before selects it; a new doll's resets then remember item 0.
    /// </summary>
    internal static void ForgetRememberedItems() => WardrobeCatalogue.ForgetRemembered();

    internal void ShowDecorations(bool shown)
    {
        foreach (var decoration in allsticker)
            if (SceneObject.IsAlive(decoration)) decoration.SetShown(shown);
    }

    private void ShowOnlyFirstPanel()
    {
        for (int i = 0; i < listToEnable.Count; i++) listToEnable[i].SetShown(i == 0);
    }

    /// <summary>Counts one more press under <paramref name="key"/>; true when it is a multiple of <paramref name="every"/>.</summary>
    private bool CountTowardsInterstitial(string key, int every)
    {
        int count = World.Store.GetInt(key) + 1;
        World.Store.SetInt(key, count);
        return count % every == 0;
    }

    private static void SetPicture(SceneObject? target, Sprite? sprite)
    {
        if (target?.GetScript<Image>() is { } image) image.Sprite = sprite;
    }
}
