using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillvane.PelloranGame.Playtest.Session;

/// <summary>
/// Reads the save files on disk the way an outside tool would: the preferences' index names the newest.
/// <paramref name="settle"/> runs before each read, to let writes under way land first.
/// </summary>
public sealed class SaveFolder(string dir, Action? settle = null)
{
    public static readonly string[] Names = ["save", "save_1", "save_2", "save_3"];

    public string Dir => dir;

    public int? LastIndex
    {
        get
        {
            settle?.Invoke();
            var prefs = Path.Combine(dir, "prefs.json");
            if (!File.Exists(prefs)) return null;
            var node = JsonNode.Parse(File.ReadAllText(prefs))?["DataSaver.LastSaveIndexKey"];
            return node?.GetValue<int>();
        }
    }

    public string NewestName => Names[LastIndex ?? throw new PlaytestFailure("no save index in prefs.json")];

    public JsonNode Newest => Read(NewestName);

    public JsonNode Read(string name)
    {
        settle?.Invoke();
        var path = Path.Combine(dir, name);
        if (!File.Exists(path)) throw new PlaytestFailure($"no save file {name}");
        return JsonNode.Parse(File.ReadAllText(path)) ?? throw new PlaytestFailure($"{name} is empty");
    }

    public bool Exists(string name) => File.Exists(Path.Combine(dir, name));

    /// <summary>The first number stored under a key anywhere in the file (a value, or a value's first number).</summary>
    public static double? Number(JsonNode root, string key)
    {
        var found = Find(root, key);
        while (found is JsonObject o && o.Count > 0 && o.FirstOrDefault(p => p.Value is JsonValue).Value is { } inner) found = inner;
        return found is JsonValue v && v.TryGetValue<double>(out var d) ? d : null;
    }

    static JsonNode? Find(JsonNode? node, string key)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (k, v) in obj)
                {
                    if (k == key) return v;
                    if (Find(v, key) is { } hit) return hit;
                }
                break;
            case JsonArray arr:
                foreach (var v in arr) if (Find(v, key) is { } hit) return hit;
                break;
        }
        return null;
    }

    public void Write(string name, string text) => File.WriteAllText(Path.Combine(dir, name), text);
}
