using System.Buffers;
using System.Text;
using System.Text.Json;
using Quillvane.Engine.Hosting;

namespace Quillvane.Engine.Storage;

/// <summary>
/// A small key-value store of integers and strings, kept as one flat JSON object in "prefs.json" of the data folder
/// and written whole at every change. One instance serves the whole app, so that no writer drops another's keys.
/// A write that fails leaves the keys in memory and is logged once for as long as writing keeps failing.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "prefs.json";

    readonly IFileStore files;
    readonly ILog? log;
    readonly WriteQueue writes;
    readonly Dictionary<string, object> values = new();
    bool writeFailing;

    /// <summary>
    /// Reads the file; a missing or broken one starts empty (a broken one with a warning). Changes are written through
    /// <paramref name="writes"/>, in turn with the app's other writes; without one, each is written at once.
    /// </summary>
    public Preferences(IFileStore files, ILog? log = null, WriteQueue? writes = null)
    {
        this.files = files;
        this.log = log;
        this.writes = writes ?? WriteQueue.Inline();
        string? text;
        try { text = files.ReadText(FileName); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WasUnreadable = true;
            log?.Warning($"preferences: {FileName} cannot be read and starts empty ({e.Message})");
            return;
        }
        if (text == null) return;
        try { Read(text); }
        catch (JsonException e)
        {
            values.Clear();
            WasUnreadable = true;
            log?.Warning($"preferences: {FileName} is not readable and starts empty ({e.Message})");
        }
    }

    /// <summary>The file was there but could not be read as preferences.</summary>
    public bool WasUnreadable { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>The integer under the key; the default when it is absent or holds a string.</summary>
    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    /// <summary>The string under the key; the default when it is absent or holds an integer.</summary>
    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Change(key, value);
    public void SetString(string key, string value) => Change(key, value);

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) Write();
    }

    void Change(string key, object value)
    {
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        values[key] = value;
        Write();
    }

    void Read(string text)
    {
        using var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
        var seen = new HashSet<string>();
        foreach (var property in document.RootElement.EnumerateObject())
        {
            // The store writes each key once: a file that holds one twice was not written by it, and neither value is sure.
            if (!seen.Add(property.Name)) throw new JsonException($"the key {property.Name} is there twice");
            var v = property.Value;
            if (v.ValueKind == JsonValueKind.String) values[property.Name] = v.GetString()!;
            else if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i)) values[property.Name] = i;
        }
    }

    void Write()
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                if (value is int i) writer.WriteNumber(key, i);
                else writer.WriteString(key, (string)value);
            }
            writer.WriteEndObject();
        }
        // The index may lag a save file safely (the file goes down first), so the preferences skip the wait for the disk.
        var text = Encoding.UTF8.GetString(buffer.WrittenSpan);
        writes.Enqueue(() => files.WriteText(FileName, text, durable: false), Written);
    }

    void Written(Exception? error)
    {
        if (error == null) { writeFailing = false; return; }
        if (!writeFailing) log?.Error($"preferences: cannot write {FileName}; the game goes on and tries again at the next change ({error.Message})");
        writeFailing = true;
    }
}
