using Engine;

namespace Lunaquill;

/// <summary>Characters are numbered from 1 in the order they were first saved; "CharNo" is the next free one.</summary>
public static class CharacterNumbers
{
    /// <summary>
    /// On the editor's first start ever, numbering begins at 1. Every start also makes sure "CharNo" lies past
    /// every saved character, so a new doll is never saved over one that exists, even from a store whose
    /// "CharNo" fell behind its records.
    /// </summary>
    public static void StartNumbering(PrefStore store)
    {
        if (store.GetString(PrefKeys.Startup) == "")
        {
            store.SetInt(PrefKeys.CharNo, 1);
            store.SetString(PrefKeys.Startup, PrefKeys.StartupDone);
        }
        int pastSaved = (store.Keys.Select(PrefKeys.CharacterOf).Max() + 1) ?? 1;
        if (store.GetInt(PrefKeys.CharNo) < pastSaved) store.SetInt(PrefKeys.CharNo, pastSaved);
    }

    /// <summary>The number of a doll from its name: "Body" followed by the number.</summary>
    public static int OfDoll(string dollName)
    {
        const string prefix = "Body";
        if (dollName.Length > prefix.Length && int.TryParse(dollName.AsSpan(prefix.Length),
                System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n))
            return n;
        throw new FormatException($"A doll is named \"{dollName}\"; a doll's name is \"Body\" followed by its character number.");
    }
}
