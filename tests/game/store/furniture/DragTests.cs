/*
 * Checks where a dragged piece of furniture ends up for each kind of surface it may be placed on.
 * A test places a piece in a FurnitureWorld, hands it to a FixedReferencedPosition through Drag,
 * turns the eye with Look and runs frames before it reads the pose. Expected positions are worked
 * out from the room's measures and the angle of the view. The eye looks level along +Z until Look
 * is called.
 */
using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Store.Furniture;
using Piece = Quillvane.PelloranGame.Store.Furniture.Furniture;

namespace Quillvane.PelloranGame.Tests.Furniture;

// The eye stands at 1.6 m over the room's middle; the piece starts 2 m from the player's feet, so the drag keeps 2 m.
public sealed class DragTests
{
    /// <summary>
    /// Initialize must follow the adding of the component, as it ties the follower to the player's
    /// body and the piece. It also sets the first pose, which a test can read before any frame has
    /// run.
    /// </summary>
    static FixedReferencedPosition Drag(FurnitureWorld w, Piece piece)
    {
        var follow = piece.Node.AddComponent(new FixedReferencedPosition());
        follow.Initialize(w.Body, piece);
        return follow;
    }

    /// <summary>
    /// A positive pitch looks down and a negative one up, in degrees.
    /// </summary>
    static void Look(FurnitureWorld w, float pitch, float yaw = 0f) => w.Eye.LocalEulerAngles = new Vector3(pitch, yaw, 0);

    [Fact]
    public void A_floor_piece_stands_on_the_floor_at_the_kept_distance_less_the_look_down()
    {
        using var w = new FurnitureWorld();
        var piece = w.Place(new Piece { AllowedPlacing = Piece.FloorMask }, new Vector3(0, 0, 2f), new Vector3(0.5f, 0.5f, 0.5f));
        // The piece gets a parent first, so that the null parent below shows that starting the
        // drag detached it.
        w.Other.Add(piece.Node);
        var follow = Drag(w, piece);
        Assert.Null(piece.Node.Parent);
        Assert.Equal(2f, follow.forwardDistance, 1e-4f);
        FurnitureWorld.AssertNear(new Vector3(0, 0.0005f, 2f), piece.Transform.Position, 1e-5f);

        // Looking 60 degrees down the piece comes nearer by the fall of the view: 2 - 0.866.
        Look(w, 60f);
        w.Frame();
        var p = piece.Transform.Position;
        // The factor 0.5 is the cosine of 60 degrees, the level share of the view: 0.5 * 1.134
        // puts the piece at about z = 0.567.
        Assert.Equal(0.5f * (2f - MathF.Sqrt(3f) / 2f), p.Z, 1e-3f);
        Assert.Equal(0.0005f, p.Y, 1e-4f);
    }

    [Fact]
    public void Without_a_surface_below_the_view_sinks_at_most_a_quarter_of_the_distance()
    {
        using var w = new FurnitureWorld();
        var piece = w.Place(new Piece { AllowedPlacing = Piece.FlatSurfaceMask }, new Vector3(0, 0, 2f));
        Drag(w, piece);
        Look(w, 60f);
        w.Frame();
        // The distance is 1.134 m, so the full fall of the view would be 0.98 m. The limit of a
        // quarter allows 0.28 m, which leaves the piece at about y = 1.316.
        float d = 2f - MathF.Sqrt(3f) / 2f;
        FurnitureWorld.AssertNear(new Vector3(0, 1.6f - 0.25f * d, 0.5f * d), piece.Transform.Position, 1e-3f);
    }

    [Fact]
    public void A_wall_piece_faces_out_of_the_aimed_wall_and_stands_off_it_by_its_depth()
    {
        using var w = new FurnitureWorld();
        var piece = w.Place(new Piece { AllowedPlacing = Piece.WallMask }, new Vector3(0, 1f, 2.5f));
        var follow = Drag(w, piece);
        w.Run(0.5f);
        Assert.Equal(new Vector3(0, 0, -1), follow.ongoingRotation);
        Assert.Equal(180f, piece.Transform.EulerAngles.Y, 0.01f);
        // The wall's inner face is at 4.9 m and half the piece's depth is 0.25 m, giving z =
        // 4.6495. The piece started at z = 2.5, so the wall decides the distance here and not the
        // one kept from the start.
        FurnitureWorld.AssertNear(new Vector3(0, 1.6f, 4.9f - 0.25f - 0.0005f), piece.Transform.Position, 1e-4f);
    }

