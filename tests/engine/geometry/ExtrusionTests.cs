/*
 * Measures what extrusion, triangulation and lettering produce instead of comparing vertex lists.
 * Most tests build into a fresh MeshBuilder, sum the area of the triangles facing one way with
 * MeshChecks.AreaFacing, and compare it with an area worked out by hand or taken from a second
 * mesh. The front of an extrusion or a letter faces -Z and its back +Z, so the same shape can be
 * measured from both sides. The star-shaped test calls Triangulator directly and checks its
 * indices on random polygons.
 */
using System.Numerics;
using CsCheck;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Text;

namespace Quillvane.Engine.Tests.Geometry;

public class ExtrusionTests
{
    static readonly Rgba Paint = Rgba.Hex("#2F5D46");

    /// <summary>
    /// Corners run counter-clockwise from the lower left, and a side is twice the half width:
    /// Square(0.5f) spans -0.5 to 0.5 and has area 1.
    /// </summary>
    static Vector2[] Square(float half, Vector2 centre = default) =>
        [centre + new Vector2(-half, -half), centre + new Vector2(half, -half), centre + new Vector2(half, half), centre + new Vector2(-half, half)];

    [Fact]
    public void A_frame_with_a_hole_has_faces_of_the_area_between()
    {
        // A 2 x 2 frame with a 1 x 1 window, wound clockwise to show winding does not matter.
        var outline = Square(1).Reverse().ToArray();
        // Each face should measure 2 x 2 less 1 x 1, which is 3. Two walls face -X: the outer left
        // one, 2 long and 0.2 deep (0.4), and the right side of the window, 1 long and 0.2 deep
        // (0.2). That is why 0.4 is taken off before the last comparison.
        var b = new MeshBuilder().Extrude(outline, 0.2f, Paint, holes: [Square(0.5f)]);
        Assert.Equal(3f, MeshChecks.AreaFacing(b, -Vector3.UnitZ), 4);
        Assert.Equal(3f, MeshChecks.AreaFacing(b, Vector3.UnitZ), 4);
        // The hole's walls face into the hole.
        Assert.Equal(0.2f, MeshChecks.AreaFacing(b, -Vector3.UnitX) - 0.4f, 4);
    }

