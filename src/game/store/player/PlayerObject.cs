using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Singletons;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Input;
using Quillvane.PelloranGame.Store.Player.Seams;

namespace Quillvane.PelloranGame.Store.Player;

/// <summary>
/// The first-person body: walks with its character controller, turns left and right on the body and up and down on
/// the camera, bobs the head while walking, can be moved along a scripted path, can have its controls locked, widens
/// while it carries something, and shows the hand tools.
/// </summary>
public sealed partial class PlayerObject : Component, IUpdatable
{
    const float ZeroInput = 1e-10f;

    public CharacterController? _controller;
    public Transform? _cameraTransform;
    public Transform? _playerHeadTransform;
    public Camera? _camera;

    /// <summary>The largest pitch, in degrees, up or down.</summary>
    public float _yLookMaxAngle = 80f;
    /// <summary>Walking speed at full stick, metres a second.</summary>
    public float _playerBaseSpeed = 3.5f;
    /// <summary>Head tilt in degrees at full stick.</summary>
    public float _headBobTargetRotationZ = 0.8f;
    /// <summary>Seconds of one bob cycle; a bob (there and back) takes half of it.</summary>
    public float _headBobDurationTime = 1f;

    Vector2 _playerMovementInput;
    Vector2 _playerRotationInput;
    float _playerCurrentSpeed;
    bool _isLeftHeadBobTurn;

    /// <summary>While set, the body neither walks nor looks.</summary>
    public bool inputLocked;
    /// <summary>Metres a second of scripted moves.</summary>
    public float moveSpeed = 3f;

    /// <summary>The input front the body reads: the game's own once it is in the scene; with none the body stands still.</summary>
    public IPlayerInput? InputFront { get; set; }
    /// <summary>Where the footsteps sound.</summary>
    public IWalkSounds? WalkSounds { get; set; }

    /// <summary>The player camera's field of view once the game has initialised; the gun aim returns to it.</summary>
    public float? defaultFov;

    public Transform CameraTransform => _cameraTransform ?? throw new InvalidOperationException("the player body has no camera transform");
    public Camera Camera => _camera ?? throw new InvalidOperationException("the player body has no camera");
    CharacterController Controller => _controller ?? throw new InvalidOperationException("the player body has no character controller");

    protected override void Start()
    {
        collid = GetComponent<Collider>();
        GameManager.Initialized += TakeDefaultFov;
    }

    protected override void OnDestroy() => GameManager.Initialized -= TakeDefaultFov;

    void TakeDefaultFov() => defaultFov = _camera?.FieldOfView;

    public void Update()
    {
        if (inputLocked) return;
        if (InputFront == null && PlayerInputSystem.Instance.Exists()) InputFront = new PlayerInputFront(PlayerInputSystem.Instance!);
        Walk();
        Look();
    }

    public void LockControls() => inputLocked = true;
    public void UnlockControls() => inputLocked = false;

    public void SetCameraActive(bool value) => _camera?.Node.SetActive(value);
}
