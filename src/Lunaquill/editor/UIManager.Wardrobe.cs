using System.Numerics;
using Engine;

namespace Lunaquill;

// The wardrobe's item taps: one path for all fourteen item panels, driven by the catalogue row; the panel
// collapse of the gallery mode; the hair swatches' availability check.
internal sealed partial class UIManager
{
    internal const string HairSwatchPrefix = "body_hair";
    private static readonly Vector2 PlatformShown = new(0f, 150f);

    /// <summary>The locked button tapped last; the video road unlocks it.</summary>
    public static SceneObject? UnlockedObj;

    // The remembered item of each panel: the button selected last, which a second tap deselects.
    public static SceneObject? seperateHairObj { get => WardrobeCatalogue.Hair.Remembered; set => WardrobeCatalogue.Hair.Remembered = value; }
    public static SceneObject? seperateeysObj { get => WardrobeCatalogue.Eyes.Remembered; set => WardrobeCatalogue.Eyes.Remembered = value; }
    public static SceneObject? seperateybroObj { get => WardrobeCatalogue.Eyebrows.Remembered; set => WardrobeCatalogue.Eyebrows.Remembered = value; }
    public static SceneObject? seperatmouthObj { get => WardrobeCatalogue.Mouth.Remembered; set => WardrobeCatalogue.Mouth.Remembered = value; }
    public static SceneObject? seperatt_shirtObj { get => WardrobeCatalogue.TShirt.Remembered; set => WardrobeCatalogue.TShirt.Remembered = value; }
    public static SceneObject? seperatpentObj { get => WardrobeCatalogue.Trousers.Remembered; set => WardrobeCatalogue.Trousers.Remembered = value; }
    public static SceneObject? seperatfullObj { get => WardrobeCatalogue.FullOutfit.Remembered; set => WardrobeCatalogue.FullOutfit.Remembered = value; }
    public static SceneObject? seperatmackupObj { get => WardrobeCatalogue.MakeUp.Remembered; set => WardrobeCatalogue.MakeUp.Remembered = value; }
    public static SceneObject? seperatJewelaryObj { get => WardrobeCatalogue.Necklace.Remembered; set => WardrobeCatalogue.Necklace.Remembered = value; }
    public static SceneObject? seperatearObj { get => WardrobeCatalogue.Earrings.Remembered; set => WardrobeCatalogue.Earrings.Remembered = value; }
    public static SceneObject? seperatgooglesObj { get => WardrobeCatalogue.Goggles.Remembered; set => WardrobeCatalogue.Goggles.Remembered = value; }
    public static SceneObject? seperatwingObj { get => WardrobeCatalogue.Wings.Remembered; set => WardrobeCatalogue.Wings.Remembered = value; }
    public static SceneObject? seperatsoxObj { get => WardrobeCatalogue.Socks.Remembered; set => WardrobeCatalogue.Socks.Remembered = value; }
    public static SceneObject? seperatbootObj { get => WardrobeCatalogue.Shoes.Remembered; set => WardrobeCatalogue.Shoes.Remembered = value; }

    public void on_decore_Hair() => TapItem(WardrobeCatalogue.Hair);

    public void on_decore_eys() => TapItem(WardrobeCatalogue.Eyes);

    public void on_decore_eyebro() => TapItem(WardrobeCatalogue.Eyebrows);

    public void on_decore_mouth() => TapItem(WardrobeCatalogue.Mouth);

    public void on_decore_t_shirt() => TapItem(WardrobeCatalogue.TShirt);

    public void on_decore_pent() => TapItem(WardrobeCatalogue.Trousers);

    public void on_decore_full() => TapItem(WardrobeCatalogue.FullOutfit);

    public void on_decore_mackup() => TapItem(WardrobeCatalogue.MakeUp);

    public void on_decore_Jewelary() => TapItem(WardrobeCatalogue.Necklace);

    public void on_decore_ear() => TapItem(WardrobeCatalogue.Earrings);

