using System.Globalization;
using System.Text.RegularExpressions;
using Engine;
using static Lunaquill.Tests.Scenes.SceneReach;

namespace Lunaquill.Tests;

/// <summary>The game in either language: every label's words come from the language's table, and the settings switch it.</summary>
[Collection(ClassWideStateCollection.Name)]
public partial class LanguageTests
{
    private static string Words(World world, string path)
    {
        var names = path.Split('/');
        var o = At(Named(world, names[0]), string.Join('/', names[1..]));
        return o.GetScript<Text>()?.Value ?? throw new InvalidOperationException($"{o.Path} shows no words.");
    }

    // Labels of the gallery, the settings and the questions, shown and hidden.
    private static readonly (string Path, TextKey Key)[] Labels =
    [
        ("setting_pop/Card/Title", TextKey.Settings),
        ("setting_pop/Card/Sound/Caption", TextKey.SoundEffects),
        ("setting_pop/Card/Language/Label", TextKey.LanguageName),
        ("dwnldPop/Card/Title", TextKey.SaveTitle),
        ("dwnldPop/Card/SaveKeep/Label", TextKey.KeepEditing),
        ("askForVidPop/Card/TryOn/Label", TextKey.TryItOn),
        ("AdBannerTitle", TextKey.WingsBannerTitle),
    ];

    private static void AssertSpeaks(World world, Language language)
    {
        foreach (var (path, key) in Labels) Assert.Equal(Texts.Of(language)[key], Words(world, path));
        // the first text template's button shows its words in the language's own picture
        var button = ItemPanel.ContainerOf(world.FindScript<UIManager>()!.Main_text_panle!).FindChild("0")!.FindChild("Picture")!;
        Assert.Equal(TestArt.Scene().TextTemplates(language)[0].Thumbnail.Name, button.GetScript<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void The_settings_language_button_changes_every_label_at_once_and_is_kept()
    {
        using var h = new GameHarness();
        h.StartEditor(art: TestArt.Scene());
        AssertSpeaks(h.World, Language.English);
        Assert.False(h.Store.HasKey(GameLanguage.Key));

        h.Press("SettingBtn");
        h.Press("Language");
        Assert.Equal(Language.Spanish, Texts.Current);
        AssertSpeaks(h.World, Language.Spanish);
        Assert.Equal("es", h.Store.GetString(GameLanguage.Key));

        h.Press("Language");
        AssertSpeaks(h.World, Language.English);
        Assert.Equal("en", h.Store.GetString(GameLanguage.Key));
    }

    [Theory]
    [InlineData(null, Language.Spanish, Language.Spanish)]
    [InlineData("en", Language.Spanish, Language.English)]
    [InlineData("es", Language.English, Language.Spanish)]
    public void A_start_speaks_the_kept_choice_else_the_systems_language(string? kept, Language system, Language expected)
    {
        var store = PrefStore.InMemory();
        if (kept is not null) store.SetString(GameLanguage.Key, kept);
        using var h = new GameHarness(store) { SystemLanguage = system };
        h.StartEditor(art: TestArt.Scene());
        AssertSpeaks(h.World, expected);
        Assert.Equal(kept ?? "", store.GetString(GameLanguage.Key));
    }

    public static TheoryData<Language, int> Screens
    {
        get
        {
            var screens = new TheoryData<Language, int>();
            foreach (var language in Enum.GetValues<Language>())
            {
                screens.Add(language, TitleScene.Index);
                screens.Add(language, EditorScene.Index);
            }
            return screens;
        }
    }

    /// <summary>
    /// Every label of the screen, shown or hidden (the popups, the adverts, a placed text item, the share sheet), shows words of
    /// the language's table, or a number the game counts; only a text item's own words are the player's.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_label_shows_words_of_the_languages_table(Language language, int scene)
    {
        using var h = new GameHarness { SystemLanguage = language };
        h.StartGame(scene, art: TestArt.Scene());
        if (scene == EditorScene.Index)
        {
            h.Press("btn_text");
            h.Press(ItemPanel.ContainerOf(h.World.FindScript<UIManager>()!.Main_text_panle!).FindChild("0")!);
            // the share sheet is made when first asked for
            h.Press("CamBtn");
            h.Press("ShareBtn");
            h.Step(0.5);
            Assert.NotNull(h.Find("ShareCancel"));
        }
        var table = Texts.Of(language).Values.ToList();
        var patterns = table.Where(w => w.Contains('{')).Select(Pattern).ToList();
        var playersWords = h.World.Roots.SelectMany(Everything).Select(o => o.GetScript<InputField>()?.TextView).OfType<Text>().ToHashSet();

        var strays = h.World.Roots.SelectMany(Everything)
            .Select(o => o.GetScript<Text>())
            .OfType<Text>()
            .Where(t => !playersWords.Contains(t) && t.Value.Length > 0 && !table.Contains(t.Value) && !IsNumber(t.Value)
                        && !patterns.Any(p => p.IsMatch(t.Value)))
            .Select(t => $"{t.Owner.Path}: \"{t.Value}\"");
        Assert.Empty(strays);
    }

    private static bool IsNumber(string s) => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out _);

    /// <summary>A text with places, as a pattern its filled-in words match.</summary>
    private static Regex Pattern(string words) => new("^" + Place().Replace(Regex.Escape(words), ".+") + "$");

    [GeneratedRegex(@"\\\{\d+}")]
    private static partial Regex Place();
}
