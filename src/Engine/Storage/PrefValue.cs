using System.Globalization;

namespace Engine;

/// <summary>The three kinds of value a <see cref="PrefStore"/> keeps.</summary>
public enum PrefType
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

    public override string ToString() => Type switch
    {
        PrefType.Int => $"the whole number {Bits.ToString(CultureInfo.InvariantCulture)}",
        PrefType.Float => $"the float {Float.ToString(CultureInfo.InvariantCulture)}",
        _ => $"the text \"{Text}\"",
    };

    /// <summary>
    /// This value as <paramref name="type"/>, when it converts without losing anything: the text "3" is the
    /// whole number 3, the whole number 3 is the float 3, a float with a fraction is no whole number.
    /// </summary>
    public bool TryAs(PrefType type, out PrefValue read)
    {
        read = this;
        if (Type == type)
            return true;
        var invariant = CultureInfo.InvariantCulture;
        switch (Type, type)
        {
            case (PrefType.String, PrefType.Int) when int.TryParse(Text, NumberStyles.AllowLeadingSign, invariant, out var whole):
                read = OfInt(whole);
                return true;
            case (PrefType.String, PrefType.Float) when double.TryParse(Text, NumberStyles.Float, invariant, out var number)
                                                        && ((double)(float)number == number || ((float)number).ToString(invariant) == Text):
                read = OfFloat((float)number);
                return true;
            case (PrefType.Int, PrefType.Float) when (double)(float)Bits == Bits:
                read = OfFloat(Bits);
                return true;
            case (PrefType.Float, PrefType.Int) when float.IsInteger(Float) && Float >= int.MinValue && Float < -(float)int.MinValue:
                read = OfInt((int)Float);
                return true;
            case (PrefType.Int, PrefType.String):
                read = OfString(Bits.ToString(invariant));
                return true;
            case (PrefType.Float, PrefType.String):
                read = OfString(Float.ToString(invariant));
                return true;
            default:
                return false;
        }
    }
}
