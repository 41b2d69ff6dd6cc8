using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Tweening;

namespace Quillvane.Engine.UI;

public enum ButtonState { Normal, Hover, Pressed, Disabled }

/// <summary>
/// A pressable control: tints its panel for normal, hover, pressed and disabled, sinks a little while held, and raises
/// <see cref="OnClick"/> for a press and release over it (even within one frame). A disabled button still catches the
/// pointer, so a press on it never falls through to the world behind.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    const float PressedScale = 0.95f, PressSeconds = 0.06f, ReleaseSeconds = 0.14f;

    bool interactable = true, hovered, pressed;

    public Button() { }
    public Button(Action onClick) => OnClick += onClick;

    public event Action? OnClick;

    /// <summary>The fill colours by state; unset leaves the panel's own colour alone.</summary>
    public ButtonColours? Colours { get; set; }

    /// <summary>The graphic that shows the state; the panel on the button's node unless set.</summary>
    public Panel? Target { get; set; }

    /// <summary>The button's text, recoloured while disabled so it stays readable on the disabled fill.</summary>
    public Label? Caption { get; set; }
    public Rgba DisabledCaption { get; set; } = new(140, 134, 123);
    Rgba? captionColour;

    public bool Interactable
    {
        get => interactable;
        set { interactable = value; if (!value) pressed = false; Refresh(); }
    }

    public ButtonState State => !interactable ? ButtonState.Disabled
        : pressed && hovered ? ButtonState.Pressed
        : hovered ? ButtonState.Hover
        : ButtonState.Normal;

    /// <summary>Presses the button as a player's click would, if it is interactable.</summary>
    public void Click()
    {
        if (interactable && IsActiveAndEnabled) OnClick?.Invoke();
    }

    protected override void Awake()
    {
        Target ??= GetComponent<Panel>();
        Refresh();
    }

    protected override void OnDisable()
    {
        hovered = pressed = false;
        Refresh();
        if (GetComponent<UiRect>() is { } rect) { World.Tweens.Kill(rect); rect.Scale = 1f; }
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (!interactable) return;
        pressed = true;
        hovered = true;
        Refresh();
        Sink(PressedScale, PressSeconds, Ease.OutQuad);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!pressed) return;
        pressed = false;
        Refresh();
        Sink(1f, ReleaseSeconds, Ease.OutBack);
    }

    public void OnPointerClick(PointerEventData e) => Click();
    public void OnPointerEnter(PointerEventData e) { hovered = true; Refresh(); }
    public void OnPointerExit(PointerEventData e) { hovered = false; Refresh(); }

    void Sink(float to, float seconds, Ease ease)
    {
        if (GetComponent<UiRect>() is not { } rect) return;
        World.Tweens.Kill(rect);
        World.Tweens.To(() => rect.Scale, v => rect.Scale = v, to, seconds, rect).SetEase(ease);
    }

    void Refresh() => ButtonPaint.Apply(State, Target, Colours, Caption, ref captionColour, DisabledCaption);
}
