using System.Numerics;
using Quillvane.Engine.Animation;

namespace Quillvane.PelloranGame.Content.Models.People;

/// <summary>Keys gathered joint by joint, then made into a clip: the moves read as a list of poses at their times.</summary>
sealed class Moves
{
    readonly Dictionary<string, List<JointKey>> tracks = new();

    /// <summary>A joint's turn at a time, in degrees (pitch about X, yaw about Y, roll about Z), and how far it has moved.</summary>
    public Moves Key(float time, string joint, float x, float y = 0, float z = 0, Vector3 offset = default)
    {
        if (!tracks.TryGetValue(joint, out var keys)) tracks[joint] = keys = new();
        keys.Add(JointKey.Turn(time, x, y, z, offset));
        return this;
    }

    /// <summary>The same turn at each of several times: a joint that holds still through a move.</summary>
    public Moves Hold(string joint, float x, float y, float z, params float[] times)
    {
        foreach (var t in times) Key(t, joint, x, y, z);
        return this;
    }

    public AnimationClip Clip(string name, float length, bool loop, KeyBlend blend = KeyBlend.Eased, float stride = 0) =>
        new(name, length, loop, tracks.Select(p => new JointTrack(p.Key, p.Value.OrderBy(k => k.Time).ToArray())).ToArray())
        {
            Blend = blend, Stride = stride,
        };
}
