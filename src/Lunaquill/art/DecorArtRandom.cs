namespace Lunaquill;

/// <summary>
/// A small seeded generator (SplitMix64) for the decoration artwork: the same seed scatters the same stars on
/// every run and machine, whatever the runtime's own generator does.
/// </summary>
internal struct DecorArtRandom(ulong seed)
{
    private ulong state = seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;

    /// <summary>A float in [0, 1).</summary>
    public float Next()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (z >> 40) / (float)(1UL << 24);
    }

    public float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>An integer in [0, count).</summary>
    public int Below(int count) => Math.Min(count - 1, (int)(Next() * count));
}
