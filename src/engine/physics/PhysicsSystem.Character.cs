using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quillvane.Engine.Physics;

/// <summary>The character controller's geometry: push-out, swept slides and the ground probe.</summary>
public sealed partial class PhysicsSystem
{
    const int MaxPushOuts = 4;
    const int MaxSlides = 4;

    /// <summary>
    /// Moves the capsule centred at <paramref name="centre"/> out of the solids it overlaps, a skin's width clear.
    /// A sweep that starts in contact reports nothing useful, and on uneven ground one step in eight would stall.
    /// </summary>
    internal Vector3 PushOut(CharacterController cc, Vector3 centre)
    {
        var capsule = SupportPrimitives.CreateCapsule(cc.CapsuleRadius, cc.CapsuleHalfLength);
        float reachY = cc.CapsuleHalfLength + cc.CapsuleRadius + cc.SkinWidth;
        float reachXZ = cc.CapsuleRadius + cc.SkinWidth;
        for (int pass = 0; pass < MaxPushOuts; pass++)
        {
            BeginQuery(cc.CollisionMask, false, cc);
            queryCandidates.Clear();
            var reach = new Vector3(reachXZ, reachY, reachXZ);
            var box = new JBoundingBox((centre - reach).ToJ(), (centre + reach).ToJ());
            sim.DynamicTree.Query(queryCandidates, box);
            bool moved = false;
            foreach (var proxy in queryCandidates)
            {
                if (proxy is not RigidBodyShape shape || ColliderOf(proxy) is not { } c || !Accepts(c)) continue;
                // A dynamic body pressing in is the simulation's to push back; giving way to it would let it shove the character.
                if (c.AttachedBody is { IsKinematic: false }) continue;
                var host = c.Host!;
                JQuaternion q = host.Orientation, identity = JQuaternion.Identity;
                JVector p = host.Position, at = centre.ToJ();
                if (!NarrowPhase.Collision(capsule, shape, identity, q, at, p, out _, out _, out var normal, out var depth)) continue;
                if (depth <= -cc.SkinWidth * 0.5f) continue;
                // The normal runs from the capsule into the obstacle: back off along it.
                centre -= normal.ToV() * (depth + cc.SkinWidth);
                moved = true;
            }
            if (!moved) break;
        }
        return centre;
    }

    /// <summary>
    /// Sweeps the capsule from <paramref name="centre"/> along <paramref name="motion"/>, sliding along what it meets,
    /// or stopping at it when <paramref name="slide"/> is off.
    /// </summary>
    internal Vector3 Slide(CharacterController cc, Vector3 centre, Vector3 motion, out CollisionFlags flags, bool slide = true) =>
        Slide(cc, centre, motion, out flags, out _, slide);

    internal Vector3 Slide(CharacterController cc, Vector3 centre, Vector3 motion, out CollisionFlags flags, out Vector3 contact, bool slide = true)
    {
        flags = CollisionFlags.None;
        contact = default;
        BeginQuery(cc.CollisionMask, false, cc);
        var remaining = motion;
        var first = motion;
        for (int i = 0; i < MaxSlides; i++)
        {
            float length = remaining.Length();
            if (length < 1e-6f) break;
            var direction = remaining / length;
            JQuaternion identity = JQuaternion.Identity;
            JVector from = centre.ToJ(), dir = direction.ToJ();
            if (!sim.DynamicTree.SweepCastCapsule(cc.CapsuleRadius, cc.CapsuleHalfLength, identity, from, dir, length + cc.SkinWidth,
                    sweepPre, null, out var proxy, out _, out var pointB, out var intoObstacle, out var lambda))
            {
                centre += remaining;
                break;
            }
            // Push-out leaves simulated bodies alone, so the capsule can start a move inside a box the player walked
            // into; a sweep from inside hits at once in every direction. Let it walk out of that one body, never on
            // into it.
            if (lambda <= 0f && queryPassThrough == null && ColliderOf(proxy) is { AttachedBody.IsKinematic: false } inside
                && Leaves(centre, direction, inside))
            {
                queryPassThrough = inside;
                i--;
                continue;
            }
            float travel = MathF.Min(MathF.Max(lambda - cc.SkinWidth, 0f), length);
            centre += direction * travel;
            if (lambda <= 0f) break;
            contact = pointB.ToV();
            var surface = -intoObstacle.ToV();
            flags |= CharacterController.Side(surface);
            if (!slide) break;
            remaining = direction * (length - travel);
            remaining -= surface * Vector3.Dot(remaining, surface);
            // Never slide back against the way the move was meant to go.
            if (Vector3.Dot(remaining, first) <= 0f) break;
        }
        return centre;
    }

    static bool Leaves(Vector3 centre, Vector3 direction, Collider body)
    {
        var away = centre - body.Transform.Position;
        away.Y = 0;
        return Vector3.Dot(new Vector3(direction.X, 0, direction.Z), away) > 0f;
    }

    /// <summary>A thin sphere dropped from just above the capsule's lowest point: is there ground right under it?</summary>
    internal bool Probe(CharacterController cc, Vector3 bottom)
    {
        BeginQuery(cc.CollisionMask, false, cc);
        JVector from = (bottom + new Vector3(0, ProbeRadius + cc.SkinWidth, 0)).ToJ(), down = -JVector.UnitY;
        return sim.DynamicTree.SweepCastSphere(ProbeRadius, from, down, cc.SkinWidth * 3 + 0.02f, sweepPre, null,
                   out _, out _, out _, out var normal, out _)
               && -normal.Y > 0.7f;
    }

    /// <summary>Puts the character's simulated capsule where its node now stands.</summary>
    internal void Place(CharacterController cc)
    {
        if (cc.Host == null) return;
        cc.Host.Position = cc.Transform.Position.ToJ();
        cc.SyncedVersion = cc.Transform.Version;
        UpdateProxies(cc);
    }
}
