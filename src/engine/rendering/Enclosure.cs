using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Rendering;

/// <summary>
/// A room closed on every side but for its openings (windows, doors, a side left open): from an eye inside it, what
/// lies wholly outside the room can be seen only through an opening. Meshes marked
/// <see cref="MeshRenderer.Outdoors"/> are then drawn only in the pieces whose picture falls on an opening's.
/// Boxes are in world space.
/// </summary>
public sealed class Enclosure(BoxBounds inside, params BoxBounds[] openings) : Component
{
    public BoxBounds Inside { get; } = inside;
    public IReadOnlyList<BoxBounds> Openings { get; } = openings;

    public bool Holds(Vector3 point) =>
        point.X >= Inside.Min.X && point.X <= Inside.Max.X && point.Y >= Inside.Min.Y && point.Y <= Inside.Max.Y
        && point.Z >= Inside.Min.Z && point.Z <= Inside.Max.Z;

    protected override void OnEnable() => RenderSystem.Of(World).Enclosures.Add(this);
    protected override void OnDisable() => RenderSystem.Of(World).Enclosures.Remove(this);
}
