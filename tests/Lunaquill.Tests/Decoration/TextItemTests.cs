/*
 * Places text items from their templates and checks their size and words, how they are typed into,
 * dragged and deleted, and how long words are fitted. DecorTabsScene supplies the scene, PlaceText
 * and Words, the input field inside an item. A press on an item does not give its words the focus;
 * the release decides, by its distance from the press, whether typing starts. Placing advances the
 * static UIManager.c2 by 6, and pressing a decoration sets it back, so the order of placing and
 * pressing decides where the next item lands.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Lunaquill.Tests.Decoration;

[Collection(ClassWideStateCollection.Name)]
public class TextItemTests : IDisposable
{
    private readonly DecorTabsScene s = new();

    public void Dispose() => s.Dispose();

    [Fact]
    public void Text_items_land_a_step_further_out_each_named_for_their_template_with_a_tap_each()
    {
        int taps = s.Count(DecorTabsScene.Tap);

        // Template "0" is used twice on purpose: a repeated name is allowed and still moves on by
        // a full step.
        var placed = new[] { "0", "3", "0" }.Select(n => s.PlaceText(n)!).ToList();

        Assert.Equal([new(6f, 6f, 0f), new(12f, 12f, 0f), new(18f, 18f, 0f)], placed.Select(o => o.LocalPosition));
        Assert.Equal(["T0", "T3", "T0"], s.Ui.allsticker.Select(o => o.Name));
        Assert.All(placed, o =>
        {
            Assert.Same(s.Platform, o.Parent);
            Assert.Equal(Vector3.One, o.LocalScale);
            Assert.True(o.HasScript<Decore_obj_move>() && o.HasScript<TextManager>());
        });
        Assert.Equal(taps + 4, s.Count(DecorTabsScene.Tap)); // the tab, then each text
        Assert.Equal(PrefKeys.Available, s.H.Store.GetString("txt_c6"));
    }

    [Theory]
    [InlineData(0)] // bare words
    [InlineData(5)] // outlined words on a backing
    public void A_text_item_is_its_template_gripped_as_a_whole_with_words_that_wait_to_be_given_the_focus(int k)
    {
        var template = s.Art.TextTemplates(Language.English)[k];

        var item = s.PlaceText(PrefKeys.Number(k))!;

        // The backing picture sets the item's size when there is one; bare words fall back to the
        // field's size. The field inside keeps the template's own size in both cases.
        var size = template.BackingSprite is { } backing ? new Vector2(backing.Width, backing.Height) : new Vector2(template.FieldWidth, template.FieldHeight);
        Assert.Equal(size, item.Rect!.Size);
        Assert.Equal(size, item.GetScript<BoxArea>()!.Size);
        Assert.Same(template.BackingSprite, item.GetScript<Image>()!.Sprite);
        var words = DecorTabsScene.Words(item);
        // With focus on press, starting a drag would already open the words for typing.
        Assert.False(words.FocusOnPress);
        Assert.False(words.IsFocused);
        Assert.Equal(template.DefaultText, words.Value);
        Assert.Equal(new Vector2(template.FieldWidth, template.FieldHeight), words.Owner.Rect!.Size);
        var text = words.TextView!;
        Assert.Equal((template.FontSize, template.TextColor, template.OutlineColor, template.OutlineWidth),
            (text.Size, text.Color, text.Outline, text.OutlineWidth));
    }

    [Fact]
    public void A_locked_template_asks_for_a_video_and_places_nothing()
    {
        // Places a free text first, so that c2 stands at 6 and the check at the end can show that
        // a refused text leaves it there.
        s.PlaceText("1");

        Assert.Null(s.PlaceText("7"));

        Assert.True(s.Ui.askForVidPop!.IsShown);
        Assert.Same(s.TextButton("7"), UIManager.UnlockedObj);
        Assert.Equal(1, s.Count(DecorTabsScene.Locked));
        Assert.Equal(6f, UIManager.c2);
    }

    /// <summary>
    /// The limit of 30 pixels is inclusive. Each distance runs with and without earlier focus,
    /// because the outcome must depend on the distance alone.
    /// </summary>
    public static TheoryData<float, bool, bool> Releases => new()
    {
        { 30f, false, true },
        { 30f, true, true },
        { 30.5f, false, false },
        { 30.5f, true, false },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void A_release_at_most_30_pixels_from_the_press_opens_the_words_for_typing_and_a_longer_one_only_moves_the_item(
        float distance, bool typingBefore, bool typingAfter)
    {
        var item = s.PlaceText("1")!;
        var words = DecorTabsScene.Words(item);
        if (typingBefore) words.GiveFocus();
        var before = ScreenBounds.Of(item).Center;
        var press = new Vector2(MathF.Round(before.X), MathF.Round(before.Y));
        // (0.6, 0.8) has length 1, so a distance of 30 becomes an offset of (18, 24).
        var release = press + new Vector2(0.6f, 0.8f) * distance;

        s.H.Host.Step(s.H.World, 0);
        s.H.Host.PointerDown(press);
        s.H.Step();
        // The pointer moves just halfway; the rest of the distance arrives with the release, and
        // the item has to follow that too.
        s.H.Host.PointerMove(Vector2.Lerp(press, release, 0.5f));
        s.H.Step();
        Assert.False(words.IsFocused); // nothing is typed into an item while it is held
        s.H.Host.PointerUp(release);
        s.H.Step(0.04);

        Assert.Equal(typingAfter, words.IsFocused);
        var moved = ScreenBounds.Of(item).Center - before;
        // Holds for all four rows: a release that opens the words has still moved the item by the
        // small distance.
        Assert.Equal(release - press, moved, new Vector2Comparer(0.01f));
        Assert.Equal(Vector3.Distance(new Vector3(press, 0f), new Vector3(release, 0f)),
            Vector3.Distance(item.GetScript<TextManager>()!.startpos, item.GetScript<TextManager>()!.endpos));
    }

    [Fact]
    public void A_tapped_text_item_takes_typing_and_rubbing_out_until_a_press_elsewhere()
    {
        var item = s.PlaceText("0")!;
        var words = DecorTabsScene.Words(item);

        s.H.Press(item);
        s.H.Step();
        // The text is added after the template's "Words 0". Backspace then takes the tick and
        // leaves the space before it, hence the trailing space expected below.
        s.H.Host.Type("été ✓");
        s.H.Step();
        s.H.Host.Tap(Key.Backspace);
        s.H.Step();

        Assert.True(words.IsFocused);
        Assert.Equal("Words 0été ", words.Value);

        // Pressing a tab takes the focus away, so the "x" typed next must reach no item.
        s.H.Press("btn_bg");
        s.H.Host.Type("x");
        s.H.Step();

        Assert.False(words.IsFocused);
        Assert.Equal("Words 0été ", words.Value);
    }

    [Fact]
    public void Ten_thousand_typed_characters_fill_a_text_item_until_it_is_full_and_the_game_still_answers()
    {
        var item = s.PlaceText("4")!;
        var words = DecorTabsScene.Words(item);
        s.H.Press(item);
        s.H.Step();

        // As a keyboard would send them: a few a frame, some of them two code points drawn as one character.
        for (int sent = 0; sent < 10_000; sent += 10)
        {
            s.H.Host.Type("abcdé😀fghi");
            s.H.Host.Step(s.H.World, GameHarness.FrameTime);
        }

        // Counts characters as drawn. Length would count the emoji as two, and the Backspace check
        // below would then depend on which character came last.
        int full = new StringInfo(words.Value).LengthInTextElements;
        Assert.StartsWith(s.Art.TextTemplates(Language.English)[4].DefaultText, words.Value);
        Assert.True(words.TextView!.Fits(s.H.Host.Renderer, words.Value));
        // Full means that the present words fit and one more letter would not.
        Assert.False(words.TextView.Fits(s.H.Host.Renderer, words.Value + "a"));
        s.H.Host.Tap(Key.Backspace);
        s.H.Step();
        Assert.Equal(full - 1, new StringInfo(words.Value).LengthInTextElements);
        s.H.Press("btn_bg");
        Assert.False(words.IsFocused);
        Assert.True(s.Ui.Main_bg_panle!.IsShown);
    }

    [Theory]
    [InlineData(0, "Hello and welcome to the prettiest party of the whole summer, everyone is invited")]
    [InlineData(1, "Best friends forever and ever, whatever happens we stay together")]
    [InlineData(4, "Supercalifragilisticexpialidocious")]
    [InlineData(6, "月曜日 ★ 😀 月曜日 ★ 😀 月曜日 ★ 😀 月曜日 ★ 😀 月曜日 ★ 😀")]
    public void Long_words_wrap_and_shrink_inside_their_bubble_and_nothing_is_drawn_outside_it(int k, string typed)
    {
        var item = s.PlaceText(PrefKeys.Number(k))!;
        var words = DecorTabsScene.Words(item);
        var text = words.TextView!;
        s.H.Press(item);
        s.H.Step();
        var bubble = Renderer(ScreenBounds.Of(item));
        // Taken before typing, to be compared point by point with the screen afterwards.
        var before = s.H.Host.Screen.ReadScreen();

        s.H.Host.Type(typed);
        s.H.Step();
        words.TakeFocus();
        s.H.Step();
        var after = s.H.Host.Screen.ReadScreen();

        Assert.NotEqual(s.Art.TextTemplates(Language.English)[k].DefaultText, words.Value);
        float size = text.FittedSize(s.H.Host.Renderer, words.Value);
        // The upper bound of 0.98 proves that the letters really shrank; the lower one is the
        // smallest share of the template's size that is allowed.
        Assert.InRange(size, text.Size * TextManager.SmallestLetters, text.Size * 0.98f);
        // Looks at every second pixel in both directions, a quarter of the screen, to keep the
        // loop short. Adding 0.5 tests the pixel's middle against the bubble.
        for (int y = 0; y < GameScreen.Height; y += 2)
            for (int x = 0; x < GameScreen.Width; x += 2)
                if (!bubble.Contains(new Vector2(x + 0.5f, y + 0.5f)))
                    Assert.True(s.H.Host.Screen.PixelAt(before, x, y) == s.H.Host.Screen.PixelAt(after, x, y), $"drawn outside the bubble at ({x}, {y})");
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Spanish)]
    public void Every_templates_own_words_show_at_their_full_size(Language language)
    {
        Texts.Current = language;
        // Registered again after the language is set, so that the items made below carry that
        // language's templates.
        TextItemResource.Register(s.H.World, TextTemplates.In);
        Assert.All(TextTemplates.In(language).Select((t, k) => (t, k)), p =>
        {
            var words = DecorTabsScene.Words(s.H.World.Resources.Instantiate("Text/T" + PrefKeys.Number(p.k), s.Platform));
            // Exact equality: a template whose own words had to shrink even slightly fails here.
            Assert.Equal(p.t.FontSize, words.TextView!.FittedSize(s.H.Host.Renderer, p.t.DefaultText));
        });
    }

    /// <summary>A screen rectangle (origin lower left) as the renderer's pixels (origin top left).</summary>
    private static RectF Renderer(RectF screen) => new(screen.X, GameScreen.Height - screen.Top, screen.Width, screen.Height);

    [Fact]
    public void A_text_item_dropped_on_the_delete_zone_goes_with_the_delete_sound()
    {
        var keep = s.PlaceText("0")!;
        var drop = s.PlaceText("1")!;

        s.H.Host.Step(s.H.World, 0);
        // The item is found by name, so keep and drop need different templates.
        s.H.Drag(drop.Name, new Vector2(360f, 200f));
        s.H.Step();

        Assert.Equal([keep], s.Ui.allsticker);
        Assert.True(drop.IsGone);
        Assert.Equal(1, s.Count(DecorTabsScene.Delete));
    }

    /// <summary>
    /// The third text lands at 18 although the scene was cleared, because c2 still counts the two
    /// removed ones. Pressing it resets c2, and the fourth starts again at 6.
    /// </summary>
    [Fact]
    public void Clearing_the_scene_keeps_the_text_step_and_only_a_press_on_a_decoration_brings_it_back()
    {
        s.PlaceText("0");
        s.PlaceText("2");
        s.Ui.reset_pop!.SetShown(true);
        s.H.Press("ResetYes");

        var third = s.PlaceText("4")!;
        Assert.Equal(new Vector3(18f, 18f, 0f), third.LocalPosition);

        s.H.Press(third);
        var fourth = s.PlaceText("4")!;
        Assert.Equal(new Vector3(6f, 6f, 0f), fourth.LocalPosition);
    }

    /// <summary>
    /// Treats vectors as equal up to the tolerance, inclusive. The hash is constant because near
    /// vectors that count as equal must share one.
    /// </summary>
    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector2 v) => 0;
    }
}
