using System.Numerics;
using Quillvane.Engine.Input;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;

namespace Quillvane.PelloranGame.Input;

/// <summary>
/// The floating joystick: it rests at its base, and a drag that begins anywhere on its area brings it under the
/// press, dimmed, and steers its stick; letting go sends it back. Sits on the area that catches the drag.
/// </summary>
public sealed class JoystickControllerUI : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    CanvasGroup? _mainJoystickObject;
    UiRect? _parentRectTransform;
    Vector3 _controllerBasePos;
    bool _isDragging;
    bool _isInputEnabled = true;

    /// <summary>The joystick: a canvas group whose first child is the on-screen stick.</summary>
    public CanvasGroup? MainJoystickObject { get => _mainJoystickObject; init => _mainJoystickObject = value; }

    public bool IsDragging => _isDragging;
    public bool IsInputEnabled => _isInputEnabled;

    public void HandleInput(bool isEnabled) => _isInputEnabled = isEnabled;

    protected override void Start()
    {
        if (Rect is not { } rect) return;
        _controllerBasePos = new Vector3(rect.Offset, 0f);
        _parentRectTransform = _mainJoystickObject!.Node.Parent?.GetComponent<UiRect>();
    }

    UiRect? Rect => _mainJoystickObject?.GetComponent<UiRect>();

    OnScreenControl? Stick => _mainJoystickObject is { Node.Children.Count: > 0 } j ? j.Node.Children[0].GetComponent<OnScreenControl>() : null;

    public void OnBeginDrag(PointerEventData e)
    {
        if (!_isInputEnabled || _isDragging || Rect is not { } rect || _parentRectTransform is not { } parent) return;
        // The joystick's offset is measured from its anchor point in the parent's box.
        var box = parent.Box;
        var anchor = new Vector2(box.X + rect.AnchorMin.X * box.Width, box.Y + rect.AnchorMin.Y * box.Height);
        rect.Offset = (e.PressPosition - anchor) / MathF.Max(1e-3f, parent.DrawScale);
        _mainJoystickObject!.Interactable = true;
        _mainJoystickObject.Alpha = 0.4f;
        _isDragging = true;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!_isInputEnabled) return;
        (Stick as IDragHandler)?.OnDrag(e);
    }

    public void OnEndDrag(PointerEventData e)
    {
        // A drag that began is always ended, even when input was switched off meanwhile: a stick left held would
        // keep the player walking.
        if (!_isDragging) return;
        (Stick as IPointerUpHandler)?.OnPointerUp(e);
        _isDragging = false;
        _mainJoystickObject!.Interactable = false;
        if (Rect is { } rect) rect.Offset = new Vector2(_controllerBasePos.X, _controllerBasePos.Y);
        _mainJoystickObject.Alpha = 1f;
    }
}
