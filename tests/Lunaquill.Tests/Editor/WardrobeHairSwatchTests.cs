/*
 * Checks what pressing a hair colour swatch does to the free flags, the video question and the
 * pending item. Each case builds its own swatch, wires it to on_hair_select and clicks the script
 * directly, with no pointer press. The class joins a shared collection because
 * UIManager.UnlockedObj is static.
 */
using Engine;

namespace Lunaquill.Tests.Editor;

[Collection(ClassWideStateCollection.Name)]
public class WardrobeHairSwatchTests : IDisposable
{
    private readonly WardrobeEditing s = new();

    public void Dispose() => s.Dispose();

    [Theory]
    [InlineData("0", false)]
    [InlineData("30", false)]
    [InlineData("31", true)]
    [InlineData("35", true)]
    public void A_swatch_press_only_writes_the_free_flags_unless_the_swatch_is_locked(string name, bool locked)
    {
        var swatch = Swatch(name);
        int sounds = s.H.Sounds.Count;

        swatch.GetScript<Button>()!.Click();

        Assert.Equal(locked, s.Ui.askForVidPop!.IsShown);
        Assert.Equal(locked ? swatch : null, UIManager.UnlockedObj);
        Assert.Equal(locked ? [WardrobeEditing.Locked] : Array.Empty<string>(), s.H.Sounds.Skip(sounds));
        // The range yields 0 to 30, so one press writes 31 flags whichever swatch it was, and 31
        // gets no key even when it is the one pressed.
        Assert.All(Enumerable.Range(0, 31),
            k => Assert.Equal(PrefKeys.Available, s.Store.GetString("body_hair" + PrefKeys.Number(k))));
        Assert.False(s.Store.HasKey("body_hair31"));
    }

    /// <summary>A hair swatch button beside the hair items, as the colour editor's row will hold them.</summary>
    private SceneObject Swatch(string name)
    {
        var content = s.Panel(WardrobeCatalogue.Hair).GetChild(0).GetChild(0);
        var swatch = s.H.World.CreateObject(name, content);
        swatch.AddScript<Button>().AddHandler(s.Ui.on_hair_select);
        return swatch;
    }
}