    public void on_decore_googles() => TapItem(WardrobeCatalogue.Goggles);

    public void on_decore_wing() => TapItem(WardrobeCatalogue.Wings);

    public void on_decore_sox() => TapItem(WardrobeCatalogue.Socks);

    public void on_decore_boot() => TapItem(WardrobeCatalogue.Shoes);

    /// <summary>A hair swatch: only the availability check; a free swatch is left to its own tint handler.</summary>
    public void on_hair_select()
    {
        if (!PressedIsAvailable(HairSwatchPrefix, Palettes.HairSwatchFree, out _)) SoundManager.instance?.OnLocked();
    }

    /// <summary>Folds the main panel away: the platform drops to the bottom and the panel's trigger box sleeps.</summary>
    public void down_btn()
    {
        SoundManager.instance?.OnButtonTap();
        PlatformLayout.AnchoredPosition = Vector2.Zero;
        PanelTriggerBox.Enabled = false;
        FoldablePanel.SetShown(false);
        UnfoldButton.SetShown(true);
    }

    public void up_bnt()
    {
        SoundManager.instance?.OnButtonTap();
        PlatformLayout.AnchoredPosition = PlatformShown;
        FoldablePanel.SetShown(true);
        UnfoldButton.SetShown(false);
        PanelTriggerBox.Enabled = true;
    }

    public void cancelAskVid()
    {
        SoundManager.instance?.OnButtonTap();
        AskVideoPopup.SetShown(false);
    }

    /// <summary>Every item panel back to its start.</summary>
    internal void ScrollPanelsToStart()
    {
        foreach (var panel in listToEnable) ItemPanel.ScrollToStart(panel);
    }

    private void TapItem(WardrobeCategory category)
    {
        if (!PressedIsAvailable(category.UnlockPrefix!, category.FreeCount, out var pressed))
        {
            SoundManager.instance?.OnLocked();
            return;
        }
        var item = pressed.GetScript<ItemSelection>()
            ?? throw new InvalidOperationException($"{pressed.Path} is tapped as a {category} item and has no selection script.");
        if (pressed == category.Remembered) item.DisSelectAll();
        else
        {
            item.Select();
            category.Remembered = pressed;
        }
        SoundManager.instance?.OnButtonTap();
    }

    /// <summary>
    /// The tap of a lockable list: the free flags are written first, whatever is pressed; a locked press becomes
    /// the pending item and opens the video question, and the caller only plays its sound.
    /// </summary>
    private bool PressedIsAvailable(string prefix, int freeCount, out SceneObject pressed)
    {
        UnlockFlags.WriteFree(World.Store, prefix, freeCount);
        pressed = World.UI.CurrentSelection
            ?? throw new InvalidOperationException($"A tap on a \"{prefix}\" button came with no pressed button.");
        if (UnlockFlags.IsAvailable(World.Store, prefix, pressed.Name)) return true;
        UnlockedObj = pressed;
        AskVideoPopup.SetShown(true);
        return false;
    }

    private SceneObject AskVideoPopup => askForVidPop ?? throw FieldNotSet(nameof(askForVidPop));

    private SceneObject FoldablePanel => Main_Panle ?? throw FieldNotSet(nameof(Main_Panle));

    private SceneObject UnfoldButton => btn_up ?? throw FieldNotSet(nameof(btn_up));

    private LayoutRect PlatformLayout =>
        World.Find("ShowCasePlatForm")?.Rect ?? throw new InvalidOperationException("No shown \"ShowCasePlatForm\" with a layout rectangle.");

    private BoxArea PanelTriggerBox =>
        World.Find("Sub_catagory")?.GetScript<BoxArea>() ?? throw new InvalidOperationException("No shown \"Sub_catagory\" with a trigger box.");

    private static InvalidOperationException FieldNotSet(string field) =>
        new($"The editor scene sets UIManager.{field}, and it is not set.");
}
