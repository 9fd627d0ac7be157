/*
 * Converts the store's entries to indented UTF-8 JSON bytes and back, leaving file access to the
 * caller. Write sorts the entries and runs WriteSection for each kind. TryRead parses the bytes,
 * then ReadRoot checks the version and passes each known section to ReadSection, which converts
 * values through ReadValue. ReadRoot and ReadSection return a reason for refusal, with an empty
 * string meaning success, and fill the dictionary TryRead gave them as they go.
 */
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

    /// <summary>Reads a whole file; on any fault gives false and a short reason, never a partial result.</summary>
    public static bool TryRead(byte[] bytes, out Dictionary<string, PrefsValue> entries, out string reason)
    {
        entries = new Dictionary<string, PrefsValue>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(bytes);
            reason = ReadRoot(document.RootElement, entries);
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

        // Sections read before the fault have already filled entries, for example a good "int"
        // ahead of a bad "float". PrefsStore.Load goes on to use this dictionary after a failure,
        // so it must be empty, not null.
        if (reason.Length > 0)
        {
            entries.Clear();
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

    private static string ReadRoot(JsonElement root, Dictionary<string, PrefsValue> entries)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            return "the top level is not an object";
        }

        // The kind is tested first because TryGetInt32 throws on anything but a number; for a
        // number such as 1.5 it gives false.
        if (!root.TryGetProperty(VersionName, out var version)
            || version.ValueKind != JsonValueKind.Number
            || !version.TryGetInt32(out var number)
            || number != Version)
        {
            return $"no \"{VersionName}\": {Version}";
        }

        foreach (var property in root.EnumerateObject())
        {
            var kind = property.Name switch
            {
                IntSection => PrefsKind.Int,
                FloatSection => PrefsKind.Float,
                StringSection => PrefsKind.String,
                _ => (PrefsKind?)null,
            };
            // Unknown names, and "version" itself, are skipped without error, so their content is
            // lost at the next save. An absent section just adds no entries.
            if (kind is not { } sectionKind)
            {
                continue;
            }

            var problem = ReadSection(property.Value, sectionKind, property.Name, entries);
            if (problem.Length > 0)
            {
                return problem;
            }
        }

        return "";
    }

    private static string ReadSection(JsonElement section, PrefsKind kind, string name, Dictionary<string, PrefsValue> entries)
    {
        if (section.ValueKind != JsonValueKind.Object)
        {
            return $"section \"{name}\" is not an object";
        }

        foreach (var entry in section.EnumerateObject())
        {
            if (ReadValue(entry.Value, kind) is not { } value)
            {
                return $"\"{entry.Name}\" in section \"{name}\" is not a {name} value";
            }

            // The dictionary spans the sections, so a key in both "int" and "string" is refused
            // just like one repeated within a section.
            if (!entries.TryAdd(entry.Name, value))
            {
                return $"\"{entry.Name}\" is stored twice";
            }
        }

        return "";
    }

    /// <summary>
    /// Null makes ReadSection refuse the whole file. As an int, 1.5 and 3000000000 both give null;
    /// as a float, 1 is accepted, while 1e39 exceeds the range and is refused by the finite check.
    /// </summary>
    private static PrefsValue? ReadValue(JsonElement element, PrefsKind kind) => kind switch
    {
        PrefsKind.Int when element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var i) => PrefsValue.Of(i),
        PrefsKind.Float when element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out var f) && float.IsFinite(f) => PrefsValue.Of(f),
        PrefsKind.Float when element.ValueKind == JsonValueKind.String && NonFinite(element.GetString()) is { } f => PrefsValue.Of(f),
        PrefsKind.String when element.ValueKind == JsonValueKind.String => PrefsValue.Of(element.GetString()!),
        _ => null,
    };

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
