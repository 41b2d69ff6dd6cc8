using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;

namespace Quillvane.Engine.Tests.Geometry;

public class BuriedFacesTests
{
    static readonly BoxBounds Floor = new(new Vector3(-10, -1, -10), new Vector3(10, 0, 10));

    static Vector3[] FaceNormals(MeshBuilder b) =>
        Enumerable.Range(0, b.TriangleCount).Select(t => b.Vertices[b.Indices[t * 3]].Normal + Vector3.Zero).Distinct().ToArray();

    [Fact]
    public void A_board_loses_the_end_inside_its_post_and_the_post_its_foot_on_the_floor()
    {
        // A tall post, and a board whose right end meets the post's left face half way up.
        var post = BoxBounds.FromCentre(new Vector3(1, 1, 0), new Vector3(0.2f, 2, 0.4f));
        var board = BoxBounds.FromCentre(new Vector3(0.45f, 1, 0), new Vector3(0.9f, 0.05f, 0.4f));
        var b = new MeshBuilder()
            .Box(post.Centre, post.Size, Rgba.White)
            .Box(board.Centre, board.Size, Rgba.White);

        b.DropBuried([post, board, Floor]);

        // 12 triangles each, less the board's end and the post's foot; the post's left face, only partly covered, stays.
        Assert.Equal(20, b.TriangleCount);
        var postLeft = Enumerable.Range(0, b.TriangleCount).Count(t =>
            b.Vertices[b.Indices[t * 3]].Normal == -Vector3.UnitX && b.Vertices[b.Indices[t * 3]].Position.X > 0.85f);
        Assert.Equal(2, postLeft);
        Assert.All(b.Indices, i => Assert.InRange(i, 0, b.VertexCount - 1));
        Assert.Equal(5 * 4 * 2, b.VertexCount);
    }

    [Fact]
    public void Nothing_goes_when_no_face_touches_a_solid()
    {
        var b = new MeshBuilder().Box(new Vector3(0, 1, 0), Vector3.One, Rgba.White);
        b.DropBuried([Floor, BoxBounds.FromCentre(new Vector3(3, 1, 0), Vector3.One)]);
        Assert.Equal(12, b.TriangleCount);
        Assert.Equal(6, FaceNormals(b).Length);
    }
}
