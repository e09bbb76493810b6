using System.Globalization;
using Engine;

namespace Lunaquill;

/// <summary>
/// A skin tone button: pressing it tints the doll's body and face and stores the tone's position; pressing the
/// chosen tone again goes back to the first tone and sends every panel to its start. Tones are named from "1",
/// so the stored index is the number minus one. No unlock flag guards a tone.
/// </summary>
public sealed class Body_sticker_Manager : Script
{
    /// <summary>This tone's tint (scene data): entry number − 1 of the catalogue's skin tones.</summary>
    public Color clr = Color.White;

    private int forPref;

    /// <summary>The tone chosen last; a press on it is a second press.</summary>
    public static SceneObject? ssObj
    {
        get => WardrobeCatalogue.SkinTone.Remembered;
        set => WardrobeCatalogue.SkinTone.Remembered = value;
    }

    public void on_select_sticker()
    {
        SoundManager.instance?.OnButtonTap();
        bool again = Owner == ssObj;
        if (!again)
        {
            Choose();
            return;
        }
        (World.FindScript<UIManager>() ?? throw new InvalidOperationException("A tone is pressed, and the scene has no UIManager."))
            .ScrollPanelsToStart();
        var first = Container.GetChild(0).GetScript<Body_sticker_Manager>()
            ?? throw new InvalidOperationException($"{Container.Path}: its first tone has no Body_sticker_Manager.");
        first.Choose();
    }

    /// <summary>This tone on the doll, marked, stored and remembered, as a first press on it gives.</summary>
    internal void Choose()
    {
        ItemPanel.MarkOnly(Container, Owner.SiblingIndex, WardrobeCatalogue.SkinTone.MarkerChild);
        foreach (var part in WardrobeCatalogue.SkinTone.PartNames) EditedDoll.Part(World, part).Color = clr;
        World.Store.SetInt(EditedDoll.WorkingKey(World, WardrobeCatalogue.SkinTone), forPref - 1);
        ssObj = Owner;
    }

    private SceneObject Container => Owner.Parent ?? throw new InvalidOperationException($"{Owner.Path} sits in no tone container.");

    protected override void OnCreated()
    {
        if (!int.TryParse(Owner.Name, NumberStyles.None, CultureInfo.InvariantCulture, out forPref))
            throw new FormatException($"{Owner.Path}: a skin tone button is named by its number, not \"{Owner.Name}\".");
        (GetScript<Button>() ?? throw new InvalidOperationException($"{Owner.Path}: a tone button needs its Button before its Body_sticker_Manager."))
            .AddHandler(on_select_sticker);
    }
}
