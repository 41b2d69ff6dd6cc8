using System.Numerics;
using Quillvane.Engine.UI;

namespace Quillvane.Engine.Input;

/// <summary>
/// An on-screen stick: dragging away from where the press landed moves the knob up to <see cref="MovementRange"/>
/// reference pixels and writes the offset as a value of length up to 1 (x right, y up); letting go centres the knob and
/// writes zero. A parent that moves the stick under the press can forward its drags and its release here.
/// </summary>
public sealed class OnScreenStick : OnScreenControl, IDragHandler, IPointerUpHandler
{
    string controlPath = "<Gamepad>/leftStick";

    public override string ControlPath { get => controlPath; set => controlPath = value; }

    /// <summary>How far the knob travels from the centre, in reference pixels.</summary>
    public float MovementRange { get; set; } = 100;

    /// <summary>The knob's box, moved with the drag.</summary>
    public UiRect? Knob { get; set; }

    /// <summary>The value written last.</summary>
    public Vector2 Value { get; private set; }

    public void OnDrag(PointerEventData e)
    {
        // Canvas pixels run downwards; the stick's value is up-positive like the screen's.
        var offset = e.Position - e.PressPosition;
        float range = MathF.Max(1e-3f, MovementRange);
        if (offset.LengthSquared() > range * range) offset = Vector2.Normalize(offset) * range;
        if (Knob != null) Knob.Offset = offset;
        Write(new Vector2(offset.X, -offset.Y) / range);
    }

    public void OnPointerUp(PointerEventData e) => Centre();

    protected override void OnDisable()
    {
        Centre();
        base.OnDisable();
    }

    void Centre()
    {
        if (Knob != null) Knob.Offset = Vector2.Zero;
        Write(Vector2.Zero);
    }

    void Write(Vector2 value)
    {
        Value = value;
        SendValueToControl(value);
    }
}
