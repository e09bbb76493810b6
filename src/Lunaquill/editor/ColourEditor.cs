using System.Globalization;
using Engine;

namespace Lunaquill;

/// <summary>
/// A colour editor panel. Every showing starts again from the tint the doll part wears now: the preview takes the
/// part's picture at its native size and its tint, and the sliders take the tint on the 0 to 255 scale. While it
/// shows, each label reads its slider rounded (halves to even) and the preview is the opaque 8-bit colour of the
/// three values cut to whole numbers. Confirm tints the part with the preview and puts the colour first among the
/// recent ones; cancel leaves the part alone. The hex field follows the sliders while it is not being typed into;
/// a tap on it empties it for a new colour, and typed, a colour it reads moves the sliders, anything else shows in
/// red and moves nothing. Each member only
/// names its doll part and its preview.
/// </summary>
public abstract class ColourEditor : Script
{
    private const float Scale = 255f;

    public Slider? RedSlider;
    public Slider? GreenSlider;
    public Slider? BlueSlider;
    public Text? RedCodeValue;
    public Text? GreenCodeValue;
    public Text? BlueCodeValue;

    /// <summary>The colour as "#RRGGBB" (scene data, optional), with its words and the red they turn when wrong.</summary>
    public InputField? HexField;
    public Text? HexWords;
    public Color HexInk = Color.Black;
    public Color WrongInk = Color.FromBytes(220, 40, 60);

    private SceneObject? clrObj;
    private bool typing;

    private protected ColourEditor(WardrobeCategory category, string previewName)
    {
        PartName = category.PartNames[0];
        PreviewName = previewName;
    }

    /// <summary>The doll part this editor tints.</summary>
    public string PartName { get; }

    /// <summary>Name of the UI image that previews the colour.</summary>
    public string PreviewName { get; }

    /// <summary>The three sliders' whole values, the colour the preview shows.</summary>
    public (byte R, byte G, byte B) Colour => (Whole(Red), Whole(Green), Whole(Blue));

    /// <summary>Puts the sliders on a colour, as if each had been dragged there.</summary>
    public void SetColour((byte R, byte G, byte B) c)
    {
        Red.Value = c.R;
        Green.Value = c.G;
        Blue.Value = c.B;
    }

    public void confirmColor()
    {
        EditedDoll.Part(World, PartName).Color = Preview.Color;
        RecentColours.Use(World.Store, Colour);
        World.FindScript<Trial>()?.ChosenIn(PartName);
        Owner.SetShown(false);
        SoundManager.instance?.OnButtonTap();
    }

    public void cancelColor()
    {
        Owner.SetShown(false);
        SoundManager.instance?.OnButtonTap();
    }

    protected override void OnCreated()
    {
        if (HexField is { } field) field.ValueChanged += Typed;
    }

    protected override void OnShown()
    {
        // Looked up inside the panel: while its shown hooks run, the panel's children do not count as shown yet.
        clrObj = Named(Owner, PreviewName)
            ?? throw new InvalidOperationException($"{Owner.Path}: the colour editor previews on \"{PreviewName}\", and the panel has none.");
        var part = EditedDoll.Part(World, PartName);
        var preview = Preview;
        preview.Sprite = part.Sprite;
        preview.SetNativeSize();
        preview.Color = part.Color;
        Red.Value = part.Color.R * Scale;
        Green.Value = part.Color.G * Scale;
        Blue.Value = part.Color.B * Scale;
    }

    protected override void OnFrame()
    {
        Show(Red, RedCodeValue);
        Show(Green, GreenCodeValue);
        Show(Blue, BlueCodeValue);
        Preview.Color = Color.FromBytes(Whole(Red), Whole(Green), Whole(Blue));
        if (HexField is not { } field) return;
        if (field.IsFocused && !typing) field.Value = "";
        typing = field.IsFocused;
        if (typing) return;
        field.Value = HexColour.Format(Colour);
        if (HexWords is not null) HexWords.Color = HexInk;
    }

    private void Typed(string text)
    {
        if (HexField is not { IsFocused: true }) return;
        var colour = HexColour.Parse(text);
        if (HexWords is not null) HexWords.Color = colour is null && text.Trim().Length > 0 ? WrongInk : HexInk;
        if (colour is { } c) SetColour(c);
    }

    private static SceneObject? Named(SceneObject o, string name)
    {
        foreach (var child in o.Children)
            if ((child.Name == name ? child : Named(child, name)) is { } found) return found;
        return null;
    }

    private static void Show(Slider slider, Text? label)
    {
        if (label is not null)
            label.Value = ((int)MathF.Round(slider.Value, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The slider's value cut toward zero to a whole channel value.</summary>
    private static byte Whole(Slider slider) => (byte)Math.Clamp((int)MathF.Truncate(slider.Value), 0, 255);

    private Image Preview =>
        clrObj?.GetScript<Image>() ?? throw new InvalidOperationException($"{Owner.Path}: \"{PreviewName}\" is a UI image.");

    private Slider Red => RedSlider ?? throw SliderNotSet(nameof(RedSlider));

    private Slider Green => GreenSlider ?? throw SliderNotSet(nameof(GreenSlider));

    private Slider Blue => BlueSlider ?? throw SliderNotSet(nameof(BlueSlider));

    private InvalidOperationException SliderNotSet(string field) => new($"{Owner.Path}: the scene sets {GetType().Name}.{field}, and it is not set.");
}

/// <summary>The hair's colour editor.</summary>
public sealed class RGBEditor() : ColourEditor(WardrobeCatalogue.Hair, "SampleHairPic");

/// <summary>The wings' colour editor.</summary>
public sealed class RGB_Wing() : ColourEditor(WardrobeCatalogue.Wings, "SampleWingPic");
