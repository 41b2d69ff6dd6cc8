/*
 * Checks that FacingCull narrows a mesh's index list to the triangles turned to an eye point, with
 * one shared box as the mesh. Each test hands the geometry to Reset, moves the eye with Update,
 * and then reads the result from Kept, or from Piece when clusters were given to Reset.
 */
using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.PelloranGame.Desktop.Drawing;

namespace Quillvane.PelloranGame.Desktop.Tests.Drawing;

public class FacingCullTests
{
    static readonly Mesh Box = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Rgba.White).Build("box");

    static Vector3[] KeptNormals(FacingCull cull)
    {
        var kept = cull.Kept.ToArray();
        // Adding zero turns a -0 component into +0; the two print differently, and the test orders
        // normals by their printed text.
        return Enumerable.Range(0, kept.Length / 3).Select(t => Box.Vertices[kept[t * 3]].Normal + Vector3.Zero).Distinct().ToArray();
    }

    [Theory]
    [InlineData(0, 0, -5)]
    [InlineData(3, 4, 0)]
    [InlineData(-2, -2, 2)]
    public void Only_the_faces_turned_to_the_eye_are_kept(float x, float y, float z)
    {
        var cull = new FacingCull();
        cull.Reset(Box.Vertices, Box.Indices);
        var eye = new Vector3(x, y, z);

        Assert.True(cull.Update(eye));

        // A face counts as seen when the eye is over 0.5 out along its normal: eye (3, 4, 0) gives
        // 3 for +X and 4 for +Y, so two faces stay.
        var expected = new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ }
            .Where(n => Vector3.Dot(n, eye) > 0.5f).Select(n => n + Vector3.Zero).OrderBy(n => n.ToString());
        Assert.Equal(expected, KeptNormals(cull).OrderBy(n => n.ToString()));
        Assert.False(cull.Update(eye), "the same eye keeps the list");
    }

    [Fact]
    public void Pieces_find_their_own_facing_triangles()
    {
        // Two pieces: the box's first three faces, then its last three.
        var clusters = new[] { new MeshCluster(0, 18, -Vector3.One, Vector3.One), new MeshCluster(18, 18, -Vector3.One, Vector3.One) };
        var cull = new FacingCull();
        cull.Reset(Box.Vertices, Box.Indices, clusters);
        cull.Update(new Vector3(0, 0, -5));

        var (f0, c0) = cull.Piece(0);
        var (f1, c1) = cull.Piece(1);
        // From (0, 0, -5) only the -Z face is seen: two triangles, six indices, whichever piece
        // holds them.
        Assert.Equal(6, c0 + c1);
        Assert.Equal(f0 + c0, f1);
        Assert.Equal(cull.Kept.Length, f1 + c1);
    }
}
