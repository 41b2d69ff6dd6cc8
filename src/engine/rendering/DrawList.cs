using System.Numerics;
using Quillvane.Engine.Geometry;

namespace Quillvane.Engine.Rendering;

/// <summary>The camera a frame is drawn from. Field of view is vertical, in degrees.</summary>
public struct CameraView
{
    public Vector3 Position;
    public Quaternion Rotation;
    public float FieldOfView;
    public float Near;
    public float Far;

    public readonly Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public readonly Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
}

/// <summary>Sun, sky and haze of the scene; content sets it from the time of day.</summary>
public struct SceneLighting
{
    /// <summary>Direction the sunlight travels (from the sun towards the ground).</summary>
    public Vector3 SunDirection;
    public Vector3 SunColour;      // linear, may exceed 1
    public Vector3 SkyAmbient;     // light from above
    public Vector3 GroundAmbient;  // light bounced from below
    public Rgba SkyTop;
    public Rgba SkyHorizon;
    public Rgba FogColour;
    public float FogStart;
    public float FogEnd;
    /// <summary>Share of the sun that reaches things under the roof (<see cref="DrawList.Roofed"/>): what the windows let in.</summary>
    public float SunUnderRoof;
    /// <summary>Scales all light before the tone curve: 1 leaves a surface in the full light of day near its own colour.</summary>
    public float Exposure;

    public static SceneLighting Default => new()
    {
        SunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f)),
        SunColour = new Vector3(1.0f, 0.95f, 0.85f),
        SkyAmbient = new Vector3(0.55f, 0.6f, 0.68f),
        GroundAmbient = new Vector3(0.35f, 0.3f, 0.25f),
        SkyTop = Rgba.Hex("#8EC5EE"),
        SkyHorizon = Rgba.Hex("#E8F1F5"),
        FogColour = Rgba.Hex("#E8F1F5"),
        FogStart = 30f,
        FogEnd = 160f,
        SunUnderRoof = 1f,
        Exposure = 0.75f,
    };
}

/// <summary>A point light, such as a ceiling lamp; a few are honoured per frame.</summary>
public struct PointLight
{
    public Vector3 Position;
    public Vector3 Colour;
    public float Range;
}

/// <summary>One mesh to draw with its world matrix (System.Numerics row-vector form).</summary>
public struct MeshDraw
{
    public Mesh Mesh;
    public Matrix4x4 World;
    /// <summary>Multiplies the vertex colours; white leaves them.</summary>
    public Rgba Tint;
    /// <summary>True for the held object, drawn over the scene by the tool camera.</summary>
    public bool Overlay;
    /// <summary>Out of doors: hidden from an eye in <see cref="DrawList.Room"/> but through its openings.</summary>
    public bool Outdoors;
}

public enum UiKind : byte
{
    /// <summary>A filled rectangle with rounded corners (radius 0 for square).</summary>
    Rect,
    /// <summary>A soft shadow: a rounded rectangle blurred by <see cref="UiQuad.Softness"/> pixels.</summary>
    Shadow,
    /// <summary>A textured quad: a glyph, an icon or an image from an atlas, multiplied by the colour.</summary>
    Image,
    /// <summary>A rounded-rectangle outline of <see cref="UiQuad.Softness"/> pixels width.</summary>
    Outline,
}

/// <summary>One screen element. Coordinates are pixels from the top left of the window.</summary>
public struct UiQuad
{
    public UiKind Kind;
    public float X, Y, Width, Height;
    public Rgba Colour;
    public float Radius;
    public float Softness;
    public Texture? Texture;
    public float U0, V0, U1, V1;
    /// <summary>Clip rectangle in pixels; width 0 means none.</summary>
    public float ClipX, ClipY, ClipWidth, ClipHeight;
}

/// <summary>What a <see cref="WorldQuad"/> shows: an atlas image (a glyph), or a filled rounded panel.</summary>
public enum WorldQuadKind : byte { Image, Panel }

/// <summary>
/// A flat quad in the world, drawn after the see-through meshes, hidden by what stands in front of it but hiding
/// nothing (floating text and its backdrop). It spans <see cref="Right"/> and <see cref="Down"/> from its top left
/// corner <see cref="Origin"/>. A panel's corners are rounded by <see cref="Radius"/>, measured in the same units as
/// <see cref="Width"/> and <see cref="Height"/>, its size in the picture it was laid out as (pixels of a text layout).
/// </summary>
public struct WorldQuad
{
    public WorldQuadKind Kind;
    public Vector3 Origin, Right, Down;
    public float Width, Height, Radius;
    public Rgba Colour;
    public Texture? Texture;
    public float U0, V0, U1, V1;
}

/// <summary>
/// Everything a frame draws: the camera, the light, the meshes and the screen elements in drawing order.
/// The world fills it at the end of each frame; a host with a display turns it into pictures. Lists are reused
/// from frame to frame, so a steady frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    public CameraView Camera = new() { Rotation = Quaternion.Identity, FieldOfView = 60, Near = 0.05f, Far = 400 };
    public SceneLighting Lighting = SceneLighting.Default;
    public readonly List<PointLight> Lights = new();
    public readonly List<MeshDraw> Meshes = new();
    /// <summary>Meshes of highlighted objects, drawn again as a coloured edge (see <see cref="Outline"/>).</summary>
    public readonly List<OutlineDraw> Outlines = new();
    public readonly List<UiQuad> Ui = new();
    /// <summary>
    /// An opaque colour a screen fills the whole window with, under the screen elements: nothing of the world shows,
    /// so it is not drawn. Alpha 0 for none.
    /// </summary>
    public Rgba Backdrop = Rgba.Clear;
    /// <summary>Quads standing in the world (floating text), far to near.</summary>
    public readonly List<WorldQuad> WorldText = new();
    /// <summary>Full-screen tint drawn over the scene and under the screens (fades); alpha 0 for none.</summary>
    public Rgba SceneFade = Rgba.Clear;
    /// <summary>True when the eye is inside an <see cref="Enclosure"/>: <see cref="Room"/> and <see cref="Openings"/> are its.</summary>
    public bool Enclosed;
    public BoxBounds Room;
    public readonly List<BoxBounds> Openings = new();
    /// <summary>
    /// The room under a roof, wherever the eye is: no sun falls inside it, only the sky's light through its
    /// openings and its lamps. Empty (min above max) when the scene has no enclosure.
    /// </summary>
    public BoxBounds Roofed = NoRoof;

    static readonly BoxBounds NoRoof = new(Vector3.One, -Vector3.One);

    public void Clear()
    {
        Enclosed = false;
        Roofed = NoRoof;
        Openings.Clear();
        Lights.Clear();
        Meshes.Clear();
        Outlines.Clear();
        Ui.Clear();
        Backdrop = Rgba.Clear;
        WorldText.Clear();
        SceneFade = Rgba.Clear;
    }
}
