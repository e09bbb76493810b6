/*
 * Checks that a popup's blocker keeps input from what lies under it. One test sends clicks to a
 * button inside the popup and one beneath it and reads pixels to see the dimming; the other turns
 * the wheel over a covered list. Both step a frame after building, because presses and the wheel
 * go to what the last frame put on screen.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class PopupTests
{
    [Fact]
    public void A_popup_blocker_dims_the_screen_and_stops_presses_reaching_what_lies_beneath()
    {
        var ui = new UiKit();
        var clicks = new List<string>();
        var beneath = ui.Button(ui.Canvas, "Beneath", 200, 100, clicks);
        beneath.Owner.Rect!.AnchoredPosition = new Vector2(0, -400);
        // A popup placed off centre: its blocker still covers the whole screen.
        var popup = UiCanvas.Add(ui.Canvas, "Popup", 300, 300);
        popup.Rect!.AnchoredPosition = new Vector2(100, 200);
        var ok = ui.Button(popup, "Ok", 200, 100, clicks);
        Popup.AddBlocker(popup);
        // The blocker has to be the first child although Ok was added before it, or it would lie
        // over Ok and take its presses.
        Assert.Equal("Blocker", popup.GetChild(0).Name);
        ui.Step();

        // Beneath is well outside the 300 x 300 popup, so only the blocker can stop this click.
        ui.Click(UiKit.Centre(beneath.Owner));
        ui.Click(UiKit.Centre(ok.Owner));
        Assert.Equal(["Ok"], clicks);

        var screen = ui.Host.Screen.ReadScreen();
        // Screen rows count from the top while positions count upwards, so Beneath at -400 is at
        // 640 + 400. Its white shows as 100 to 130 through the blocker, while Ok, drawn above it,
        // keeps the full 255.
        var (r, _, _, _) = ui.Host.Screen.PixelAt(screen, 360, 640 + 400);
        Assert.InRange(r, 100, 130);
        var (okR, _, _, _) = ui.Host.Screen.PixelAt(screen, 360 + 100, 640 - 200);
        Assert.Equal(255, okR);

        // The blocker is a child of the popup and goes with it, so the same click now reaches
        // Beneath.
        popup.SetShown(false);
        ui.Step();
        ui.Click(UiKit.Centre(beneath.Owner));
        Assert.Equal(["Ok", "Beneath"], clicks);
    }

    [Fact]
    public void The_wheel_over_a_popup_does_not_scroll_the_list_beneath()
    {
        var ui = new UiKit();
        var list = ScrollView.Create(ui.Canvas, "List", 400, 600);
        // The content is 1400 taller than the view, so the list has room to scroll and a zero
        // offset means the wheel was stopped.
        list.Content.Rect!.SizeDelta = new Vector2(0, 2000);
        Popup.AddBlocker(UiCanvas.Add(ui.Canvas, "Popup", 300, 300));
        ui.Step();

        // The pointer is moved and a frame run before the wheel turns, so the wheel acts at the
        // place where list and popup overlap.
        ui.Host.PointerMove(UiKit.Centre(list.Owner));
        ui.Step();
        ui.Host.Wheel(new Vector2(0, -2));
        ui.Step();
        Assert.Equal(Vector2.Zero, list.Content.Rect!.AnchoredPosition);
    }
}
