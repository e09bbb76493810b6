using System.Globalization;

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

    /// <summary>Portrait saves started so far (integer); each puts its new value into its file name.</summary>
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

    /// <summary>A character number as keys and doll names write it.</summary>
    public static string Number(int n) => n >= 0
        ? n.ToString(CultureInfo.InvariantCulture)
        : throw new ArgumentOutOfRangeException(nameof(n), n, "Character numbers are never negative.");
}
