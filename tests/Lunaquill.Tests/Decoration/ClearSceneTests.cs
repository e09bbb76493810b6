/*
 * Checks the way from the settings to an emptied scene: the clear button opens a question, "no"
 * closes it, and "yes" removes the decorations. PlacedDecorations supplies the running editor.
 */
namespace Lunaquill.Tests.Decoration;

[Collection(ClassWideStateCollection.Name)]
public class ClearSceneTests : IDisposable
{
    private readonly PlacedDecorations s = new();

    public void Dispose() => s.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Clearing_removes_every_decoration_closes_the_question_and_resets_the_sticker_step(int stickers)
    {
        // ToList places the stickers now and only once; left lazy, the query would place more
        // whenever it was read.
        var placed = Enumerable.Range(0, stickers).Select(_ => s.PlaceSticker()!).ToList();
        // Both static values start away from zero, so the asserts can tell a reset from a value
        // left alone.
        UIManager.c2 = 0.3f;
        UIManager.cl = 0.5f;
        s.Ui.reset_pop!.SetShown(true);

        s.H.Press("ResetYes");

        Assert.Empty(s.Ui.allsticker);
        Assert.All(placed, o => Assert.True(o.IsGone));
        Assert.False(s.Ui.reset_pop.IsShown);
        Assert.Equal(1, s.Count(SoundArt.Delete.Name));
        Assert.Equal(0f, UIManager.cl);
        Assert.Equal(0.3f, UIManager.c2);
    }

    [Fact]
    public void The_settings_clear_button_swaps_the_settings_for_the_question_and_keep_closes_it()
    {
        s.Ui.setting_pop!.SetShown(true);
        int taps = s.Count(SoundArt.Tap.Name);

        s.H.Press("ResetScene");

        Assert.True(s.Ui.reset_pop!.IsShown);
        Assert.False(s.Ui.setting_pop.IsShown);

        s.H.Press("ResetNo");

        Assert.False(s.Ui.reset_pop.IsShown);
        Assert.Equal(taps + 2, s.Count(SoundArt.Tap.Name));
    }
}
