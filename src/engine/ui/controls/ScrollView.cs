using Quillvane.Engine.Scene;

namespace Quillvane.Engine.UI;

/// <summary>
/// A vertical list window over a taller content: the wheel scrolls it a step at a time, eased, and a drag carries the
/// content with the pointer and lets it run on when released, slowing to a stop. The content's box is pinned to the
/// top of the window and spans its width; its height is <see cref="UiRect.Size"/>, which may grow as entries are
/// added. The position is kept between the top and the content's end; the window needs a <see cref="RectMask"/>
/// to hide what lies beyond it.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IUpdatable
{
    // Of the speed a released drag runs on with, what is left after a second; how quickly the wheel's step is eased in.
    const float DecelerationPerSecond = 0.135f, WheelEasing = 18f, StopSpeed = 8f;

    float position, target, velocity, dragged;
    bool dragging;

    /// <summary>The scrolled content, pinned at the window's top.</summary>
    public UiRect? Content { get; set; }

    /// <summary>
    /// A bar that shows where the window stands on the content: its vertical anchors are set to the part of the
    /// content in view, within its parent (the track). It is hidden while the content fits the window.
    /// </summary>
    public UiRect? Thumb { get; set; }

    /// <summary>Reference pixels one notch of the wheel moves the content.</summary>
    public float WheelStep { get; set; } = 160;

    public bool IsDragging => dragging;

    /// <summary>How far the content is scrolled, in its own pixels from the top.</summary>
    public float Position => position;

    /// <summary>The furthest the content scrolls: its height less the window's.</summary>
    public float MaxPosition => Content == null || GetComponent<UiRect>() is not { } window
        ? 0 : MathF.Max(0, Content.Size.Y - window.LayoutBox.Height);

    /// <summary>Shows the content from the given position at once, stopping any motion.</summary>
    public void ScrollTo(float y)
    {
        velocity = 0;
        position = target = Math.Clamp(y, 0, MaxPosition);
        Apply();
    }

    public void ScrollToTop() => ScrollTo(0);

    protected override void Awake()
    {
        if (Content == null) return;
        Content.AnchorMin = Anchor.TopLeft;
        Content.AnchorMax = Anchor.TopRight;
        Content.Pivot = Anchor.TopCentre;
        Apply();
    }

    protected override void OnDisable()
    {
        dragging = false;
        velocity = 0;
        target = position;
    }

    public void OnBeginDrag(PointerEventData e)
    {
        dragging = true;
        velocity = 0;
        dragged = 0;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging) return;
        // The pointer moves in canvas pixels; the content in its own, which a scaled window shrinks.
        float step = -e.Delta.Y / DrawScale;
        dragged += step;
        position = target = Math.Clamp(position + step, 0, MaxPosition);
        Apply();
    }

    public void OnEndDrag(PointerEventData e) => dragging = false;

    public void OnScroll(PointerEventData e)
    {
        velocity = 0;
        target = Math.Clamp(target - e.ScrollDelta.Y * WheelStep, 0, MaxPosition);
    }

    public void Update()
    {
        float dt = World.Time.UnscaledDeltaTime;
        if (dt <= 0) return;
        float max = MaxPosition;
        if (dragging)
        {
            // The speed of the drag, smoothed over the last frames, is what the content runs on with.
            velocity += (dragged / dt - velocity) * MathF.Min(1, dt * 10);
            dragged = 0;
        }
        else if (MathF.Abs(velocity) > StopSpeed)
        {
            velocity *= MathF.Pow(DecelerationPerSecond, dt);
            position = target = position + velocity * dt;
            if (position <= 0 || position >= max) velocity = 0;
        }
        else
        {
            velocity = 0;
            position += (Math.Clamp(target, 0, max) - position) * MathF.Min(1, dt * WheelEasing);
            if (MathF.Abs(position - target) < 0.5f) position = target;
        }
        position = Math.Clamp(position, 0, max);
        target = Math.Clamp(target, 0, max);
        Apply();
    }

    float DrawScale => GetComponent<UiRect>() is { DrawScale: > 0 } window ? window.DrawScale : 1;

    void Apply()
    {
        if (Content == null) return;
        Content.Offset = new(Content.Offset.X, -position);
        if (Thumb == null || GetComponent<UiRect>() is not { } window) return;
        float height = Content.Size.Y, shown = window.LayoutBox.Height;
        bool scrolls = height > shown + 0.5f && shown > 0;
        if (Thumb.Node.ActiveSelf != scrolls) Thumb.Node.SetActive(scrolls);
        if (!scrolls) return;
        float top = position / height;
        Thumb.AnchorMin = new(Thumb.AnchorMin.X, top);
        Thumb.AnchorMax = new(Thumb.AnchorMax.X, top + shown / height);
    }
}
