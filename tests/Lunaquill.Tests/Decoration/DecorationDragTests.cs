using System.Numerics;
using Engine;

namespace Lunaquill.Tests.Decoration;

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

        s.DragFrom(s.CentreOf(sticker) + grip, PlacedDecorations.OverThePanel, dropAt);

        Assert.Equal([sticker], s.Ui.allsticker);
        Assert.False(sticker.IsGone);
        Assert.Equal(0, s.Count(Delete));
        // It keeps the distance to the pointer it had where it was gripped.
        var centre = s.CentreOf(sticker) + grip;
        Assert.Equal(dropAt.X, centre.X, 0.5f);
        Assert.Equal(dropAt.Y, centre.Y, 0.5f);
    }

    [Fact]
    public void While_a_decoration_is_held_the_tool_area_shows_the_delete_zone_instead_of_its_contents()
    {
        var sticker = s.PlaceSticker()!;

        s.Hold(sticker);

        Assert.NotNull(s.H.Find("DeleteZone"));
        Assert.Null(s.H.Find("PanelContents"));

        s.Release(sticker);

        Assert.Null(s.H.Find("DeleteZone"));
        Assert.NotNull(s.H.Find("PanelContents"));
        Assert.False(sticker.IsGone);
    }

    [Fact]
    public void Pressing_any_decoration_without_moving_it_resets_both_spawn_steps()
    {
        var first = s.PlaceSticker()!;
        s.PlaceSticker();
        UIManager.c2 = 0.4f;

        s.Hold(first);
        s.Release(first);

        Assert.Equal(0f, UIManager.cl);
        Assert.Equal(0f, UIManager.c2);
        Assert.Equal(new Vector3(7f, 7f, 0f), Rounded(s.PlaceSticker()!.LocalPosition));
    }

    [Fact]
    public void With_the_panel_folded_away_a_decoration_still_drags_and_resets_the_spawn_step()
    {
        var sticker = s.PlaceSticker()!;
        s.H.Press("DownBtn");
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
        s.H.Press("NewDollBtn");
        s.H.Step(0.1);
        s.H.Press("SaveBtn");
        s.H.Press("SaveYes");
        s.H.Step(0.1);
        var entry = s.H.Get("Body_Panle").GetChild(2);
        entry.GetScript<Button>()!.Click();
        var placed = s.Ui.allsticker.Single();

        s.Drag(placed, PlacedDecorations.OverThePanel);

        Assert.Empty(s.Ui.allsticker);
        Assert.True(placed.IsGone);
        Assert.Equal(1, s.Count(Delete));
    }

    private static Vector3 Rounded(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
