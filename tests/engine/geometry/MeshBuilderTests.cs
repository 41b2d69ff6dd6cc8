/*
 * Exercises MeshBuilder's primitives and the operations that place, merge and mirror them, by
 * reading the finished triangles back. The theory takes its names and counts from Primitives and
 * has Make build the shape for each name, so a new primitive needs an entry in both. MeshChecks
 * then judges winding, normals and direction, while sizes and areas are compared with figures
 * worked out by hand. Outward is judged from a single inner point, which suits these shapes
 * because that point sees each face from behind.
 */
using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;

namespace Quillvane.Engine.Tests.Geometry;

public class MeshBuilderTests
{
    static readonly Rgba Paint = Rgba.Hex("#D9A866");

    /// <summary>
    /// Counts follow from the parts. The bevelled box has 6 faces of 2 triangles, 12 edge strips of
    /// 2 and 8 corners of 1: 12 + 24 + 8 = 44. A cap of n corners takes n - 2 triangles, so 6 for
    /// the cylinder of 8. The lathe has 8 at each pointed end and 16 on the band between, and the
    /// bevelled prism has three strips on each side instead of one.
    /// </summary>
    public static TheoryData<string, int> Primitives => new()
    {
        { "box", 12 },
        { "bevelled box", 44 },
        { "cylinder of 8", 8 * 2 + 2 * 6 },
        { "open cylinder of 6", 12 },
        { "lathe of 3 rings, 8 around, closed at both ends", 8 + 16 + 8 },
        { "square prism", 2 * 2 + 4 * 2 },
        { "bevelled square prism", 2 * 2 + 4 * 2 * 3 },
    };

    static MeshBuilder Make(string name)
    {
        var b = new MeshBuilder();
        var square = new[] { new Vector2(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };
        // The builder calls add to b and also return a value, which gives the switch its result
        // and is then discarded. The cylinders start at Y = -1 and are 2 high, so like the other
        // shapes they surround the origin, from which the caller judges outward.
        _ = name switch
        {
            "box" => b.Box(Vector3.Zero, new Vector3(1, 2, 3), Paint),
            "bevelled box" => b.BevelledBox(Vector3.Zero, new Vector3(1, 2, 3), 0.1f, Paint),
            "cylinder of 8" => b.Cylinder(new Vector3(0, -1, 0), 0.5f, 2, 8, Paint),
            "open cylinder of 6" => b.Cylinder(new Vector3(0, -1, 0), 0.5f, 2, 6, Paint, caps: false),
            "lathe of 3 rings, 8 around, closed at both ends" =>
                b.Lathe([new(0, -1), new(0.5f, -0.5f), new(0.5f, 0.5f), new(0, 1)], 8, Paint),
            "square prism" => b.Extrude(square, 1, Paint),
            "bevelled square prism" => b.Extrude(square, 1, Paint, bevel: 0.1f),
            _ => throw new ArgumentException(name),
        };
        return b;
    }

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitives_have_their_triangle_count_and_sound_outward_faces(string name, int triangles)
    {
        var b = Make(name);
        Assert.Equal(triangles, b.TriangleCount);
        MeshChecks.AssertSoundAndOutward(b, Vector3.Zero);
    }

    [Fact]
    public void A_bevelled_box_keeps_its_outer_size_and_flat_tops()
    {
        // The position is the middle of the base. In X the box runs from 1 - 0.3 = 0.7 to 1.3, in
        // Z from 1.8 to 2.2, and in Y from 0 up to 0.9.
        var b = new MeshBuilder().BevelledBoxOnFloor(new Vector3(1, 0, 2), new Vector3(0.6f, 0.9f, 0.4f), 0.05f, Paint);
        var bounds = b.Bounds;
        Assert.Equal(new Vector3(0.7f, 0, 1.8f), bounds.Min);
        Assert.True(Vector3.Distance(new Vector3(1.3f, 0.9f, 2.2f), bounds.Max) < 1e-5f);
        // The top is the full area less the bevels: (0.6 - 0.1) x (0.4 - 0.1).
        Assert.Equal(0.5f * 0.3f, MeshChecks.AreaFacing(b, Vector3.UnitY), 4);
    }

    [Fact]
    public void Appending_with_a_transform_moves_parts_and_merge_sums_them()
    {
        var part = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Paint);
        var mesh = part.Build("cube");
        // The first cube spans X from 4.5 to 5.5 and sets the maximum. The second has a 2 x 1
        // footprint, which turned by 45 degrees reaches (1 + 0.5) x 0.707, about 1.06, from its
        // middle, so to about Z = -6.06. Without stretch and turn it would end at -5.5.
        var merged = MeshBuilder.Merge("two cubes", [
            (mesh, Matrix4x4.CreateTranslation(5, 0, 0)),
            (mesh, MeshBuilder.Placement(new Vector3(0, 0, -5), new Vector3(0, 45, 0), new Vector3(2, 1, 1))),
        ]);
        Assert.Equal(24, merged.TriangleCount);
        Assert.Equal(5.5f, merged.BoundsMax.X, 4);
        Assert.True(merged.BoundsMin.Z < -5.5f, "the turned, stretched cube reaches past its half width");
    }

