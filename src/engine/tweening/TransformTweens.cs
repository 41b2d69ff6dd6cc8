using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Tweening;

/// <summary>The tweens of a transform, each bound to the transform as target. Punches work on local values.</summary>
public static class TransformTweens
{
    static TweenRunner Runner(Transform t) => (t.Node.World ?? throw new InvalidOperationException($"{t.Node.Name} is not in a world")).Tweens;

    public static Tween DoMove(this Transform t, Vector3 to, float duration) =>
        Runner(t).To(() => t.Position, v => t.Position = v, to, duration, t);

    public static Tween DoLocalMove(this Transform t, Vector3 to, float duration) =>
        Runner(t).To(() => t.LocalPosition, v => t.LocalPosition = v, to, duration, t);

    public static Tween DoScale(this Transform t, Vector3 to, float duration) =>
        Runner(t).To(() => t.LocalScale, v => t.LocalScale = v, to, duration, t);

    public static Tween DoScale(this Transform t, float to, float duration) => t.DoScale(new Vector3(to), duration);

    public static Tween DoRotate(this Transform t, Quaternion to, float duration) =>
        Runner(t).To(() => t.Rotation, v => t.Rotation = v, to, duration, t);

    public static Tween DoLocalRotate(this Transform t, Quaternion to, float duration) =>
        Runner(t).To(() => t.LocalRotation, v => t.LocalRotation = v, to, duration, t);

    /// <summary>Turns to Euler angles in degrees, the shortest way round.</summary>
    public static Tween DoRotate(this Transform t, Vector3 eulerDegrees, float duration) => t.DoRotate(Euler.ToQuaternion(eulerDegrees), duration);

    /// <summary>Turns to local Euler angles in degrees, the shortest way round.</summary>
    public static Tween DoLocalRotate(this Transform t, Vector3 eulerDegrees, float duration) => t.DoLocalRotate(Euler.ToQuaternion(eulerDegrees), duration);

    public static JumpTween DoJump(this Transform t, Vector3 to, float height, int jumps, float duration) =>
        Runner(t).Jump(() => t.Position, v => t.Position = v, to, height, jumps, duration, t);

    public static JumpTween DoLocalJump(this Transform t, Vector3 to, float height, int jumps, float duration) =>
        Runner(t).Jump(() => t.LocalPosition, v => t.LocalPosition = v, to, height, jumps, duration, t);

    public static PunchTween DoPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Runner(t).Punch(() => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity, t);

    public static PunchTween DoPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Runner(t).Punch(() => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity, t);

    /// <summary>Punches the local Euler angles, in degrees.</summary>
    public static PunchTween DoPunchRotation(this Transform t, Vector3 punchDegrees, float duration, int vibrato = 10, float elasticity = 1f)
    {
        // The rest is held as a rotation so that the punch ends on exactly the rotation it started from.
        var rest = Quaternion.Identity;
        return Runner(t).Punch(() => { rest = t.LocalRotation; return Vector3.Zero; },
            v => t.LocalRotation = v == Vector3.Zero ? rest : Quaternion.Concatenate(Euler.ToQuaternion(v), rest),
            punchDegrees, duration, vibrato, elasticity, t);
    }

    /// <summary>Moves through world waypoints from where the transform stands.</summary>
    public static PathTween DoPath(this Transform t, Vector3[] waypoints, float duration, PathType type = PathType.Linear,
        PathOrientation orientation = PathOrientation.None, int resolution = 10) =>
        Runner(t).Make(new PathTween(t, local: false, waypoints, duration, type, resolution, orientation), t);

    /// <summary>Moves through waypoints in the parent's space from where the transform stands.</summary>
    public static PathTween DoLocalPath(this Transform t, Vector3[] waypoints, float duration, PathType type = PathType.Linear,
        PathOrientation orientation = PathOrientation.None, int resolution = 10) =>
        Runner(t).Make(new PathTween(t, local: true, waypoints, duration, type, resolution, orientation), t);

    public static int DoKill(this Transform t, bool complete = false) => Runner(t).Kill(t, complete);
}
