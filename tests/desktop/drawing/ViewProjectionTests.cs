/*
 * Checks the conventions of the matrix from ViewProjection.Of: which way is right and up, how the
 * field of view is measured, the depth range and the winding on screen. Ndc carries a world point
 * through the matrix and the perspective divide, and the tests compare the resulting coordinates,
 * where the visible range is -1 to 1 on each axis.
 */
using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.PelloranGame.Desktop.Drawing;

namespace Quillvane.PelloranGame.Desktop.Tests.Drawing;

public class ViewProjectionTests
{
    static Vector3 Ndc(CameraView camera, Vector3 world, float aspect = 16f / 9f)
    {
        // System.Numerics multiplies the point as a row vector, so the matrix must apply the view
        // first and the projection second.
        var clip = Vector4.Transform(new Vector4(world, 1), ViewProjection.Of(camera, aspect));
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    static CameraView Camera(float yawDegrees = 0, Vector3 position = default) => new()
    {
        Position = position,
        Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f),
        FieldOfView = 60, Near = 0.1f, Far = 100,
    };

    [Theory]
    // A camera at the origin looking down +Z: right is +X on screen, up is +Y, nothing is mirrored.
    [InlineData(0, 1, 0, 5, 1, 0)]
    [InlineData(0, -1, 0, 5, -1, 0)]
    [InlineData(0, 0, 1, 5, 0, 1)]
    // Yawed 90 degrees right it looks down +X, and +Z lies to its left.
    [InlineData(90, 5, 0, 1, -1, 0)]
    [InlineData(90, 5, 0, -1, 1, 0)]
    public void Points_land_on_the_side_of_the_screen_they_lie_on(float yaw, float x, float y, float z, int sideX, int sideY)
    {
        var ndc = Ndc(Camera(yaw), new Vector3(x, y, z));
        // Rounding to four places turns the tiny remainder of a yaw's sine or cosine into zero, so
        // a centred point has sign 0.
        Assert.Equal(sideX, Math.Sign(MathF.Round(ndc.X, 4)));
        Assert.Equal(sideY, Math.Sign(MathF.Round(ndc.Y, 4)));
        Assert.InRange(ndc.Z, -1f, 1f);
    }

    [Fact]
    public void The_field_of_view_is_vertical_and_depth_spans_near_to_far()
    {
        var camera = Camera();
        // Half of the 60 degree field is 30, so at 10 m the top edge of the view is tan 30° * 10,
        // about 5.77 m up.
        float edge = MathF.Tan(30f * MathF.PI / 180f) * 10f;
        Assert.Equal(1f, Ndc(camera, new Vector3(0, edge, 10)).Y, 3);
        Assert.Equal(-1f, Ndc(camera, new Vector3(0, 0, 0.1f)).Z, 3);
        Assert.Equal(1f, Ndc(camera, new Vector3(0, 0, 100)).Z, 3);
        // At z = -5 both clip Z and W are negative, and their quotient is about 1.04, just past
        // the far limit.
        Assert.True(Ndc(camera, new Vector3(0, 0, -5)).Z is > 1 or < -1, "a point behind the eye is clipped");
    }

    [Fact]
    public void A_triangle_clockwise_from_its_front_stays_clockwise_on_screen()
    {
        // The floor's upward face, wound clockwise seen from above with the normal cross(b - a, c - a) = +Y.
        var camera = new CameraView
        {
            Position = new Vector3(0, 3, 0),
            Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 90f * MathF.PI / 180f),
            FieldOfView = 60, Near = 0.1f, Far = 100,
        };
        // Looking down, +Z is up on the screen and +X is right, so a is the centre, b above it and
        // c to its right, which runs clockwise.
        Vector3 a = new(0, 0, 0), b = new(0, 0, 1), c = new(1, 0, 0);
        Assert.Equal(Vector3.UnitY, Vector3.Normalize(Vector3.Cross(b - a, c - a)));
        var (p, q, r) = (Ndc(camera, a, 1), Ndc(camera, b, 1), Ndc(camera, c, 1));
        // This is twice the triangle's area, positive for anticlockwise with Y up; here it comes
        // to about -0.33.
        float signedArea = (q.X - p.X) * (r.Y - p.Y) - (r.X - p.X) * (q.Y - p.Y);
        Assert.True(signedArea < 0, "negative area is clockwise, the face the renderer keeps");
    }
}
