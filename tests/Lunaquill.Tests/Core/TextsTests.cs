/*
 * Checks that the text tables are complete and agree with each other, and that the right language
 * is picked at a start. The table tests walk the Language and TextKey enums, so a new member is
 * covered as soon as it is added. The choice has two stages: FromLocale derives a language from
 * environment variables, and Read lets a stored choice override it.
 */
using System.Text.RegularExpressions;
using Engine;

namespace Lunaquill.Tests;

/// <summary>The game's words in every language, and which language a start speaks.</summary>
public partial class TextsTests
{
    public static TheoryData<Language> Languages => [.. Enum.GetValues<Language>()];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_has_words_in_every_language(Language language)
    {
        // A key with no entry and a key with blank words both count as missing.
        var missing = Enum.GetValues<TextKey>().Where(k => !Texts.Of(language).TryGetValue(k, out var words) || string.IsNullOrWhiteSpace(words));
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_language_fills_the_same_places_of_a_text()
    {
        var english = Texts.Of(Language.English);
        // Places are compared as sorted lists: a translation may reorder them, but may not drop,
        // add or repeat one.
        var differing = Enum.GetValues<Language>().SelectMany(language => english.Keys
            .Where(k => !Places(Texts.Of(language)[k]).SequenceEqual(Places(english[k])))
            .Select(k => $"{language} {k}"));
        Assert.Empty(differing);
    }

    [Fact]
    public void The_spanish_table_is_written_in_spanish()
    {
        // the same in both: marks and words every language writes alike
        TextKey[] alike = [TextKey.Hex, TextKey.HexHint, TextKey.AdClose, TextKey.DoubleSize];
        var english = Texts.Of(Language.English);
        // A new text that is rightly identical in both languages has to be added to the list
        // above, or it is reported here.
        var untranslated = english.Keys.Where(k => !alike.Contains(k) && Texts.Of(Language.Spanish)[k] == english[k]);
        Assert.Empty(untranslated);
    }

    [Theory]
    [InlineData(null, null, "es_ES.UTF-8", Language.Spanish)]
    [InlineData(null, null, "es_MX", Language.Spanish)]
    [InlineData(null, null, "es", Language.Spanish)]
    [InlineData(null, null, "en_GB.UTF-8", Language.English)]
    [InlineData(null, null, "de_DE.UTF-8", Language.English)]
    [InlineData(null, null, "C", Language.English)]
    [InlineData(null, null, "POSIX", Language.English)]
    [InlineData(null, null, "C.UTF-8", Language.English)]
    [InlineData(null, null, null, Language.English)]
    [InlineData("", "", "", Language.English)]
    [InlineData("en_US.UTF-8", null, "es_ES.UTF-8", Language.English)]
    [InlineData("es_ES.UTF-8", "en_US.UTF-8", "en_US.UTF-8", Language.Spanish)]
    [InlineData("C", "es_ES.UTF-8", null, Language.English)]
    [InlineData(null, "es_AR.UTF-8", "en_US.UTF-8", Language.Spanish)]
    [InlineData(null, "en_US.UTF-8", "es_ES.UTF-8", Language.English)]
    [InlineData("", "es_ES.UTF-8", "en_US.UTF-8", Language.Spanish)]
    [InlineData(null, "", "es_ES.UTF-8", Language.Spanish)]
    [InlineData(null, null, "estonian", Language.English)]
    public void A_first_start_speaks_the_language_of_the_locale(string? lcAll, string? lcMessages, string? lang, Language expected)
    {
        // LC_ALL outranks LC_MESSAGES, which outranks LANG. An empty value counts as unset and
        // passes the question on, but "C" is an answer and gives English even when LC_MESSAGES is
        // Spanish. "estonian" shows that merely starting with "es" is not enough.
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        Assert.Equal(expected, GameLanguage.FromLocale(name => environment.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData(null, Language.Spanish, Language.Spanish)]
    [InlineData("en", Language.Spanish, Language.English)]
    [InlineData("es", Language.English, Language.Spanish)]
    [InlineData("klingon", Language.Spanish, Language.Spanish)]
    public void A_kept_choice_outweighs_the_locale(string? kept, Language locale, Language expected)
    {
        using var store = PrefStore.InMemory();
        // With null the key stays absent, as before any choice. An unknown value such as "klingon"
        // must fall back to the locale in the same way.
        if (kept is not null) store.SetString(GameLanguage.Key, kept);
        Assert.Equal(expected, GameLanguage.Read(store, locale));
    }

    /// <summary>
    /// Repeats are kept and the format counts too: "{1:0} of {0}" gives "{0}" and "{1:0}", which
    /// differs from a text using a bare "{1}".
    /// </summary>
    private static IEnumerable<string> Places(string text) => PlaceNumbers().Matches(text).Select(m => m.Value).Order();

    [GeneratedRegex(@"\{\d+[^}]*\}")]
    private static partial Regex PlaceNumbers();
}
