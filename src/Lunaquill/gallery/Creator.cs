using System.Numerics;
using Engine;

namespace Lunaquill;

/// <summary>
/// One gallery entry of a saved character. Pressing the entry places a picture of the character on the showcase
/// platform; its pencil opens the character for editing; its bin asks whether to delete it. Attached by the
/// gallery rebuild once the entry is built, so its three buttons are there to bind.
/// </summary>
internal sealed class Creator : Script
{
    private const string PlacedResource = "ShowCase";
    private const string PlatformName = "ShowCasePlatForm";
    internal const float PlacedScale = 0.7f;
    private const float SpawnStep = 0.1f;
    private const float PlacedHeightOverStep = 1.5f;

    /// <summary>
    /// The placed doll is gripped anywhere it can be drawn, from the top of the tallest hair to the shoes' soles
    /// and across the widest hair and outfit, in its own units, so the grip scales with it. Wings are left out:
    /// they spread far beyond the doll and would take presses meant for what lies beside it.
    /// </summary>
    internal static readonly RectF PlacedGrip = new(
        -DollArt.CanvasWidth / 2f, DollArt.CanvasHeight / 2f - GripBottom, DollArt.CanvasWidth, GripBottom);

    /// <summary>Below the lowest sole (canvas pixels from the top).</summary>
    private const float GripBottom = 880f;

    /// <summary>The character number of the entry.</summary>
    public int ObjInt;

    /// <summary>The doll the pencil made last.</summary>
    public SceneObject? bodyToEdit;

    private UIManager Ui => World.FindScript<UIManager>()
        ?? throw new InvalidOperationException("A gallery entry works with the editor's UIManager, and there is none.");

    protected override void OnCreated()
    {
        ButtonOf(Owner, "entry").AddHandler(onInitiate);
        ButtonOf(ChildOf(0), "edit").AddHandler(forEdit);
        ButtonOf(ChildOf(1), "delete").AddHandler(forDelete);
    }

    /// <summary>Places a picture of the character on the showcase platform, a step further along each time.</summary>
    public void onInitiate()
    {
        SoundManager.instance?.OnButtonTap();
        var platform = World.Find(PlatformName)
            ?? throw new InvalidOperationException($"Characters are placed on \"{PlatformName}\", and it is not shown.");
        var placed = Place(World, platform, ObjInt);
        UIManager.cl += SpawnStep;
        placed.WorldPosition = new Vector3(UIManager.cl, UIManager.cl + PlacedHeightOverStep, 0f);
        PropertyDefiner(ObjInt, placed);
        Ui.allsticker.Add(placed);
    }

    /// <summary>A picture of character <paramref name="n"/> on the platform, ready to be dragged; dressing it is the caller's.</summary>
    internal static SceneObject Place(World world, SceneObject platform, int n)
    {
        var placed = world.Resources.Instantiate(PlacedResource, platform);
        placed.LocalScale = new Vector3(PlacedScale);
        placed.AddScript<BoxArea>(b =>
        {
            b.Size = new Vector2(PlacedGrip.Width, PlacedGrip.Height);
            b.Offset = PlacedGrip.Center;
        });
        placed.AddScript<Decore_obj_move>();
        placed.AddScript<PlacedCharacter>(p => p.Number = n);
        return placed;
    }

    /// <summary>Opens the character for editing under its own number; saving overwrites its record.</summary>
    public void forEdit()
    {
        var ui = Ui;
        CopyRecordToWorkingKeys(ObjInt);
        SoundManager.instance?.OnButtonTap();
        ui.ShowEditingMode();
        bodyToEdit = ui.MakeDoll(ObjInt, editAndReplace: true);
        ui.ResetCategoryBar();
        foreach (var panel in ui.listToEnable)
        {
            ItemPanel.ScrollToStart(panel);
            panel.SetShown(false);
        }
        if (ui.listToEnable.Count > 0) ui.listToEnable[0].SetShown(true);
        ui.MarkSkinTone();
        ui.ShowDecorations(false);
        UIManager.ForgetRememberedItems();
    }

    /// <summary>Asks whether to delete the character.</summary>
    public void forDelete()
    {
        SoundManager.instance?.OnButtonTap();
        UIManager.selectForDlt = Owner;
        UIManager.dltInt = ObjInt;
        Ui.dltCharPop?.SetShown(true);
    }

    /// <summary>Dresses a placed character (its own children 0 to 15) from the record of <paramref name="i"/>.</summary>
    public void PropertyDefiner(int i, SceneObject tempObj) => SavedPicture.Dress(World, i, tempObj);

    /// <summary>
    /// The editor shows and saves the working keys, so an opened character starts from its record: saving it
    /// unchanged keeps it as it was, whatever an earlier, discarded editing left in the working keys.
    /// </summary>
    private void CopyRecordToWorkingKeys(int n)
    {
        var store = World.Store;
        foreach (var category in WardrobeCatalogue.All)
            store.SetInt(PrefKeys.Working(n, category.Suffix), store.GetInt(PrefKeys.Record(n, category.Suffix)));
    }

    private SceneObject ChildOf(int index) => index < Owner.ChildCount
        ? Owner.GetChild(index)
        : throw new InvalidOperationException($"Gallery entry {Owner.Path} has no child {index}.");

    private static Button ButtonOf(SceneObject o, string what) => o.GetScript<Button>()
        ?? throw new InvalidOperationException($"The {what} button of a gallery entry ({o.Path}) has no Button.");
}
