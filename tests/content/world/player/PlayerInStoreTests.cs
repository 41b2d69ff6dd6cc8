using System.Numerics;
using Quillvane.Engine.Input;
using static Quillvane.PelloranGame.Content.Scenery.StoreLayout;

namespace Quillvane.PelloranGame.Content.Tests.Scenery.Player;

/// <summary>The shipped store with the input front: the player walks it with the keys, and its solids hold.</summary>
public class PlayerInStoreTests
{
    [Fact]
    public void The_player_starts_on_the_floor_a_few_steps_in_beside_the_doorway_looking_into_the_room()
    {
        using var s = new WalkableStore();
        Assert.Equal(PlayerSpawn.X, s.Position.X, 2);
        Assert.Equal(PlayerSpawn.Z, s.Position.Z, 2);
        Assert.InRange(s.Position.Y, 0f, 0.02f);
        Assert.True(s.Body.Transform.Forward.X > 0.9f, "the player does not face into the store");
        // Clear of the doorway, and of a customer's body coming in through it.
        Assert.True(s.Position.Z < Door.From - 0.9f || s.Position.Z > Door.To + 0.9f, $"the player starts in the way in at {s.Position}");
        Assert.Equal(1.7f, s.Body.Camera.Transform.Position.Y - s.Position.Y, 2);
    }

    [Theory]
    [InlineData(-90f, Key.W, 'x', KerbX + 0.25f)]         // from the doorway out across the pavement to the kerb
    [InlineData(0f, Key.W, 'z', 6.85f - 0.25f)]           // into the front of the counter, from (-3, 5.5)
    [InlineData(90f, Key.A, 'z', 6.85f - 0.25f)]          // sidestepping into it
    [InlineData(180f, Key.W, 'z', 0.25f)]                 // the front wall
    public void Walls_and_the_counter_stop_the_walk(float yaw, Key key, char axis, float stop)
    {
        using var s = new WalkableStore();
        s.Body.Transform.Position = yaw == -90f ? new Vector3(MinX + 0.65f, 0, (Door.From + Door.To) / 2) : new Vector3(-3f, 0, 5.5f);
        s.Body.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        s.Hold(key, 4f);
        float reached = axis == 'x' ? s.Position.X : s.Position.Z;
        Assert.InRange(reached, stop - 0.03f, stop + 0.03f);
        Assert.InRange(s.Position.Y, 0f, 0.02f);
    }

    [Fact]
    public void Walking_ahead_from_the_door_crosses_the_room_at_walking_speed_and_stays_inside()
    {
        using var s = new WalkableStore();
        var start = s.Position;
        s.Hold(Key.W, 1f);
        float walked = Vector3.Distance(start, s.Position);
        Assert.InRange(walked, 3.0f, 3.6f);
        s.Hold(Key.W, 6f);
        Assert.InRange(s.Position.X, MinX, MaxX);
        Assert.InRange(s.Position.Z, 0f, Depth);
        Assert.InRange(s.Position.Y, 0f, 0.02f);
    }
}
