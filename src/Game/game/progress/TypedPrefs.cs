using System.Globalization;
using Laneweave.Platform;

/// <summary>
/// Booleans and colours over the preferences store: a boolean is the string "true" or "false",
/// a colour four float keys under the colour's key with a channel suffix.
/// </summary>
public static class TypedPrefs
{
    public const string ColorR = "STR_COLOR_R";
    public const string ColorG = "STR_COLOR_G";
    public const string ColorB = "STR_COLOR_B";
    public const string ColorA = "STR_COLOR_A";

    /// <summary>
    /// True only when the key holds exactly "true"; a missing key, or one stored as a number, gives the default.
    /// </summary>
    public static bool GetBool(string key, bool defaultValue) =>
        PlayerPrefs.GetString(key, defaultValue ? "true" : "false") == "true";

    public static void SetBool(string key, bool value) => PlayerPrefs.SetString(key, value ? "true" : "false");

    /// <summary>Reads a colour; a channel outside 0..1 is brought to its nearest bound, NaN to the default's channel.</summary>
    public static Color GetColor(string key, Color defaultValue) => new(
        GetChannel(key + ColorR, defaultValue.r),
        GetChannel(key + ColorG, defaultValue.g),
        GetChannel(key + ColorB, defaultValue.b),
        GetChannel(key + ColorA, defaultValue.a));

    public static void SetColor(string key, Color value)
    {
        PlayerPrefs.SetFloat(key + ColorR, value.r);
        PlayerPrefs.SetFloat(key + ColorG, value.g);
        PlayerPrefs.SetFloat(key + ColorB, value.b);
        PlayerPrefs.SetFloat(key + ColorA, value.a);
    }

    /// <summary>
    /// Reads an int key and brings a value outside [min, max] to the nearest bound, with one warning,
    /// so a damaged or hand-edited file never indexes past a table.
    /// </summary>
    public static int GetIntInRange(string key, int defaultValue, int min, int max)
    {
        var stored = PlayerPrefs.GetInt(key, defaultValue);
        return InRange(key, stored, min, max);
    }

    // A damaged channel would draw the car in a colour nobody chose (NaN draws it dark).
    private static float GetChannel(string key, float defaultValue)
    {
        var stored = PlayerPrefs.GetFloat(key, defaultValue);
        if (stored is >= 0f and <= 1f)
        {
            return stored;
        }

        var channel = float.IsNaN(stored) ? defaultValue : Mathf.Clamp01(stored);
        Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Progress: {key} = {stored} is outside 0..1; using {channel}"));
        return channel;
    }

    /// <summary>Brings <paramref name="value"/> into [min, max], warning once when it was outside.</summary>
    public static int InRange(string what, int value, int min, int max)
    {
        if (value >= min && value <= max)
        {
            return value;
        }

        var clamped = Mathf.Clamp(value, min, max);
        Log.Warning($"Progress: {what} = {value} is outside {min}..{max}; using {clamped}");
        return clamped;
    }
}
