using Engine;

namespace Lunaquill;

// Trying a locked item or colour on before it is won: the video question's "Try it on".
internal sealed partial class UIManager
{
    public static string TryToast => Texts.Get(TextKey.TryEnded);

    /// <summary>The try of the editing mode (scene data).</summary>
    public Trial? trial;

    /// <summary>"Try it on": the pending item goes on the doll for a while; no key is written.</summary>
    public void try_it_on()
    {
        var item = UnlockedObj ?? throw new InvalidOperationException("\"Try it on\" was pressed, and no locked item was tapped before it.");
        AskVideoPopup.SetShown(false);
        SoundManager.instance?.OnButtonTap();
        var trying = trial ?? throw FieldNotSet(nameof(trial));
        if (item.GetScript<ItemSelection>() is { } wear)
        {
            var part = EditedDoll.Part(World, wear.Category.PartNames[0]);
            var was = part.Sprite;
            trying.Begin(item, wear.Category, () => part.Sprite = wear.selectedSprite, () => part.Sprite = was);
        }
        else if (item.GetScript<ColourSwatch>() is { } swatch)
        {
            var part = EditedDoll.Part(World, swatch.PartName);
            var was = part.Color;
            trying.Begin(item, swatch.PartName, () => part.Color = swatch.pickColor, () => part.Color = was);
        }
    }

    /// <summary>Whether <paramref name="item"/> can be tried on: a wardrobe item or a colour swatch.</summary>
    internal static bool CanTry(SceneObject? item) => item?.GetScript<ItemSelection>() is not null || item?.GetScript<ColourSwatch>() is not null;

    /// <summary>A save during a try keeps what was really chosen, and says so.</summary>
    private void EndTryForSave()
    {
        if (trial?.End() == true) Toast.Show(World, TryToast);
    }
}
