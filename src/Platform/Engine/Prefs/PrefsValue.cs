namespace Laneweave.Platform;

/// <summary>One stored preference: its kind and the value of that kind.</summary>
internal readonly record struct PrefsValue(PrefsKind Kind, int Int, float Float, string? String)
{
    public static PrefsValue Of(int value) => new(PrefsKind.Int, value, 0f, null);

    public static PrefsValue Of(float value) => new(PrefsKind.Float, 0, value, null);

    public static PrefsValue Of(string value) => new(PrefsKind.String, 0, 0f, value);
}
