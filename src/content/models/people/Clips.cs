using System.Numerics;
using Quillvane.Engine.Animation;
using static Quillvane.PelloranGame.Content.Models.People.Joints;

namespace Quillvane.PelloranGame.Content.Models.People;

/// <summary>
/// The moves of a person, in the order customers' bodies play them by number (walking, idling, taking a product,
/// holding out money), then the named states of the shooting range and the dialogs: sitting, defeated, victory, sad.
/// Built for a build, since the walk is worked out from the legs' lengths.
/// </summary>
public static class Clips
{
    public const string Walk = "walk", Idle = "idle", Take = "take", Give = "give";
    public const string Sitting = "sitting", Defeated = "defeated", Victory = "victory", Sad = "sad";

    // Arms hang a little out from the sides, clear of the hips.
    const float ArmOut = 6f;

    static readonly Dictionary<PersonBuild, AnimationClip[]> made = new();

    public static AnimationClip[] For(PersonBuild build)
    {
        lock (made)
        {
            if (!made.TryGetValue(build, out var clips))
                made[build] = clips = [Walking(build), Idling(), Taking(), Giving(), Seated(build), Beaten(build), Won(build), Saddened()];
            return clips;
        }
    }

    // ---- the walk ----

    /// <summary>Seconds of one walking cycle (two steps) at the clip's own pace.</summary>
    public const float WalkCycle = 1.05f;

    /// <summary>Metres one cycle covers: longer legs take longer strides.</summary>
    public static float StrideOf(PersonBuild s) => 1.45f * (s.Thigh + s.Shin);

    const int WalkKeys = 32;
    // Of each cycle, the share a foot spends on the ground.
    const float Stance = 0.6f;
    const float Lift = 0.07f;

    /// <summary>
    /// Each foot is put down ahead, slides back under the body at the walking speed for the stance while the body
    /// passes over it, then swings forward through the air; the other foot does the same half a cycle later. The legs'
    /// turns are solved from where the ankles must be, so a planted foot keeps still against the ground when the body
    /// moves one stride a cycle. The hips sink a little as the legs spread, arms swing against the legs.
    /// </summary>
    static AnimationClip Walking(PersonBuild s)
    {
        var m = new Moves();
        float stride = StrideOf(s), reach = s.Thigh + s.Shin;
        float standing = s.HipHeight;
        float steady = s.AnkleHeight + 0.95f * reach;
        for (int k = 0; k <= WalkKeys; k++)
        {
            float t = WalkCycle * k / WalkKeys;
            float u = (float)k / WalkKeys;
            var left = Ankle(u, stride, s.AnkleHeight);
            var right = Ankle(u + 0.5f, stride, s.AnkleHeight);
            // As high as both planted legs allow without locking the knees.
            float hip = steady;
            foreach (var a in new[] { left, right })
                if (a.Planted) hip = MathF.Min(hip, a.Y + MathF.Sqrt(MathF.Pow(0.985f * reach, 2) - a.Z * a.Z));
            m.Key(t, Hips, 0, 0, 0, new Vector3(0, hip - standing, 0));
            Leg(m, t, ThighL, ShinL, FootL, left, hip, s);
            Leg(m, t, ThighR, ShinR, FootR, right, hip, s);
            float swing = MathF.Cos(MathF.Tau * u);
            m.Key(t, ArmL, 20 * swing, 0, -ArmOut);
            m.Key(t, ArmR, -20 * swing, 0, ArmOut);
            m.Key(t, ForearmL, -14 - 8 * MathF.Max(0, -swing));
            m.Key(t, ForearmR, -14 - 8 * MathF.Max(0, swing));
            m.Key(t, Spine, 3, 5 * swing);
            m.Key(t, Neck, -2, -5 * swing);
        }
        return m.Clip(Walk, WalkCycle, loop: true, KeyBlend.Linear, stride);
    }

    readonly record struct AnkleAt(float Z, float Y, bool Planted, float Toe);

    // Where an ankle is, forward of the hips, at a point of the cycle.
    static AnkleAt Ankle(float u, float stride, float ankleHeight)
    {
        u -= MathF.Floor(u);
        float ground = Stance * stride;
        if (u < Stance) return new AnkleAt(ground / 2 - u / Stance * ground, ankleHeight, true, 0);
        float w = (u - Stance) / (1 - Stance);
        float z = -ground / 2 + ground * (w - MathF.Sin(MathF.Tau * w) / MathF.Tau);
        return new AnkleAt(z, ankleHeight + Lift * MathF.Sin(MathF.PI * w), false, 22 * MathF.Sin(MathF.Tau * w));
    }

