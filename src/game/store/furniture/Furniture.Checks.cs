using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Store.Furniture;

// The placement checks: inside the store on the piece's kind of surface, inside a special area it needs, and
// overlapping nothing but the floor and special areas.
public partial class Furniture : IFixedUpdatable, ITriggerListener
{
    const float WallTouch = 0.1f;
    const float AcrossTheStore = 30f;
    const float InstanceRayLength = 100f;
    const float SpecialSpaceRadius = 0.5f;

    static readonly Vector3[] checkVectors =
        [Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitY];
    static readonly Vector3[] defaultVectors = [Vector3.UnitZ, -Vector3.UnitZ];
    static readonly Vector3[] onlyUpVector = [Vector3.UnitY];
    static readonly Vector3[] wallVectors = [Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitX];
    static readonly Vector3[] flatSurfaceVectors = [-Vector3.UnitZ, -Vector3.UnitY];
    static readonly Collider[] buffer = new Collider[32];

    public void FixedUpdate()
    {
        if (!checkingStay) return;
        insideShop = CheckInsideShop(this);
        insideSpecialSpace = CheckInsideSpecialSpace(this);
        bool wanted = insideShop && insideSpecialSpace;
        if (wanted == canPlace) return;
        canPlace = wanted;
        ShowCanPlace();
    }

    // Reported after the simulation, so a piece that overlaps anything ends every step refused.
    public void OnTriggerStay(Collider other)
    {
        if (!checkOnTriggerStay || !checkingStay) return;
        if (other.Layer is FloorLayer or SpecialSpaceLayer) return;
        if (canPlace)
        {
            canPlace = false;
            ShowCanPlace();
        }
        lastStayTime = (float)World.Time.Time;
    }

    public static void ClearBuffer() => Array.Clear(buffer);

    /// <summary>Whether the piece stands inside the store on its kind of surface.</summary>
    public static bool CheckInsideShop(Furniture f)
    {
        var physics = PhysicsSystem.Of(f.World);
        var p = f.Transform.Position;
        var (c, e) = (f.boundsInfo.Centre, f.boundsInfo.Extents);
        var (directions, mask, length, anyHit) = f.AllowedPlacing switch
        {
            WallMask => (wallVectors, WallMask, WallTouch, true),
            FlatSurfaceMask => (flatSurfaceVectors, FlatSurfaceMask, WallTouch, false),
            CeilingMask => (onlyUpVector, CeilingMask, AcrossTheStore, false),
            _ => (defaultVectors, WallMask, AcrossTheStore, false),
        };
        bool hitAny = false;
        foreach (var d in directions)
        {
            bool hit = physics.Raycast(RayOrigin(p, c, e, d), d, length, mask, out _);
            if (!anyHit && !hit) return false;
            hitAny |= hit;
        }
        return !anyHit || hitAny;
    }

    // Each ray starts at the face of the piece's bounds it looks out of (the left and right rays from opposite
    // front and back corners), so that a piece touching a surface finds it within a short ray.
    static Vector3 RayOrigin(Vector3 p, Vector3 c, Vector3 e, Vector3 direction)
    {
        if (direction == Vector3.UnitZ) return p with { Z = p.Z + c.Z + e.Z };
        if (direction == -Vector3.UnitX) return new Vector3(p.X + c.X - e.X, p.Y, p.Z + c.Z + e.Z);
        if (direction == Vector3.UnitX) return new Vector3(p.X + c.X + e.X, p.Y, p.Z + c.Z - e.Z);
        if (direction == -Vector3.UnitZ) return p with { Z = p.Z + c.Z - e.Z };
        if (direction == -Vector3.UnitY) return p with { Y = p.Y + c.Y - e.Y };
        return p;
    }

    /// <summary>Whether the piece stands in one of the special areas it needs; a piece that needs none passes.</summary>
    public static bool CheckInsideSpecialSpace(Furniture f)
    {
        if (f.allowedSpaces.Count == 0) return true;
        var physics = PhysicsSystem.Of(f.World);
        foreach (var type in f.allowedSpaces)
        {
            ClearBuffer();
            int n = physics.OverlapSphere(f.Transform.Position, SpecialSpaceRadius, buffer, SpecialSpaceMask, includeTriggers: true);
            for (int i = 0; i < n; i++)
                if (buffer[i].GetComponent<SpecialSpace>() is { } space && space.SpaceType == type) return true;
        }
        return false;
    }

    /// <summary>Whether walls (of <see cref="GetWallLayerMask"/>) surround the piece on every side and below.</summary>
    public virtual bool CheckInsideShop()
    {
        var physics = PhysicsSystem.Of(World);
        var origin = Transform.Position + Vector3.UnitY * checkHeight;
        foreach (var d in checkVectors)
            if (!physics.Raycast(origin, d, InstanceRayLength, GetWallLayerMask(), out _)) return false;
        return true;
    }
}
