using System.Numerics;
using Engine;

namespace Lunaquill;

// The background and text tabs' taps: a free background goes behind the scene; a free text template lands on the
// platform as an editable text item, each one a step further out. Neither is stored.
internal sealed partial class UIManager
{
    internal const string BackgroundSprites = "BG/";
    private const string TextItemName = "T";
    private const float TextSpawnStep = 6f;

    /// <summary>The scene's background; its image shows the chosen background.</summary>
    public SceneObject? bg_;

    public void on_click_bg()
    {
        if (!PressedIsAvailable(DecorUnlocks.Backgrounds, out var pressed))
        {
            SoundManager.instance?.OnLocked();
            return;
        }
        var background = (bg_ ?? throw FieldNotSet(nameof(bg_))).GetScript<Image>()
            ?? throw new InvalidOperationException($"{bg_.Path} shows the background on an Image, and has none.");
        background.Sprite = World.Resources.Sprite(BackgroundSprites + pressed.Name)
            ?? throw new InvalidOperationException($"No sprite \"{BackgroundSprites}{pressed.Name}\" for the background button {pressed.Path}.");
        SoundManager.instance?.OnButtonTap();
    }

    public void on_click_text()
    {
        if (!PressedIsAvailable(DecorUnlocks.Texts, out var pressed))
        {
            SoundManager.instance?.OnLocked();
            return;
        }
        c2 += TextSpawnStep;
        var item = World.Resources.Instantiate(TextItemResource.Prefix + pressed.Name);
        item.AddScript<Decore_obj_move>();
        item.Name = TextItemName + pressed.Name;
        item.SetParent(World.Find("ShowCasePlatForm")
            ?? throw new InvalidOperationException("A text item is placed, and no \"ShowCasePlatForm\" is shown."));
        item.LocalPosition = new Vector3(c2, c2, 0f);
        item.LocalScale = Vector3.One;
        allsticker.Add(item);
        SoundManager.instance?.OnButtonTap();
    }

    private bool PressedIsAvailable(LockableList list, out SceneObject pressed) =>
        PressedIsAvailable(list.Prefix, list.FreeCount, out pressed);
}
