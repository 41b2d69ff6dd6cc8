using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillvane.Engine.Localization;

/// <summary>
/// One language of one table as stored:
/// <c>{"locale": "de", "name": "Deutsch", "table": "Menus", "entries": {"KEY": "text"}}</c>.
/// </summary>
public sealed class StringTableFile
{
    [JsonPropertyName("locale")] public string Locale { get; init; } = "";
    [JsonPropertyName("name")] public string Name { get; init; } = "";
    [JsonPropertyName("table")] public string Table { get; init; } = "";
    [JsonPropertyName("entries")] public Dictionary<string, string> Entries { get; init; } = new();

    /// <summary>Reads a file; a text that is not a whole table (no locale or table name) is refused with the reason.</summary>
    public static StringTableFile Parse(string json)
    {
        var file = JsonSerializer.Deserialize<StringTableFile>(json, Options)
                   ?? throw new FormatException("a string table file is empty");
        if (file.Locale.Length == 0) throw new FormatException("a string table file names no locale");
        if (file.Table.Length == 0) throw new FormatException($"the string table file for '{file.Locale}' names no table");
        return file;
    }

    static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };
}
