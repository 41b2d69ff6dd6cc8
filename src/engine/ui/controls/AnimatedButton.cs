using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Tweening;

namespace Quillvane.Engine.UI;

/// <summary>
/// A button that answers with its whole body: it shrinks while pressed, springs back with a little punch when let go,
/// and clicks only when the punch is over. A drag that starts on it is handed to the nearest scroll view above it, so
/// lists of cards full of buttons scroll from anywhere; a press that became such a drag never clicks. Like
/// <see cref="Button"/> it tints its panel by state, and a disabled one still catches the pointer.
/// </summary>
public sealed class AnimatedButton : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    const float PressedScale = 0.75f, ScaleSeconds = 0.05f, Punch = 0.15f, PunchSeconds = 0.05f;
    const int PunchVibrato = 10;
    const float PunchElasticity = 1f;

    ScrollView? _objectScrollRect;
    bool _wasClicked, _isDragging;
    float _baseButtonScale = 1f;
    bool interactable = true, hovered, pressed;
    Rgba? captionColour;

    public AnimatedButton() { }
    public AnimatedButton(Action onClick) => OnClick += onClick;

    public event Action? OnClick;

    public ButtonColours? Colours { get; set; }
    /// <summary>The graphic that shows the state; the panel on the button's node unless set.</summary>
    public Panel? Target { get; set; }
    public Label? Caption { get; set; }
    public Rgba DisabledCaption { get; set; } = new(140, 134, 123);

    public bool Interactable
    {
        get => interactable;
        set { interactable = value; if (!value) pressed = false; Refresh(); }
    }

    /// <summary>A click is on its way: the button's release animation is still playing.</summary>
    public bool IsClickPending => _wasClicked;

    public ButtonState State => !interactable ? ButtonState.Disabled
        : pressed ? ButtonState.Pressed
        : hovered ? ButtonState.Hover
        : ButtonState.Normal;

    UiRect? Rect => GetComponent<UiRect>();

    protected override void Awake()
    {
        _baseButtonScale = Rect?.Scale ?? 1f;
        Target ??= GetComponent<Panel>();
        Refresh();
    }

    protected override void OnDisable()
    {
        hovered = pressed = _wasClicked = _isDragging = false;
        _objectScrollRect = null;
        if (Rect is { } rect) { World.Tweens.Kill(rect); rect.Scale = _baseButtonScale; }
        Refresh();
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (_wasClicked || !interactable) return;
        pressed = true;
        Refresh();
        if (Rect is not { } rect) return;
        World.Tweens.Kill(rect);
        World.Tweens.To(() => rect.Scale, v => rect.Scale = v, _baseButtonScale * PressedScale, ScaleSeconds, rect);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (_wasClicked || !interactable) return;
        _wasClicked = true;
        pressed = false;
        Refresh();
        if (Rect is not { } rect) { HandleClick(); return; }
        World.Tweens.Kill(rect);
        World.Tweens.Sequence(rect)
            .Append(World.Tweens.To(() => rect.Scale, v => rect.Scale = v, _baseButtonScale, ScaleSeconds))
            .Append(World.Tweens.Punch(() => new Vector3(rect.Scale), v => rect.Scale = v.X, new Vector3(Punch), PunchSeconds, PunchVibrato, PunchElasticity))
            .OnComplete(HandleClick);
    }

    /// <summary>The end of the release: a click, unless the press turned into a drag.</summary>
    public void HandleClick()
    {
        _wasClicked = false;
        if (_isDragging)
        {
            _isDragging = false;
            return;
        }
        if (interactable && IsActiveAndEnabled) OnClick?.Invoke();
    }

    // The click comes at the end of the release animation, not with the pointer.
    public void OnPointerClick(PointerEventData e) { }

    public void OnBeginDrag(PointerEventData e)
    {
        _objectScrollRect = Node.Parent?.GetComponentInParent<ScrollView>();
        if (_objectScrollRect == null) return;
        _objectScrollRect.OnBeginDrag(e);
        _isDragging = true;
    }

    public void OnDrag(PointerEventData e) => _objectScrollRect?.OnDrag(e);

    public void OnEndDrag(PointerEventData e)
    {
        _objectScrollRect?.OnEndDrag(e);
        _objectScrollRect = null;
    }

    public void OnPointerEnter(PointerEventData e) { hovered = true; Refresh(); }
    public void OnPointerExit(PointerEventData e) { hovered = false; Refresh(); }

    void Refresh() => ButtonPaint.Apply(State, Target, Colours, Caption, ref captionColour, DisabledCaption);
}
