using System.Numerics;
using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Store.Behaviours;

/// <summary>
/// Grows an object on screens wider than the one it was laid out for (and shrinks it on narrower ones), by
/// <see cref="scale"/> for each unit the height-to-width ratio falls short of the reference screen's.
/// </summary>
public sealed class ScreenAspectScaler : Component, ILateUpdatable
{
    public Vector2 referenceScreenSize = new(1280, 720);
    public Vector3 referenceScale = Vector3.One;
    public float scale;
    /// <summary>The ratio the scene was saved with; never updated, so a differing screen is scaled again every frame.</summary>
    public float lastAspectRatio;

    public void LateUpdate()
    {
        var screen = World.Screen;
        if (screen.Width <= 0) return;
        float r = screen.Height / (float)screen.Width;
        if (r == lastAspectRatio) return;
        Transform.LocalScale = referenceScale + new Vector3((referenceScreenSize.Y / referenceScreenSize.X - r) * scale);
    }
}
