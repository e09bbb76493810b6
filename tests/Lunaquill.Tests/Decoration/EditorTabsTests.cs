/*
 * Presses the editor's four tab buttons and checks which panel shows, which button is marked,
 * where the list stands and how many taps sound. TabButtons, Panels and Looks are parallel arrays,
 * so one index means the same tab in all three and their order must change together.
 */
using System.Numerics;
using Engine;

namespace Lunaquill.Tests.Decoration;

[Collection(ClassWideStateCollection.Name)]
public class EditorTabsTests : IDisposable
{
    private static readonly string[] TabButtons = ["btn_body", "btn_bg", "btn_decore", "btn_text"];
    /// <summary>
    /// Compared exactly, without a tolerance, so the tiny y value has to stay as it is.
    /// </summary>
    private static readonly Vector2 ListStart = new(0f, -2.860327e-5f);
    private readonly DecorTabsScene s = new();

    public void Dispose() => s.Dispose();

    private SceneObject[] Panels => [s.Ui.Main_body_panle!, s.Ui.Main_bg_panle!, s.Ui.Main_decore_panle!, s.Ui.Main_text_panle!];

    private (Sprite? Selected, Sprite? NotSelected)[] Looks =>
    [
        (s.Ui.Select_main_body, s.Ui.non_body), (s.Ui.Select_main_bg, s.Ui.non_bg),
        (s.Ui.Select_main_decore, s.Ui.non_decore), (s.Ui.Select_main_text, s.Ui.non_text),
    ];

    /// <summary>
    /// All 16 pairs of tabs, including those where from equals to, so pressing the tab already
    /// shown is covered too.
    /// </summary>
    public static TheoryData<int, int> Switches
    {
        get
        {
            var switches = new TheoryData<int, int>();
            for (int from = 0; from < 4; from++)
                for (int to = 0; to < 4; to++) switches.Add(from, to);
            return switches;
        }
    }

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_tab_shows_its_panel_alone_with_its_list_back_at_the_start_and_its_button_marked(int from, int to)
    {
        s.H.Press(TabButtons[from]);
        // The chosen tab's list was scrolled away, even when it is the tab already shown.
        var list = ItemPanel.ContentOf(Panels[to]);
        list.Rect!.AnchoredPosition = new Vector2(0f, 250f);
        // Counted after the first tab press, so the one tap expected below belongs to the second.
        int taps = s.Count(DecorTabsScene.Tap);

        s.H.Press(TabButtons[to]);

        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == to), Panels.Select(p => p.ShownSelf));
        Assert.Equal(ListStart, list.Rect.AnchoredPosition);
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == to ? Looks[i].Selected : Looks[i].NotSelected),
            TabButtons.Select(b => s.H.Get(b).GetScript<Image>()!.Sprite));
        Assert.Equal(taps + 1, s.Count(DecorTabsScene.Tap));
    }

    [Fact]
    public void The_editor_opens_on_the_characters_tab_without_a_tap()
    {
        Assert.Equal([true, false, false, false], Panels.Select(p => p.ShownSelf));
        Assert.Equal(ListStart, ItemPanel.ContentOf(Panels[0]).Rect!.AnchoredPosition);
        Assert.Equal([Looks[0].Selected, Looks[1].NotSelected, Looks[2].NotSelected, Looks[3].NotSelected],
            TabButtons.Select(b => s.H.Get(b).GetScript<Image>()!.Sprite));
        // Zero taps means the opening tab was not chosen through its button's tap sound.
        Assert.Equal(0, s.Count(DecorTabsScene.Tap));
    }

    /// <summary>
    /// If two looks shared a sprite, the button checks above could pass with the wrong look
    /// showing.
    /// </summary>
    [Fact]
    public void Each_look_of_each_tab_is_a_picture_of_its_own()
    {
        var all = Looks.SelectMany(l => new[] { l.Selected, l.NotSelected }).ToList();
        Assert.All(all, Assert.NotNull);
        Assert.Equal(all.Count, all.Distinct().Count());
    }
}
