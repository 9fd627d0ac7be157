using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Laneweave.Platform;

/// <summary>
/// The preferences file format: a JSON object with a version and one section per kind,
/// so a person can read and edit it and every value keeps its kind.
/// <code>
/// { "version": 1, "int": { "STR_COINS": 1000 }, "float": { "vol": 0.5 }, "string": { "Mute": "false" } }
/// </code>
/// Floats that JSON cannot hold as numbers are written as "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class PrefsFile
{
    /// <summary>
    /// ReadRoot accepts exactly this number, so raising it makes TryRead refuse files already
    /// written, and PrefsStore then sets them aside and starts empty.
    /// </summary>
    public const int Version = 1;

    private const string VersionName = "version";
    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string StringSection = "string";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Write(IReadOnlyDictionary<string, PrefsValue> entries)
    {
        // Ordinal order makes equal entries give equal bytes, whatever order the dictionary yields
        // them in.
        var sorted = entries.OrderBy(e => e.Key, StringComparer.Ordinal).ToList();
        using var buffer = new MemoryStream();
        // This inner using must end before the newline is added: disposing the writer flushes its
        // pending JSON into the buffer.
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber(VersionName, Version);
            WriteSection(writer, IntSection, sorted, PrefsKind.Int);
            WriteSection(writer, FloatSection, sorted, PrefsKind.Float);
            WriteSection(writer, StringSection, sorted, PrefsKind.String);
            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>
    /// Reads a whole file. A file that is not a JSON object of this version gives false and a short
    /// reason, never a partial result. Inside such a file every readable value is kept: a value that
    /// does not fit its section is brought to the nearest value of its kind or left out, and each such
    /// change adds one line naming the key to <paramref name="repairs"/>.
    /// </summary>
    public static bool TryRead(byte[] bytes, out Dictionary<string, PrefsValue> entries, out string reason, List<string> repairs)
    {
        entries = new Dictionary<string, PrefsValue>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(bytes);
            reason = ReadRoot(document.RootElement, entries, repairs);
        }
        catch (JsonException e)
        {
            reason = "not valid JSON: " + e.Message;
        }
        catch (InvalidOperationException e)
        {
            // Text that is not UTF-8 (a Latin-1 editor) or an escape of half a surrogate pair.
            reason = "not valid text: " + e.Message;
        }

        if (reason.Length > 0)
        {
            entries.Clear();
            repairs.Clear();
            return false;
        }

        return true;
    }

    private static void WriteSection(Utf8JsonWriter writer, string name, List<KeyValuePair<string, PrefsValue>> entries, PrefsKind kind)
    {
        writer.WriteStartObject(name);
        foreach (var (key, value) in entries)
        {
            // Each call walks the whole list and picks out one kind; a kind with no entries still
            // gets an empty object.
            if (value.Kind != kind)
            {
                continue;
            }

            switch (kind)
            {
                case PrefsKind.Int:
                    writer.WriteNumber(key, value.Int);
                    break;
                // WriteNumber throws on NaN and the infinities, so they fall to the next case,
                // whose invariant text is exactly what NonFinite matches.
                case PrefsKind.Float when float.IsFinite(value.Float):
                    writer.WriteNumber(key, value.Float);
                    break;
                case PrefsKind.Float:
                    writer.WriteString(key, value.Float.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    writer.WriteString(key, value.String);
                    break;
            }
        }

        writer.WriteEndObject();
    }

    private static string ReadRoot(JsonElement root, Dictionary<string, PrefsValue> entries, List<string> repairs)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            return "the top level is not an object";
        }

        if (!root.TryGetProperty(VersionName, out var version)
            || version.ValueKind != JsonValueKind.Number
            || !version.TryGetInt32(out var number)
            || number != Version)
        {
            return $"no \"{VersionName}\": {Version}";
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in root.EnumerateObject())
        {
            var kind = property.Name switch
            {
                IntSection => PrefsKind.Int,
                FloatSection => PrefsKind.Float,
                StringSection => PrefsKind.String,
                _ => (PrefsKind?)null,
            };
            if (kind is { } sectionKind)
            {
                if (!seen.Add(property.Name))
                {
                    repairs.Add($"section \"{property.Name}\" is stored twice; the values of both are read");
                }

                ReadSection(property.Value, sectionKind, property.Name, entries, repairs);
            }
        }

        return "";
    }

    private static void ReadSection(JsonElement section, PrefsKind kind, string name, Dictionary<string, PrefsValue> entries, List<string> repairs)
    {
        if (section.ValueKind != JsonValueKind.Object)
        {
            repairs.Add($"section \"{name}\" is {Shown(section)}, not an object; its values are left out");
            return;
        }

        foreach (var entry in section.EnumerateObject())
        {
            var exact = Exact(entry.Value, kind);
            var value = exact ?? Nearest(entry.Value, kind);
            if (exact is null)
            {
                var outcome = value is { } v ? "using " + Shown(v) : "left out, so its default applies";
                repairs.Add($"\"{entry.Name}\" in section \"{name}\" holds {Shown(entry.Value)}, not {Article(kind)}; {outcome}");
            }

            if (value is not { } stored)
            {
                continue;
            }

            // A key written twice (in one section, a section written twice, or two sections): the later one wins, as in a JSON reader.
            if (entries.TryGetValue(entry.Name, out var earlier))
            {
                repairs.Add($"\"{entry.Name}\" is stored twice ({Shown(earlier)}, then {Shown(stored)}); using the later");
            }

            entries[entry.Name] = stored;
        }
    }

    // The value as the writer would have written it, or null when the element is not in that form.
    private static PrefsValue? Exact(JsonElement element, PrefsKind kind) => kind switch
    {
        PrefsKind.Int when element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var i) => PrefsValue.Of(i),
        PrefsKind.Float when element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out var f) => PrefsValue.Of(f),
        PrefsKind.Float when element.ValueKind == JsonValueKind.String && NonFinite(element.GetString()) is { } f => PrefsValue.Of(f),
        PrefsKind.String when element.ValueKind == JsonValueKind.String => PrefsValue.Of(element.GetString()!),
        _ => null,
    };

    // The nearest value of the section's kind, or null when there is none (null, objects, arrays, words).
    private static PrefsValue? Nearest(JsonElement element, PrefsKind kind) => kind switch
    {
        PrefsKind.Int when Number(element) is { } d => PrefsValue.Of((int)Math.Clamp(Math.Round(d, MidpointRounding.ToZero), int.MinValue, int.MaxValue)),
        PrefsKind.Float when Number(element) is { } d => PrefsValue.Of((float)d),
        PrefsKind.String when element.ValueKind is JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => PrefsValue.Of(element.GetRawText()),
        _ => null,
    };

    // A JSON number, or a string that holds one ("5000"); NaN is no number here.
    private static double? Number(JsonElement element)
    {
        var text = element.ValueKind switch
        {
            JsonValueKind.Number => element.GetRawText(),
            JsonValueKind.String => element.GetString()!.Trim(),
            _ => null,
        };
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && !double.IsNaN(d) ? d : null;
    }

    private static string Article(PrefsKind kind) => kind switch
    {
        PrefsKind.Int => "an int",
        PrefsKind.Float => "a float",
        _ => "a string",
    };

    private static string Shown(JsonElement element) => Cut(element.GetRawText());

    private static string Shown(PrefsValue value) => value.Kind switch
    {
        PrefsKind.Int => value.Int.ToString(CultureInfo.InvariantCulture),
        PrefsKind.Float => value.Float.ToString(CultureInfo.InvariantCulture),
        _ => Cut(JsonSerializer.Serialize(value.String)),
    };

    // A hostile file may hold a huge value; the log line shows its start.
    private static string Cut(string text) => text.Length <= 40 ? text : text[..40] + "...";

    /// <summary>
    /// The match is case-sensitive: "nan" gives null.
    /// </summary>
    private static float? NonFinite(string? text) => text switch
    {
        "NaN" => float.NaN,
        "Infinity" => float.PositiveInfinity,
        "-Infinity" => float.NegativeInfinity,
        _ => null,
    };
}
