/*
 * Measures the output of two wall builders. The board test walks the index list three at a time
 * and recomputes normals and areas from vertex positions, so it judges triangle winding, not
 * stored normals. The plaster test works on the returned cut positions alone, checking each pair
 * of neighbours as one cell.
 */
using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.PelloranGame.Content.Scenery;

namespace Quillvane.PelloranGame.Content.Tests.Scenery;

/// <summary>Boards fixed to the walls, and the cells the plaster is cut into.</summary>
public class WallPiecesTests
{
    static readonly Rgba Paint = new(120, 80, 40);

    /// <summary>
    /// With a bevel a board has nine quads, 18 triangles: the front, four chamfers round it and
    /// four sides. A bevel of 0 drops the chamfers and leaves 10.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0.01f, 18)]
    [InlineData(0, 0, -1, 0.02f, 18)]
    [InlineData(0, 1, 0, 0, 10)]
    public void A_board_fills_its_box_faces_outward_and_has_no_back(float fx, float fy, float fz, float bevel, int triangles)
    {
        var front = new Vector3(fx, fy, fz);
        var centre = new Vector3(1, 2, 3);
        var size = new Vector3(0.06f, 0.5f, 0.3f);
        var b = new MeshBuilder().Board(centre, size, bevel, Paint, front);
        Assert.Equal(triangles, b.TriangleCount);
        Assert.Equal(centre - size / 2, b.Bounds.Min);
        Assert.Equal(centre + size / 2, b.Bounds.Max);
        for (int i = 0; i < b.Indices.Count; i += 3)
        {
            Vector3 p0 = b.Vertices[b.Indices[i]].Position, p1 = b.Vertices[b.Indices[i + 1]].Position, p2 = b.Vertices[b.Indices[i + 2]].Position;
            var n = Vector3.Normalize(Vector3.Cross(p1 - p0, p2 - p0));
            // The board is convex, so an outward normal leans the same way as the line from the
            // centre to the triangle's middle; reversed winding turns this negative.
            Assert.True(Vector3.Dot(n, (p0 + p1 + p2) / 3 - centre) > 0, $"a face at {p0} faces inward");
            Assert.True(Vector3.Dot(n, front) > -0.99f, "the back is built");
        }
        // The face that shows covers the whole front but for its chamfers.
        float area = 0;
        for (int i = 0; i < b.Indices.Count; i += 3)
        {
            Vector3 p0 = b.Vertices[b.Indices[i]].Position, p1 = b.Vertices[b.Indices[i + 1]].Position, p2 = b.Vertices[b.Indices[i + 2]].Position;
            var cross = Vector3.Cross(p1 - p0, p2 - p0);
            if (Vector3.Dot(Vector3.Normalize(cross), front) > 0.999f) area += cross.Length() / 2;
        }
        // Only the two axes across the front count, each shortened by the bevel at both ends:
        // facing x with bevel 0.01, that is 0.48 by 0.28, or 0.1344.
        var extents = new[] { size.X, size.Y, size.Z }.Where((_, k) => front[k] == 0).Select(e => e - 2 * bevel).ToArray();
        Assert.Equal(extents[0] * extents[1], area, 4);
    }

    [Theory]
    [InlineData(0f, 15f, new float[0])]
    [InlineData(-6.25f, 6.25f, new[] { -6f, 0.25f, 0.4f, 6f })]
    [InlineData(1f, 3.4f, new float[0])]
    [InlineData(0f, 1.5f, new float[0])]
    public void Plaster_is_cut_at_every_corner_finely_beside_it_and_coarsely_between(float from, float to, float[] corners)
    {
        var cuts = StoreShell.Cuts(from, to, 1f, 2f, corners);
        Assert.Equal(from, cuts[0]);
        Assert.Equal(to, cuts[^1]);
        Assert.All(corners, c => Assert.Contains(c, cuts));
        var anchors = corners.Prepend(from).Append(to).ToArray();
        for (int i = 0; i + 1 < cuts.Length; i++)
        {
            float cell = cuts[i + 1] - cuts[i];
            Assert.InRange(cell, 0.01f, 2f + 1e-4f);
            // A cell that touches a corner or an end is no longer than the fine cells there.
            bool atAnchor = anchors.Any(a => MathF.Abs(a - cuts[i]) < 1e-4f || MathF.Abs(a - cuts[i + 1]) < 1e-4f);
            // Anchors up to 2 apart may share one coarse cell, so the fine limit is waived there:
            // 0 to 1.5 may stay whole, but 1 to 3.4 needs end cells of at most 1. Pairing
            // neighbours relies on ascending corners.
            bool spanIsShort = anchors.Zip(anchors.Skip(1)).Any(p => p.First <= cuts[i] + 1e-4f && p.Second >= cuts[i + 1] - 1e-4f && p.Second - p.First <= 2f);
            if (atAnchor && !spanIsShort) Assert.True(cell <= 1f + 1e-4f, $"cell {cuts[i]}..{cuts[i + 1]} beside a corner");
        }
    }
}
