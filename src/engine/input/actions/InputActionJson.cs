/*
 * Turns the JSON text into a fully built action asset in one pass. Read parses the text and takes
 * the asset's own fields, then ReadMap fills one map at a time, actions before bindings, because
 * each binding is attached to an action looked up in that map. The small helpers at the end decide
 * how lenient reading is: optional fields of the wrong kind count as absent, while broken names,
 * types or composites throw FormatException. Nothing is enabled here, and controls are resolved
 * only when an action is enabled.
 */
using System.Text.Json;

namespace Quillvane.Engine.Input;

/// <summary>
/// Reads an action asset from JSON:
/// <code>
/// { "name": "...", "version": 1, "controlSchemes": [ { "name": "..." } ],
///   "maps": [ { "name": "...", "id": "...",
///     "actions": [ { "name": "...", "id": "...", "type": "PassThrough", "expectedControlType": "Vector2" } ],
///     "bindings": [ { "id": "...", "path": "&lt;Gamepad&gt;/leftStick", "action": "...", "groups": "" },
///                   { "name": "WASD", "path": "2DVector", "action": "...", "isComposite": true },
///                   { "name": "up", "path": "&lt;Keyboard&gt;/w", "action": "...", "isPartOfComposite": true } ] } ] }
/// </code>
/// Processors and interactions are not supported: an asset that names any is refused rather than read wrongly.
/// </summary>
public static class InputActionJson
{
    public const string Vector2Composite = "2DVector";

    public static InputActionAsset Read(string json, InputSystem system)
    {
        // The document is disposed on return, so only strings, numbers and flags taken out of it
        // may reach the asset, no JsonElement.
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        var schemes = Array(root, "controlSchemes").Select(s => Text(s, "name") ?? "").ToList();
        // A missing or non-numeric version gives 0; a number that is no 32-bit integer, such as
        // 1.5, makes GetInt32 throw.
        int version = root.TryGetProperty("version", out var v) && v.ValueKind == JsonValueKind.Number ? v.GetInt32() : 0;
        var asset = new InputActionAsset(system, Text(root, "name") ?? "", version, schemes);
        foreach (var m in Array(root, "maps")) ReadMap(asset, m);
        return asset;
    }

    static void ReadMap(InputActionAsset asset, JsonElement m)
    {
        var map = asset.AddMap(Required(m, "name", "map"), Text(m, "id"));
        foreach (var a in Array(m, "actions"))
        {
            var name = Required(a, "name", "action");
            // FindAction ignores case and also matches identifiers, so "move" after "Move" is
            // refused, as is a name equal to an earlier action's id.
            if (map.FindAction(name) != null) throw new FormatException($"map '{map.Name}' declares action '{name}' twice");
            var typeText = Text(a, "type") ?? nameof(InputActionType.Value);
            if (!Enum.TryParse<InputActionType>(typeText, ignoreCase: true, out var type))
                throw new FormatException($"action '{name}' has an unknown type '{typeText}'");
            Unsupported(a, name);
            map.AddAction(name, type, Text(a, "id"), Text(a, "expectedControlType"));
        }
        // True while the previous binding was a composite or one of its parts. InputAction.Resolve
        // collects the parts that directly follow their composite, so order matters: after WASD,
        // up, down and then a plain stick binding this is false, and a later "left" throws.
        bool inComposite = false;
        foreach (var b in Array(m, "bindings"))
        {
            var binding = new InputBinding
            {
                Name = Text(b, "name") ?? "", Id = Text(b, "id") ?? "", Path = Text(b, "path") ?? "",
                Interactions = Text(b, "interactions") ?? "", Processors = Text(b, "processors") ?? "",
                Groups = Text(b, "groups") ?? "", Action = Text(b, "action") ?? "",
                IsComposite = Flag(b, "isComposite"), IsPartOfComposite = Flag(b, "isPartOfComposite"),
            };
            // The binding may give the action's name or its identifier, since FindAction takes
            // both.
            var action = map.FindAction(binding.Action!)
                ?? throw new FormatException($"a binding of map '{map.Name}' names no action of it: '{binding.Action}'");
            Unsupported(b, binding.Path!);
            if (binding.IsComposite && !binding.Path!.Equals(Vector2Composite, StringComparison.OrdinalIgnoreCase))
                throw new FormatException($"composite '{binding.Name}' is of an unknown kind '{binding.Path}'");
            if (binding.IsPartOfComposite && (!inComposite || action.Bindings.Count == 0))
                throw new FormatException($"part '{binding.Name}' does not follow a composite of action '{action.Name}'");
            inComposite = binding.IsComposite || binding.IsPartOfComposite;
            action.AddBinding(binding);
        }
    }

    static void Unsupported(JsonElement e, string what)
    {
        if (!string.IsNullOrEmpty(Text(e, "processors")) || !string.IsNullOrEmpty(Text(e, "interactions")))
            throw new FormatException($"'{what}' names processors or interactions, which this system does not apply");
    }

    /// <summary>
    /// Gives an empty sequence when the property is missing or no array, so an asset without "maps"
    /// loads with none.
    /// </summary>
    static IEnumerable<JsonElement> Array(JsonElement e, string name) =>
        e.TryGetProperty(name, out var a) && a.ValueKind == JsonValueKind.Array ? a.EnumerateArray().ToList() : [];

    static string? Text(JsonElement e, string name) =>
        e.TryGetProperty(name, out var t) && t.ValueKind == JsonValueKind.String ? t.GetString() : null;

    /// <summary>
    /// Only the JSON literal true counts; the string "true" reads as false.
    /// </summary>
    static bool Flag(JsonElement e, string name) => e.TryGetProperty(name, out var f) && f.ValueKind == JsonValueKind.True;

    /// <summary>
    /// An empty string is refused just like a missing one.
    /// </summary>
    static string Required(JsonElement e, string name, string what) =>
        Text(e, name) is { Length: > 0 } s ? s : throw new FormatException($"a {what} has no {name}");
}
