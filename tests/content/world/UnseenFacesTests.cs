using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.PelloranGame.Content.Scenery;
using static Quillvane.PelloranGame.Content.Scenery.StoreLayout;

namespace Quillvane.PelloranGame.Content.Tests.Scenery;

/// <summary>The faces left out of the scenery are exactly those no eye can see, and what is kept is kept whole.</summary>
public class UnseenFacesTests
{
    static readonly Rgba Paint = new(200, 100, 50);

    // The directions of the faces a builder holds, one entry a face (two triangles).
    static List<Vector3> Faces(MeshBuilder b)
    {
        var faces = new List<Vector3>();
        for (int i = 0; i < b.Indices.Count; i += 6) faces.Add(b.Vertices[b.Indices[i]].Normal);
        return faces;
    }

    [Fact]
    public void A_box_against_a_wall_and_on_the_floor_loses_its_back_and_bottom_but_one_past_the_wall_end_keeps_its_back()
    {
        var wall = new BoxBounds(new Vector3(-1, 0, 1), new Vector3(1, 3, 1.3f));
        var floor = new BoxBounds(new Vector3(-5, -0.3f, -5), new Vector3(5, 0, 5));
        var against = new MeshBuilder().Box(new Vector3(0, 0.5f, 0.75f), new Vector3(0.4f, 1, 0.5f), Paint).WithoutBuriedFaces([wall, floor]);
        Assert.Equal(8, against.TriangleCount);
        Assert.DoesNotContain(Faces(against), n => n.Z > 0.9f || n.Y < -0.9f);

        // Half of it stands past the end of the wall: its back shows there, so it stays.
        var overhanging = new MeshBuilder().Box(new Vector3(1, 1.5f, 0.75f), new Vector3(0.4f, 1, 0.5f), Paint).WithoutBuriedFaces([wall]);
        Assert.Equal(12, overhanging.TriangleCount);
    }

    [Theory]
    [InlineData(0f, 0.5f, 10)]   // on the floor: its underside is never seen
    [InlineData(0f, 3.0f, 10)]   // up by the ceiling: its top is never seen
    [InlineData(0f, 1.7f, 12)]   // at eye height: both are seen from some eye
    [InlineData(1.0f, 0.6f, 12)] // set on a counter, its underside is at eye height
    public void Flat_tops_above_every_eye_and_undersides_below_it_are_left_out(float standsAt, float centreY, int kept)
    {
        var b = new MeshBuilder().Box(new Vector3(0, centreY, 0), new Vector3(0.5f, 0.2f, 0.5f), Paint);
        Assert.Equal(kept, b.WithoutFacesOutOfEyeLine(standsAt).TriangleCount);
    }

    [Fact]
    public void Faces_turned_from_the_room_and_the_pavement_go_and_those_toward_them_stay()
    {
        // A board on the outside of the back wall, where no one goes, and one on the street front.
        var behind = new MeshBuilder().Box(new Vector3(MaxX + Wall + 0.05f, 1.5f, 5), new Vector3(0.1f, 1, 1), Paint).WithoutFacesTurnedFromEveryEye();
        Assert.DoesNotContain(Faces(behind), n => n.X > 0.9f);
        Assert.Contains(Faces(behind), n => n.X < -0.9f);
        var front = new MeshBuilder().Box(new Vector3(MinX - Wall - 0.05f, 1.5f, 5), new Vector3(0.1f, 1, 1), Paint).WithoutFacesTurnedFromEveryEye();
        Assert.Contains(Faces(front), n => n.X < -0.9f);
        Assert.Contains(Faces(front), n => n.X > 0.9f);
    }

    [Fact]
    public void What_is_kept_keeps_its_baked_colours_and_no_vertex_that_nothing_uses()
    {
        var b = new MeshBuilder().Box(new Vector3(0, 0.5f, 0), Vector3.One, Paint);
        b.Shade(v => v.Position.Y > 0.5f ? 1f : 0.5f);
        var kept = b.WithoutFacesToward(-Vector3.UnitY);
        Assert.Equal(10, kept.TriangleCount);
        Assert.Equal(20, kept.VertexCount);
        Assert.All(kept.Indices, i => Assert.InRange(i, 0, kept.VertexCount - 1));
        Assert.All(kept.Vertices, v => Assert.Equal(v.Position.Y > 0.5f ? Paint : Paint.Scaled(0.5f), v.Colour));
    }
}