    [Fact]
    public void A_scaled_part_keeps_unit_normals_perpendicular_to_its_faces()
    {
        // The slanted face is what matters here. After scaling by 3 and 0.5 it runs from (3, 0) to
        // (0, 0.5), with a normal near (0.16, 0.99). Scaling the old normal like a position would
        // point it near (0.99, 0.16), and the winding check would fail.
        var wedge = new MeshBuilder().Extrude([new(0, 0), new(1, 0), new(0, 1)], 1, Paint);
        var stretched = new MeshBuilder().Append(wedge, Vector3.Zero, default, new Vector3(3, 0.5f, 1));
        // The inner point is the wedge's centroid after scaling: (1/3 x 3, 1/3 x 0.5).
        MeshChecks.AssertSoundAndOutward(stretched, new Vector3(1f, 1f / 6, 0));
    }

    [Fact]
    public void Mirroring_doubles_the_model_and_the_copy_still_faces_outward()
    {
        // Half a roof, mirrored across X into a whole one.
        var b = new MeshBuilder().Box(new Vector3(1, 0, 0), new Vector3(1, 1, 1), Paint);
        // Axis 0 is X. The box spans 0.5 to 1.5, so its copy spans -1.5 to -0.5. A reflection
        // reverses winding, so the copy faces outward only if its corner order is swapped as well.
        b.Mirror(0);
        Assert.Equal(24, b.TriangleCount);
        Assert.Equal(-1.5f, b.Bounds.Min.X, 4);
        var mirrored = new MeshBuilder();
        mirrored.Append(b, Matrix4x4.Identity);
        foreach (var side in new[] { -1f, 1f })
        {
            var half = new MeshBuilder();
            // The sign of the summed X values tells the halves apart, as no triangle comes nearer
            // to X = 0 than 0.5. Rebuilding each half from bare corners makes its normals depend
            // on the winding alone, so a copy with good normals but wrong winding is caught.
            foreach (var (a, bb, c, _) in MeshChecks.Triangles(b).Where(t => MathF.Sign(t.A.X + t.B.X + t.C.X) == side))
                half.Triangle(a, bb, c, Paint);
            MeshChecks.AssertSoundAndOutward(half, new Vector3(side, 0, 0));
        }
    }

    [Fact]
    public void Degenerate_triangles_are_never_emitted()
    {
        var b = new MeshBuilder();
        // Three points on one line: the call returns false and adds nothing.
        Assert.False(b.Triangle(Vector3.Zero, Vector3.UnitX, Vector3.UnitX * 2, Paint));
        b.Lathe([new(0, 0), new(0, 1)], 8, Paint); // a profile on the axis sweeps no area
        // The first two corners coincide, so one of the quad's two triangles collapses and the
        // other stays. That is the single triangle counted below.
        b.Quad(Vector3.Zero, Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, Paint);
        Assert.Equal(1, b.TriangleCount);
    }

    [Fact]
    public void A_plane_faces_the_way_it_is_told()
    {
        // The last direction lies on no axis, so a plane built only for the axis cases would fail.
        foreach (var normal in new[] { Vector3.UnitY, -Vector3.UnitZ, Vector3.UnitX, Vector3.Normalize(new Vector3(1, 0, 1)) })
        {
            var b = new MeshBuilder().Plane(Vector3.Zero, new Vector2(2, 1), normal, Paint);
            Assert.All(b.Vertices, v => Assert.True(Vector3.Dot(v.Normal, normal) > 0.999f));
            Assert.Equal(2f, MeshChecks.AreaFacing(b, normal), 4);
        }
    }
}
