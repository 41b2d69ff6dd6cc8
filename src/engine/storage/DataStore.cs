using System.Buffers;
using System.Text;
using System.Text.Json;
using Quillvane.Engine.Hosting;

namespace Quillvane.Engine.Storage;

/// <summary>
/// A database of tables; a table holds entries; an entry holds typed values by key. Values are integers, floats,
/// booleans, strings, integer lists, string dictionaries and records (any class with public fields). It lives in
/// memory and goes to and from one file of the data folder as plain JSON:
/// <c>{"Table": {"Entry": {"Key": 1, "Other": 2.5, "Record": {"Field": 3}}}}</c>.
/// Values read from a file keep their JSON until they are first read as a type, so a record needs no type name.
/// </summary>
public sealed partial class DataStore(IFileStore files, string fileName = "")
{
    readonly Dictionary<string, Dictionary<string, Dictionary<string, object>>> tables = new();

    /// <summary>The file of the data folder that <see cref="Load"/> reads and <see cref="Save"/> writes.</summary>
    public string FileName { get; set; } = fileName;

    /// <summary>Raised inside <see cref="Load"/>, once the file has been read whole, before the call returns.</summary>
    public Action? OnLoaded { get; set; }

    public IFileStore Files => files;

    /// <summary>
    /// Replaces the contents with those of the file. False when the file does not exist (contents unchanged);
    /// a <see cref="DataFormatException"/> when it is not a whole database (contents unchanged).
    /// </summary>
    public bool Load()
    {
        var text = files.ReadText(FileName);
        if (text == null) return false;
        Replace(Parse(text, FileName));
        OnLoaded?.Invoke();
        return true;
    }

    /// <summary>Writes the whole database to the file in one piece and returns the text written.</summary>
    public string Save()
    {
        var json = ToJson();
        // The store writes to a temporary file and renames it, so a crash midway leaves the old file whole.
        files.WriteText(FileName, json);
        return json;
    }

    /// <summary>Replaces the contents with a database's JSON text; throws <see cref="DataFormatException"/> when it is not one.</summary>
    public void FromJson(string json) => Replace(Parse(json, "text"));

    public string ToJson() => ToJson(tables);

    /// <summary>
    /// A copy of the whole database as it stands, cheap to take: the game goes on changing this one (records in place
    /// too) while the copy is turned into text and written on another thread.
    /// </summary>
    public DataSnapshot Snapshot()
    {
        var copy = new Dictionary<string, Dictionary<string, Dictionary<string, object>>>(tables.Count);
        foreach (var (tableName, table) in tables)
        {
            var entries = new Dictionary<string, Dictionary<string, object>>(table.Count);
            foreach (var (entryName, entry) in table)
            {
                var values = new Dictionary<string, object>(entry.Count);
                foreach (var (key, value) in entry) values[key] = StoredCopy.Of(value);
                entries[entryName] = values;
            }
            copy[tableName] = entries;
        }
        return new DataSnapshot(copy);
    }

    internal static string ToJson(Dictionary<string, Dictionary<string, Dictionary<string, object>>> tables)
    {
        var buffer = new ArrayBufferWriter<byte>(16 * 1024);
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (tableName, table) in tables)
            {
                writer.WriteStartObject(tableName);
                foreach (var (entryName, entry) in table)
                {
                    writer.WriteStartObject(entryName);
                    foreach (var (key, value) in entry)
                    {
                        writer.WritePropertyName(key);
                        StoredJson.Write(writer, value);
                    }
                    writer.WriteEndObject();
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    void Replace(Dictionary<string, Dictionary<string, Dictionary<string, object>>> read)
    {
        tables.Clear();
        foreach (var (name, table) in read) tables[name] = table;
    }

    static Dictionary<string, Dictionary<string, Dictionary<string, object>>> Parse(string text, string source)
    {
        JsonElement root;
        try { root = JsonSerializer.Deserialize<JsonElement>(text); }
        catch (JsonException e) { throw new DataFormatException($"{source} is not JSON: {e.Message}", e); }

        var read = new Dictionary<string, Dictionary<string, Dictionary<string, object>>>();
        foreach (var table in Objects(root, source))
        {
            var entries = new Dictionary<string, Dictionary<string, object>>();
            foreach (var entry in Objects(table.Value, $"{source}: table {table.Name}"))
            {
                var values = new Dictionary<string, object>();
                if (entry.Value.ValueKind != JsonValueKind.Object)
                    throw new DataFormatException($"{source}: entry {table.Name}/{entry.Name} is not an object");
                foreach (var value in entry.Value.EnumerateObject()) values[value.Name] = value.Value;
                entries[entry.Name] = values;
            }
            read[table.Name] = entries;
        }
        return read;
    }

    static JsonElement.ObjectEnumerator Objects(JsonElement element, string what) =>
        element.ValueKind == JsonValueKind.Object
            ? element.EnumerateObject()
            : throw new DataFormatException($"{what} is not an object");
}
