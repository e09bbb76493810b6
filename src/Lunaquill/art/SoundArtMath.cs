namespace Lunaquill;

/// <summary>
/// Sine, exponential and logarithm from plain additions and multiplications, so a clip comes out as the same
/// bytes on every machine (library maths may differ in the last bit between platforms).
/// </summary>
internal static class SoundMath
{
    private const double Ln2 = 0.69314718055994530942;

    /// <summary>Sine of a phase given in turns (1 = a whole cycle).</summary>
    public static double Sin(double turns)
    {
        double t = turns - Math.Floor(turns + 0.5);
        if (t > 0.25)
            t = 0.5 - t;
        else if (t < -0.25)
            t = -0.5 - t;
        double x = t * (2 * Math.PI);
        double x2 = x * x;
        return x * (1 + x2 * (-1.0 / 6 + x2 * (1.0 / 120 + x2 * (-1.0 / 5040 + x2 * (1.0 / 362880
            + x2 * (-1.0 / 39916800 + x2 * (1.0 / 6227020800)))))));
    }

    public static double Cos(double turns) => Sin(turns + 0.25);

    public static double Exp(double x)
    {
        if (x < -700)
            return 0;
        double y = x / Ln2;
        double n = Math.Floor(y);
        double f = (y - n) * Ln2;
        double p = 1 + f * (1 + f * (1.0 / 2 + f * (1.0 / 6 + f * (1.0 / 24 + f * (1.0 / 120 + f * (1.0 / 720
            + f * (1.0 / 5040 + f * (1.0 / 40320 + f * (1.0 / 362880 + f * (1.0 / 3628800))))))))));
        return Math.ScaleB(p, (int)n);
    }

    /// <summary>Natural logarithm of a positive number.</summary>
    public static double Ln(double x)
    {
        int e = Math.ILogB(x);
        double m = Math.ScaleB(x, -e);
        double z = (m - 1) / (m + 1);
        double z2 = z * z;
        double series = z * (1 + z2 * (1.0 / 3 + z2 * (1.0 / 5 + z2 * (1.0 / 7 + z2 * (1.0 / 9 + z2 * (1.0 / 11
            + z2 * (1.0 / 13 + z2 * (1.0 / 15 + z2 * (1.0 / 17 + z2 * (1.0 / 19))))))))));
        return 2 * series + e * Ln2;
    }

    /// <summary>Frequency of a note numbered in semitones, 69 being A at 440 Hz.</summary>
    public static double NoteHz(double note) => 440 * Exp((note - 69) / 12 * Ln2);
}

/// <summary>A small seeded random source (xorshift), the same sequence everywhere.</summary>
internal struct SoundDice(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9 : seed;

    /// <summary>A number in [0, 1).</summary>
    public double NextDouble()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / 4294967296.0;
    }

    /// <summary>A whole number in [0, count).</summary>
    public int Next(int count) => (int)(NextDouble() * count);
}
