using System.Globalization;
using Engine;

namespace Lunaquill;

/// <summary>
/// Every key the game keeps in the store. Pieces are joined with no separator and character numbers are plain
/// decimals, so character 12's saved hair is "CurrentObj12Hair".
/// </summary>
public static class PrefKeys
{
    /// <summary>First-run marker (string): <see cref="StartupDone"/> once the editor has started once.</summary>
    public const string Startup = "startup";
    public const string StartupDone = "HelloWorld";

    /// <summary>The next free character number (integer).</summary>
    public const string CharNo = "CharNo";

    /// <summary>Save confirmations so far (integer); every third one asks for an interstitial.</summary>
    public const string SaveAds = "saveads";

    /// <summary>Returns to the title so far (integer); every second one asks for an interstitial.</summary>
    public const string BackAds = "backads";

    /// <summary>The number of the last portrait picture written (integer); the next one takes the number after it.</summary>
    public const string ScreenShotNumber = "screenShotNumber";

    /// <summary>The value of an unlock flag that means "unlocked"; anything else is locked.</summary>
    public const string Available = "isAvailable";

    /// <summary>The value of a deleted mark that means "deleted".</summary>
    public const string DeletedMark = "yesDelete";

    /// <summary>What the editor shows as chosen for character <paramref name="n"/> (integer).</summary>
    public static string Working(int n, string suffix) => "Ch" + Number(n) + suffix;

    /// <summary>The saved record of character <paramref name="n"/>: a category suffix or a colour name.</summary>
    public static string Record(int n, string suffix) => "CurrentObj" + Number(n) + suffix;

    /// <summary>The deleted mark of character <paramref name="n"/> (string).</summary>
    public static string Deleted(int n) => "Dlt" + Number(n) + "Char";

    /// <summary>The unlock flag of an item button (string): its list's prefix and the button's name.</summary>
    public static string Unlock(string prefix, string itemName) => prefix + itemName;

    /// <summary>The six float keys of a record's hair and wing tints, after "CurrentObj" + N.</summary>
    public static IReadOnlyList<string> ColourNames { get; } = [.. StoredTint.Hair.Names, .. StoredTint.Wing.Names];

    /// <summary>
    /// The type the game reads <paramref name="key"/> as; null for a key it does not type (an unlock flag, whose
    /// prefix comes from its list, or a key of no character category). The store reads a value stored under
    /// another type by this, so no record reads as 0 and is then saved over.
    /// </summary>
    public static PrefType? TypeOf(string key)
    {
        switch (key)
        {
            case Startup:
                return PrefType.String;
            case CharNo or SaveAds or BackAds or ScreenShotNumber:
                return PrefType.Int;
        }
        if (Numbered(key, "Ch") is (_, string working))
            return IsCategory(working) ? PrefType.Int : null;
        if (Numbered(key, "CurrentObj") is (_, string record))
            return IsCategory(record) ? PrefType.Int : ColourNames.Contains(record) ? PrefType.Float : null;
        return Numbered(key, "Dlt") is (_, "Char") ? PrefType.String : null;
    }

    /// <summary>The character a saved record's key or a deleted mark belongs to; null for any other key.</summary>
    public static int? CharacterOf(string key)
    {
        if (Numbered(key, "CurrentObj") is (int n, string record) && (IsCategory(record) || ColourNames.Contains(record)))
            return n;
        return Numbered(key, "Dlt") is (int d, "Char") ? d : null;
    }

    /// <summary>A character number as keys and doll names write it.</summary>
    public static string Number(int n) => n >= 0
        ? n.ToString(CultureInfo.InvariantCulture)
        : throw new ArgumentOutOfRangeException(nameof(n), n, "Character numbers are never negative.");

    private static bool IsCategory(string suffix) => WardrobeCatalogue.All.Any(c => c.Suffix == suffix);

    /// <summary>The character number after <paramref name="prefix"/> in <paramref name="key"/> and the rest of the key.</summary>
    private static (int Number, string After)? Numbered(string key, string prefix)
    {
        if (!key.StartsWith(prefix, StringComparison.Ordinal)) return null;
        int end = prefix.Length;
        while (end < key.Length && char.IsAsciiDigit(key[end])) end++;
        return int.TryParse(key.AsSpan(prefix.Length, end - prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int n)
            ? (n, key[end..])
            : null;
    }
}