    // Thigh and shin from where the ankle must be (the knee bends forward), and the foot kept flat while planted.
    static void Leg(Moves m, float t, string thigh, string shin, string foot, AnkleAt ankle, float hip, PersonBuild s)
    {
        float a = s.Thigh, b = s.Shin;
        float dz = ankle.Z, dy = ankle.Y - hip;
        float l = MathF.Min(MathF.Sqrt(dz * dz + dy * dy), (a + b) * 0.999f);
        float towards = MathF.Atan2(dz, -dy);
        float atHip = MathF.Acos(Math.Clamp((a * a + l * l - b * b) / (2 * a * l), -1, 1));
        float atKnee = MathF.Acos(Math.Clamp((a * a + b * b - l * l) / (2 * a * b), -1, 1));
        float forward = (towards + atHip) * Deg;
        float bend = (MathF.PI - atKnee) * Deg;
        m.Key(t, thigh, -forward);
        m.Key(t, shin, bend);
        m.Key(t, foot, forward - bend + ankle.Toe);
    }

    const float Deg = 180f / MathF.PI;

    // ---- standing moves ----

    static Moves Standing(Moves m, params float[] times)
    {
        foreach (var t in times)
            foreach (var j in new[] { ThighL, ShinL, FootL, ThighR, ShinR, FootR }) m.Key(t, j, 0);
        return m;
    }

    static AnimationClip Idling()
    {
        var m = Standing(new Moves(), 0, 3.2f);
        foreach (var (t, breath, look) in new[] { (0f, 0f, 0f), (1.6f, 1f, 1f), (3.2f, 0f, 0f) })
        {
            m.Key(t, Spine, -1.5f * breath);
            m.Key(t, Neck, 2, 7 * look);
            m.Key(t, ArmL, 2, 0, -ArmOut - 1.5f * breath);
            m.Key(t, ArmR, 2, 0, ArmOut + 1.5f * breath);
            m.Key(t, ForearmL, -8 - 2 * breath);
            m.Key(t, ForearmR, -8 - 2 * breath);
        }
        return m.Clip(Idle, 3.2f, loop: true);
    }

    /// <summary>Reaches forward for a product at arm's length, holds it there, and brings it round to the bag on the left.</summary>
    static AnimationClip Taking()
    {
        var m = Standing(new Moves(), 0, 2.4f);
        m.Hold(ArmL, 2, 0, -ArmOut - 2, 0, 2.4f).Hold(ForearmL, -10, 0, 0, 0, 2.4f).Hold(Neck, 6, 0, 0, 0, 1.2f, 2.4f);
        foreach (var (t, arm, armRoll, armYaw, forearm, lean, turn) in new[]
        {
            (0f, 2f, ArmOut, 0f, -8f, 0f, 0f),
            (0.55f, -78f, 10f, 0f, -12f, 7f, 0f),
            (1.05f, -76f, 10f, 0f, -14f, 7f, 0f),
            (1.55f, -40f, -22f, -10f, -62f, 3f, -10f),
            (2.0f, -22f, -14f, 0f, -48f, 1f, -6f),
            (2.4f, 2f, ArmOut, 0f, -8f, 0f, 0f),
        })
        {
            m.Key(t, ArmR, arm, armYaw, armRoll);
            m.Key(t, ForearmR, forearm);
            m.Key(t, Spine, lean, turn);
        }
        return m.Clip(Take, 2.4f, loop: false);
    }

    /// <summary>Holds money or a card out over the counter at chest height, and keeps it there.</summary>
    static AnimationClip Giving()
    {
        var m = Standing(new Moves(), 0, 0.7f);
        m.Hold(ArmL, 2, 0, -ArmOut - 2, 0, 0.7f).Hold(ForearmL, -10, 0, 0, 0, 0.7f);
        m.Key(0, ArmR, 2, 0, ArmOut).Key(0.7f, ArmR, -72, -6, 6);
        m.Key(0, ForearmR, -8).Key(0.7f, ForearmR, -28);
        m.Key(0, HandR, 0).Key(0.7f, HandR, 0, 0, -30);
        m.Key(0, Spine, 0).Key(0.7f, Spine, 3);
        m.Key(0, Neck, 2).Key(0.7f, Neck, 10);
        return m.Clip(Give, 0.7f, loop: false);
    }

