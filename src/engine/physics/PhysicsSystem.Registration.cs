using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Quillvane.Engine.Scene;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Quillvane.Engine.Physics;

/// <summary>Bodies and colliders coming and going: which simulated body carries each collider's shapes.</summary>
public sealed partial class PhysicsSystem
{
    internal void Add(RigidBody rb)
    {
        var body = sim.CreateRigidBody();
        body.Position = rb.Transform.Position.ToJ();
        body.Orientation = rb.Transform.Rotation.ToJ();
        rb.SyncedVersion = rb.Transform.Version;
        bodies.Add(rb);
        rb.Configure(body);
        // Colliders already live below the node move from wherever they were onto the new body.
        Adopt(rb.Node, rb);
        rb.RefreshMass();
    }

    void Adopt(Node node, RigidBody rb)
    {
        foreach (var c in node.Components)
            if (c is Collider col && col.Host != null && FindBody(col) == rb) { Detach(col); Attach(col); }
        foreach (var child in node.Children) Adopt(child, rb);
    }

    internal void Remove(RigidBody rb)
    {
        if (rb.Body == null) return;
        var riders = rb.Colliders.ToArray();
        foreach (var c in riders) Detach(c);
        bodies.Remove(rb);
        var body = rb.Body;
        rb.Release();
        sim.Remove(body);
        // Its colliders stay in the world: static again, or on a body further up.
        foreach (var c in riders) if (c.IsActiveAndEnabled) Attach(c);
    }

    internal void Add(Collider c)
    {
        c.Id = ++nextColliderId;
        if (c is CharacterController cc) characters.Add(cc);
        Attach(c);
    }

    internal void Remove(Collider c)
    {
        Detach(c);
        if (c is CharacterController cc) characters.Remove(cc);
    }

    internal void Rebuild(Collider c)
    {
        if (c.Host == null) return;
        Detach(c);
        Attach(c);
    }

    /// <summary>After a change of motion: the body's shapes go out of the tree and back, to be paired afresh.</summary>
    internal void Repair(RigidBody rb)
    {
        foreach (var c in rb.Colliders.ToArray()) Rebuild(c);
    }

    internal void ApplyMaterial(Collider c)
    {
        if (c.Host == null) return;
        if (c.OwnsHost) SetMaterial(c.Host, c.Material);
        else if (c.AttachedBody?.Body is { } body) SetMaterial(body, c.Material);
    }

    static void SetMaterial(JBody body, PhysicsMaterial m)
    {
        body.Friction = MathF.Max(m.Friction, 0f);
        body.Restitution = Math.Clamp(m.Bounciness, 0f, 1f);
    }

    // A collider moved under another body (a thing taken out of one container into another) leaves the old one: it would
    // otherwise ride along with the box, and weigh on it, from wherever it now stands.
    void Rehome(Node moved)
    {
        foreach (var c in moved.GetComponentsInChildren<Collider>())
            if (c.Host != null && c is not CharacterController && FindBody(c) != c.AttachedBody) { Detach(c); Attach(c); }
    }

    static RigidBody? FindBody(Collider c)
    {
        if (c is CharacterController) return null;
        for (var n = c.Node; n != null; n = n.Parent)
            if (n.GetComponent<RigidBody>() is { Body: not null } rb) return rb;
        return null;
    }

    void Attach(Collider c)
    {
        var rb = FindBody(c);
        Matrix4x4 toHost;
        if (rb != null)
        {
            c.Host = rb.Body;
            c.OwnsHost = false;
            c.AttachedBody = rb;
            rb.Colliders.Add(c);
            var bodyPose = Matrix4x4.CreateFromQuaternion(rb.Transform.Rotation) * Matrix4x4.CreateTranslation(rb.Transform.Position);
            Matrix4x4.Invert(bodyPose, out var toBody);
            toHost = c.Transform.WorldMatrix * toBody;
        }
        else
        {
            var host = sim.CreateRigidBody();
            host.MotionType = c.Moves ? MotionType.Kinematic : MotionType.Static;
            host.Position = c.Transform.Position.ToJ();
            host.Orientation = c.Transform.Rotation.ToJ();
            host.Tag = c;
            c.Host = host;
            c.OwnsHost = true;
            c.AttachedBody = null;
            var s = c.Transform.LocalScale;
            for (var p = c.Node.Parent; p != null; p = p.Parent) s *= p.Transform.LocalScale;
            toHost = Matrix4x4.CreateScale(s);
            if (!c.Moves) statics.Add(new StaticWatch(c));
        }
        c.SyncedVersion = c.Transform.Version;
        scratchShapes.Clear();
        c.BuildShapes(toHost, scratchShapes);
        c.Shapes.AddRange(scratchShapes);
        foreach (var shape in c.Shapes) byShape[shape.ShapeId] = c;
        // Mass stays what the body says, not what the shapes' volume would make it.
        c.Host!.AddShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
        if (c.IsTrigger) triggers.Add(c);
        ApplyMaterial(c);
        rb?.RefreshMass();
        c.Host.SetActivationState(true);
    }

    void Detach(Collider c)
    {
        if (c.Host == null) return;
        foreach (var shape in c.Shapes) byShape.Remove(shape.ShapeId);
        triggers.Remove(c);
        if (c.OwnsHost)
        {
            sim.Remove(c.Host);
            if (!c.Moves) statics.RemoveAt(statics.FindIndex(w => w.Collider == c));
        }
        else
        {
            c.Host.RemoveShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
            c.Host.SetActivationState(true);
            c.AttachedBody?.Colliders.Remove(c);
        }
        c.Shapes.Clear();
        c.Host = null;
        c.AttachedBody = null;
    }
}
