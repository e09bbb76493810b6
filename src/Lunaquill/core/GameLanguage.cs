using Engine;

namespace Lunaquill;

/// <summary>
/// Which language the game speaks: the one the player chose in the settings, kept under <see cref="Key"/>, and
/// until then the one the system's locale names.
/// </summary>
public static class GameLanguage
{
    /// <summary>The player's choice (string): "en" or "es"; absent until a choice is made.</summary>
    public const string Key = "lq.language";

    private static readonly (Language Language, string Code)[] Codes = [(Language.English, "en"), (Language.Spanish, "es")];

    /// <summary>
    /// The language of the locale the environment names for messages: LC_ALL, else LC_MESSAGES, else LANG, the
    /// first that is set and not empty. A Spanish locale ("es", "es_ES.UTF-8", "es_MX") gives Spanish; any other,
    /// "C" and "POSIX" among them, or none, English.
    /// </summary>
    public static Language FromLocale(Func<string, string?> environment)
    {
        string? locale = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(environment).FirstOrDefault(v => !string.IsNullOrEmpty(v));
        if (locale is null) return Language.English;
        string code = locale.Split('_', '.', '@', '-')[0];
        return code.Equals("es", StringComparison.OrdinalIgnoreCase) ? Language.Spanish : Language.English;
    }

    /// <summary>The player's stored choice, else <paramref name="fromLocale"/>.</summary>
    public static Language Read(PrefStore store, Language fromLocale)
    {
        string stored = store.GetString(Key);
        foreach (var (language, code) in Codes)
            if (code == stored) return language;
        return fromLocale;
    }

    /// <summary>Speaks <paramref name="language"/> from now on and keeps it as the player's choice.</summary>
    public static void Choose(PrefStore store, Language language)
    {
        Texts.Current = language;
        store.SetString(Key, Codes.First(c => c.Language == language).Code);
    }

    /// <summary>The language after <paramref name="language"/>, round again after the last.</summary>
    public static Language Next(Language language) => Codes[(Array.FindIndex(Codes, c => c.Language == language) + 1) % Codes.Length].Language;
}
