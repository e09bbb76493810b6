using System.Numerics;
using Engine;

namespace Lunaquill;

// Placed decorations: the stickers' spawn step, placing a sticker, and clearing the whole scene.
internal sealed partial class UIManager
{
    private const float SpawnStep = 0.1f;
    private const float SpawnSpacing = 70f;
    internal const string StickerSprites = "decore/";

    /// <summary>The spawn step of stickers and placed characters; any press on a decoration brings it back to 0.</summary>
    public static float cl;

    /// <summary>The spawn step of text items.</summary>
    public static float c2;

    /// <summary>A sticker button: a free or won sticker lands on the platform, each one a step further out.</summary>
    public void on_decore_sticker()
    {
        SoundManager.instance?.OnButtonTap();
        if (!PressedIsAvailable(DecorUnlocks.Stickers, out var pressed)) return;
        var sticker = MakeSticker(Platform, pressed.Name);
        cl += SpawnStep;
        sticker.LocalPosition = new Vector3(cl * SpawnSpacing, cl * SpawnSpacing, 0f);
        allsticker.Add(sticker);
    }

    /// <summary>A sticker of item <paramref name="name"/> on the platform at native size, ready to be dragged.</summary>
    internal SceneObject MakeSticker(SceneObject platform, string name)
    {
        var sticker = World.Resources.Instantiate("DecoreObj", platform);
        sticker.LocalScale = Vector3.One;
        var image = sticker.GetScript<Image>()
            ?? throw new InvalidOperationException("The \"DecoreObj\" resource shows its sticker on an Image, and has none.");
        image.Sprite = World.Resources.Sprite(StickerSprites + name)
            ?? throw new InvalidOperationException($"No sprite \"{StickerSprites}{name}\" for the sticker {name}.");
        image.SetNativeSize();
        var size = sticker.Rect!.Size;
        sticker.AddScript<BoxArea>(b => b.Size = size);
        sticker.Name = name;
        sticker.AddScript<Decore_obj_move>();
        return sticker;
    }

    /// <summary>The platform everything placed stands on.</summary>
    internal SceneObject Platform => World.Find("ShowCasePlatForm")
        ?? throw new InvalidOperationException("Decorations are placed on \"ShowCasePlatForm\", and it is not shown.");

    /// <summary>Confirm of the reset question: every placed decoration goes.</summary>
    public void on_all_delete()
    {
        SoundManager.instance?.OnDelelte();
        var resetPopup = reset_pop ?? throw FieldNotSet(nameof(reset_pop));
        foreach (var decoration in allsticker)
        {
            decoration.Remove();
            resetPopup.SetShown(false);
        }
        resetPopup.SetShown(false);
        allsticker.Clear();
        cl = 0f;
    }

    public void on_reset()
    {
        SoundManager.instance?.OnButtonTap();
        (reset_pop ?? throw FieldNotSet(nameof(reset_pop))).SetShown(true);
        setting_pop?.SetShown(false);
    }

    public void on_cancel_reset()
    {
        SoundManager.instance?.OnButtonTap();
        (reset_pop ?? throw FieldNotSet(nameof(reset_pop))).SetShown(false);
    }

    /// <summary>The chat-box button: it has no effect.</summary>
    public void on_decor_chatBox()
    {
    }
}
