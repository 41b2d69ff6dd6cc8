using System.Numerics;

namespace Quillvane.Engine.Input;

/// <summary>
/// A 2D control that something writes to (an on-screen stick or drag area). A value that was written and taken back
/// before the frame could read it, as in a flick shorter than a frame, is still seen for one frame.
/// </summary>
public sealed class StickControl(string path, string device) : InputControl(path, device)
{
    Vector2 state, briefValue;
    bool briefSinceSettle;

    public void Write(Vector2 value)
    {
        state = value;
        if (value == Vector2.Zero) return;
        briefValue = value;
        briefSinceSettle = true;
    }

    internal override void Settle(InputState input)
    {
        Value = state != Vector2.Zero || !briefSinceSettle ? state : briefValue;
        briefSinceSettle = false;
    }
}
