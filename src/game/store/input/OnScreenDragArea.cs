using System.Numerics;
using Quillvane.Engine.Input;

namespace Quillvane.PelloranGame.Input;

/// <summary>
/// A drag control felt rather than drawn: one finger that goes down in its allowed part of the screen drives it, and
/// each move writes the finger's step, scaled, into the control; a frame without a move writes zero again.
/// </summary>
public sealed class OnScreenDragArea : OnScreenControl
{
    string _controlPath = "<Gamepad>/leftStick";
    OnScreenAllowedArea _startDragAllowedArea;
    Vector2 _inputScale = Vector2.One;
    Finger? _currentFinger;
    Vector2 _inputValue;
    Vector2 _lastScreenPosition;
    bool _resetInputNextFrame;
    int _inputReceivedAtFrame;

    public override string ControlPath { get => _controlPath; set => _controlPath = value; }
    public OnScreenAllowedArea StartDragAllowedArea { get => _startDragAllowedArea; init => _startDragAllowedArea = value; }
    public Vector2 InputScale { get => _inputScale; init => _inputScale = value; }

    /// <summary>The last step, unscaled.</summary>
    public Vector2 InputValue => _inputValue;
    public Finger? CurrentFinger => _currentFinger;

    protected override void OnEnable()
    {
        base.OnEnable();
        var touch = Input.Touch;
        touch.Enable();
        touch.FingerDown += OnFingerDown;
        touch.FingerUp += OnFingerUp;
        touch.FingerMove += OnFingerMove;
        _currentFinger = null;
    }

    protected override void OnDisable()
    {
        var touch = Input.Touch;
        touch.FingerDown -= OnFingerDown;
        touch.FingerUp -= OnFingerUp;
        touch.FingerMove -= OnFingerMove;
        touch.Disable();
        _currentFinger = null;
        base.OnDisable();
    }

    void OnFingerDown(Finger finger)
    {
        if (_currentFinger != null) return;
        if (!OnScreenAllowedAreaUtility.IsScreenPointInAllowedArea(_startDragAllowedArea, finger.ScreenPosition, World.Screen.Width)) return;
        _currentFinger = finger;
        _lastScreenPosition = finger.ScreenPosition;
    }

    void OnFingerMove(Finger finger)
    {
        if (finger != _currentFinger) return;
        var delta = finger.ScreenPosition - _lastScreenPosition;
        _inputValue = delta;
        SendValueToControl(new Vector2(delta.X * _inputScale.X, delta.Y * _inputScale.Y));
        _resetInputNextFrame = true;
        _inputReceivedAtFrame = (int)Input.FrameCount;
        _lastScreenPosition = finger.ScreenPosition;
    }

    void OnFingerUp(Finger finger)
    {
        if (finger != _currentFinger) return;
        _currentFinger = null;
        SendValueToControl(Vector2.Zero);
    }

    // Runs before this frame's fingers: a step written last frame lasts exactly that one frame.
    protected override void BeginInputFrame()
    {
        if (_currentFinger == null || !_resetInputNextFrame || Input.FrameCount <= _inputReceivedAtFrame) return;
        SendValueToControl(Vector2.Zero);
        _inputValue = Vector2.Zero;
    }
}
