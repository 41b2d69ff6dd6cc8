using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Input;
using Quillvane.Engine.Physics;
using Quillvane.PelloranGame.Content.Scenery;
using Quillvane.PelloranGame.Content.Scenery.Player;
using Quillvane.PelloranGame.Core.Utils;
using Quillvane.PelloranGame.Store.Shelves;
using static Quillvane.PelloranGame.Content.Scenery.StoreLayout;

namespace Quillvane.PelloranGame.Content.Tests.Scenery.Player;

/// <summary>The player walks through the doorway and up to what stands in the store, and the view never cuts into it.</summary>
public class ViewAndDoorwayTests
{
    const float Aspect = 1280f / 720;

    // Within the opening less the body's half width (a carried box widens it), a walk through keeps its line.
    [Theory]
    [InlineData(false, -0.25f)]
    [InlineData(false, 0f)]
    [InlineData(false, 0.25f)]
    [InlineData(true, -0.12f)]
    [InlineData(true, 0.12f)]
    public void A_walk_in_and_back_out_through_the_doorway_keeps_its_line_and_the_view_clear(bool carrying, float offset)
    {
        using var s = new WalkableStore();
        s.Body.PrepareForGrabbed(carrying);
        float line = (Door.From + Door.To) / 2 + offset;
        float reach = ViewClearance.NearReach(s.Body.Camera, Aspect);
        foreach (var (from, yaw, to) in new[] { (MinX - 1.5f, 90f, MinX + 1.5f), (MinX + 1.5f, -90f, MinX - 1.5f) })
        {
            s.Body.Transform.Position = new Vector3(from, 0, line);
            s.Body.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
            // Three metres at walking speed: a snag on the frame would leave the body short.
            var least = Walk(s, seconds: 3f / 3.5f);

            Assert.Equal(to, s.Position.X, 0.05f);
            Assert.Equal(line, s.Position.Z, 2);
            Assert.True(least.Distance > reach, $"the view came within {least.Distance:F3} m of {least.Mesh} (near plane {reach:F3} m)");
        }
    }

    [Fact]
    public void Walked_into_any_piece_of_furniture_from_any_side_the_view_stays_out_of_it()
    {
        using var s = new WalkableStore();
        float reach = ViewClearance.NearReach(s.Body.Camera, Aspect);
        // The cupboards, and the fixed pieces that stand on the floor as plain solids round their footprints.
        var things = s.World.FindAll<Cupboard>().Select(c => (c.Node.Name, c.Transform.Position)).ToList();
        foreach (var c in s.World.FindAll<BoxCollider>())
            if (c.Node.Name is "Rack" or "Rack 2" or "Checkout counter" or "Display case" or "Computer desk" or "Trash bin")
                things.Add((c.Node.Name, c.Transform.TransformPoint(c.Centre) with { Y = 0 }));
        Assert.Equal(11, things.Count);
        int walks = 0;
        foreach (var (name, at) in things)
            for (float yaw = 0; yaw < 360; yaw += 45)
            {
                var toward = new Vector3(MathF.Sin(yaw * MathF.PI / 180), 0, MathF.Cos(yaw * MathF.PI / 180));
                var start = at - toward * 2.5f;
                if (Blocked(s, start)) continue; // no room to stand there: against a wall or another piece
                s.Body.Transform.Position = start;
                walks++;
                s.Body.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
                var least = Walk(s, seconds: 1.5f);
                Assert.True(least.Distance > reach, $"walking into {name} at {yaw} degrees the view came within {least.Distance:F3} m of {least.Mesh} at {s.Position}");
            }
        Assert.True(walks > 50, $"only {walks} of the walks had room to start");
    }

    [Theory]
    [InlineData(0.15f)]
    [InlineData(0.28f)] // as high as a step goes
    public void Climbing_onto_things_under_a_lamp_keeps_the_head_out_of_its_shade(float step)
    {
        using var s = new WalkableStore();
        var lamp = Lamps[2];
        s.World.Spawn(StoreSection.Solid("Step", BoxBounds.FromCentre(new Vector3(lamp.X, step / 2, lamp.Z), new Vector3(1.2f, step, 1.2f)), 0));
        s.World.Spawn(StoreSection.Solid("Step on it", BoxBounds.FromCentre(new Vector3(lamp.X + 0.3f, step * 1.5f, lamp.Z), new Vector3(0.9f, step, 0.9f)), 0));
        s.Body.Transform.Position = new Vector3(lamp.X - 1.5f, 0, lamp.Z);
        s.Body.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var least = Walk(s, seconds: 1.5f);
        Assert.True(least.Distance > ViewClearance.NearReach(s.Body.Camera, Aspect), $"the view came within {least.Distance:F3} m of {least.Mesh}");
        Assert.True(s.Position.Y > step - 0.02f, "the body never climbed");
    }

    // Whether the body's capsule standing there would overlap anything solid but the floor.
    static bool Blocked(WalkableStore s, Vector3 feet)
    {
        var physics = PhysicsSystem.Of(s.World);
        int solids = LayerMask.Everything & ~LayerMask.Of(PlayerTemplate.PlayerLayer, 8, PhysicsLayers.Floor);
        return new[] { 0.4f, 0.9f, 1.5f }.Any(y => physics.OverlapSphere(feet + new Vector3(0, y, 0), 0.3f, solids).Length > 0);
    }

    // Holds W for the time; the least distance from the eye to anything drawn on the way, and what that was.
    static (float Distance, string Mesh) Walk(WalkableStore s, float seconds)
    {
        s.Seconds(0.1f);
        (float Distance, string Mesh) least = (float.MaxValue, "");
        s.World.Input.Queue(new KeyEvent(Key.W, true));
        for (int i = 0; i < (int)(seconds * 60); i++)
        {
            s.World.Tick(1 / 60f);
            var near = ViewClearance.Nearest(s.World, s.Body.Camera.Transform.Position);
            if (near.Distance < least.Distance) least = near;
        }
        s.World.Input.Queue(new KeyEvent(Key.W, false));
        s.Seconds(0.1f);
        return least;
    }
}
