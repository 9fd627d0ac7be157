/*
 * Turns an optional JSON file into an immutable set of network settings. Load deals with the file
 * as a whole: if it is missing, unreadable or not an object, the result is a plain default
 * instance. Otherwise Read takes the properties one at a time through Number and Text, which share
 * a list of rejected names, so one bad value costs only its own default and a single warning names
 * them all.
 */
using System.Text.Json;

namespace Laneweave.Platform.Ads;

/// <summary>
/// How the simulated network behaves, read from "ads-network.json" in the data folder.
/// A missing file means the defaults; a broken file or a bad value is reported once and
/// replaced by its default.
/// </summary>
public sealed record AdNetworkSettings
{
    public const string FileName = "ads-network.json";
    private const double MaxLatencySeconds = 60;

    public double InitLatencySeconds { get; init; } = 0.3;

    /// <summary>Latency of loads of the public test units, which always fill.</summary>
    public double TestLatencySeconds { get; init; } = 0.5;

    public double LatencySeconds { get; init; } = 1.5;

    /// <summary>Share of loads of other units that fill, 0 to 1.</summary>
    public double FillRate { get; init; } = 0.8;

    public int NoFillCode { get; init; } = LoadAdError.NoFillCode;

    public string NoFillMessage { get; init; } = "No fill";

    public static AdNetworkSettings Load(string path)
    {
        if (!File.Exists(path))
        {
            return new AdNetworkSettings();
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            // Checked before Read because TryGetProperty throws InvalidOperationException on a
            // root that is not an object, and the catch below does not cover that type.
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning("Ads: " + path + " is not a JSON object; using the default network settings");
                return new AdNetworkSettings();
            }

            // Read has to finish while the document is open, since its elements become unusable
            // once the document is disposed.
            return Read(document.RootElement, path);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning("Ads: " + path + " could not be read (" + e.Message + "); using the default network settings");
            return new AdNetworkSettings();
        }
    }

    private static AdNetworkSettings Read(JsonElement root, string path)
    {
        // Fallbacks come from a fresh instance, so the property initialisers are the one place
        // where defaults are set.
        var defaults = new AdNetworkSettings();
        var invalid = new List<string>();
        var settings = new AdNetworkSettings
        {
            InitLatencySeconds = Number(root, "initLatencySeconds", defaults.InitLatencySeconds, 0, MaxLatencySeconds, invalid),
            TestLatencySeconds = Number(root, "testLatencySeconds", defaults.TestLatencySeconds, 0, MaxLatencySeconds, invalid),
            LatencySeconds = Number(root, "latencySeconds", defaults.LatencySeconds, 0, MaxLatencySeconds, invalid),
            FillRate = Number(root, "fillRate", defaults.FillRate, 0, 1, invalid),
            NoFillCode = (int)Number(root, "noFillCode", defaults.NoFillCode, 0, int.MaxValue, invalid, wholeNumber: true),
            NoFillMessage = Text(root, "noFillMessage", defaults.NoFillMessage, invalid),
        };

        if (invalid.Count > 0)
        {
            Log.Warning("Ads: invalid values in " + path + " (" + string.Join(", ", invalid) + ") replaced by their defaults");
        }

        return settings;
    }

    /// <summary>
    /// An absent property gives the fallback silently; one that is present but unusable, JSON null
    /// included, also has its name added to the invalid list.
    /// </summary>
    private static double Number(JsonElement root, string name, double fallback, double min, double max, List<string> invalid, bool wholeNumber = false)
    {
        if (!root.TryGetProperty(name, out var value))
        {
            return fallback;
        }

        // Both bounds are inclusive: a fillRate of 1 is kept, while 1.5 is rejected and becomes
        // 0.8. For noFillCode, 3.0 passes and 3.5 does not, so the caller's cast to int neither
        // overflows nor drops a fraction.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var number)
            && number >= min && number <= max && (!wholeNumber || Math.Floor(number) == number))
        {
            return number;
        }

        invalid.Add(name);
        return fallback;
    }

    private static string Text(JsonElement root, string name, string fallback, List<string> invalid)
    {
        if (!root.TryGetProperty(name, out var value))
        {
            return fallback;
        }

        if (value.ValueKind == JsonValueKind.String)
        {
            try
            {
                // If this throws, control falls through to the invalid list like a value of the
                // wrong kind.
                return value.GetString()!;
            }
            catch (InvalidOperationException)
            {
                // An escape of half a surrogate pair: valid JSON, but no text.
            }
        }

        invalid.Add(name);
        return fallback;
    }
}
