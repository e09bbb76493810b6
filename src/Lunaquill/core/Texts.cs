using System.Globalization;

namespace Lunaquill;

/// <summary>The languages the game speaks, in the order the settings' language button steps through them.</summary>
public enum Language
{
    English,
    Spanish,
}

/// <summary>
/// Every word the game shows, one table per language under the same keys. Stored values and file names never
/// come from here, so they read the same in every language.
/// </summary>
public static partial class Texts
{
    /// <summary>The language the game speaks now.</summary>
    public static Language Current { get; set; }

    /// <summary>The table of <paramref name="language"/>.</summary>
    public static IReadOnlyDictionary<TextKey, string> Of(Language language) => language switch
    {
        Language.Spanish => Spanish,
        _ => English,
    };

    /// <summary>The words of <paramref name="key"/> in the current language.</summary>
    public static string Get(TextKey key) => Of(Current)[key];

    /// <summary>The words of <paramref name="key"/> in the current language, with its places filled in order.</summary>
    public static string Format(TextKey key, params object[] values) => string.Format(CultureInfo.InvariantCulture, Get(key), values);

    public static void Reset() => Current = Language.English;
}
