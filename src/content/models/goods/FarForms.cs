using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Content.Models.Goods;

/// <summary>
/// Few-triangle stand-ins for goods seen from beyond arm's reach, where a shelf holds dozens of them and only the
/// outline and the main colours carry.
/// </summary>
public static class FarForms
{
    /// <summary>
    /// The box round the detailed form, each face painted the colour that covers most of the detail facing that way,
    /// 12 triangles: right for cases and anything blocky. The most-covering colour, not the mean, so that a green case
    /// with a paper label stays green instead of going to mud.
    /// </summary>
    public static MeshBuilder Hull(MeshBuilder near)
    {
        var bounds = near.Bounds;
        var cover = new Dictionary<Rgba, float>[6];
        for (int f = 0; f < 6; f++) cover[f] = new();
        for (int i = 0; i < near.Indices.Count; i += 3)
        {
            var a = near.Vertices[near.Indices[i]];
            var area = Vector3.Cross(near.Vertices[near.Indices[i + 1]].Position - a.Position,
                near.Vertices[near.Indices[i + 2]].Position - a.Position).Length();
            var face = cover[Facing(a.Normal)];
            face[a.Colour] = face.GetValueOrDefault(a.Colour) + area;
        }
        var overall = cover.SelectMany(c => c).GroupBy(p => p.Key).Select(g => (g.Key, Area: g.Sum(p => p.Value))).ToList();
        Rgba Main(int face)
        {
            if (cover[face].Count > 0) return cover[face].MaxBy(p => p.Value).Key;
            return overall.Count > 0 ? overall.MaxBy(p => p.Area).Key : Palette.Cardboard;
        }
        var b = new MeshBuilder();
        var centre = bounds.Centre;
        var h = bounds.Size * 0.5f;
        b.Rect(centre + new Vector3(0, h.Y, 0), new Vector3(h.X, 0, 0), new Vector3(0, 0, h.Z), Main(2));
        b.Rect(centre - new Vector3(0, h.Y, 0), new Vector3(-h.X, 0, 0), new Vector3(0, 0, h.Z), Main(3));
        b.Rect(centre + new Vector3(h.X, 0, 0), new Vector3(0, 0, h.Z), new Vector3(0, h.Y, 0), Main(0));
        b.Rect(centre - new Vector3(h.X, 0, 0), new Vector3(0, 0, -h.Z), new Vector3(0, h.Y, 0), Main(1));
        b.Rect(centre + new Vector3(0, 0, h.Z), new Vector3(0, h.Y, 0), new Vector3(h.X, 0, 0), Main(4));
        b.Rect(centre - new Vector3(0, 0, h.Z), new Vector3(0, -h.Y, 0), new Vector3(h.X, 0, 0), Main(5));
        return b;
    }

    static int Facing(Vector3 n)
    {
        var a = Vector3.Abs(n);
        if (a.X >= a.Y && a.X >= a.Z) return n.X > 0 ? 0 : 1;
        if (a.Y >= a.Z) return n.Y > 0 ? 2 : 3;
        return n.Z > 0 ? 4 : 5;
    }

    /// <summary>
    /// Flat side profiles without bevels, one per colour: a gun or a bow seen across the room is its outline. The
    /// result is grounded like the detailed form it stands for, so the two swap in place.
    /// </summary>
    public static Func<MeshBuilder, MeshBuilder> Silhouette(float depth, params (Vector2[] Outline, Rgba Colour)[] parts) => near =>
    {
        var b = new MeshBuilder();
        foreach (var (outline, colour) in parts) b.Extrude(outline, depth, colour);
        return Align(b, near);
    };

    /// <summary>An upright prism of a few sides, for round goods (torches, scopes stood on end).</summary>
    public static MeshBuilder Round(MeshBuilder near, int sides = 6)
    {
        var bounds = near.Bounds;
        var colour = AverageColour(near);
        float r = MathF.Max(bounds.Size.X, bounds.Size.Z) * 0.5f;
        return new MeshBuilder().Cylinder(new Vector3(bounds.Centre.X, bounds.Min.Y, bounds.Centre.Z), r, bounds.Size.Y, sides, colour);
    }

    /// <summary>Moves a far form so its bounds' base centre meets the detailed form's.</summary>
    public static MeshBuilder Align(MeshBuilder far, MeshBuilder near)
    {
        var f = far.Bounds;
        var n = near.Bounds;
        var shift = new Vector3(n.Centre.X - f.Centre.X, n.Min.Y - f.Min.Y, n.Centre.Z - f.Centre.Z);
        return new MeshBuilder().Append(far, Matrix4x4.CreateTranslation(shift));
    }

    static Rgba AverageColour(MeshBuilder b)
    {
        var sum = Vector4.Zero;
        foreach (var v in b.Vertices) sum += v.Colour.ToVector4();
        sum /= Math.Max(1, b.Vertices.Count);
        return new Rgba((byte)(sum.X * 255), (byte)(sum.Y * 255), (byte)(sum.Z * 255));
    }
}
