using Engine;

namespace Lunaquill.Tests.Decoration;

/// <summary>
/// The real editor scene in its gallery mode on test art: 25 backgrounds and 10 text templates as the game has,
/// and as many stickers as asked. Buttons of the tab lists are pressed for real, their tab chosen first and their
/// list scrolled to them.
/// </summary>
internal sealed class DecorTabsScene : IDisposable
{
    public DecorTabsScene(int stickers = 0)
    {
        Art = TestArt.Scene(stickers: stickers);
        H.StartEditor(art: Art);
    }

    public GameHarness H { get; } = new();

    public SceneArt Art { get; }

    public UIManager Ui => H.World.FindScript<UIManager>()!;

    public SceneObject Platform => H.Get("ShowCasePlatForm");

    public Image Background => Ui.bg_!.GetScript<Image>()!;

    public static string Tap => SoundArt.Tap.Name;

    public static string Locked => SoundArt.Locked.Name;

    public static string Delete => SoundArt.Delete.Name;

    public SceneObject BackgroundButton(string name) => ItemPanel.ContainerOf(Ui.Main_bg_panle!).FindChild(name)!;

    public SceneObject StickerButton(string name) => ItemPanel.ContainerOf(Ui.Main_decore_panle!).FindChild(name)!;

    public SceneObject TextButton(string name) => ItemPanel.ContainerOf(Ui.Main_text_panle!).FindChild(name)!;

    public void ChooseBackground(string name) => PressInTab(Ui.Main_bg_panle!, "btn_bg", BackgroundButton(name));

    /// <summary>Taps a sticker button; the sticker it placed, or null when none was.</summary>
    public SceneObject? PlaceSticker(string name) => Placed(() => PressInTab(Ui.Main_decore_panle!, "btn_decore", StickerButton(name)));

    /// <summary>Taps a text template's button; the text item it placed, or null when none was.</summary>
    public SceneObject? PlaceText(string name) => Placed(() => PressInTab(Ui.Main_text_panle!, "btn_text", TextButton(name)));

    public static InputField Words(SceneObject textItem) => textItem.GetChild(0).GetScript<InputField>()!;

    public int Count(string sound) => H.Sounds.Count(s => s == sound);

    public void Dispose() => H.Dispose();

    private void PressInTab(SceneObject panel, string tabButton, SceneObject button)
    {
        if (!panel.IsShown) H.Press(tabButton);
        H.Press(button);
    }

    private SceneObject? Placed(Action tap)
    {
        int before = Ui.allsticker.Count;
        tap();
        return Ui.allsticker.Count > before ? Ui.allsticker[^1] : null;
    }
}
