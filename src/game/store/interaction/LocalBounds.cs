using System.Numerics;

namespace Quillvane.PelloranGame.Store.Interaction;

/// <summary>A box relative to an object's own position: its centre offset and half extents.</summary>
public readonly record struct LocalBounds(Vector3 Centre, Vector3 Extents)
{
    public Vector3 Size => Extents * 2f;
}
