using System.Numerics;
using Engine;

namespace Lunaquill;

// The colour tools of the editing mode. Along the top of the hair and the wings panels runs a strip: the palette
// button that opens the part's colour editor, then a sideways row of round swatches. Each editor is a card over
// the editing mode: a preview of the part on a plain head, three sliders from 0 to 255 with their numbers, apply
// and cancel.
internal sealed partial class EditorScene
{
    private const float SwatchStripHeight = 104f;
    private const float PaletteButtonSize = 84f;
    private static readonly Vector2 SwatchCell = new(68f, 68f);
    private const float SwatchSpacing = 10f;
    private const float SwatchLockSize = 34f;
    private const float SwatchTickSize = 28f;

    private const float EditorTitleTop = 148f;
    private const float PreviewTop = 222f;
    private const float PreviewSize = 260f;
    private const float PreviewInset = 16f;
    private const float ChannelsTop = 500f;
    private const float ChannelPitch = 70f;
    private const float ChannelHeight = 60f;
    private const float ChannelNameWidth = 84f;
    private const float ChannelGap = 28f;
    private const float SliderWidth = 312f;
    private const float ChannelValueWidth = 60f;
    private const float SliderTrackHeight = 40f;
    private const float SliderKnobSize = 56f;

    /// <summary>One part's colour tools: its swatches, their lock, the palette button and the editor it opens.</summary>
    private sealed record ColourTools(
        string Name,
        WardrobeCategory Category,
        IReadOnlyList<Color> Swatches,
        Func<SceneObject, Color, ColourSwatch> Picker,
        string? LockPrefix,
        int FreeCount,
        Func<UIManager, Action>? Tap,
        Func<UIManager, Action> Edit,
        string Field,
        TextKey Title,
        string PreviewName,
        Func<SceneObject, Action<ColourEditor>, ColourEditor> Editor,
        float FocusRise,
        float FocusScale,
        bool PartInFront);

    // Where each preview looks on the doll canvas: the hair around the head, the wings around their span.
    private static readonly ColourTools[] ColourParts =
    [
        new("Hair", WardrobeCatalogue.Hair, Palettes.HairSwatches, Swatch<ClrPicker>, UIManager.HairSwatchPrefix,
            Palettes.HairSwatchFree, ui => ui.on_hair_select, ui => ui.edit_color, nameof(UIManager.ColorEdito_panel),
            TextKey.HairColour, "SampleHairPic", Editor<RGBEditor>, FocusRise: 230f, FocusScale: 0.55f, PartInFront: true),
        new("Wing", WardrobeCatalogue.Wings, Palettes.WingSwatches, Swatch<color_picker_wing>, null, 0, null,
            ui => ui.edit_color_wing, nameof(UIManager.Color_wing_panle),
            TextKey.WingColour, "SampleWingPic", Editor<RGB_Wing>, FocusRise: 70f, FocusScale: 0.4f, PartInFront: false),
    ];

    // Object names stay in these words whatever the language; the rows show the channel's words.
    private static readonly string[] ChannelNames = ["Red", "Green", "Blue"];
    private static readonly TextKey[] ChannelWords = [TextKey.Red, TextKey.Green, TextKey.Blue];

    /// <summary>Scripts that bind their own press handler, made once the scene's handlers are bound, so they run second.</summary>
    private readonly List<Action> afterBinding = [];

    private static ColourSwatch Swatch<T>(SceneObject button, Color colour) where T : ColourSwatch, new() =>
        button.AddScript<T>(s => s.pickColor = colour);

    private static ColourEditor Editor<T>(SceneObject panel, Action<ColourEditor> configure) where T : ColourEditor, new() =>
        panel.AddScript<T>(configure);

    private void BuildColourStrips()
    {
        foreach (var tools in ColourParts)
            BuildColourStrip(itemPanels.Single(p => p.Name == tools.Category.ItemPanel), tools);
    }

    private void BuildColourEditors(SceneObject canvas)
    {
        foreach (var tools in ColourParts) popups[tools.Field] = BuildColourEditor(canvas, tools);
    }

    private void ConfigureColours(UIManager ui)
    {
        ui.ColorEdito_panel = popups[nameof(UIManager.ColorEdito_panel)];
        ui.Color_wing_panle = popups[nameof(UIManager.Color_wing_panle)];
    }

