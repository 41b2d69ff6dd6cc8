using System.Numerics;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Animation;

/// <summary>
/// Plays clips on the <see cref="Rig"/> of its node: one at a time, changed by index or name with a cross-fade from
/// the pose the body holds, stopped and resumed on the spot. A clip with a stride is played at the pace of the
/// ground the body really covers (its node's speed over the floor, measured each frame), so a body walking slower
/// than the clip's own pace takes slower steps and its planted foot stays where it was put down.
/// Joints that none of its clips key are left alone, for game code to turn (a head that looks at something).
/// Poses after the frame's updates and tweens, so it shows where the body ended the frame; nothing is allocated
/// once the clips are bound.
/// </summary>
public sealed class Animator(params AnimationClip[] clips) : Component, ILateUpdatable
{
    // The ground speed is smoothed over about this many seconds, so a path's uneven steps do not jolt the stride.
    const float SpeedSmoothing = 0.08f;
    // A teleport is not a sprint: one frame's speed counts as at most this many metres a second.
    const float MostSpeed = 8f;

    readonly AnimationClip[] clips = clips;
    Rig? rig;
    int[][] trackJoints = [];
    bool[] keyed = [];
    Quaternion[] rotations = [];
    Vector3[] offsets = [];
    Quaternion[] fromRotations = [];
    Vector3[] fromOffsets = [];
    float fadeLength, fadeElapsed;
    bool posed;
    Vector3 lastPosition;
    bool measured;

    public IReadOnlyList<AnimationClip> Clips => clips;

    /// <summary>The clip playing or fading in; -1 before the first is played.</summary>
    public int CurrentIndex { get; private set; } = -1;
    public AnimationClip? CurrentClip => CurrentIndex >= 0 ? clips[CurrentIndex] : null;

    /// <summary>Seconds into the current clip, as played (a looping clip's time keeps growing).</summary>
    public float Time { get; private set; }

    /// <summary>Held in its pose: no time passes and no joint moves until <see cref="Resume"/>.</summary>
    public bool IsStopped { get; private set; }

    /// <summary>Multiplies the pace of every clip.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>How fast the body moves over the floor, smoothed, metres a second.</summary>
    public float GroundSpeed { get; private set; }

    /// <summary>The pace the current clip plays at this frame, 1 being its own.</summary>
    public float Rate => CurrentClip is { Stride: > 0 } c ? GroundSpeed / c.NaturalSpeed * Speed : Speed;

    /// <summary>Whether a cross-fade is still under way.</summary>
    public bool IsFading => fadeElapsed < fadeLength;

    public int IndexOf(string name)
    {
        for (int i = 0; i < clips.Length; i++)
            if (clips[i].Name == name) return i;
        return -1;
    }

    /// <summary>Switches to the clip at once; false (nothing changes) for an index outside the clips.</summary>
    public bool Play(int index) => CrossFade(index, 0f);

    public bool Play(string name) => CrossFade(IndexOf(name), 0f);

    public bool CrossFade(string name, float seconds) => CrossFade(IndexOf(name), seconds);

    /// <summary>
    /// Blends from the pose the body holds now to the clip, which starts from its beginning, over
    /// <paramref name="seconds"/>. Asked for the clip already playing, it goes on undisturbed, so a walk told to walk
    /// again keeps its step. A stopped animator takes the clip but shows it only once resumed.
    /// </summary>
    public bool CrossFade(int index, float seconds)
    {
        if (index < 0 || index >= clips.Length) return false;
        Bind();
        if (index == CurrentIndex && !IsFading) return true;
        var r = rig!;
        for (int j = 0; j < rotations.Length; j++)
        {
            if (!keyed[j]) continue;
            if (posed) { fromRotations[j] = rotations[j]; fromOffsets[j] = offsets[j]; }
            else
            {
                var joint = r.Joint(j);
                fromRotations[j] = joint.LocalRotation;
                fromOffsets[j] = joint.LocalPosition - r.RestPosition(j);
            }
        }
        CurrentIndex = index;
        Time = 0;
        fadeLength = MathF.Max(0f, seconds);
        fadeElapsed = 0;
        if (!IsStopped) Pose();
        return true;
    }

    public void Stop() => IsStopped = true;

    public void Resume() => IsStopped = false;

    protected override void Start()
    {
        Bind();
        lastPosition = Transform.Position;
        measured = true;
    }

    public void LateUpdate()
    {
        float dt = World.Time.DeltaTime;
        MeasureGround(dt);
        if (IsStopped || CurrentIndex < 0) return;
        Time += dt * Rate;
        fadeElapsed += dt;
        Pose();
    }

    void MeasureGround(float dt)
    {
        var p = Transform.Position;
        if (!measured) { lastPosition = p; measured = true; return; }
        var moved = p - lastPosition;
        lastPosition = p;
        if (dt <= 0) return;
        float speed = MathF.Min(new Vector2(moved.X, moved.Z).Length() / dt, MostSpeed);
        float k = 1f - MathF.Exp(-dt / SpeedSmoothing);
        GroundSpeed += (speed - GroundSpeed) * k;
    }

    // The clip's pose at its time, blended from the pose held when the fade began, written to the joints.
    void Pose()
    {
        var clip = clips[CurrentIndex];
        var joints = trackJoints[CurrentIndex];
        for (int j = 0; j < rotations.Length; j++) { rotations[j] = Quaternion.Identity; offsets[j] = Vector3.Zero; }
        float at = clip.Wrap(Time);
        for (int t = 0; t < joints.Length; t++)
        {
            int j = joints[t];
            if (j < 0) continue;
            clip.Tracks[t].Sample(at, clip.Blend, out rotations[j], out offsets[j]);
        }
        float w = fadeLength > 0 ? Math.Clamp(fadeElapsed / fadeLength, 0f, 1f) : 1f;
        var r = rig!;
        for (int j = 0; j < rotations.Length; j++)
        {
            if (!keyed[j]) continue;
            if (w < 1f)
            {
                rotations[j] = Quaternion.Slerp(fromRotations[j], rotations[j], w);
                offsets[j] = Vector3.Lerp(fromOffsets[j], offsets[j], w);
            }
            var joint = r.Joint(j);
            joint.LocalRotation = rotations[j];
            joint.LocalPosition = r.RestPosition(j) + offsets[j];
        }
        posed = true;
    }

    void Bind()
    {
        if (rig != null) return;
        rig = GetComponent<Rig>() ?? throw new InvalidOperationException($"{Node.Name} animates without a rig");
        int n = rig.JointCount;
        keyed = new bool[n];
        rotations = new Quaternion[n];
        offsets = new Vector3[n];
        fromRotations = new Quaternion[n];
        fromOffsets = new Vector3[n];
        trackJoints = new int[clips.Length][];
        for (int c = 0; c < clips.Length; c++)
        {
            var tracks = clips[c].Tracks;
            trackJoints[c] = new int[tracks.Count];
            for (int t = 0; t < tracks.Count; t++)
            {
                int j = rig.IndexOf(tracks[t].Joint);
                if (j < 0) throw new InvalidOperationException($"clip {clips[c].Name} keys {tracks[t].Joint}, which {Node.Name} lacks");
                trackJoints[c][t] = j;
                keyed[j] = true;
            }
        }
    }
}
