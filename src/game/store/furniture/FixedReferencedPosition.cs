using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Tweening;
using Quillvane.PelloranGame.Store.Interaction;

namespace Quillvane.PelloranGame.Store.Furniture;

/// <summary>
/// Keeps a dragged piece in front of the player's view: at its distance on the floor, on the wall the view aims at,
/// resting on the surface below or hanging from the ceiling, depending on the piece's kind of surface.
/// </summary>
public sealed class FixedReferencedPosition : Component, ILateUpdatable
{
    public const int WallMask = 1 << 12;
    public const int CeilingMask = 1 << 21;
    public const int FlatSurfaceLayer = 20;
    const float ProbeHeight = 2f;
    const float ProbeLength = 5f;
    const float Clearance = 0.0005f;
    const float LowestLook = -0.25f;
    const float TurnTime = 0.3f;

    static readonly Vector3[] dirsToProbe = [-Vector3.UnitY, Vector3.UnitY];

    readonly RayHit[] hitInfoBuffer = new RayHit[5];
    public Furniture? furniture { get; private set; }
    public float forwardDistance { get; private set; } = 2f;
    public float angleY { get; private set; }
    public Vector3 ongoingRotation { get; private set; }
    Tween? tw;

    public void Initialize(Transform referTo, Furniture owner)
    {
        furniture = owner;
        owner.Node.SetParent(null, keepWorld: true);
        forwardDistance = Vector3.Distance(owner.Transform.Position, referTo.Position);
        angleY = InteractionSystem.Instance?.RayStart?.Forward.Y ?? 0f;
        UpdatePos();
    }

    public void LateUpdate() => UpdatePos();

    public void UpdatePos()
    {
        if (furniture is not { } piece || InteractionSystem.Instance is not { } hands) return;
        if (hands.placingHint is { } hint)
        {
            Transform.Position = hint.Position;
            Transform.Rotation = hint.Rotation;
            return;
        }
        if (hands.RayStart is not { } rayStart) return;
        var r = rayStart.Position;
        var f = rayStart.Forward;
        float a = (piece.AllowedPlacing & CeilingMask) != 0 ? 0f : angleY - f.Y;
        float d = forwardDistance - a;
        var target = new Vector3(r.X + f.X * d, r.Y + MathF.Max(f.Y, LowestLook) * d, r.Z + f.Z * d);
        if ((piece.AllowedPlacing & WallMask) != 0) target = OnAimedWall(piece, r, f, target);
        Transform.Position = StickToSomething(target, dirsToProbe, piece);
    }

    Vector3 OnAimedWall(Furniture piece, Vector3 r, Vector3 f, Vector3 target)
    {
        if (!PhysicsSystem.Of(World).Raycast(r, f, 2f * forwardDistance, WallMask, includeTriggers: false, out var hit))
            return target;
        var n = new Vector3(hit.Normal.X, 0f, hit.Normal.Z);
        if (Vector3.DistanceSquared(n, ongoingRotation) >= 1e-10f)
        {
            tw?.Kill();
            ongoingRotation = n;
            tw = Transform.DoRotate(LookAlong(n), TurnTime).OnComplete(piece.CalculateLocalBounds);
        }
        return PushOff(hit.Point, -hit.Normal, piece.boundsInfo.Extents);
    }

    /// <summary>The wall's hit point moved off the wall by the piece's half depth, for walls that face along an axis.</summary>
    public static Vector3 PushOff(Vector3 point, Vector3 intoWall, Vector3 e)
    {
        if (Same(intoWall, Vector3.UnitZ)) point.Z -= e.Z + Clearance;
        else if (Same(intoWall, -Vector3.UnitX)) point.X += e.X + Clearance;
        else if (Same(intoWall, Vector3.UnitX)) point.X -= e.X + Clearance;
        else if (Same(intoWall, -Vector3.UnitZ)) point.Z += e.Z + Clearance;
        return point;
    }

    // Surface normals come out of the solver a hair off the axis they lie on.
    static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    // A rotation whose forward is the horizontal direction and whose up is the world's.
    static Quaternion LookAlong(Vector3 forward)
    {
        float yaw = MathF.Atan2(forward.X, forward.Z);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }

    /// <summary>The target's height taken from the surface below it, or else the ceiling above it.</summary>
    public Vector3 StickToSomething(Vector3 target, Vector3[] directions, Furniture piece)
    {
        var origin = new Vector3(target.X, ProbeHeight, target.Z);
        foreach (var direction in directions)
        {
            if (!RaycastOthers(origin, direction, out var hit, ProbeLength, piece.AllowedPlacing)) continue;
            var (c, e) = (piece.boundsInfo.Centre, piece.boundsInfo.Extents);
            target.Y = direction.Y < 0f
                ? ProbeHeight - hit.Distance + Clearance
                : ProbeHeight + hit.Distance - 0.5f * (c.Y + e.Y);
            return target;
        }
        return target;
    }

    /// <summary>The nearest hit that is not on the dragged piece itself.</summary>
    public bool RaycastOthers(Vector3 origin, Vector3 direction, out RayHit hit, float length, int layers)
    {
        hit = default;
        int n = PhysicsSystem.Of(World).RaycastAll(origin, direction, length, layers, includeTriggers: true, hitInfoBuffer);
        bool found = false;
        for (int i = 0; i < n; i++)
        {
            var candidate = hitInfoBuffer[i];
            if (candidate.Collider.GetComponentInParent<Furniture>() == furniture) continue;
            if (!found || candidate.Distance < hit.Distance)
            {
                hit = candidate;
                found = true;
            }
        }
        return found;
    }
}
