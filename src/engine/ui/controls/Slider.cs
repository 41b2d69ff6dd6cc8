using Quillvane.Engine.Scene;
using Quillvane.Engine.Tweening;

namespace Quillvane.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum picked along a horizontal track: a press on the track moves the handle
/// under the pointer at once and a drag carries it along. The fill image shows the part below the value and the
/// handle sits on it; the handle grows a little while held. A disabled slider still catches the pointer, so a press
/// on it never falls through to the world behind. <see cref="OnValueChanged"/> is raised for every change, whether
/// by the pointer or by code.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    const float HeldScale = 1.15f, GrowSeconds = 0.08f;

    float min, max = 1, value;
    bool held;

    public event Action<float>? OnValueChanged;

    /// <summary>The image filled from the left up to the value.</summary>
    public Image? Fill { get; set; }
    /// <summary>The node moved along the track to the value; its anchors are set, its own offset kept.</summary>
    public UiRect? Handle { get; set; }
    public bool Interactable { get; set; } = true;
    public bool IsHeld => held;

    public float MinValue { get => min; set { min = value; Set(this.value); } }
    public float MaxValue { get => max; set { max = value; Set(this.value); } }

    /// <summary>The value, kept inside the range.</summary>
    public float Value { get => value; set => Set(value); }

    /// <summary>Where the value lies in the range, from 0 to 1.</summary>
    public float Fraction => max > min ? (value - min) / (max - min) : 0f;

    protected override void Awake() => Refresh();

    protected override void OnDisable()
    {
        held = false;
        if (Handle != null) { World.Tweens.Kill(Handle); Handle.Scale = 1f; }
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (!Interactable) return;
        held = true;
        Grow(HeldScale);
        MoveTo(e);
    }

    public void OnDrag(PointerEventData e)
    {
        if (held) MoveTo(e);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!held) return;
        held = false;
        Grow(1f);
    }

    void MoveTo(PointerEventData e)
    {
        if (GetComponent<UiRect>() is not { } track || track.Box.Width <= 0) return;
        float t = Math.Clamp((e.Position.X - track.Box.X) / track.Box.Width, 0f, 1f);
        Set(min + t * (max - min));
    }

    void Set(float to)
    {
        float clamped = max > min ? Math.Clamp(to, min, max) : min;
        bool changed = clamped != value;
        value = clamped;
        Refresh();
        if (changed) OnValueChanged?.Invoke(value);
    }

    void Refresh()
    {
        float t = Fraction;
        if (Fill != null) Fill.FillAmount = t;
        if (Handle != null) Handle.AnchorMin = Handle.AnchorMax = new(t, 0.5f);
    }

    void Grow(float to)
    {
        if (Handle == null || Node.World == null) return;
        World.Tweens.Kill(Handle);
        World.Tweens.To(() => Handle.Scale, v => Handle.Scale = v, to, GrowSeconds, Handle).SetEase(Ease.OutQuad);
    }
}
