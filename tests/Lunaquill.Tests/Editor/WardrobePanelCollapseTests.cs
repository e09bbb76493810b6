/*
 * Folds the wardrobe panel with one button and unfolds it with another, checking the platform's
 * position, the tool area's trigger box and which of the two controls shows. No doll is started,
 * since folding needs none.
 */
using System.Numerics;
using Engine;

namespace Lunaquill.Tests.Editor;

[Collection(ClassWideStateCollection.Name)]
public class WardrobePanelCollapseTests : IDisposable
{
    private readonly WardrobeEditing s = new(newDoll: false);

    public void Dispose() => s.Dispose();

    private Vector2 Platform => s.H.Get("ShowCasePlatForm").Rect!.AnchoredPosition;

    private BoxArea ToolArea => s.Ui.Main_Panle!.FindChild("Sub_catagory")!.GetScript<BoxArea>()!;

    [Fact]
    public void Folding_drops_the_platform_and_puts_the_panels_trigger_box_to_sleep_and_unfolding_undoes_it_all()
    {
        s.H.Press("DownBtn");

        Assert.Equal(Vector2.Zero, Platform);
        Assert.False(ToolArea.Enabled);
        Assert.False(s.Ui.Main_Panle!.IsShown);
        Assert.True(s.Ui.btn_up!.IsShown);

        s.H.Press("BtnUp");

        Assert.Equal(new Vector2(0f, 150f), Platform);
        Assert.True(ToolArea.Enabled);
        Assert.True(s.Ui.Main_Panle!.IsShown);
        Assert.False(s.Ui.btn_up!.IsShown);
        // One tap sound for each of the two presses.
        Assert.Equal(2, s.Count(WardrobeEditing.Tap));
    }
}
