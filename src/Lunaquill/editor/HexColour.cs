using System.Globalization;

namespace Lunaquill;

/// <summary>
/// A colour written as the player types it: "#RRGGBB" or "#RGB", the "#" optional, letters in either case and
/// spaces around it ignored. "#F0A" is "#FF00AA".
/// </summary>
internal static class HexColour
{
    /// <summary>The colour written in <paramref name="text"/>, or null when it is no colour.</summary>
    public static (byte R, byte G, byte B)? Parse(string text)
    {
        var digits = text.Trim();
        if (digits.StartsWith('#')) digits = digits[1..];
        if (digits.Length == 3) digits = string.Concat(digits.Select(d => new string(d, 2)));
        if (digits.Length != 6 || !digits.All(char.IsAsciiHexDigit)) return null;
        int v = int.Parse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
        return ((byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    public static string Format((byte R, byte G, byte B) c) => $"#{c.R:X2}{c.G:X2}{c.B:X2}";
}
