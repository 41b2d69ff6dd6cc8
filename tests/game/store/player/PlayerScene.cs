/*
 * Sets up a player body with head and camera on a solid floor and steps it in frames of a sixtieth
 * of a second. A test writes to Input, calls Tick or Seconds, then reads Position, Yaw, Pitch or
 * the step count. The world is either made here or borrowed from a caller, which decides what
 * Dispose ends. Dispose also fails the test if the log holds errors.
 */
using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Store.Player;
using Quillvane.PelloranGame.Store.Player.Seams;

namespace Quillvane.PelloranGame.Tests.Player;

/// <summary>
/// A player body on a floor, driven by a hand-set input: feet at the origin facing +z, a 1.8 m capsule of radius 0.25,
/// the head at 1.7 m with the camera in it. A wall's face can stand across the way at z = 3.
/// </summary>
sealed class PlayerScene : IDisposable
{
    public const float Frame = 1f / 60f;

    public readonly World World;
    public readonly RecordingLog Log;
    public readonly FakeInput Input = new();
    public readonly Footsteps Steps = new();
    public readonly PlayerObject Body;
    public readonly Transform Head;
    public readonly Transform Camera;
    readonly IDisposable? owner;

    /// <summary>
    /// A caller that passes a world should pass the log that world writes to as well, since Dispose
    /// checks only this scene's Log.
    /// </summary>
    public PlayerScene(bool wall = false, World? world = null, RecordingLog? log = null, IDisposable? owner = null)
    {
        Log = log ?? new RecordingLog();
        World = world ?? new World(TestHost.Services(Log, width: 1280, height: 720));
        this.owner = owner;
        // The box is 1 thick and centred at -0.5, which puts its top at height 0. The wall is
        // worked out the same way: centre 3.1 less half of 0.2 gives a face at 3.
        Solid(new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        if (wall) Solid(new Vector3(0, 1.5f, 3.1f), new Vector3(20, 3, 0.2f));

        var camera = new Camera();
        var cameraNode = new Node("Camera") { camera };
        var head = new Node("Head") { cameraNode };
        head.Transform.LocalPosition = new Vector3(0, 1.7f, 0);
        var controller = new CharacterController { Radius = 0.25f, Height = 1.8f, Centre = new Vector3(0, 0.9f, 0) };
        Body = new PlayerObject
        {
            _controller = controller, _camera = camera, _cameraTransform = cameraNode.Transform, _playerHeadTransform = head.Transform,
            InputFront = Input, WalkSounds = Steps,
        };
        // The references between the parts are set before the tree is spawned, so the body has
        // them from its first frame, which the constructor runs below.
        World.Spawn(new Node("Player body") { controller, Body, head });
        Head = head.Transform;
        Camera = cameraNode.Transform;
        Tick();
    }

    public Node Solid(Vector3 centre, Vector3 size)
    {
        var node = new Node("Solid") { new BoxCollider { Size = size } };
        node.Transform.Position = centre;
        return World.Spawn(node);
    }

    public Vector3 Position => Body.Transform.Position;
    public float Yaw => Body.Transform.LocalEulerAngles.Y;
    /// <summary>The camera's pitch in -180..180, negative looking up.</summary>
    public float Pitch => global::Quillvane.PelloranGame.Core.Utils.Utils.GetEuler360Rotation(Camera.EulerAngles.X);

    public void Tick() => World.Tick(Frame);

    public void Seconds(float seconds, Action? eachFrame = null)
    {
        // Time is rounded to whole frames: 1.1 s gives 66. Rounding matters because a float
        // quotient can come out just under a whole number, and truncation would then lose a frame.
        // The callback sees the state after each tick.
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            Tick();
            eachFrame?.Invoke();
        }
    }

    public void Dispose()
    {
        // An owner is disposed in place of the world, which is then the owner's to end. The log is
        // checked last, so errors logged during disposal count too.
        if (owner != null) owner.Dispose();
        else World.Dispose();
        Assert.Equal("", string.Join("\n", Log.Errors));
    }
}

sealed class FakeInput : IPlayerInput
{
    /// <summary>
    /// The value stays until a test changes it, so it acts like a stick held in one position over
    /// many frames.
    /// </summary>
    public Vector2 Move;
    public Vector2 Look;
    public float RotationInputSensitivity { get; set; } = 120f;
    public Vector2 GetPlayerMovementInput() => Move;
    public Vector2 GetPlayerRotationInput() => Look;
}

sealed class Footsteps : IWalkSounds
{
    public int Count;
    public void PlayWalkEffect() => Count++;
}

static class Turning
{
    /// <summary>
    /// Sets all three angles, so any pitch or roll the transform had is cleared.
    /// </summary>
    public static void Face(this Transform t, float yaw) => t.LocalEulerAngles = new Vector3(0, yaw, 0);
    public static Quaternion Yaw(float degrees) => Euler.ToQuaternion(new Vector3(0, degrees, 0));
}
