using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Tweening;

namespace Quillvane.Engine.UI;

public enum ViewState { Hidden, Showing, Visible, Hiding }

/// <summary>
/// A container with an animated entrance and exit: it fades in while growing slightly and sliding up into place, and
/// fades out the other way. Show activates an inactive node; the end of Hide deactivates it. A view starts visible
/// when its node is active and hidden when it is not. It brings its own canvas (so its drawing can be switched off)
/// and canvas group (so a view on its way out takes no more presses).
/// </summary>
public sealed class View : Component
{
    float progress;
    long shownFrame = -1;
    ViewState? state;
    Tween? running;
    Canvas? canvas;
    CanvasGroup? group;

    public float Duration { get; set; } = 0.2f;
    /// <summary>The scale the entrance grows from; 1 for a plain fade.</summary>
    public float FromScale { get; set; } = 0.96f;
    /// <summary>Where the entrance slides from, in reference pixels (y down); zero for a plain fade.</summary>
    public Vector2 FromShift { get; set; } = new(0, 24);

    public event Action? Shown;
    public event Action? Hidden;

    public ViewState State => state ?? (Node.ActiveSelf ? ViewState.Visible : ViewState.Hidden);
    /// <summary>The entrance is under way.</summary>
    public bool IsShowing => State == ViewState.Showing;
    public bool IsVisible => State == ViewState.Visible;
    public bool IsHidden => State == ViewState.Hidden;

    public Canvas Canvas => canvas ??= GetComponent<Canvas>() ?? Node.AddComponent(new Canvas());
    CanvasGroup Group => group ??= GetComponent<CanvasGroup>() ?? Node.AddComponent(new CanvasGroup());

    /// <summary>Switches the drawing of this view on or off; whether it counts as shown does not change.</summary>
    public void SetCanvasEnabled(bool enabled) => Canvas.DrawingEnabled = enabled;

    protected override void Awake()
    {
        _ = Canvas;
        if (state == null) progress = Node.ActiveSelf ? 1f : 0f;
    }

    public void Show()
    {
        bool fromHidden = State is ViewState.Hidden or ViewState.Hiding;
        if (State == ViewState.Hidden) progress = 0f;
        state = fromHidden ? ViewState.Showing : State;
        if (!Node.ActiveSelf) Node.SetActive(true);
        if (!fromHidden) return;
        shownFrame = Node.World != null ? World.Time.FrameCount : -1;
        Animate(1f, Ease.OutQuad, () => { state = ViewState.Visible; Group.Interactable = true; Shown?.Invoke(); });
    }

    public void Hide()
    {
        if (State is ViewState.Hidden or ViewState.Hiding) return;
        state = ViewState.Hiding;
        Group.Interactable = false;
        Animate(0f, Ease.InQuad, () =>
        {
            state = ViewState.Hidden;
            Node.SetActive(false);
            Hidden?.Invoke();
        });
    }

    /// <summary>Shows at once, without the entrance.</summary>
    public void ShowNow()
    {
        Show();
        running?.Kill(complete: true);
    }

    /// <summary>Hides at once, without the exit.</summary>
    public void HideNow()
    {
        Hide();
        running?.Kill(complete: true);
    }

    void Animate(float to, Ease ease, Action done)
    {
        running?.Kill();
        Apply(progress);
        float seconds = Duration * MathF.Abs(to - progress);
        if (Node.World == null || seconds <= 0f) { Apply(to); running = null; done(); return; }
        running = World.Tweens.Value(progress, to, seconds, Apply, this).SetEase(ease).OnComplete(done);
    }

    void Apply(float p)
    {
        progress = p;
        Group.Alpha = p;
        // A view opened by a press on the 3D scene (read in the frame's updates) would otherwise take the same press
        // when the interface handles the frame's pointer events after them, landing on whatever control of the new
        // view lies under the pointer. So an entrance takes presses from the next frame on.
        if (state == ViewState.Showing) Group.Interactable = Node.World == null || World.Time.FrameCount > shownFrame;
        if (GetComponent<UiRect>() is not { } rect) return;
        rect.Scale = FromScale + (1f - FromScale) * p;
        rect.Shift = FromShift * (1f - p);
    }
}
