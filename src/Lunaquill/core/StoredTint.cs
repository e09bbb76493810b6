using Engine;

namespace Lunaquill;

/// <summary>
/// A doll part's tint kept in a saved record as three floats on the 0 to 255 scale (hair and wings). Written
/// exactly, read back truncated; a channel that reads 0.0 (also an absent key) gives the default grey, so a
/// tint with any channel at 0 never comes back as it was saved.
/// </summary>
public sealed class StoredTint
{
    public static readonly StoredTint Hair = new("HairColor");
    public static readonly StoredTint Wing = new("WingColor");

    /// <summary>The tint of hair and wings that were never coloured: 76, 76, 76.</summary>
    public static readonly Color Default = Color.FromBytes(76, 76, 76);

    private StoredTint(string prefix) => Names = [prefix + "R", prefix + "G", prefix + "B"];

    /// <summary>The three colour names, red first, that follow "CurrentObj" + N.</summary>
    public IReadOnlyList<string> Names { get; }

    /// <summary>Saves each channel times 255, unrounded.</summary>
    public void Write(PrefStore store, int n, Color tint)
    {
        store.SetFloat(PrefKeys.Record(n, Names[0]), tint.R * 255f);
        store.SetFloat(PrefKeys.Record(n, Names[1]), tint.G * 255f);
        store.SetFloat(PrefKeys.Record(n, Names[2]), tint.B * 255f);
    }

    public Color Read(PrefStore store, int n) => FromChannels(
        store.GetFloat(PrefKeys.Record(n, Names[0])),
        store.GetFloat(PrefKeys.Record(n, Names[1])),
        store.GetFloat(PrefKeys.Record(n, Names[2])));

    /// <summary>The reading rule on three stored channels: any exactly 0 gives the default, else each is truncated.</summary>
    public static Color FromChannels(float r, float g, float b)
    {
        if (r == 0f || g == 0f || b == 0f) return Default;
        return Color.FromBytes(Channel(r), Channel(g), Channel(b));
    }

    private static byte Channel(float v) => (byte)Math.Clamp((int)MathF.Truncate(v), 0, 255);
}
