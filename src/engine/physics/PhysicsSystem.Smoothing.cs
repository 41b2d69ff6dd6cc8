using System.Numerics;

namespace Quillvane.Engine.Physics;

/// <summary>Smoothed bodies: their nodes show a pose between steps; the simulation keeps the stepped one.</summary>
public sealed partial class PhysicsSystem
{
    void NoteStep()
    {
        foreach (var rb in bodies)
        {
            if (rb.Smoothing == BodySmoothing.None || rb.Body == null) continue;
            rb.LastStepPosition = rb.StepPosition;
            rb.LastStepRotation = rb.StepRotation;
            rb.StepPosition = rb.Body.Position.ToV();
            rb.StepRotation = rb.Body.Orientation.ToQ();
            if (!rb.HasStepPose) { rb.LastStepPosition = rb.StepPosition; rb.LastStepRotation = rb.StepRotation; rb.HasStepPose = true; }
        }
    }

    public void Layout()
    {
        float unstepped = world.UnsteppedTime;
        foreach (var rb in bodies)
        {
            if (rb.Smoothing == BodySmoothing.None || rb.Body is not { } body || !rb.HasStepPose) continue;
            // A node moved by the game since the last step is where the game put it.
            if (rb.Transform.Version != rb.SyncedVersion) { rb.HasStepPose = rb.ShowsSmoothed = false; continue; }
            bool moving = body.IsActive && !rb.IsKinematic;
            // A body at rest shows its true pose, written once when it stops.
            if (!moving && !rb.ShowsSmoothed) continue;
            rb.ShowsSmoothed = moving;
            Vector3 position = rb.StepPosition;
            Quaternion rotation = rb.StepRotation;
            if (moving && rb.Smoothing == BodySmoothing.Interpolate)
            {
                float t = unstepped / Scene.World.FixedStep;
                position = Vector3.Lerp(rb.LastStepPosition, rb.StepPosition, t);
                rotation = Quaternion.Slerp(rb.LastStepRotation, rb.StepRotation, t);
            }
            else if (moving)
            {
                position += body.Velocity.ToV() * unstepped;
                var spin = body.AngularVelocity.ToV();
                float angle = spin.Length() * unstepped;
                if (angle > 1e-6f) rotation = Quaternion.Normalize(Quaternion.Concatenate(rotation, Quaternion.CreateFromAxisAngle(Vector3.Normalize(spin), angle)));
            }
            rb.Transform.Position = position;
            rb.Transform.Rotation = rotation;
            rb.SyncedVersion = CleanVersion(rb.Transform);
        }
    }
}
