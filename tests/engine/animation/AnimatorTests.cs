using System.Numerics;
using Quillvane.Engine.Animation;
using Quillvane.Engine.Scene;
using Quillvane.Tests.Support;

namespace Quillvane.Engine.Tests.Animation;

public class AnimatorTests
{
    // An arm on a body: the shoulder turns, the elbow hangs 0.3 m below it and the hand 0.3 m below that.
    static Node Body(params AnimationClip[] clips)
    {
        var hand = new Node("hand");
        hand.Transform.LocalPosition = new Vector3(0, -0.3f, 0);
        var elbow = new Node("elbow") { hand };
        elbow.Transform.LocalPosition = new Vector3(0, -0.3f, 0);
        var shoulder = new Node("shoulder") { elbow };
        shoulder.Transform.LocalPosition = new Vector3(0, 1.4f, 0);
        return new Node("body") { shoulder, new Rig("shoulder", "elbow", "hand"), new Animator(clips) };
    }

    // The shoulder held at one pitch for a second.
    static AnimationClip Held(string name, float pitch) =>
        new(name, 1f, loop: true, new JointTrack("shoulder", [JointKey.Turn(0, pitch)]));

    // The pitch a joint is turned by about X, in degrees, read from where it sends its hanging axis.
    static float Pitch(Transform joint)
    {
        var turned = Vector3.Transform(-Vector3.UnitY, joint.LocalRotation);
        return MathF.Atan2(-turned.Z, -turned.Y) * 180f / MathF.PI;
    }

    [Fact]
    public void A_joint_carries_everything_below_it_and_a_joint_no_clip_keys_is_left_to_game_code()
    {
        using var test = new TestWorld();
        var body = test.World.Spawn(Body(Held("raise", -90)));
        body.Transform.Position = new Vector3(2, 0, 0);
        var elbow = body.FindDeep("elbow")!;
        elbow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);
        body.GetComponent<Animator>()!.Play("raise");
        test.Frames(1);

        // The shoulder raises the arm straight forward (+Z); the elbow keeps the turn game code gave it.
        var hand = body.FindDeep("hand")!.Transform.Position;
        var elbowAt = elbow.Transform.Position;
        Assert.Equal(2f, elbowAt.X, 3);
        Assert.Equal(1.4f, elbowAt.Y, 3);
        Assert.Equal(0.3f, elbowAt.Z, 3);
        Assert.Equal(0.5f, 2 * MathF.Acos(elbow.Transform.LocalRotation.W), 3);
        Assert.Equal(0.3f, Vector3.Distance(elbowAt, hand), 3);
        Assert.True(hand.Z > elbowAt.Z, "the hand hangs from the raised elbow, further forward");
    }

    [Fact]
    public void A_cross_fade_blends_from_the_held_pose_and_has_ended_after_a_tenth_of_a_second()
    {
        using var test = new TestWorld();
        var body = test.World.Spawn(Body(Held("down", 0), Held("up", -80)));
        var animator = body.GetComponent<Animator>()!;
        var shoulder = body.FindDeep("shoulder")!.Transform;
        animator.Play(0);
        test.Frames(10, 0.01f);
        Assert.Equal(0f, Pitch(shoulder), 1);

        Assert.True(animator.CrossFade("up", 0.1f));
        // Seconds since the fade began, and the pitch the shoulder shows.
        foreach (var (after, pitch) in new[] { (0.05f, -40f), (0.1f, -80f), (0.3f, -80f) })
        {
            while (animator.Time < after - 1e-4f) test.Frames(1, 0.01f);
            Assert.Equal(pitch, Pitch(shoulder), 0);
        }
        Assert.False(animator.IsFading);
        Assert.False(animator.CrossFade(7, 0.1f));
        Assert.Equal(1, animator.CurrentIndex);
    }

    [Fact]
    public void A_stopped_body_holds_its_pose_and_resumes_where_it_stopped()
    {
        using var test = new TestWorld();
        var swing = new AnimationClip("swing", 1f, loop: true,
            new JointTrack("shoulder", [JointKey.Turn(0, -40), JointKey.Turn(0.5f, 40), JointKey.Turn(1, -40)])) { Blend = KeyBlend.Linear };
        var body = test.World.Spawn(Body(swing));
        var animator = body.GetComponent<Animator>()!;
        var shoulder = body.FindDeep("shoulder")!.Transform;
        animator.Play(0);
        test.Seconds(0.25f, 0.01f);
        float held = Pitch(shoulder);
        Assert.Equal(0f, held, 0);

        animator.Stop();
        animator.CrossFade(0, 0.1f);
        test.Seconds(1f, 0.01f);
        Assert.Equal(held, Pitch(shoulder), 3);

        animator.Resume();
        test.Seconds(0.25f, 0.01f);
        Assert.Equal(40f, Pitch(shoulder), 0);
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(1.8f)]
    public void A_stride_clip_plays_at_the_pace_of_the_ground_the_body_covers(float speed)
    {
        using var test = new TestWorld();
        // 1.2 m a cycle of 1 s: its own pace is 1.2 m/s.
        var walk = new AnimationClip("walk", 1f, loop: true,
            new JointTrack("shoulder", [JointKey.Turn(0, -30), JointKey.Turn(0.5f, 30), JointKey.Turn(1, -30)])) { Stride = 1.2f };
        var body = test.World.Spawn(Body(walk));
        var animator = body.GetComponent<Animator>()!;
        animator.Play(0);
        for (int i = 0; i < 120; i++)
        {
            body.Transform.Position += new Vector3(0.6f, 0, 0.8f) * speed / 60f;
            test.Frames(1);
        }
        Assert.Equal(speed, animator.GroundSpeed, 2);
        Assert.Equal(speed / 1.2f, animator.Rate, 2);

        // Standing still, the stride stops where it is rather than treading the spot.
        test.Frames(60);
        float time = animator.Time;
        test.Frames(30);
        Assert.Equal(time, animator.Time, 3);
    }
}