    /// <summary>Sits down on a seat at knee height, hands on the thighs.</summary>
    static AnimationClip Seated(PersonBuild s)
    {
        var m = new Moves();
        var down = new Vector3(0, -s.Thigh + 0.02f, -0.02f);
        m.Key(0, Hips, 0, 0, 0, Vector3.Zero).Key(0.6f, Hips, 0, 0, 0, down);
        foreach (var (thigh, shin) in new[] { (ThighL, ShinL), (ThighR, ShinR) })
        {
            m.Key(0, thigh, 0).Key(0.6f, thigh, -88, 0, 0);
            m.Key(0, shin, 0).Key(0.6f, shin, 86);
        }
        m.Hold(FootL, 0, 0, 0, 0, 0.6f).Hold(FootR, 0, 0, 0, 0, 0.6f);
        m.Key(0, Spine, 0).Key(0.6f, Spine, -4);
        m.Key(0, ArmL, 2, 0, -ArmOut).Key(0.6f, ArmL, -32, 0, -4);
        m.Key(0, ArmR, 2, 0, ArmOut).Key(0.6f, ArmR, -32, 0, 4);
        m.Key(0, ForearmL, -8).Key(0.6f, ForearmL, -38);
        m.Key(0, ForearmR, -8).Key(0.6f, ForearmR, -38);
        m.Key(0, Neck, 2).Key(0.6f, Neck, 4);
        return m.Clip(Sitting, 0.6f, loop: false);
    }

    // Knees bent by an angle, hips lowered to keep the feet on the floor.
    static void Crouch(Moves m, float t, float degrees, PersonBuild s)
    {
        float r = degrees / Deg;
        float drop = (s.Thigh + s.Shin) * (1 - MathF.Cos(r));
        m.Key(t, Hips, 0, 0, 0, new Vector3(0, -drop, 0));
        foreach (var (thigh, shin, foot) in new[] { (ThighL, ShinL, FootL), (ThighR, ShinR, FootR) })
        {
            m.Key(t, thigh, -degrees);
            m.Key(t, shin, 2 * degrees);
            m.Key(t, foot, -degrees);
        }
    }

    /// <summary>Slumped over bent knees, head hung and shaking slowly.</summary>
    static AnimationClip Beaten(PersonBuild s)
    {
        var m = new Moves();
        foreach (var (t, shake) in new[] { (0f, -1f), (1.2f, 1f), (2.4f, -1f) })
        {
            Crouch(m, t, 12, s);
            m.Key(t, Spine, 20);
            m.Key(t, Neck, 28, 9 * shake);
            m.Key(t, ArmL, -20, 0, -3);
            m.Key(t, ArmR, -20, 0, 3);
            m.Key(t, ForearmL, -6);
            m.Key(t, ForearmR, -6);
        }
        return m.Clip(Defeated, 2.4f, loop: true);
    }

    /// <summary>Both fists pumping above the head, bouncing on the knees.</summary>
    static AnimationClip Won(PersonBuild s)
    {
        var m = new Moves();
        foreach (var (t, up) in new[] { (0f, 1f), (0.45f, 0f), (0.9f, 1f) })
        {
            Crouch(m, t, 14 * (1 - up), s);
            m.Key(t, Spine, -5);
            m.Key(t, Neck, -10);
            m.Key(t, ArmL, -12, 0, -138 - 14 * up);
            m.Key(t, ArmR, -12, 0, 138 + 14 * up);
            m.Key(t, ForearmL, -50 + 35 * up);
            m.Key(t, ForearmR, -50 + 35 * up);
        }
        return m.Clip(Victory, 0.9f, loop: true);
    }

    /// <summary>Head down, hands together in front, a slow sigh.</summary>
    static AnimationClip Saddened()
    {
        var m = Standing(new Moves(), 0, 4f);
        foreach (var (t, sigh) in new[] { (0f, 0f), (2f, 1f), (4f, 0f) })
        {
            m.Key(t, Spine, 7 + 4 * sigh);
            m.Key(t, Neck, 24 + 4 * sigh);
            m.Key(t, ArmL, -14, 0, 7);
            m.Key(t, ArmR, -14, 0, -7);
            m.Key(t, ForearmL, -42, 0, 0);
            m.Key(t, ForearmR, -42, 0, 0);
        }
        return m.Clip(Sad, 4f, loop: true);
    }
}
