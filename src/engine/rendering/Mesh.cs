using System.Numerics;

namespace Quillvane.Engine.Rendering;

/// <summary>An RGBA colour of 8 bits a channel, the colour of a vertex or of a screen element.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>From "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Rgba Hex(string hex)
    {
        var s = hex.TrimStart('#');
        byte P(int i) => Convert.ToByte(s.Substring(i, 2), 16);
        return new Rgba(P(0), P(2), P(4), s.Length >= 8 ? P(6) : (byte)255);
    }

    public Rgba WithAlpha(float alpha) => this with { A = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0, 255) };

    public Rgba Scaled(float factor) => new(
        (byte)Math.Clamp(R * factor, 0, 255), (byte)Math.Clamp(G * factor, 0, 255), (byte)Math.Clamp(B * factor, 0, 255), A);

    public static Rgba Lerp(Rgba a, Rgba b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));

    public Vector4 ToVector4() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);
}

public struct MeshVertex(Vector3 position, Vector3 normal, Rgba colour)
{
    public Vector3 Position = position;
    public Vector3 Normal = normal;
    public Rgba Colour = colour;
}

/// <summary>
/// A vertex-coloured triangle mesh. Meshes are built once by content; the renderer uploads each on first use and again
/// when <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh
{
    static int nextId;

    public Mesh(string name, MeshVertex[] vertices, int[] indices)
    {
        Id = Interlocked.Increment(ref nextId);
        Name = name;
        Vertices = vertices;
        Indices = indices;
        RecomputeBounds();
    }

    public int Id { get; }
    public string Name { get; }
    public MeshVertex[] Vertices { get; private set; }
    public int[] Indices { get; private set; }
    public int Version { get; private set; }
    public Vector3 BoundsMin { get; private set; }
    public Vector3 BoundsMax { get; private set; }
    public int TriangleCount => Indices.Length / 3;

    /// <summary>
    /// A soft shadow lying on what stands under it: it may darken what it covers and never lightens it, so shadows that
    /// overlap, or that reach over another thing's top, leave no pale plate.
    /// </summary>
    public bool ContactShadow { get; init; }

    public void Replace(MeshVertex[] vertices, int[] indices)
    {
        Vertices = vertices;
        Indices = indices;
        Version++;
        RecomputeBounds();
    }

    void RecomputeBounds()
    {
        if (Vertices.Length == 0) { BoundsMin = BoundsMax = Vector3.Zero; return; }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in Vertices) { min = Vector3.Min(min, v.Position); max = Vector3.Max(max, v.Position); }
        BoundsMin = min;
        BoundsMax = max;
    }
}
