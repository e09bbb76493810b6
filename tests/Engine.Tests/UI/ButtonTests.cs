/*
 * Tests that a press runs a button's handlers in order and that the selection has already moved to
 * that button when they run, which is why they read it themselves.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class ButtonTests
{
    [Fact]
    public void Handlers_run_in_the_order_added_with_the_pressed_button_as_current_selection()
    {
        var ui = new UiKit();
        var log = new List<string>();
        var a = ui.Button(ui.Canvas, "A", 200, 100, log);
        var b = ui.Button(ui.Canvas, "B", 200, 100, log);
        // Moved 300 units away, so the 100-high buttons do not overlap.
        b.Owner.Rect!.AnchoredPosition = new Vector2(0, 300);
        a.AddHandler(() => log.Add("second of A, selection " + ui.World.UI.CurrentSelection?.Name));
        b.AddHandler(() => log.Add("second of B, selection " + ui.World.UI.CurrentSelection?.Name));
        ui.Step();

        ui.Click(UiKit.Centre(a.Owner));
        ui.Click(UiKit.Centre(b.Owner));

        Assert.Equal(["A", "second of A, selection A", "B", "second of B, selection B"], log);
    }
}