    /// <summary>The strip takes the top of the panel; the items' view shrinks to the rest, so the colours stay in sight.</summary>
    private void BuildColourStrip(SceneObject panel, ColourTools tools)
    {
        var view = panel.GetChild(0).Rect!;
        view.SizeDelta = new Vector2(0f, -SwatchStripHeight);
        view.AnchoredPosition = new Vector2(0f, -SwatchStripHeight / 2);

        var strip = UiParts.Strip(panel, tools.Name + "Colours", SwatchStripHeight, top: true);
        UiParts.Picture(UiParts.Strip(strip, "Divider", 3f, top: false), UiArt.Palette.PanelEdge);
        float buttonLeft = EdgeMargin + 6f;
        var edit = UiParts.Box(strip, "Edit" + tools.Name + "ColourBtn", PaletteButtonSize, PaletteButtonSize, UiParts.Left,
            offset: new Vector2(buttonLeft, 0f));
        Bind(UiParts.Pressable(edit, ColourArt.PaletteButton), tools.Edit);

        float rowLeft = buttonLeft + PaletteButtonSize + 12f;
        var row = ScrollView.Create(strip, tools.Name + "Swatches", GameScreen.Width - rowLeft, SwatchStripHeight,
            vertical: false, horizontal: true);
        var rowRect = row.Owner.Rect!;
        rowRect.AnchorMin = Vector2.Zero;
        rowRect.AnchorMax = Vector2.One;
        rowRect.SizeDelta = new Vector2(-rowLeft, 0f);
        rowRect.AnchoredPosition = new Vector2(rowLeft / 2, 0f);
        var swatches = row.Content;
        float gap = (SwatchStripHeight - SwatchCell.Y) / 2;
        var grid = swatches.AddScript<GridLayout>(g =>
        {
            g.Columns = 0;
            g.CellSize = SwatchCell;
            g.Spacing = new Vector2(SwatchSpacing, 0f);
            g.Padding = new Insets(4f, gap, EdgeMargin, gap);
            g.FitContent = true;
        });
        for (int k = 0; k < tools.Swatches.Count; k++) AddSwatch(swatches, tools, k);
        grid.Arrange();
        swatches.AddScript<SwatchMarks>(m =>
        {
            m.part = tools.Category.PartNames[0];
            m.chosenTint = UiArt.Palette.Accent;
        });
    }

    /// <summary>
    /// Swatch "k": a white rim around a disc in its colour. A lockable one has the lock look of DESIGN's overlays:
    /// child 0 the shade, child 1 the colour, child 2 the badge (a pale veil and a padlock). Its last child is the
    /// tick that marks the colour the part wears.
    /// </summary>
    private void AddSwatch(SceneObject row, ColourTools tools, int k)
    {
        var colour = tools.Swatches[k];
        var button = UiCanvas.Add(row, PrefKeys.Number(k), SwatchCell.X, SwatchCell.Y);
        var press = UiParts.Pressable(button, ColourArt.SwatchRim);
        bool lockable = tools.LockPrefix is not null;
        bool locked = lockable && k >= tools.FreeCount;
        if (lockable)
        {
            var shade = UiParts.Stretched(button, "Shade");
            UiParts.Picture(shade, Color.White, ColourArt.SwatchShade);
            shade.SetShown(locked);
        }
        UiParts.Picture(UiParts.Stretched(button, "Colour"), colour, ColourArt.SwatchDisc);
        if (lockable)
        {
            var badge = UiParts.Stretched(button, "Badge");
            UiParts.Picture(UiParts.Stretched(badge, "Veil"), Color.White, ColourArt.SwatchVeil);
            UiParts.Picture(UiParts.Box(badge, "Lock", SwatchLockSize, SwatchLockSize, UiParts.Centre), Color.White, UiArt.LockBadge);
            badge.SetShown(locked);
            button.AddScript<UnLockingItem>(u =>
            {
                u.prefString = tools.LockPrefix!;
                u.unLockBg = ColourArt.SwatchRim;
            });
        }
        AddChoiceMarker(button, SwatchTickSize, 0f);
        if (tools.Tap is not null) Bind(press, tools.Tap);
        // The list's own check runs first, so a free swatch's flag is written before the swatch looks at it.
        afterBinding.Add(() => tools.Picker(button, colour));
    }

