using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quillvane.Engine.Storage;

/// <summary>How stored values become JSON and back. Records are any class with public fields.</summary>
static class StoredJson
{
    // A text where a number belongs is a wrong type, not a number. Fields a record no longer has are passed over,
    // so a save written before a record changed still reads.
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    // For picking the values of one class out of an entry: an object with a field the class lacks is another class.
    public static readonly JsonSerializerOptions Exact = new(Options)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public static void Write(Utf8JsonWriter writer, object value)
    {
        switch (value)
        {
            case JsonElement element: element.WriteTo(writer); break;
            case int i: writer.WriteNumberValue(i); break;
            case float f: WriteFloat(writer, f); break;
            case bool b: writer.WriteBooleanValue(b); break;
            case string s: writer.WriteStringValue(s); break;
            default: JsonSerializer.Serialize(writer, value, Options.GetTypeInfo(value.GetType())); break;
        }
    }

    // A float keeps its decimal point ("250.0"), so a reader can tell it from an integer at a glance.
    static void WriteFloat(Utf8JsonWriter writer, float f)
    {
        if (!float.IsFinite(f)) { writer.WriteStringValue(f.ToString(CultureInfo.InvariantCulture)); return; }
        Span<char> text = stackalloc char[32];
        f.TryFormat(text, out int length, "R", CultureInfo.InvariantCulture);
        if (text[..length].IndexOfAny('.', 'E') < 0) { text[length++] = '.'; text[length++] = '0'; }
        writer.WriteRawValue(text[..length], skipInputValidation: true);
    }

    /// <summary>Reads a stored JSON value as <typeparamref name="T"/>; false when it holds another type.</summary>
    public static bool TryRead<T>(JsonElement element, [MaybeNullWhen(false)] out T value, bool exact = false)
    {
        value = default;
        if (element.ValueKind is JsonValueKind.Null or JsonValueKind.Undefined) return false;
        if (TryReadWholeNumber(element, out value)) return true;
        try
        {
            var read = element.Deserialize<T>(exact ? Exact : Options);
            if (read is null) return false;
            value = read;
            return true;
        }
        catch (JsonException) { return false; }
        catch (NotSupportedException) { return false; }
        catch (InvalidOperationException) { return false; }
    }

    // Another tool (or a hand) may write an integer as 1.0; a whole number still reads as the integer it is.
    static bool TryReadWholeNumber<T>(JsonElement element, [MaybeNullWhen(false)] out T value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Number || (typeof(T) != typeof(int) && typeof(T) != typeof(long))) return false;
        if (element.TryGetInt64(out _) || !element.TryGetDouble(out double d) || d != Math.Floor(d)) return false;
        if (typeof(T) == typeof(int) && d is >= int.MinValue and <= int.MaxValue) { value = (T)(object)(int)d; return true; }
        if (typeof(T) == typeof(long) && d is >= long.MinValue and < long.MaxValue) { value = (T)(object)(long)d; return true; }
        return false;
    }
}