    [Fact]
    public void A_wall_piece_on_a_slanted_wall_sits_at_the_hit_point()
    {
        using var w = new FurnitureWorld();
        var slant = w.Solid("Slanted wall", Piece.WallLayer, new Vector3(0, 1.5f, 3.5f), new Vector3(4f, 3f, 0.2f));
        slant.Transform.Rotation = Euler.ToQuaternion(new Vector3(0, 30f, 0));
        var piece = w.Place(new Piece { AllowedPlacing = Piece.WallMask }, new Vector3(0, 1f, 2.5f));
        w.Frame();
        // The wall mask lets this ray pass the piece standing in its way. The slanted face is met
        // at about z = 3.38, in front of the room's own wall.
        Assert.True(PhysicsSystem.Of(w.World).Raycast(w.Eye.Position, Vector3.UnitZ, 10f, Piece.WallMask, out var hit));
        Drag(w, piece);
        w.Run(0.5f);
        // No depth is taken off here, unlike on the straight wall above.
        FurnitureWorld.AssertNear(hit.Point, piece.Transform.Position, 1e-4f);
    }

    [Fact]
    public void A_ceiling_piece_hangs_half_its_height_below_the_ceiling()
    {
        using var w = new FurnitureWorld();
        var piece = w.Place(new Piece { AllowedPlacing = Piece.CeilingMask }, new Vector3(0, 2f, 1f));
        Drag(w, piece);
        // The view rises 1.4 m to the ceiling at about z = 2.42, well before it would meet the
        // wall at 4.9 m.
        Look(w, -30f);
        w.Frame();
        // The ceiling's underside is at 3 m; the piece is 1 m high, standing on its origin.
        Assert.Equal(3f - 0.5f * (0.5f + 0.5f), piece.Transform.Position.Y, 1e-3f);
    }

    [Fact]
    public void The_surface_probe_passes_through_the_dragged_piece_but_not_another()
    {
        using var w = new FurnitureWorld();
        var other = w.Place(new Piece(), new Vector3(0, 0, 2f));
        other.Node.Layer = 20;
        var piece = w.Place(new Piece { AllowedPlacing = Piece.FlatSurfaceMask }, new Vector3(0, 0, 2f), new Vector3(0.3f, 0.3f, 0.3f));
        // Both pieces share layer 20, so a layer mask cannot tell them apart and the probe has to
        // leave out the dragged piece itself.
        piece.Node.Layer = 20;
        var follow = Drag(w, piece);
        w.Frame();
        // The other piece's top at 1 m is found through the dragged piece's own box.
        Assert.Equal(1.0005f, piece.Transform.Position.Y, 1e-3f);
        // The dragged piece now stands on the other one and its top, at about 1.3 m, would be the
        // first thing a plain ray down from 2 m meets.
        Assert.True(follow.RaycastOthers(new Vector3(0, 2f, 2f), -Vector3.UnitY, out var hit, 5f, 1 << 20));
        Assert.Same(other.Node, hit.Node);
    }

    [Fact]
    public void A_placing_hint_takes_over_the_pose()
    {
        using var w = new FurnitureWorld();
        var hint = w.World.Spawn(new Node("Hint"));
        hint.Transform.Position = new Vector3(1f, 0.3f, 1f);
        hint.Transform.Rotation = Euler.ToQuaternion(new Vector3(0, 90f, 0));
        w.Hands.placingHint = hint.Transform;
        var piece = w.Place(new Piece { AllowedPlacing = Piece.FloorMask }, new Vector3(0, 0, 2f));
        Drag(w, piece);
        w.Frame();
        // The hint's pose is taken over exactly, with neither the floor's height nor the kept
        // distance applied: y stays 0.3 and x stays 1 although the view points straight ahead.
        Assert.Equal(hint.Transform.Position, piece.Transform.Position);
        Assert.Equal(90f, piece.Transform.EulerAngles.Y, 0.01f);
    }
}
