using System.Numerics;

namespace Quillvane.Engine.Rendering.Offscreen;

/// <summary>
/// How an icon looks at its subject: the turn of the eye (yaw, pitch and roll in degrees, as a camera's) and the light.
/// A roll lays a long thing across the picture's diagonal, where it has the most room.
/// The subject is framed to fill the picture less the margin, drawn in parallel projection so that icons of things
/// of every size sit alike in a grid.
/// </summary>
public readonly record struct IconView(float Yaw, float Pitch, float Roll = 0, float Margin = 0.08f)
{
    /// <summary>A three-quarter view from the front left and a little above.</summary>
    public static IconView ThreeQuarter => new(-32f, 24f);

    /// <summary>The direction light travels, from over the viewer's left shoulder.</summary>
    public Vector3 LightDirection { get; init; } = Vector3.Normalize(new Vector3(0.55f, -0.9f, 0.6f));
    public Vector3 LightColour { get; init; } = new(0.75f, 0.72f, 0.66f);
    public Vector3 SkyAmbient { get; init; } = new(0.62f, 0.64f, 0.68f);
    public Vector3 GroundAmbient { get; init; } = new(0.42f, 0.39f, 0.36f);
}
