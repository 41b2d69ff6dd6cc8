/*
 * Checks how OpeningView works out what an eye inside a closed room can see of the outdoors
 * through its openings. Seen fills a draw list with one room and one window and passes it to
 * Begin, after which Hides tests a box and OutdoorPixels gives the part of the screen that shows
 * the outdoors. Both answers depend on the room being enclosed.
 */
using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.PelloranGame.Desktop.Drawing;

namespace Quillvane.PelloranGame.Desktop.Tests.Drawing;

public class OpeningViewTests
{
    // A 10 m room with one window in its wall at x = 0, two metres wide, between z = 4 and 6.
    static readonly BoxBounds Room = new(Vector3.Zero, new Vector3(10, 3, 10));
    static readonly BoxBounds Window = new(new Vector3(-0.2f, 1, 4), new Vector3(0, 2, 6));

    /// <summary>
    /// Begin comes last because it reads the eye, room and openings from the list.
    /// </summary>
    static OpeningView Seen(Vector3 eye, bool enclosed = true)
    {
        var list = new DrawList { Enclosed = enclosed, Room = Room };
        list.Camera.Position = eye;
        list.Openings.Add(Window);
        var view = new OpeningView();
        view.Begin(list);
        return view;
    }

    /// <summary>
    /// Seen from (5, 1.5, 5), the window's z span of 4 to 6 widens threefold by x = -10, to 2 to 8.
    /// A box at z 20 to 22 is outside that and hidden, while the slab from z -40 to 40 crosses it
    /// and stays.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, bool> Boxes => new()
    {
        { "straight out through the window", new(-10, 1, 4), new(-8, 2, 6), false },
        { "outside, along the wall far from the window", new(-10, 0, 20), new(-8, 3, 22), true },
        { "outside, above the window's line of sight", new(-3, 8, 4), new(-1, 9, 6), true },
        { "a slab reaching into the room", new(-10, -1, -5), new(5, 0.1f, 20), false },
        { "a long slab outside crossing the window's line of sight", new(-10, 0, -40), new(-8, 0.5f, 40), false },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Outdoor_boxes_are_hidden_only_where_no_line_of_sight_through_an_opening_reaches(
        string what, Vector3 min, Vector3 max, bool hidden)
    {
        Assert.True(Seen(new Vector3(5, 1.5f, 5)).Hides(min, max) == hidden, what);
    }

    /// <summary>
    /// The second case puts the eye at x = 0, on the window's inner face, where the opening no
    /// longer bounds a usable cone of sight.
    /// </summary>
    [Theory]
    [InlineData(false, 5f)]
    [InlineData(true, 0f)]
    public void Nothing_is_hidden_from_an_eye_outside_the_room_or_in_an_openings_plane(bool enclosed, float eyeX)
    {
        // Far along the wall, which the walls would hide from the middle of the room.
        Assert.False(Seen(new Vector3(eyeX, 1.5f, 5), enclosed).Hides(new Vector3(-10, 0, 20), new Vector3(-8, 3, 22)));
    }

    [Theory]
    [InlineData(-1f, true)]
    [InlineData(1f, false)]
    public void Out_of_doors_shows_only_where_an_opening_in_view_lies_on_the_screen(float facingX, bool seen)
    {
        // From the middle of the room, looking at the window's wall (-X) or away from it.
        var eye = new Vector3(5, 1.5f, 5);
        var camera = new CameraView
        {
            Position = eye, Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, facingX * MathF.PI / 2), FieldOfView = 60, Near = 0.05f, Far = 400,
        };
        // Guards the case itself: with the turn reversed, the two expectations below would swap.
        Assert.True(Vector3.Dot(camera.Forward, new Vector3(facingX, 0, 0)) > 0.99f, "the camera faces the way the case says");
        var viewProjection = ViewProjection.Of(camera, 16 / 9f);

        // The call succeeds even when the camera faces away; the bounds are then empty, which the
        // zero width or height shows. It returns false only for the room that is not enclosed.
        Assert.True(Seen(eye).OutdoorPixels(viewProjection, new Frustum(camera, 16 / 9f), out var bounds));

        var (_, _, w, h) = bounds.Pixels(1280, 720, margin: 0);
        Assert.Equal(seen, w > 0 && h > 0);
        // The window is 1 m to each side at 5 m: 0.2 / (tan 30° * 16/9) is about 0.195 of the half
        // width of 640, so roughly 250 pixels in all.
        if (seen) Assert.InRange(w, 100, 640);
        Assert.False(Seen(eye, enclosed: false).OutdoorPixels(viewProjection, new Frustum(camera, 16 / 9f), out _));
    }
}
