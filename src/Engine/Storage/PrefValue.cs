namespace Engine;

internal enum PrefType
{
    Int,
    Float,
    String,
}

/// <summary>
/// One stored value with its type. Floats are kept as their bit pattern, so equality is bitwise:
/// -0 differs from 0 and a NaN equals itself, which is what "unchanged" has to mean for a store.
/// </summary>
internal readonly record struct PrefValue(PrefType Type, int Bits, string? Text)
{
    public static PrefValue OfInt(int value) => new(PrefType.Int, value, null);

    public static PrefValue OfFloat(float value) => new(PrefType.Float, BitConverter.SingleToInt32Bits(value), null);

    public static PrefValue OfString(string value) => new(PrefType.String, 0, value);

    public float Float => BitConverter.Int32BitsToSingle(Bits);
}
