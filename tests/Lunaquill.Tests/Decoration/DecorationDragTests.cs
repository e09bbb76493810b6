/*
 * Presses, drags and releases placed stickers and characters in the running editor scene, and
 * checks where they end up, what is deleted and what the tool area shows meanwhile. A test places
 * its decorations through the PlacedDecorations fixture, which clicks a button wired to the real
 * handler. It then sends a whole gesture with Drag or DragFrom, or splits it into Hold, MoveTo and
 * Release to look at the scene while the pointer is down. The spawn steps UIManager.cl and
 * UIManager.c2 are static, so they belong to no single scene.
 */
using System.Numerics;
using Engine;

namespace Lunaquill.Tests.Decoration;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because the tests
/// read and write static UIManager fields.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public class DecorationDragTests : IDisposable
{
    private static readonly string Delete = SoundArt.Delete.Name;
    private readonly PlacedDecorations s = new();

    public void Dispose() => s.Dispose();

    [Fact]
    public void Stickers_land_a_step_further_out_each_named_and_sized_like_their_picture()
    {
        var first = s.PlaceSticker("4")!;
        var second = s.PlaceSticker("9")!;
        var third = s.PlaceSticker("4")!;

        // The offset grows by 7 on both axes per sticker, so the third lands at 21.
        Assert.Equal([new Vector3(7f, 7f, 0f), new Vector3(14f, 14f, 0f), new Vector3(21f, 21f, 0f)],
            new[] { first, second, third }.Select(o => Rounded(o.LocalPosition)));
        Assert.Equal(["4", "9", "4"], s.Ui.allsticker.Select(o => o.Name));
        Assert.All(s.Ui.allsticker, o => Assert.Same(s.Platform, o.Parent));
        Assert.Equal(new Vector2(80f, 60f), second.Rect!.Size);
        Assert.Equal(new Vector2(80f, 60f), second.GetScript<BoxArea>()!.Size);
        Assert.Equal("decore/9", second.GetScript<Image>()!.Sprite?.Name);
    }

    [Fact]
    public void A_locked_sticker_opens_the_video_question_with_only_the_tap_and_places_nothing()
    {
        int taps = s.Count(SoundArt.Tap.Name);

        // PlaceSticker answers null when the click did not make allsticker longer.
        Assert.Null(s.PlaceSticker("170"));

        Assert.True(s.Ui.askForVidPop!.IsShown);
        Assert.Equal("170", UIManager.UnlockedObj?.Name);
        Assert.Equal(taps + 1, s.Count(SoundArt.Tap.Name));
        Assert.Equal(0, s.Count(SoundArt.Locked.Name));
        Assert.Equal(PrefKeys.Available, s.H.Store.GetString("sticker166"));
    }

    [Fact]
    public void A_sticker_dropped_on_the_delete_zone_goes_with_the_delete_sound()
    {
        // Both stickers get the default name "4", so the list check below must tell them apart by
        // object, not by name.
        var keep = s.PlaceSticker()!;
        var drop = s.PlaceSticker()!;

        s.Drag(drop, PlacedDecorations.OverThePanel);

        Assert.Equal([keep], s.Ui.allsticker);
        Assert.True(drop.IsGone);
        Assert.Equal(1, s.Count(Delete));
        Assert.Null(s.H.Find("DeleteZone"));
        Assert.NotNull(s.H.Find("PanelContents"));
    }

    [Fact]
    public void A_sticker_dragged_into_the_delete_zone_and_out_again_stays_where_it_was_dropped()
    {
        var sticker = s.PlaceSticker()!;
        var grip = new Vector2(25f, -15f);
        var dropAt = new Vector2(520f, 950f);

        // Two legs of five moves: onto the bin, then out to dropAt. Passing over the bin must not
        // delete; what counts is where the release happens.
        s.DragFrom(s.CentreOf(sticker) + grip, PlacedDecorations.OverThePanel, dropAt);

        Assert.Equal([sticker], s.Ui.allsticker);
        Assert.False(sticker.IsGone);
        Assert.Equal(0, s.Count(Delete));
        // It keeps the distance to the pointer it had where it was gripped.
        var centre = s.CentreOf(sticker) + grip;
        // Dropping at (520, 950) with a grip of (25, -15) puts the sticker's own centre at (495,
        // 965), not under the pointer.
        Assert.Equal(dropAt.X, centre.X, 0.5f);
        Assert.Equal(dropAt.Y, centre.Y, 0.5f);
    }

    /// <summary>
    /// A move of exactly 10 pixels still counts as a press; 10.5 is already a drag.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(10f, false)]
    [InlineData(10.5f, true)]
    public void The_tool_area_swaps_its_contents_for_the_bin_only_once_a_press_becomes_a_drag(float moved, bool binShown)
    {
        var sticker = s.PlaceSticker()!;
        var at = s.CentreOf(sticker);

        s.Hold(sticker);
        s.MoveTo(at + new Vector2(0f, moved));

        Assert.Equal(binShown, s.H.Find("DeleteZone") is not null);
        Assert.Equal(!binShown, s.H.Find("PanelContents") is not null);
        Assert.Equal(binShown, sticker.DrawnInFront);

        // The pointer goes up at the original press point. Release would use the sticker's present
        // centre, which has moved in the drag case.
        s.H.Host.PointerUp(at);
        s.H.Step();

        Assert.Null(s.H.Find("DeleteZone"));
        Assert.NotNull(s.H.Find("PanelContents"));
        Assert.False(sticker.DrawnInFront);
        Assert.False(sticker.IsGone);
    }

    [Fact]
    public void The_bin_grows_and_turns_red_while_the_held_sticker_is_over_it_and_the_sticker_is_drawn_above_it()
    {
        var sticker = s.PlaceSticker()!;
        s.Hold(sticker);
        // Far enough to start the drag, which brings the bin up, yet not over it, so this is the
        // bin's idle look to compare with.
        s.MoveTo(new Vector2(360f, 600f));
        var idle = s.Bin.GetScript<Image>()!.Sprite;
        Assert.Equal(1f, s.Bin.LocalScale.X);

        s.MoveTo(PlacedDecorations.OverThePanel);
        s.H.Step();

        Assert.Equal(DeleteBin.OverScale, s.Bin.LocalScale.X);
        Assert.NotSame(idle, s.Bin.GetScript<Image>()!.Sprite);
        // The bin lies at this point too, so getting the sticker from the hit test shows that it
        // is on top.
        Assert.Same(sticker, s.H.World.UI.HitAt(PlacedDecorations.OverThePanel));

        s.MoveTo(new Vector2(360f, 600f));
        s.H.Step();

        Assert.Equal(1f, s.Bin.LocalScale.X);
        Assert.Same(idle, s.Bin.GetScript<Image>()!.Sprite);
        s.Release(sticker);
    }

    [Theory]
    [InlineData(600f, 300f)]
    [InlineData(100f, 60f)]
    public void A_sticker_dropped_on_the_panel_off_the_bin_goes_back_to_where_it_last_was_over_the_scene(float x, float y)
    {
        var sticker = s.PlaceSticker()!;
        var overScene = new Vector2(600f, 700f);

        s.Drag(sticker, overScene, new Vector2(x, y));

        Assert.Equal([sticker], s.Ui.allsticker);
        Assert.False(sticker.IsGone);
        Assert.Equal(0, s.Count(Delete));
        // the last of the drag's steps with the sticker's middle above the panel's top edge
        var back = s.CentreOf(sticker);
        // With a drop at (100, 60) the second leg passes heights 572, 444, 316, 188 and 60. Of
        // these 572 alone is in range, and the straight line gives x = 600 - 500 * 128 / 640 = 500
        // there.
        Assert.InRange(back.Y, 470f, 700f);
        Assert.Equal(overScene.X + (x - overScene.X) * (700f - back.Y) / (700f - y), back.X, 1f);
    }

    [Fact]
    public void Pressing_any_decoration_without_moving_it_resets_both_spawn_steps()
    {
        var first = s.PlaceSticker()!;
        s.PlaceSticker();
        // Set by hand because stickers advance cl; without a value other than zero the reset of c2
        // could not be seen.
        UIManager.c2 = 0.4f;

        s.Hold(first);
        s.Release(first);

        Assert.Equal(0f, UIManager.cl);
        Assert.Equal(0f, UIManager.c2);
        // Without the reset this third sticker would land at 21.
        Assert.Equal(new Vector3(7f, 7f, 0f), Rounded(s.PlaceSticker()!.LocalPosition));
    }

    [Fact]
    public void With_the_panel_folded_away_a_decoration_still_drags_and_resets_the_spawn_step()
    {
        var sticker = s.PlaceSticker()!;
        s.H.Press("DownBtn");
        // At this height an open panel would send the sticker back, as the drops at y = 300 above
        // show.
        var dropAt = new Vector2(200f, 300f);

        s.Drag(sticker, dropAt);

        Assert.Equal(dropAt.X, s.CentreOf(sticker).X, 0.5f);
        Assert.Equal(dropAt.Y, s.CentreOf(sticker).Y, 0.5f);
        Assert.Equal(0f, UIManager.cl);
        Assert.Equal([sticker], s.Ui.allsticker);
    }

    [Fact]
    public void A_placed_character_dropped_on_the_delete_zone_goes_the_same_way()
    {
        var placed = PlaceDoll();

        s.Drag(placed, PlacedDecorations.OverThePanel);

        Assert.Empty(s.Ui.allsticker);
        Assert.True(placed.IsGone);
        Assert.Equal(1, s.Count(Delete));
    }

    [Theory]
    [InlineData(0.5f, 180f, 66f)]  // the top of the head
    [InlineData(0.7f, 180f, 66f)]
    [InlineData(1f, 180f, 66f)]
    [InlineData(0.5f, 152f, 846f)] // a sole
    [InlineData(0.7f, 152f, 846f)]
    [InlineData(1f, 152f, 846f)]
    [InlineData(0.7f, 20f, 400f)]  // the edge of the widest hair
    [InlineData(0.7f, 86f, 526f)]  // a hand
    public void A_placed_doll_is_gripped_anywhere_from_its_hair_to_its_feet_at_any_size(float scale, float canvasX, float canvasY)
    {
        var placed = PlaceDoll();
        s.H.Press("DownBtn");
        placed.LocalScale = new Vector3(scale);
        placed.WorldPosition = Vector3.Zero;
        // Canvas points count from the top left with y downwards, screen points from the lower
        // left. The offset from the canvas middle is scaled, its y flipped, and added to (360,
        // 640), where world zero shows.
        var grip = new Vector2(360f + (canvasX - DollArt.CanvasWidth / 2f) * scale, 640f + (DollArt.CanvasHeight / 2f - canvasY) * scale);
        var move = new Vector2(40f, -30f);

        s.DragFrom(grip, grip + move);

        var moved = s.CentreOf(placed) - new Vector2(360f, 640f);
        Assert.Equal(move.X, moved.X, 0.5f);
        Assert.Equal(move.Y, moved.Y, 0.5f);
    }

    /// <summary>
    /// Makes a new doll, saves it and clicks its entry in the characters list, so the decoration
    /// comes from the real save path. Single throws unless exactly one decoration exists, so call
    /// this on an empty scene.
    /// </summary>
    private SceneObject PlaceDoll()
    {
        s.H.Press("NewDollBtn");
        s.H.Step(0.1);
        s.H.Press("SaveBtn");
        s.H.Press("SaveYes");
        s.H.Step(0.1);
        s.H.Get("Body_Panle").GetChild(2).GetScript<Button>()!.Click();
        return s.Ui.allsticker.Single();
    }

    /// <summary>
    /// Cuts float noise to three decimals, since the vectors are compared exactly.
    /// </summary>
    private static Vector3 Rounded(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