    private SceneObject BuildColourEditor(SceneObject canvas, ColourTools tools)
    {
        var panel = UiParts.Stretched(canvas, tools.Field);
        panel.SetShown(false);
        var blocker = Popup.AddBlocker(panel, UiArt.Palette.Dim);
        var card = UiParts.Box(panel, "Card", ColourArt.CardWidth, ColourArt.CardHeight, UiParts.Centre);
        UiParts.Picture(card, Color.White, ColourArt.EditorCard, takesPresses: true);
        UiParts.Label(UiParts.Strip(card, "Title", 70f, top: true, fromEdge: EditorTitleTop), tools.Title, SceneLook.TitleSize);
        BuildPreview(card, tools);

        var sliders = new Slider[3];
        var values = new Text[3];
        for (int i = 0; i < 3; i++)
            (sliders[i], values[i]) = BuildChannel(card, tools.Name, i);
        var (hex, hexWords) = BuildHexRow(card, tools);

        var editor = tools.Editor(panel, e =>
        {
            e.RedSlider = sliders[0];
            e.GreenSlider = sliders[1];
            e.BlueSlider = sliders[2];
            e.RedCodeValue = values[0];
            e.GreenCodeValue = values[1];
            e.BlueCodeValue = values[2];
            e.HexField = hex;
            e.HexWords = hexWords;
            e.HexInk = SceneLook.Words;
        });
        BuildDropper(panel, card, tools, editor, blocker);
        BuildRecentRow(card, tools, editor);
        Answer[] answers =
        [
            new("Confirm" + tools.Name + "Colour", TextKey.Apply, true, _ => editor.confirmColor),
            new("Cancel" + tools.Name + "Colour", TextKey.Cancel, false, _ => editor.cancelColor),
        ];
        float pitch = (ColourArt.CardWidth - 40f) / answers.Length;
        for (int i = 0; i < answers.Length; i++)
            AddAnswer(card, answers[i], new Vector2(-ColourArt.CardWidth / 2f + 20f + pitch * (i + 0.5f), 48f));
        return panel;
    }

    /// <summary>
    /// The preview in its frame: the doll canvas scaled down and moved so the part's area fills the window, the
    /// part over or under a plain head in the doll's own skin tone. The preview itself draws nothing without a sprite.
    /// </summary>
    private void BuildPreview(SceneObject card, ColourTools tools)
    {
        var frame = UiParts.Box(card, "PreviewFrame", PreviewSize, PreviewSize, UiParts.Top, offset: new Vector2(0f, -PreviewTop));
        UiParts.Picture(frame, Color.White, ColourArt.PreviewFrame);
        var window = UiParts.Stretched(frame, "Window", PreviewInset);
        window.AddScript<Viewport>();
        var stage = UiParts.Box(window, "Stage", 0f, 0f, UiParts.Centre);
        stage.LocalScale = new Vector3(tools.FocusScale, tools.FocusScale, 1f);

        if (!tools.PartInFront) PreviewPicture(stage, tools);
        var skinParts = WardrobeCatalogue.SkinTone.PartNames;
        foreach (var (name, sprite, part) in new[] { ("Body", art.Body, skinParts[0]), ("Face", art.Face, skinParts[1]) })
        {
            var head = CanvasBox(stage, "Head" + name, tools);
            UiParts.Picture(head, catalogue.bodyColor[0], sprite);
            head.AddScript<DollSkin>(d => d.part = part);
        }
        if (tools.PartInFront) PreviewPicture(stage, tools);
    }

    private void PreviewPicture(SceneObject stage, ColourTools tools) =>
        UiParts.Picture(CanvasBox(stage, tools.PreviewName, tools), Color.White).HideWithoutSprite = true;

    /// <summary>A box the size of the doll canvas, raised so the part's area sits in the middle of the stage.</summary>
    private SceneObject CanvasBox(SceneObject stage, string name, ColourTools tools) =>
        UiParts.Box(stage, name, art.Body.Width, art.Body.Height, UiParts.Centre, offset: new Vector2(0f, -tools.FocusRise));

    /// <summary>One channel's row: its name, its slider over the 0 to 255 scale and the number it shows.</summary>
    private static (Slider, Text) BuildChannel(SceneObject card, string part, int channel)
    {
        float width = ChannelNameWidth + ChannelGap + SliderWidth + ChannelGap + ChannelValueWidth;
        var row = UiParts.Box(card, ChannelNames[channel] + "Row", width, ChannelHeight, UiParts.Top,
            offset: new Vector2(0f, -(ChannelsTop + channel * ChannelPitch)));
        UiParts.Label(UiParts.Box(row, "Name", ChannelNameWidth, ChannelHeight, UiParts.Left), ChannelWords[channel],
            SceneLook.BodySize, SceneLook.SoftWords, TextAlign.Start);

        var o = UiParts.Box(row, part + ChannelNames[channel] + "Slider", SliderWidth, ChannelHeight, UiParts.Left,
            offset: new Vector2(ChannelNameWidth + ChannelGap, 0f));
        UiParts.Picture(UiParts.Box(o, "Track", SliderWidth, SliderTrackHeight, UiParts.Centre), Color.White, ColourArt.SliderTrack(channel));
        var knob = UiParts.Box(o, "Handle", SliderKnobSize, SliderKnobSize, UiParts.Centre);
        UiParts.Picture(knob, Color.White, ColourArt.SliderKnob);
        var slider = o.AddScript<Slider>(s =>
        {
            s.MaxValue = 255f;
            s.Handle = knob;
        });

        var value = UiParts.Label(UiParts.Box(row, "Value", ChannelValueWidth, ChannelHeight, UiParts.Right), "0",
            SceneLook.BodySize, SceneLook.Words, TextAlign.End);
        return (slider, value);
    }
}
