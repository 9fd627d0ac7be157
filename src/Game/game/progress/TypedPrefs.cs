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

    /// <summary>True only when the key holds exactly "true"; a missing key gives the default.</summary>
    public static bool GetBool(string key, bool defaultValue) =>
        PlayerPrefs.HasKey(key) ? PlayerPrefs.GetString(key, "false") == "true" : defaultValue;

    public static void SetBool(string key, bool value) => PlayerPrefs.SetString(key, value ? "true" : "false");

    public static Color GetColor(string key, Color defaultValue) => new(
        PlayerPrefs.GetFloat(key + ColorR, defaultValue.r),
        PlayerPrefs.GetFloat(key + ColorG, defaultValue.g),
        PlayerPrefs.GetFloat(key + ColorB, defaultValue.b),
        PlayerPrefs.GetFloat(key + ColorA, defaultValue.a));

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
