using System.Globalization;
using System.Text.Json;

namespace Tamko.Platform.Services;

/// The preference file's format, apart from where and when it is written:
/// {"version": 1, "values": {"Volume": {"float": 0.3}, ...}} in UTF-8. Reading takes a bad value out on its own
/// (a repeated key, an unknown type, a number out of range, NaN) and refuses only what is not such a document.
internal static class PreferenceFormat
{
    private const int FormatVersion = 1;
    private const string IntType = "int";
    private const string FloatType = "float";
    private const string TextType = "text";

    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    /// Fills a fresh dictionary from the file's bytes. Returns why the bytes are unusable as a whole, or null;
    /// values that are bad on their own are left out and named in <paramref name="dropped"/>.
    public static string? Parse(byte[] bytes, out SortedDictionary<string, object> parsed, out List<string> dropped)
    {
        parsed = new SortedDictionary<string, object>(StringComparer.Ordinal);
        dropped = [];
        var json = bytes.AsMemory();
        if (json.Span.StartsWith(Utf8Bom))
        {
            json = json[Utf8Bom.Length..];
        }

        try
        {
            using var document = JsonDocument.Parse(WithoutNonFiniteWords(json));
            return ParseRoot(document.RootElement, parsed, dropped);
        }
        catch (JsonException exception)
        {
            var message = exception.Message;
            var position = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
            if (position >= 0)
            {
                message = message[..position];
            }

            return exception.LineNumber is { } line ? $"line {line + 1}: {message}" : message;
        }
        catch (InvalidOperationException exception)
        {
            // Raised when a key holds bytes that are not UTF-8; its own message names no place in the file.
            return $"it holds text that is not valid UTF-8: {exception.Message}";
        }
    }

    /// JSON has no NaN or infinities, but some writers put them in as bare words; each becomes null, so that only
    /// its own key is dropped instead of the whole file failing to parse.
    private static ReadOnlyMemory<byte> WithoutNonFiniteWords(ReadOnlyMemory<byte> json)
    {
        var span = json.Span;
        List<byte>? copy = null;
        bool inString = false, escaped = false;
        for (var i = 0; i < span.Length; i++)
        {
            var b = span[i];
            if (inString)
            {
                if (escaped)
                {
                    escaped = false;
                }
                else if (b == (byte)'\\')
                {
                    escaped = true;
                }
                else if (b == (byte)'"')
                {
                    inString = false;
                }
            }
            else if (b == (byte)'"')
            {
                inString = true;
            }
            else if (NonFiniteWordAt(span, i) is var length and > 0)
            {
                copy ??= [.. span[..i]];
                copy.AddRange("null"u8);
                i += length - 1;
                continue;
            }

            copy?.Add(b);
        }

        return copy is null ? json : copy.ToArray();
    }

    /// The length of a bare NaN, Infinity or -Infinity starting at <paramref name="at"/>, or 0.
    private static int NonFiniteWordAt(ReadOnlySpan<byte> span, int at)
    {
        var rest = span[at..];
        var length = rest.StartsWith("NaN"u8) ? 3 : rest.StartsWith("Infinity"u8) ? 8 : rest.StartsWith("-Infinity"u8) ? 9 : 0;
        if (length == 0 || (at > 0 && !IsValueStart(span[at - 1])) || (at + length < span.Length && !IsValueEnd(span[at + length])))
        {
            return 0;
        }

        return length;
    }

    private static bool IsValueStart(byte before) => before is (byte)':' or (byte)'[' or (byte)',' or (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n';

    private static bool IsValueEnd(byte after) => after is (byte)',' or (byte)'}' or (byte)']' or (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n';

    private static string? ParseRoot(JsonElement root, SortedDictionary<string, object> parsed, List<string> dropped)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            return $"the top level is {Describe(root)}, not an object";
        }

        var sawVersion = false;
        var sawValues = false;
        foreach (var entry in root.EnumerateObject())
        {
            switch (entry.Name)
            {
                case "version" when !sawVersion:
                    sawVersion = true;
                    if (entry.Value.ValueKind != JsonValueKind.Number
                        || !entry.Value.TryGetInt32(out var version)
                        || version != FormatVersion)
                    {
                        return $"unsupported version {entry.Value.GetRawText()}";
                    }

                    break;
                case "values" when !sawValues:
                    sawValues = true;
                    if (entry.Value.ValueKind != JsonValueKind.Object)
                    {
                        return $"\"values\" is {Describe(entry.Value)}, not an object";
                    }

                    ParseValues(entry.Value, parsed, dropped);
                    break;
                default:
                    return $"unexpected or repeated entry \"{entry.Name}\" at the top level";
            }
        }

        return !sawVersion ? "no \"version\" entry" : !sawValues ? "no \"values\" entry" : null;
    }

    private static void ParseValues(JsonElement entries, SortedDictionary<string, object> parsed, List<string> dropped)
    {
        foreach (var entry in entries.EnumerateObject())
        {
            if (parsed.ContainsKey(entry.Name))
            {
                dropped.Add($"key \"{entry.Name}\" appears more than once; the first is kept");
                continue;
            }

            var (value, problem) = ParseValue(entry.Name, entry.Value);
            if (value is null)
            {
                dropped.Add(problem!);
                continue;
            }

            parsed.Add(entry.Name, value);
        }
    }

    /// One key's value, or why it is not a valid one.
    private static (object? Value, string? Problem) ParseValue(string key, JsonElement holder)
    {
        if (holder.ValueKind != JsonValueKind.Object || holder.EnumerateObject().Count() != 1)
        {
            return (null, $"key \"{key}\" is not an object with exactly one of \"int\", \"float\" or \"text\"");
        }

        var typed = holder.EnumerateObject().First();
        try
        {
            object? value = typed.Name switch
            {
                IntType when typed.Value.ValueKind == JsonValueKind.Number && typed.Value.TryGetInt32(out var i) => i,
                FloatType when typed.Value.ValueKind == JsonValueKind.Number
                    && typed.Value.TryGetSingle(out var f) && float.IsFinite(f) => f,
                TextType when typed.Value.ValueKind == JsonValueKind.String => typed.Value.GetString(),
                _ => null,
            };
            return value is not null ? (value, null)
                : typed.Name is IntType or FloatType or TextType
                    ? (null, $"key \"{key}\" holds {Describe(typed.Value)}, which is not a valid {typed.Name}")
                    : (null, $"key \"{key}\" has unknown value type \"{typed.Name}\"");
        }
        catch (InvalidOperationException)
        {
            return (null, $"key \"{key}\" holds text that is not valid UTF-8");
        }
    }

    private static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => $"the number {element.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => $"the value {element.GetRawText()}",
        _ => "null",
    };

    /// Writes the document of <paramref name="values"/>, keys in the order given.
    public static void Write(Utf8JsonWriter writer, IEnumerable<KeyValuePair<string, object>> values)
    {
        writer.WriteStartObject();
        writer.WriteNumber("version", FormatVersion);
        writer.WriteStartObject("values");
        foreach (var (key, value) in values)
        {
            writer.WriteStartObject(key);
            switch (value)
            {
                case int i:
                    writer.WriteNumber(IntType, i);
                    break;
                case float f:
                    writer.WriteNumber(FloatType, f);
                    break;
                case string s:
                    writer.WriteString(TextType, s);
                    break;
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
        writer.WriteEndObject();
    }
}
