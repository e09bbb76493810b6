using System.Numerics;
using Engine;

namespace Lunaquill;

// The background and text tabs' taps: a free background goes behind the scene; a free text template lands on the
// platform as an editable text item, each one a step further out. Neither is stored.
internal sealed partial class UIManager
{
    internal const string BackgroundSprites = "BG/";
    /// <summary>The text items' named resources: this plus the template's number.</summary>
    internal const string TextItemPrefix = "Text/T";
    internal const string TextItemName = "T";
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
        Background.Sprite = World.Resources.Sprite(BackgroundSprites + pressed.Name)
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
        var item = MakeTextItem(Platform, pressed.Name);
        item.LocalPosition = new Vector3(c2, c2, 0f);
        item.LocalScale = Vector3.One;
        allsticker.Add(item);
        SoundManager.instance?.OnButtonTap();
    }

    /// <summary>A text item of template <paramref name="name"/> on the platform, with the template's words.</summary>
    internal SceneObject MakeTextItem(SceneObject platform, string name)
    {
        var item = World.Resources.Instantiate(TextItemPrefix + name);
        item.AddScript<Decore_obj_move>();
        item.Name = TextItemName + name;
        item.SetParent(platform);
        return item;
    }

    /// <summary>The image that shows the scene's chosen background.</summary>
    internal Image Background => (bg_ ?? throw FieldNotSet(nameof(bg_))).GetScript<Image>()
        ?? throw new InvalidOperationException($"{bg_.Path} shows the background on an Image, and has none.");

    private bool PressedIsAvailable(LockableList list, out SceneObject pressed) =>
        PressedIsAvailable(list.Prefix, list.FreeCount, out pressed);
}
