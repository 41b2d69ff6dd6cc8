using System.Numerics;
using Quillvane.Engine.Geometry;

namespace Quillvane.Engine.Animation;

/// <summary>How a clip moves between its keys: at an even pace (a cycle keyed finely), or easing in and out of each key.</summary>
public enum KeyBlend { Linear, Eased }

/// <summary>One key of a joint: its turn at a time in the clip, and how far it has moved from where it rests.</summary>
public readonly record struct JointKey(float Time, Quaternion Rotation, Vector3 Offset = default)
{
    /// <summary>A key by Euler degrees (Z, then X, then Y), as the rest of the engine reads angles.</summary>
    public static JointKey Turn(float time, float x, float y = 0, float z = 0, Vector3 offset = default) =>
        new(time, Euler.ToQuaternion(new Vector3(x, y, z)), offset);
}

/// <summary>The keys of one joint in a clip, in time order.</summary>
public sealed record JointTrack(string Joint, JointKey[] Keys)
{
    /// <summary>The joint's pose at a time within the clip.</summary>
    public void Sample(float time, KeyBlend blend, out Quaternion rotation, out Vector3 offset)
    {
        var keys = Keys;
        if (keys.Length == 1 || time <= keys[0].Time) { rotation = keys[0].Rotation; offset = keys[0].Offset; return; }
        for (int i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            ref readonly var a = ref keys[i - 1];
            ref readonly var b = ref keys[i];
            float span = b.Time - a.Time;
            float t = span > 0 ? (time - a.Time) / span : 1f;
            if (blend == KeyBlend.Eased) t = t * t * (3f - 2f * t);
            rotation = Quaternion.Slerp(a.Rotation, b.Rotation, t);
            offset = Vector3.Lerp(a.Offset, b.Offset, t);
            return;
        }
        rotation = keys[^1].Rotation;
        offset = keys[^1].Offset;
    }
}

/// <summary>
/// Keyed joint turns over a length of time: a cycle that loops (walking, idling) or a move that ends and holds its
/// last pose (reaching out, sitting down). A clip with a <see cref="Stride"/> covers that much ground each cycle at
/// its own pace, so an animator plays it as fast as its body really moves and the feet keep their hold on the ground.
/// </summary>
public sealed class AnimationClip(string name, float length, bool loop, params JointTrack[] tracks)
{
    public string Name { get; } = name;
    public float Length { get; } = length;
    public bool Loop { get; } = loop;
    public IReadOnlyList<JointTrack> Tracks { get; } = tracks;
    public KeyBlend Blend { get; init; } = KeyBlend.Eased;

    /// <summary>Metres of ground one cycle covers at its own pace; 0 for a clip that does not travel.</summary>
    public float Stride { get; init; }

    /// <summary>The ground speed the clip shows at its own pace, metres a second.</summary>
    public float NaturalSpeed => Stride > 0 && Length > 0 ? Stride / Length : 0;

    /// <summary>Where in the clip a playing time falls: wrapped for a loop, held at the end otherwise.</summary>
    public float Wrap(float time)
    {
        if (Length <= 0) return 0;
        if (!Loop) return Math.Clamp(time, 0, Length);
        float t = time % Length;
        return t < 0 ? t + Length : t;
    }
}
