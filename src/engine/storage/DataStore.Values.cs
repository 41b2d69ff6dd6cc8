using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Quillvane.Engine.Storage;

public sealed partial class DataStore
{
    public bool HasTable(string table) => tables.ContainsKey(table);
    public bool HasEntry(string table, string entry) => Entry(table, entry) != null;
    public bool HasValue(string table, string entry, string key) => Entry(table, entry)?.ContainsKey(key) == true;

    /// <summary>Number of values in the entry; 0 when it does not exist.</summary>
    public int ValueCount(string table, string entry) => Entry(table, entry)?.Count ?? 0;

    /// <summary>The keys of the entry's values, in stored order; none when it does not exist.</summary>
    public IReadOnlyCollection<string> KeysOf(string table, string entry) => Entry(table, entry)?.Keys ?? (IReadOnlyCollection<string>)[];

    /// <summary>Number of entries in the table; 0 when it does not exist.</summary>
    public int EntryCount(string table) => tables.TryGetValue(table, out var t) ? t.Count : 0;

    /// <summary>Creates the table when it does not exist.</summary>
    public void AddTable(string table)
    {
        if (!tables.ContainsKey(table)) tables[table] = new();
    }

    /// <summary>Stores the value, creating its table and entry, replacing what the key held.</summary>
    public void Set<T>(string table, string entry, string key, T value) where T : notnull =>
        GetOrAddEntry(table, entry)[key] = value;

    /// <summary>Stores the value only when the key holds none yet; false when it already did.</summary>
    public bool Add<T>(string table, string entry, string key, T value) where T : notnull =>
        GetOrAddEntry(table, entry).TryAdd(key, value);

    public void RemoveTable(string table) => tables.Remove(table);
    public void RemoveEntry(string table, string entry) => (tables.GetValueOrDefault(table))?.Remove(entry);
    public void RemoveValue(string table, string entry, string key) => Entry(table, entry)?.Remove(key);

    /// <summary>The value as <typeparamref name="T"/>; throws when it is absent or holds another type.</summary>
    public T Get<T>(string table, string entry, string key)
    {
        if (TryGet<T>(table, entry, key, out var value)) return value;
        throw HasValue(table, entry, key)
            ? new DataFormatException($"{table}/{entry}/{key} does not hold a {typeof(T).Name}")
            : new KeyNotFoundException($"{table}/{entry}/{key} is not stored");
    }

    /// <summary>
    /// Reads the value as <typeparamref name="T"/>. A value read from a file takes that type from then on, so a
    /// record read here is the one stored: changing it in place changes the database.
    /// </summary>
    public bool TryGet<T>(string table, string entry, string key, [MaybeNullWhen(false)] out T value)
    {
        value = default;
        var values = Entry(table, entry);
        if (values == null || !values.TryGetValue(key, out var stored)) return false;
        if (stored is T typed) { value = typed; return true; }
        if (!TryConvert(stored, out value)) return false;
        if (stored is JsonElement element && KeepsItsForm<T>(element)) values[key] = value!;
        return true;
    }

    // An integer read once as a float stays an integer in the database, or the next write would turn it into one.
    static bool KeepsItsForm<T>(JsonElement element) =>
        typeof(T) != typeof(float) || element.ValueKind != JsonValueKind.Number || element.GetRawText().AsSpan().IndexOfAny('.', 'e', 'E') >= 0;

    /// <summary>Every value of the entry that is exactly of class <typeparamref name="T"/>, in stored order.</summary>
    public List<T> ValuesOf<T>(string table, string entry) where T : class
    {
        var found = new List<T>();
        var values = Entry(table, entry);
        if (values == null) return found;
        foreach (var key in values.Keys.ToArray())
        {
            var stored = values[key];
            if (stored.GetType() == typeof(T)) found.Add((T)stored);
            else if (stored is JsonElement element && StoredJson.TryRead<T>(element, out var read, exact: true))
            {
                values[key] = read;
                found.Add(read);
            }
        }
        return found;
    }

    // A value of another CLR type (an integer read as a float) converts through its JSON form.
    static bool TryConvert<T>(object stored, [MaybeNullWhen(false)] out T value)
    {
        var element = stored as JsonElement? ?? JsonSerializer.SerializeToElement(stored, stored.GetType(), StoredJson.Options);
        return StoredJson.TryRead(element, out value);
    }

    Dictionary<string, object>? Entry(string table, string entry) =>
        tables.TryGetValue(table, out var t) && t.TryGetValue(entry, out var e) ? e : null;

    Dictionary<string, object> GetOrAddEntry(string table, string entry)
    {
        if (!tables.TryGetValue(table, out var t)) tables[table] = t = new();
        if (!t.TryGetValue(entry, out var e)) t[entry] = e = new();
        return e;
    }
}
