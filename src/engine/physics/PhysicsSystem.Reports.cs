/*
 * Turns what touches after a simulation step into enter, stay and exit reports for both colliders
 * of a pair. Contacts are read from the solver's list and trigger overlaps are searched for, but
 * both end in a dictionary keyed by collider pair, which is compared with the previous step's.
 * FixedStep runs this after poses are written back, contacts before triggers. Listeners are called
 * only once a pass has gathered its pairs, so colliders they add or remove cannot disturb the
 * gathering.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Physics;

public sealed partial class PhysicsSystem
{
    readonly struct Pair(Collider a, Collider b)
    {
        public readonly Collider A = a;
        public readonly Collider B = b;
        /// <summary>
        /// The smaller id takes the upper half, so order does not matter: ids 3 and 7 give (3
        /// &lt;&lt; 32) | 7 both ways. The uint cast keeps a negative id's sign bits out of the
        /// upper half.
        /// </summary>
        public static long Key(Collider a, Collider b) =>
            a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
    }

    readonly struct Touch(Collider a, Collider b, Vector3 point, Vector3 normal, bool asleep)
    {
        public readonly Collider A = a;
        public readonly Collider B = b;
        public readonly Vector3 Point = point;
        /// <summary>From B towards A.</summary>
        public readonly Vector3 Normal = normal;
        public readonly bool Asleep = asleep;
    }

    Dictionary<long, Pair> overlaps = new(), lastOverlaps = new();
    Dictionary<long, Touch> touches = new(), lastTouches = new();
    readonly List<IDynamicTreeProxy> candidates = new();

    // Triggers are not simulated: each step every trigger's neighbourhood is searched and tested shape against shape.
    void ReportTriggers()
    {
        (overlaps, lastOverlaps) = (lastOverlaps, overlaps);
        overlaps.Clear();
        FindTriggerOverlaps();

        foreach (var (key, pair) in overlaps)
        {
            // Remove also strikes the pair off the old set, leaving only ended pairs. With 1-2 and
            // 1-3 before and 1-2 and 1-4 now, 1-2 stays, 1-4 enters and 1-3 exits.
            bool stay = lastOverlaps.Remove(key);
            NotifyTrigger(pair.A, pair.B, stay ? ReportPhase.Stay : ReportPhase.Enter);
            NotifyTrigger(pair.B, pair.A, stay ? ReportPhase.Stay : ReportPhase.Enter);
        }
        foreach (var (_, pair) in lastOverlaps)
        {
            NotifyTrigger(pair.A, pair.B, ReportPhase.Exit);
            NotifyTrigger(pair.B, pair.A, ReportPhase.Exit);
        }
        lastOverlaps.Clear();
    }

    void FindTriggerOverlaps()
    {
        foreach (var t in triggers)
        {
            foreach (var shape in t.Shapes)
            {
                candidates.Clear();
                var box = shape.WorldBoundingBox;
                sim.DynamicTree.Query(candidates, box);
                foreach (var proxy in candidates)
                {
                    if (proxy is not RigidBodyShape other || !byShape.TryGetValue(other.ShapeId, out var o)) continue;
                    // Skips the trigger itself, colliders carried by the same host, and pairs
                    // where neither side moves.
                    if (o == t || o.Host == t.Host || (!o.Moves && !t.Moves)) continue;
                    long key = Pair.Key(t, o);
                    // One overlapping shape pair settles it; this also drops the second finding
                    // when two triggers meet.
                    if (overlaps.ContainsKey(key)) continue;
                    if (Overlap(shape, t, other, o)) overlaps[key] = new Pair(t, o);
                }
            }
        }
    }

    static bool Overlap(RigidBodyShape a, Collider ca, RigidBodyShape b, Collider cb)
    {
        var ha = ca.Host!;
        var hb = cb.Host!;
        JQuaternion qa = ha.Orientation, qb = hb.Orientation;
        JVector pa = ha.Position, pb = hb.Position;
        return NarrowPhase.Overlap(a, b, qa, qb, pa, pb);
    }

    static void NotifyTrigger(Collider self, Collider other, ReportPhase phase) =>
        Reporting.Send<ITriggerListener, TriggerReport>(self, new TriggerReport(other, phase));

    // Contacts come from the simulation's own list, compared with the last step's.
    void ReportContacts()
    {
        (touches, lastTouches) = (lastTouches, touches);
        touches.Clear();
        var contacts = sim.RawData.Contacts;
        for (int i = 0; i < contacts.Length; i++)
        {
            ref var data = ref contacts[i];
            if ((data.UsageMask & ContactData.MaskContactAll) == 0) continue;
            // Key1's collider stays A although the key is sorted, because the point and normal are
            // read relative to that order.
            if (!byShape.TryGetValue(data.Key.Key1, out var a) || !byShape.TryGetValue(data.Key.Key2, out var b)) continue;
            long key = Pair.Key(a, b);
            if (touches.ContainsKey(key)) continue;
            ref var c = ref data.Contact0;
            var host1 = a.Host!;
            bool asleep = !host1.IsActive && !b.Host!.IsActive;
            touches[key] = new Touch(a, b, (host1.Position + c.RelativePosition1).ToV(), c.Normal.ToV(), asleep);
        }

        foreach (var (key, t) in touches)
        {
            // Must precede the sleep check: a sleeping pair left in the old set would be reported
            // as an exit.
            bool stay = lastTouches.Remove(key);
            // A contact at rest stays on quietly while its bodies sleep: a room full of resting bodies costs nothing a step.
            if (stay && t.Asleep) continue;
            NotifyContact(t, stay ? ReportPhase.Stay : ReportPhase.Enter);
        }
        // An exit carries the point and normal of the last step that had the contact, but present
        // velocities.
        foreach (var (_, t) in lastTouches) NotifyContact(t, ReportPhase.Exit);
        lastTouches.Clear();
    }

    static void NotifyContact(in Touch t, ReportPhase phase)
    {
        var relative = VelocityOf(t.A) - VelocityOf(t.B);
        Reporting.Send<ICollisionListener, ContactReport>(t.A, new ContactReport(new Collision(t.A, t.B, t.Point, t.Normal, relative), phase));
        Reporting.Send<ICollisionListener, ContactReport>(t.B, new ContactReport(new Collision(t.B, t.A, t.Point, -t.Normal, -relative), phase));
    }

    /// <summary>
    /// A collider without a rigid body counts as still, even if its node is being moved.
    /// </summary>
    static Vector3 VelocityOf(Collider c) => c.AttachedBody?.Body?.Velocity.ToV() ?? Vector3.Zero;
}
