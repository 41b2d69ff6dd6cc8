/*
 * Checks shading that is baked into vertex colours: occlusion from nearby boxes, darker undersides
 * and wall feet, and contact shadows laid on a floor. Each test builds a small mesh, bakes or lays
 * the shading, then compares vertex colours with the unshaded one.
 */
using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;

namespace Quillvane.Engine.Tests.Geometry;

public class BakedShadingTests
{
    static readonly Rgba Floor = Rgba.Hex("#D9A866");

    [Fact]
    public void Floor_darkens_in_the_corner_and_under_a_shelf_but_not_in_the_open()
    {
        // The walls' inner faces lie on x = 0 and z = 0, so the first spot is 5 cm from both. The
        // second lies 0.275 m below the shelf. The third is 1 m from the shelf's edge and further
        // from the walls, beyond the reach of 0.8.
        var wallA = BoxBounds.FromCentre(new Vector3(-0.05f, 1.5f, 2), new Vector3(0.1f, 3, 4));
        var wallB = BoxBounds.FromCentre(new Vector3(2, 1.5f, -0.05f), new Vector3(4, 3, 0.1f));
        var shelf = BoxBounds.FromCentre(new Vector3(3, 0.3f, 3), new Vector3(1, 0.05f, 1));
        var floor = new MeshBuilder();
        Vector3[] spots = [new(0.05f, 0, 0.05f), new(3, 0, 3), new(1.5f, 0, 2.5f)];
        foreach (var p in spots) floor.Plane(p, new Vector2(0.01f, 0.01f), Vector3.UnitY, Floor);
        floor.BakeOcclusion([wallA, wallB, shelf], reach: 0.8f, strength: 0.6f);

        // Each plane adds four vertices and is only 1 cm wide, so its first vertex speaks for the
        // spot.
        int Brightness(int spot) => floor.Vertices[spot * 4].Colour.R;
        Assert.Equal(Floor.R, Brightness(2));
        Assert.True(Brightness(0) < Floor.R * 0.8f, $"corner {Brightness(0)}");
        Assert.True(Brightness(1) < Floor.R * 0.8f, $"under the shelf {Brightness(1)}");
    }

    [Fact]
    public void Undersides_and_the_foot_of_a_wall_come_out_darker()
    {
        var b = new MeshBuilder().Box(new Vector3(0, 1, 0), new Vector3(1, 2, 1), Rgba.White);
        b.BakeUndersides(undersideFactor: 0.5f, floorY: 0, lowBand: 1, lowFactor: 0.8f);
        foreach (var v in b.Vertices)
        {
            // The two factors multiply: the bottom face gives 255 * 0.5 * 0.8 = 102, the foot of a
            // side 204 and the top 255. The box has corners only at heights 0 and 2, so 0.5 parts
            // them cleanly.
            byte expected = (byte)(255 * (v.Normal.Y < -0.5f ? 0.5f : 1f) * (v.Position.Y < 0.5f ? 0.8f : 1f));
            Assert.InRange(v.Colour.R, expected - 1, expected + 1);
        }
    }

    [Fact]
    public void A_contact_shadow_fades_from_dark_to_exactly_the_floor_colour()
    {
        // Laid apart from the model's own faces, for a node that draws them as a shadow.
        var model = new MeshBuilder().ContactShadow(Vector3.Zero, new Vector2(0.6f, 0.4f), 0.15f, Floor, darkness: 0.5f);
        Assert.Empty(model.Vertices);
        var b = model.Shadows;
        // The rim lies at half the size plus the fade: 0.3 + 0.15 = 0.45 along X and 0.2 + 0.15 =
        // 0.35 along Z, with a millimetre's slack.
        var rim = b.Vertices.Where(v => MathF.Abs(v.Position.X) > 0.449f || MathF.Abs(v.Position.Z) > 0.349f).ToList();
        Assert.NotEmpty(rim);
        Assert.All(rim, v => Assert.Equal(Floor, v.Colour));
        Assert.Contains(b.Vertices, v => v.Colour == Floor.Scaled(0.5f));
        Assert.All(b.Vertices, v => Assert.True(v.Normal.Y > 0.999f && v.Position.Y > 0));

        var disk = new MeshBuilder().ContactShadowDisk(Vector3.Zero, 0.2f, 0.1f, Floor).Shadows;
        MeshChecks.AssertSound(disk);
        Assert.All(disk.Vertices.Where(v => v.Position.Length() > 0.29f), v => Assert.Equal(Floor, v.Colour));
    }
}
