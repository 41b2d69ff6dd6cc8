using Quillvane.Engine.Geometry;
using Quillvane.Engine.Localization;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Localization;

namespace Quillvane.PelloranGame.Content.Scenery;

/// <summary>
/// Lettering in the world (a sign's word, a word painted on the pavement) read from the string table: it is painted
/// anew in the player's language whenever the language changes. Each text's mesh is made once and shared.
/// </summary>
public sealed class WorldLettering : Component
{
    static readonly Dictionary<(string Key, string Text), Mesh> made = new();

    public required string Key { get; init; }
    /// <summary>Lays out one text as lettering in the node's own space.</summary>
    public required Func<string, MeshBuilder> Paint { get; init; }
    public bool Outdoors { get; init; }

    LocalizedString? text;
    MeshRenderer? renderer;

    /// <summary>A node that shows the entry <paramref name="key"/> painted by <paramref name="paint"/>.</summary>
    public static Node Painted(string name, string key, Func<string, MeshBuilder> paint, bool outdoors = false) =>
        new(name) { new WorldLettering { Key = key, Paint = paint, Outdoors = outdoors } };

    protected override void OnEnable()
    {
        text ??= new LocalizedString(LocalizationService.Of(World), LocalizationManager.LocalizationTable, Key);
        text.StringChanged += Show;
    }

    protected override void OnDisable()
    {
        if (text != null) text.StringChanged -= Show;
    }

    void Show(string value)
    {
        Mesh? mesh;
        lock (made)
            if (!made.TryGetValue((Key, value), out mesh))
                made[(Key, value)] = mesh = Paint(value).Build("Lettering " + value);
        // The renderer comes with the first text: until the tables are read there is nothing to draw.
        if (renderer != null) renderer.Mesh = mesh;
        else Node.Add(renderer = new MeshRenderer(mesh) { Outdoors = Outdoors });
    }
}
