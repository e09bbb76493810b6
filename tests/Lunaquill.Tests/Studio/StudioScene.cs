using System.Numerics;
using Engine;

namespace Lunaquill.Tests.Studio;

/// <summary>
/// The real editor scene on test art with stickers, driven by presses on what is shown: decorations placed from
/// their tabs, dolls made and saved, and the live scene read as a document.
/// </summary>
internal sealed class StudioScene : IDisposable
{
    /// <summary>Long enough for a new doll to be dressed and a rebuilt gallery to be laid out.</summary>
    private const double Settle = 0.05;

    public StudioScene(int stickers = 12, PrefStore? store = null, bool coloured = false, SceneArt? art = null)
    {
        H = new GameHarness(store);
        Art = art ?? TestArt.Scene(stickers: stickers, coloured: coloured);
        H.StartEditor(art: Art);
    }

    public GameHarness H { get; }

    public SceneArt Art { get; }

    public UIManager Ui => H.World.FindScript<UIManager>()!;

    public SceneObject Platform => H.Get("ShowCasePlatForm");

    public SceneDocument Document => LiveScene.Read(H.World);

    public SceneObject PlaceSticker(int k) => Placed(() => PressInTab(Ui.Main_decore_panle!, "btn_decore", k));

    public SceneObject PlaceText(int k) => Placed(() => PressInTab(Ui.Main_text_panle!, "btn_text", k));

    public void ChooseBackground(int k) => PressInTab(Ui.Main_bg_panle!, "btn_bg", k);

    /// <summary>A new doll, saved at once; its character number.</summary>
    public int SaveNewDoll()
    {
        int n = H.Store.GetInt(PrefKeys.CharNo);
        OpenNewDoll();
        Save();
        return n;
    }

    public void OpenNewDoll()
    {
        if (!Ui.Main_body_panle!.IsShown) H.Press("btn_body");
        H.Press("NewDollBtn");
        H.Step(Settle);
    }

    public void Save()
    {
        H.Press("SaveBtn");
        H.Press("SaveYes");
        H.Step(Settle);
    }

    public SceneObject PlaceCharacter(int n)
    {
        if (!Ui.Main_body_panle!.IsShown) H.Press("btn_body");
        var entry = H.Get("Body_Panle").Children.Single(e => !e.IsRemoving && e.GetScript<Creator>()?.ObjInt == n);
        return Placed(() => H.Press(entry));
    }

    /// <summary>Chooses an item of a category in the editing mode: its button in the bar, then the item's button.</summary>
    public void Choose(WardrobeCategory category, int item)
    {
        H.Press(H.Get(category.CategoryButton));
        H.Press(ItemPanel.ContainerOf(H.Get(category.ItemPanel)).GetChild(item));
    }

    public Vector2 CentreOf(SceneObject o) => ScreenBounds.Of(o).Center;

    public static InputField Words(SceneObject textItem) => textItem.GetChild(0).GetScript<InputField>()!;

    public void Dispose() => H.Dispose();

    private void PressInTab(SceneObject panel, string tabButton, int k)
    {
        if (!panel.IsShown) H.Press(tabButton);
        H.Press(ItemPanel.ContainerOf(panel).GetChild(k));
    }

    private SceneObject Placed(Action tap)
    {
        int before = Ui.allsticker.Count;
        tap();
        Assert.True(Ui.allsticker.Count > before, "The tap placed nothing.");
        return Ui.allsticker[^1];
    }
}
