/*
 * Checks how ScreenBounds gathers world boxes into a pixel rectangle. It starts from Empty, Add
 * projects a box through the view projection, and Pixels scales the result to a screen size and
 * widens it by a margin.
 */
using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.PelloranGame.Desktop.Drawing;

namespace Quillvane.PelloranGame.Desktop.Tests.Drawing;

public class ScreenBoundsTests
{
    static readonly Matrix4x4 Vp = ViewProjection.Of(new CameraView
    {
        Position = Vector3.Zero, Rotation = Quaternion.Identity, FieldOfView = 60, Near = 0.1f, Far = 100,
    }, 16f / 9f);

    [Fact]
    public void A_box_ahead_covers_only_the_pixels_round_it_and_a_margin()
    {
        // A small box straight ahead and a little right of centre.
        var bounds = ScreenBounds.Empty;
        bounds.Add(new Vector3(0.1f, -0.1f, 2), new Vector3(0.3f, 0.1f, 2.2f), Vp);
        var (x, y, w, h) = bounds.Pixels(1280, 720, margin: 4);

        // The left edge is nearest the centre at the far side, 0.1 / 2.2, about 28 pixels right of
        // column 640, so the margin of 4 does not reach the middle.
        Assert.InRange(x, 641, 1279);
        Assert.True(x + w < 1280 && w > 8, $"{x} {w}");
        Assert.True(y < 360 && y + h > 360, "the box spans the middle row");
        Assert.True(h < 720 / 2);
    }

    [Fact]
    public void A_box_reaching_behind_the_eye_covers_the_whole_screen()
    {
        var bounds = ScreenBounds.Empty;
        bounds.Add(new Vector3(-0.2f, -0.2f, -0.5f), new Vector3(0.2f, 0.2f, 0.5f), Vp);
        // Corners behind the eye have no usable place on screen, so the whole screen is taken, and
        // the margin does not push it past the edges.
        Assert.Equal((0, 0, 1280, 720), bounds.Pixels(1280, 720, margin: 2));
    }
}
