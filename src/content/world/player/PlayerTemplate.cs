using System.Numerics;
using Quillvane.Engine.Navigation;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Store.Player;

namespace Quillvane.PelloranGame.Content.Scenery.Player;

/// <summary>
/// The player: a spawn point, and the body standing on it (a capsule a little taller than the eye, the head at eye
/// height, the camera in the head, and the tool camera that draws what the hands hold), with the manager that owns both.
/// </summary>
public static class PlayerTemplate
{
    public const float EyeHeight = 1.7f;
    public const float BodyHeight = 1.8f;
    public const float FieldOfView = 65f;
    public const string ToolCameraName = "Tool camera";
    const float StartPitch = 6f;

    /// <summary>The body's own layer, which its controller and the aim rays pass over.</summary>
    public const int PlayerLayer = 3;
    /// <summary>The layer of what the hands hold: it travels with the camera and must not push the body.</summary>
    const int HeldLayer = 8;

    public static Node Build(Vector3 spawnPosition, float spawnYaw)
    {
        var spawn = new Node("Player spawn");
        spawn.Transform.LocalPosition = spawnPosition;
        spawn.Transform.LocalEulerAngles = new Vector3(0, spawnYaw, 0);

        var camera = new Camera { FieldOfView = FieldOfView, Near = 0.05f, Far = 250f };
        var cameraNode = new Node(StoreScene.CameraName, PlayerLayer)
        {
            camera,
            new Node(ToolCameraName, PlayerLayer) { new Camera { FieldOfView = FieldOfView, Near = 0.01f, Far = 5f, IsMain = false } },
        };
        // A few degrees down, so that the first view takes in the floor and the counter more than the ceiling.
        cameraNode.Transform.LocalEulerAngles = new Vector3(StartPitch, 0, 0);
        var head = new Node("Head", PlayerLayer) { cameraNode };
        head.Transform.LocalPosition = new Vector3(0, EyeHeight, 0);

        var controller = new CharacterController
        {
            Radius = 0.25f, Height = BodyHeight, Centre = new Vector3(0, BodyHeight / 2, 0), StepOffset = 0.3f,
            CollisionMask = LayerMask.Everything & ~LayerMask.Of(PlayerLayer, HeldLayer),
        };
        var player = new PlayerObject
        {
            _controller = controller, _camera = camera, _cameraTransform = cameraNode.Transform, _playerHeadTransform = head.Transform,
        };
        // People walking about steer round the body as they do round one another.
        var body = new Node("Player body", PlayerLayer) { controller, player, head, new MovingObstacle { Radius = controller.Radius } };
        body.Transform.LocalPosition = spawnPosition;
        body.Transform.LocalEulerAngles = spawn.Transform.LocalEulerAngles;

        return new Node("Player")
        {
            // On a node of its own: a second manager removes its whole node, which must not take a body with it.
            new Node("Player manager") { new PlayerManager { _playerObject = player, _playerSpawnPos = spawn.Transform } },
            spawn,
            body,
        };
    }
}
