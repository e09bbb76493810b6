/*
 * Builds the lower controls of a colour editor's card and the screen-wide picker of its dropper.
 * BuildHexRow comes first, because the editor is configured with the field it returns;
 * BuildDropper and BuildRecentRow follow, as both pass the finished editor to their scripts.
 * BuildDropper also looks up the hex row by name to place its button there. The methods only lay
 * out objects and wire up references; the picking and the remembered colours are left to the
 * Eyedropper and RecentColours scripts.
 */
using System.Numerics;
using Engine;

namespace Lunaquill;

// Under an editor's sliders: the hex field with the dropper beside it, then the row of recent colours. The dropper's
// picker lies over the whole screen while picking, the loupe inside it.
internal sealed partial class EditorScene
{
    /// <summary>
    /// Tops are measured down from the card's top edge. The last slider row ends at 500 + 2 * 70 +
    /// 60 = 700, the hex row covers 724 to 788 and the recent row starts at 812, so moving one
    /// means checking its neighbours.
    /// </summary>
    private const float HexTop = 724f;
    private const float HexHeight = 64f;
    private const float HexFieldWidth = 250f;
    private const float DropperSize = 72f;
    private const float RecentTop = 812f;
    private const float RecentCell = 52f;
    private const float RecentGap = 14f;
    private const float LoupeCell = 12f;
    private const float LoupeInset = 9f;

    /// <summary>The hex field and its words, set on the editor when it is made.</summary>
    private static (InputField Field, Text Words) BuildHexRow(SceneObject card, ColourTools tools)
    {
        // The last gap and DropperSize reserve the right end of the row for the button that
        // BuildDropper adds later: 84 + 28 + 250 + 28 + 72 = 462.
        float width = ChannelNameWidth + ChannelGap + HexFieldWidth + ChannelGap + DropperSize;
        var row = UiParts.Box(card, "HexRow", width, HexHeight, UiParts.Top, offset: new Vector2(0f, -HexTop));
        UiParts.Label(UiParts.Box(row, "Name", ChannelNameWidth, HexHeight, UiParts.Left), TextKey.Hex, SceneLook.BodySize, SceneLook.SoftWords,
            TextAlign.Start);
        var box = UiParts.Box(row, tools.Name + "Hex", HexFieldWidth, HexHeight, UiParts.Left, offset: new Vector2(ChannelNameWidth + ChannelGap, 0f));
        UiParts.Picture(box, Color.White, UiArt.QuietPillButton);
        var words = UiParts.Label(UiParts.Stretched(box, "Text", 10f), "", SceneLook.BodySize, SceneLook.Words);
        var hint = UiParts.Label(UiParts.Stretched(box, "Placeholder", 10f), TextKey.HexHint, SceneLook.BodySize, SceneLook.SoftWords);
        var field = box.AddScript<InputField>(f =>
        {
            f.CharacterLimit = 9;
            f.TextView = words;
            f.Placeholder = hint;
        });
        return (field, words);
    }

    /// <summary>The dropper's button at the end of the hex row, and the picker it shows over the screen.</summary>
    private static void BuildDropper(SceneObject panel, SceneObject card, ColourTools tools, ColourEditor editor, SceneObject blocker)
    {
        // Relies on BuildHexRow having run on this card and on the name "HexRow" staying the same
        // in both places.
        var row = card.FindChild("HexRow")!;
        var button = UiParts.Box(row, tools.Name + "EyedropperBtn", DropperSize, DropperSize, UiParts.Right);
        UiParts.Pressable(button, UiArt.Icon(UiIcon.Eyedropper));

        var picker = UiParts.Stretched(panel, tools.Name + "Picker");
        // Fully transparent, yet still a pressable surface over the whole panel, so the screen
        // stays visible beneath it.
        UiParts.Pressable(picker, UiArt.FlashOverlay).Image!.Color = Color.White.WithAlpha(0f);
        // The inset is counted on both sides, leaving a 9 unit rim around the grid of cells.
        float side = Eyedropper.Span * LoupeCell + 2 * LoupeInset;
        // Anchored to the picker's lower left corner with its pivot in the middle, so the loupe's
        // position is that of its centre.
        var loupe = UiParts.Box(picker, "Loupe", side, side, Vector2.Zero, pivot: UiParts.Centre);
        UiParts.Picture(loupe, Color.White, ColourArt.PreviewFrame);
        // Cells share one name, so their order is what tells them apart: row by row from the top
        // left. Row 1, column 2 sits at x = 9 + 2 * 12 = 33, y = -(9 + 12) = -21.
        for (int row2 = 0; row2 < Eyedropper.Span; row2++)
            for (int column = 0; column < Eyedropper.Span; column++)
                UiParts.Picture(UiParts.Box(loupe, "Cell", LoupeCell, LoupeCell, UiParts.TopLeft,
                    offset: new Vector2(LoupeInset + column * LoupeCell, -(LoupeInset + row2 * LoupeCell))), Color.White, UiArt.FlashOverlay);
        // Reaches 3 units past a cell on each side and is added after the cells. It frames a
        // single cell as long as Span is odd.
        var middle = UiParts.Box(loupe, "Middle", LoupeCell + 6f, LoupeCell + 6f, UiParts.Centre);
        UiParts.Picture(middle, Color.White, ColourArt.SwatchRim);
        picker.AddScript<Eyedropper>(d =>
        {
            d.editor = editor;
            d.button = button;
            d.loupe = loupe;
            d.aside.AddRange([blocker, card]);
        });
        picker.SetShown(false);
    }

    /// <summary>The row of the last colours used; buttons with no colour yet stay hidden.</summary>
    private static void BuildRecentRow(SceneObject card, ColourTools tools, ColourEditor editor)
    {
        // One gap fewer than there are buttons, so the row ends flush with the last one and stays
        // centred on the card.
        float width = RecentColours.Most * RecentCell + (RecentColours.Most - 1) * RecentGap;
        var row = UiParts.Box(card, tools.Name + "Recent", width, RecentCell, UiParts.Top, offset: new Vector2(0f, -RecentTop));
        for (int i = 0; i < RecentColours.Most; i++)
        {
            // Named by index and placed 52 + 14 = 66 apart, so button 2 starts at 132.
            var b = UiParts.Box(row, PrefKeys.Number(i), RecentCell, RecentCell, UiParts.Left, offset: new Vector2(i * (RecentCell + RecentGap), 0f));
            UiParts.Pressable(b, ColourArt.SwatchRim);
            UiParts.Picture(UiParts.Stretched(b, "Colour"), Color.White, ColourArt.SwatchDisc);
            b.SetShown(false);
        }
        // Attached after the loop, so the row already holds its buttons when the script is added.
        row.AddScript<RecentColours>(r => r.editor = editor);
    }
}
