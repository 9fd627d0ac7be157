using System.Globalization;

/// <summary>How the screens write numbers.</summary>
public static class Figures
{
    /// <summary>One decimal, halfway cases to the even digit, no trailing zero: 12.46 → "12.5", 12.04 → "12".</summary>
    public static string OneDecimal(float value) => float.IsFinite(value) && Math.Abs(value) < 1e9f
        ? Math.Round((decimal)value, 1, MidpointRounding.ToEven).ToString("0.#", CultureInfo.InvariantCulture)
        : "0";

    /// <summary>Truncated toward zero: 79.9 → "79", -3.7 → "-3".</summary>
    public static string Whole(float value) => float.IsFinite(value) && Math.Abs(value) < 1e15f
        ? ((long)value).ToString(CultureInfo.InvariantCulture)
        : "0";

    public static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
