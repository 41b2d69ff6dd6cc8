using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;

namespace Quillvane.PelloranGame.Input;

/// <summary>
/// The look area: the whole screen behind the buttons. Each drag step on it turns the view, in proportion to the
/// share of the screen's height that the pointer moved. Presses that land on a button go to the button.
/// </summary>
public sealed class ControllerRotationAreaUI : Component, IDragHandler
{
    const float DefaultScaleFactor = 300f;
    const float FallbackHeight = 480f;

    static readonly WorldStatic<float> rectHeight = new(), scaleFactor = new(static () => DefaultScaleFactor);
    static readonly WorldStatic<Action<Vector2>?> onDrag = new(static () => delegate { });

    /// <summary>The screen's height in pixels, which a drag is measured against.</summary>
    public static float RectHeight { get => rectHeight.Value; set => rectHeight.Value = value; }
    public static float ScaleFactor { get => scaleFactor.Value; set => scaleFactor.Value = value; }

    /// <summary>Raised with each drag step, scaled; the input front and the controls lesson listen.</summary>
    public static event Action<Vector2> e_OnPlayerRotationControllerDrag { add => onDrag.Value += value; remove => onDrag.Value -= value; }

    /// <summary>The area's own gain.</summary>
    public float multiplier = 1f;

    UiSystem? ui;

    /// <summary>Raises the look drag for other look controls (a button that aims while it is dragged).</summary>
    public static void RaisePlayerRotationControllerDrag(Vector2 delta) => onDrag.Value?.Invoke(delta);

    protected override void Start()
    {
        ui = UiSystem.Of(World);
        MeasureScreen();
        // A window can change size where a phone's screen never does: the drag keeps its feel at any size.
        World.Screen.Resized += MeasureScreen;
    }

    protected override void OnDestroy()
    {
        if (Node.World is { } world) world.Screen.Resized -= MeasureScreen;
    }

    void MeasureScreen() => rectHeight.Set(World, World.Screen.Height > 0 ? World.Screen.Height : FallbackHeight);

    public void OnDrag(PointerEventData e)
    {
        // The event's delta is in canvas pixels running down; the look wants screen pixels running up.
        float pixels = (ui ??= UiSystem.Of(World)).CanvasScale;
        var delta = new Vector2(e.Delta.X, -e.Delta.Y) * pixels;
        onDrag.In(World)?.Invoke(delta * multiplier * scaleFactor.In(World) / rectHeight.In(World));
    }
}
