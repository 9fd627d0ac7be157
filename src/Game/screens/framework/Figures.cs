using System.Globalization;
using Laneweave.Platform;

/// <summary>
/// How the screens write numbers. Whole numbers below <see cref="Cached"/> and tenths below
/// <see cref="Cached"/> / 10 come from tables built on first use, so the driving screen, which
/// rewrites its speed, distance and timers many times a second, makes no new strings.
/// </summary>
public static class Figures
{
    /// <summary>How many of the small non-negative values each table holds.</summary>
    public const int Cached = 10_000;

    private static string[]? wholes;
    private static string[]? tenths;

    static Figures() => ProcessState.Register(typeof(Figures), () => (wholes, tenths) = (null, null));

    /// <summary>The value <see cref="Whole(float)"/> writes, as a number.</summary>
    public static long Truncated(float value) => float.IsFinite(value) && Math.Abs(value) < 1e15f ? (long)value : 0L;

    /// <summary>The value <see cref="OneDecimal"/> writes, as a number.</summary>
    public static decimal Tenths(float value) => float.IsFinite(value) && Math.Abs(value) < 1e9f
        ? Math.Round((decimal)value, 1, MidpointRounding.ToEven)
        : 0m;

    /// <summary>One decimal, halfway cases to the even digit, no trailing zero: 12.46 → "12.5", 12.04 → "12".</summary>
    public static string OneDecimal(float value)
    {
        var rounded = Tenths(value);
        if (rounded >= 0m && rounded * 10m < Cached)
        {
            tenths ??= Table(i => (i / 10m).ToString("0.#", CultureInfo.InvariantCulture));
            return tenths[(int)(rounded * 10m)];
        }

        return rounded.ToString("0.#", CultureInfo.InvariantCulture);
    }

    /// <summary>Truncated toward zero: 79.9 → "79", -3.7 → "-3".</summary>
    public static string Whole(float value) => Whole(Truncated(value));

    public static string Whole(int value) => Whole((long)value);

    private static string Whole(long value)
    {
        if (value is >= 0 and < Cached)
        {
            wholes ??= Table(i => i.ToString(CultureInfo.InvariantCulture));
            return wholes[value];
        }

        return value.ToString(CultureInfo.InvariantCulture);
    }

    private static string[] Table(Func<int, string> write)
    {
        var table = new string[Cached];
        for (var i = 0; i < table.Length; i++)
        {
            table[i] = write(i);
        }

        return table;
    }
}
