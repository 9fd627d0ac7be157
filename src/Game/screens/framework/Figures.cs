using System.Globalization;

/// <summary>How the screens write numbers.</summary>
public static class Figures
{
    /// <summary>The value <see cref="Whole(float)"/> writes, as a number.</summary>
    public static long Truncated(float value) => float.IsFinite(value) && Math.Abs(value) < 1e15f ? (long)value : 0L;

    /// <summary>The value <see cref="OneDecimal"/> writes, as a number.</summary>
    public static decimal Tenths(float value) => float.IsFinite(value) && Math.Abs(value) < 1e9f
        ? Math.Round((decimal)value, 1, MidpointRounding.ToEven)
        : 0m;

    /// <summary>One decimal, halfway cases to the even digit, no trailing zero: 12.46 → "12.5", 12.04 → "12".</summary>
    public static string OneDecimal(float value) => Tenths(value).ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>Truncated toward zero: 79.9 → "79", -3.7 → "-3".</summary>
    public static string Whole(float value) => Truncated(value).ToString(CultureInfo.InvariantCulture);

    public static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
