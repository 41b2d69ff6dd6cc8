using System.Collections.Concurrent;
using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Store.Hub;

namespace Quillvane.PelloranGame.Content.Scenery.Counter;

/// <summary>
/// Glowing figures on a till or terminal display. A "&lt;color=yellow&gt;" span turns the figures amber, as the
/// register does for a card payment; other markup is dropped. One mesh is made for each text and colour, and shared.
/// </summary>
public sealed class CounterDisplayText : Component, IPriceText
{
    static readonly ConcurrentDictionary<(string, Rgba, float), Mesh> meshes = new();
    public static readonly Rgba Plain = Rgba.Hex("#8EF0A0"), Card = Rgba.Hex("#FFD54A");

    public float CapHeight { get; init; } = 0.022f;
    /// <summary>Wider texts are narrowed to this width.</summary>
    public float MaxWidth { get; init; } = 0.15f;
    string text = "";

    public string Text
    {
        get => text;
        set
        {
            text = value;
            bool card = value.Contains("<color=yellow>", StringComparison.Ordinal);
            string shown = value.Replace("<color=yellow>", "", StringComparison.Ordinal).Replace("</color>", "", StringComparison.Ordinal);
            var mesh = MeshFor(shown, card ? Card : Plain);
            if (GetComponent<MeshRenderer>() is { } renderer) renderer.Mesh = mesh;
            else Node.Add(new MeshRenderer(mesh));
        }
    }

    Mesh MeshFor(string value, Rgba colour)
    {
        var key = (value, colour, CapHeight);
        if (meshes.TryGetValue(key, out var mesh)) return mesh;
        var b = new MeshBuilder();
        float width = value.Length == 0 ? 0 : Lettering.Add(b, value, CapHeight, 0, colour);
        float fit = MaxWidth / MathF.Max(width, 1e-4f);
        if (fit < 1f) b = new MeshBuilder().Append(b, Vector3.Zero, Vector3.Zero, new Vector3(fit, 1, 1));
        return meshes[key] = b.Build("Display " + value);
    }
}
