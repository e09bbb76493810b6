using System.Numerics;
using Engine;

namespace Lunaquill;

/// <summary>
/// The desktop's share sheet: a card over a dimmed game, titled with the request's title, that hands the picture
/// to the default viewer, to the clipboard (where a clipboard tool is installed) or to the file manager, or does
/// nothing. Like another app's window on a phone it takes the game's focus while it is open and gives it back when
/// it closes, whatever is chosen; the back key cancels it. One lives for the whole run, made when first needed.
/// </summary>
internal sealed class ShareSheet : Script
{
    public const int Layer = 1000;
    private const float CardWidth = 600f;
    private const float RowHeight = 96f;
    private const float RowPitch = 112f;
    private const float TitleSpace = 150f;
    private const float BottomSpace = 40f;

    private SceneObject sheet = null!;
    private SceneObject card = null!;
    private Text title = null!;
    private readonly List<SceneObject> rows = [];
    private SceneObject copyRow = null!;
    private string file = "";
    private IDesktopPrograms? programs;
    private Action tapped = () => { };

    public bool IsOpen => sheet.ShownSelf;

    /// <summary>The sheet's title while it is open; "" otherwise.</summary>
    public string Title => IsOpen ? title.Value : "";

    /// <summary>The file the sheet is sharing.</summary>
    public string File => file;

    /// <summary>
    /// Opens the sheet for <paramref name="picture"/>; the game loses the focus from the next frame on. Each of the
    /// sheet's buttons calls <paramref name="tapped"/> when pressed, so it sounds as the game's own buttons do.
    /// </summary>
    public static ShareSheet Show(World world, string sheetTitle, string picture, IDesktopPrograms programs, Action tapped)
    {
        var shown = world.FindScript<ShareSheet>() ?? Create(world);
        shown.Open(sheetTitle, picture, programs, tapped);
        return shown;
    }

    private static ShareSheet Create(World world)
    {
        var root = UiCanvas.Create(world, "ShareSheets");
        root.Layer = Layer;
        world.Keep(root);
        return root.AddScript<ShareSheet>();
    }

    protected override void OnCreated()
    {
        sheet = UiParts.Stretched(Owner, "ShareSheet");
        Popup.AddBlocker(sheet, UiArt.Palette.Dim);
        card = UiParts.Box(sheet, "ShareCard", CardWidth, 0f, UiParts.Bottom, offset: new Vector2(0f, 24f));
        UiParts.Picture(card, Color.White, UiArt.PopupCard, takesPresses: true);
        title = UiParts.Label(UiParts.Strip(card, "ShareTitle", 80f, top: true, fromEdge: 60f), "", SceneLook.TitleSize);
        AddRow("ShareOpen", TextKey.ShareOpen, true, () => Hand(p => p.Open(file), null));
        copyRow = AddRow("ShareCopy", TextKey.ShareCopy, true, () => Hand(p => p.CopyImage(file), TextKey.ShareCopied));
        AddRow("ShareFolder", TextKey.ShareFolder, true, () => Hand(p => p.ShowInFolder(file), null));
        AddRow("ShareCancel", TextKey.Cancel, false, () =>
        {
            tapped();
            Close();
        });
        sheet.SetShown(false);
    }

    protected override void OnFrame()
    {
        if (IsOpen && World.Input.KeysReleased.Contains(Key.Escape)) Close();
    }

    protected override void OnRemoved() => World.ReturnFocus(this);

    private void Open(string sheetTitle, string picture, IDesktopPrograms with, Action onTap)
    {
        title.Value = sheetTitle;
        file = picture;
        programs = with;
        tapped = onTap;
        copyRow.SetShown(with.CanCopyImages);
        // The shown rows stack up from the card's bottom, Cancel lowest.
        var shown = rows.Where(r => r.ShownSelf).Reverse().ToList();
        for (int i = 0; i < shown.Count; i++) shown[i].Rect!.AnchoredPosition = new Vector2(0f, BottomSpace + i * RowPitch);
        card.Rect!.SizeDelta = new Vector2(CardWidth, BottomSpace + shown.Count * RowPitch + TitleSpace);
        sheet.SetShown(true);
        World.TakeFocus(this);
    }

    private SceneObject AddRow(string name, TextKey caption, bool main, Action choose)
    {
        var row = UiParts.Box(card, name, CardWidth - 100f, RowHeight, UiParts.Bottom);
        UiParts.Pressable(row, main ? UiArt.PillButton : UiArt.QuietPillButton).AddHandler(choose);
        UiParts.Label(UiParts.Stretched(row, "Label", 8f), caption, SceneLook.BodySize + 2f, main ? UiArt.Palette.TextOnAccent : SceneLook.Words);
        rows.Add(row);
        return row;
    }

    /// <summary>Hands the picture to a program and closes; a program that cannot be started says why.</summary>
    private void Hand(Func<IDesktopPrograms, string?> handOver, TextKey? done)
    {
        tapped();
        string? error = programs is null ? Texts.Get(TextKey.NothingToShare) : handOver(programs);
        if (error is not null) GameLog.Write(error);
        Close();
        if ((error ?? (done is TextKey d ? Texts.Get(d) : null)) is string notice) Toast.Show(World, notice);
    }

    private void Close()
    {
        if (!IsOpen) return;
        sheet.SetShown(false);
        World.ReturnFocus(this);
    }
}
