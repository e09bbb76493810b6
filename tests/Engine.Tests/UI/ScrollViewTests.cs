/*
 * Checks how a scroll view moves its content by drag, wheel and fling, and that it clips what is
 * out of view. List builds a 400 x 300 view over content 1000 long, in either direction, filled
 * with ten buttons that record their clicks. The content's anchored position is the scroll offset:
 * from 0 up to 700 in y when vertical, from 0 down to -600 in x when horizontal. The tests read
 * that offset after stepping frames.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class ScrollViewTests
{
    /// <summary>A 400 x 300 list in the screen's centre holding ten 100-high buttons in a column (content 1000 high).</summary>
    private static (UiKit ui, ScrollView list, List<string> clicks) List(bool vertical = true)
    {
        var ui = new UiKit();
        var clicks = new List<string>();
        var list = ScrollView.Create(ui.Canvas, "List", 400, 300, vertical, !vertical);
        list.Content.Rect!.SizeDelta = vertical ? new Vector2(0, 1000) : new Vector2(1000, 0);
        list.Content.AddScript<GridLayout>(g =>
        {
            g.CellSize = vertical ? new Vector2(400, 100) : new Vector2(100, 300);
            g.Columns = vertical ? 1 : 0;
        });
        for (int i = 0; i < 10; i++) ui.Button(list.Content, "Item" + i, 0, 0, clicks);
        ui.Step();
        return (ui, list, clicks);
    }

    /// <summary>
    /// A move of exactly 10 still counts as a click, and 11 scrolls. The content then moves by the
    /// whole distance, without the threshold taken off.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(10f, true)]
    [InlineData(11f, false)]
    [InlineData(150f, false)]
    public void A_press_that_drags_beyond_the_threshold_scrolls_and_presses_nothing(float distance, bool clicks)
    {
        var (ui, list, clicked) = List();
        var start = UiKit.Centre(list.Content.GetChild(0));

        ui.Drag(start, start + new Vector2(0, distance));

        Assert.Equal(clicks ? ["Item0"] : [], clicked);
        Assert.Equal(clicks ? 0f : distance, list.Content.Rect!.AnchoredPosition.Y);
    }

    /// <summary>
    /// One notch is 80, so -3 gives 240 and -20 would give 1600 but stops at 1000 - 300 = 700. A
    /// horizontal list scrolls with either wheel axis, in negative x, and stops at -(1000 - 400) =
    /// -600.
    /// </summary>
    [Theory]
    [InlineData(true, -1f, 0f, 80f)]
    [InlineData(true, -3f, 0f, 240f)]
    [InlineData(true, -20f, 0f, 700f)]
    [InlineData(true, 1f, 0f, 0f)]
    [InlineData(false, -1f, 0f, -80f)]
    [InlineData(false, 0f, -1f, -80f)]
    [InlineData(false, -20f, 0f, -600f)]
    [InlineData(false, 2f, 0f, 0f)]
    public void The_wheel_scrolls_by_steps_within_the_content(bool vertical, float notchesY, float notchesX, float expected)
    {
        var (ui, list, _) = List(vertical);

        ui.Host.PointerMove(UiKit.Centre(list.Owner));
        ui.Step();
        ui.Host.Wheel(new Vector2(notchesX, notchesY));
        ui.Step();

        var p = list.Content.Rect!.AnchoredPosition;
        Assert.Equal(expected, vertical ? p.Y : p.X);
        Assert.Equal(0f, vertical ? p.X : p.Y);
    }

    [Fact]
    public void The_viewport_clips_what_lies_outside_it_from_drawing_and_presses()
    {
        var (ui, list, clicks) = List();
        // Three 100-high rows fit in the 300-high view, and the count is far below the ten buttons
        // in the content.
        Assert.Equal(3, ui.Host.Screen.DrawCalls);

        // Index 5 is the sixth button, 500 to 600 down the content and so below the view.
        var fifth = list.Content.GetChild(5);
        ui.Click(UiKit.Centre(fifth));
        Assert.Empty(clicks);

        // Moves that row to the top of the view; its centre is then worked out again, after a
        // step.
        list.Content.Rect!.AnchoredPosition = new Vector2(0, 500);
        ui.Step();
        ui.Click(UiKit.Centre(fifth));
        Assert.Equal(["Item5"], clicks);
    }

    [Fact]
    public void A_fling_glides_on_after_the_release_and_comes_to_rest_within_bounds()
    {
        var (ui, list, _) = List();
        var start = UiKit.Centre(list.Owner);

        // Moves 30 per frame, so the content still has speed when the pointer lets go.
        ui.Drag(start, start + new Vector2(0, 120), steps: 4);
        float released = list.Content.Rect!.AnchoredPosition.Y;
        ui.T.Step(0.1);
        Assert.True(list.Content.Rect!.AnchoredPosition.Y > released);

        // The first run lets the glide end; the second shows that the offset no longer changes at
        // all.
        ui.Host.Run(ui.World, 5, 0.02);
        float rest = list.Content.Rect!.AnchoredPosition.Y;
        ui.Host.Run(ui.World, 1, 0.02);
        Assert.Equal(rest, list.Content.Rect!.AnchoredPosition.Y);
        Assert.InRange(rest, released, 700f);
    }

    [Fact]
    public void A_fast_fling_stops_at_the_end_of_the_content()
    {
        var (ui, list, _) = List();
        // Starting 140 below the centre and ending 140 above keeps the pointer inside the 300-high
        // view for the whole drag.
        var start = UiKit.Centre(list.Owner) - new Vector2(0, 140);

        ui.Drag(start, start + new Vector2(0, 280), steps: 2);
        ui.Host.Run(ui.World, 5, 0.02);

        // Compared exactly: the glide must stop on the end itself, neither short of it nor past
        // it.
        Assert.Equal(700f, list.Content.Rect!.AnchoredPosition.Y);
    }

    /// <summary>
    /// Covers the start, a hair outside it, and far past the end at 700. None may be clamped or
    /// nudged, so a position that was set differs from one reached by scrolling.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, -2.86e-5f)]
    [InlineData(0f, 5000f)]
    public void A_position_the_game_sets_stays_as_set_even_during_a_glide(float x, float y)
    {
        var (ui, list, _) = List();
        var start = UiKit.Centre(list.Owner);
        // Leaves a glide running, which setting the position has to cancel.
        ui.Drag(start, start + new Vector2(0, 120), steps: 4);

        list.Content.Rect!.AnchoredPosition = new Vector2(x, y);
        ui.Host.Run(ui.World, 1, 0.02);

        Assert.Equal(new Vector2(x, y), list.Content.Rect!.AnchoredPosition);
    }
}