    [Fact]
    public void A_concave_outline_fills_exactly_its_area()
    {
        // A 3 x 1 foot with a 1 x 2 stem on it, 3 + 2 = 5 in area. The corner at (1, 1) turns
        // inward, so a triangulation that cut across it would give a larger area.
        Vector2[] ell = [new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3)];
        var b = new MeshBuilder().Extrude(ell, 1, Paint);
        Assert.Equal(5f, MeshChecks.AreaFacing(b, -Vector3.UnitZ), 4);
        // Six walls of two triangles each, and two faces of six corners that split into 6 - 2 = 4
        // triangles: 12 + 8 = 20.
        Assert.Equal(6 * 2 + 2 * 4, b.TriangleCount);
    }

    [Fact]
    public void Star_shaped_polygons_triangulate_to_their_own_area()
    {
        // Five to 24 corners at even angles around the origin, each with its own radius from 0.3
        // to 1. With at least five corners the step is at most 72 degrees, so the outline runs
        // counter-clockwise and cannot cross itself, however deep its dents are.
        var gen = Gen.Int[5, 24].SelectMany(n => Gen.Float[0.3f, 1f].Array[n]);
        gen.Sample(radii =>
        {
            var poly = radii.Select((r, i) =>
            {
                float a = i * MathF.Tau / radii.Length;
                return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
            }).ToArray();
            var tris = Triangulator.Triangulate(poly);
            // A simple polygon of n corners splits into n - 2 triangles with three indices each,
            // so five corners give 9 indices.
            Assert.Equal((poly.Length - 2) * 3, tris.Count);
            float area = 0;
            for (int i = 0; i < tris.Count; i += 3)
            {
                var (a, b, c) = (poly[tris[i]], poly[tris[i + 1]], poly[tris[i + 2]]);
                // Twice the signed area of the triangle, positive when its corners run
                // counter-clockwise. As each triangle must be positive, none can cancel another in
                // the sum, and an overlap would push the total above the polygon's own area.
                float doubled = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
                Assert.True(doubled > 0, "a triangle came back clockwise or empty");
                area += doubled * 0.5f;
            }
            // Within a thousandth: rounding both to three places can split two sums a hair apart.
            Assert.Equal(Triangulator.SignedArea(poly), area, 1e-3f);
        });
    }

    [Fact]
    public void Two_holes_side_by_side_both_stay_open()
    {
        var outline = new[] { new Vector2(0, 0), new(5, 0), new(5, 2), new(0, 2) };
        // The holes span X from 1 to 2 and from 3 to 4, both with Y from 0.5 to 1.5, so a strip of
        // width 1 remains between them. Each takes 1 off the 5 x 2 outline.
        var b = new MeshBuilder().Extrude(outline, 0.1f, Paint, holes: [Square(0.5f, new(1.5f, 1)), Square(0.5f, new(3.5f, 1))]);
        Assert.Equal(10f - 2f, MeshChecks.AreaFacing(b, -Vector3.UnitZ), 3);
    }

    [Fact]
    public void Lettering_reads_left_to_right_from_the_front_and_keeps_its_counters_open()
    {
        var l = new MeshBuilder();
        float width = Lettering.Add(l, "L", capHeight: 0.3f, depth: 0.02f, Paint);
        Assert.InRange(width, 0.1f, 0.3f);
        Assert.Equal(MeshChecks.AreaFacing(l, -Vector3.UnitZ), MeshChecks.AreaFacing(l, Vector3.UnitZ), 4);
        // Seen from -Z, +X is to the right, so the L's foot reaches further right than its stem's top.
        var front = l.Vertices.Where(v => v.Normal.Z < -0.99f).Select(v => v.Position).ToList();
        // The two bands are the lowest and highest tenth of the 0.3 cap height, measured from a
        // baseline at Y = 0. In a mirrored L the foot would reach left, and foot and stem would
        // end at the same X on the right.
        float footRight = front.Where(p => p.Y < 0.03f).Max(p => p.X);
        float stemRight = front.Where(p => p.Y > 0.27f).Max(p => p.X);
        Assert.True(footRight > stemRight + 0.05f, $"the L is mirrored: foot {footRight}, stem {stemRight}");
        MeshChecks.AssertSound(l);

        var o = new MeshBuilder();
        Lettering.Add(o, "O", capHeight: 0.3f, depth: 0.02f, Paint);
        // A filled ellipse covers about 0.785 of its bounding box, so the limit of 0.6 tells a
        // ring from a filled O.
        var size = o.Bounds.Size;
        // The counter is open: the ring covers well under its bounding box.
        Assert.True(MeshChecks.AreaFacing(o, -Vector3.UnitZ) < size.X * size.Y * 0.6f);
        MeshChecks.AssertSound(o);
    }

    [Fact]
    public void Every_weight_outlines_the_same_word()
    {
        foreach (var weight in Enum.GetValues<FontWeight>())
        {
            var contours = Lettering.Outline("PELLORAN", weight, out float cap, out float width);
            // One outline per letter plus the counters of P, O, R and A would come to 8 + 4 = 12,
            // so 10 leaves a little room but still fails if the counters are lost.
            Assert.True(contours.Count >= 10, $"{weight}: {contours.Count} contours");
            // Dividing by the cap height makes the range independent of the units the outline is
            // given in.
            Assert.InRange(width / cap, 5f, 9f);
        }
    }

    [Fact]
    public void Lettering_with_a_tolerance_keeps_its_shape_in_far_fewer_triangles()
    {
        var exact = new MeshBuilder();
        // A depth of 0 gives front faces alone, so the triangle counts compare the outlines
        // without walls or backs.
        Lettering.Add(exact, "PELLORAN OUTFITTERS", 0.4f, 0, Paint);
        var plain = new MeshBuilder();
        Lettering.Add(plain, "PELLORAN OUTFITTERS", 0.4f, 0, Paint, tolerance: 0.025f);
        Assert.True(plain.TriangleCount < exact.TriangleCount * 0.6f, $"{plain.TriangleCount} of {exact.TriangleCount}");
        float area = MeshChecks.AreaFacing(exact, -Vector3.UnitZ);
        // Fewer triangles alone could mean lost strokes, so area must stay within 3 percent and
        // overall width within 1 percent.
        Assert.InRange(MeshChecks.AreaFacing(plain, -Vector3.UnitZ), area * 0.97f, area * 1.03f);
        Assert.InRange(plain.Bounds.Size.X, exact.Bounds.Size.X * 0.99f, exact.Bounds.Size.X * 1.01f);
        MeshChecks.AssertSound(plain);

        // A coarse tolerance still leaves every contour a polygon, and the O its counter.
        var o = new MeshBuilder();
        // Eight times the tolerance used above, on a smaller letter, which is where a contour is
        // most likely to collapse below three corners.
        Lettering.Add(o, "O", 0.3f, 0, Paint, tolerance: 0.2f);
        Assert.True(MeshChecks.AreaFacing(o, -Vector3.UnitZ) < o.Bounds.Size.X * o.Bounds.Size.Y * 0.7f);
        MeshChecks.AssertSound(o);
    }

    [Fact]
    public void Painted_lettering_is_only_its_front_face()
    {
        var raised = new MeshBuilder();
        Lettering.Add(raised, "OPEN", 0.1f, 0.01f, Paint);
        var painted = new MeshBuilder();
        Lettering.Add(painted, "OPEN", 0.1f, 0, Paint);
        // Every normal points to -Z and every vertex lies at exactly Z = 0, which leaves no place
        // for walls or a back.
        Assert.All(painted.Vertices, v => Assert.True(v.Normal.Z < -0.999f && v.Position.Z == 0));
        Assert.Equal(MeshChecks.AreaFacing(raised, -Vector3.UnitZ), MeshChecks.AreaFacing(painted, -Vector3.UnitZ), 4);
    }
}
