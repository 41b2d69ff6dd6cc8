/*
 * Checks how tweens loop, pause and complete early. Start builds a move, jump, path or sequence
 * over the same distance and time, so one theory can hold the four kinds to the same end values.
 * The tests then step a TestWorld at 60 frames a second and read the node or the last value handed
 * to the tween's setter, with frame counts chosen to stop inside a known loop, delay or item.
 */
using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Tweening;

namespace Quillvane.Engine.Tests.Tweening;

public class LoopAndPauseTests
{
    /// <summary>
    /// Public because a public theory method takes it as a parameter.
    /// </summary>
    public enum Kind { Move, Jump, Path, Sequence }

    // Each kind takes the node from x 0 to x 1 in 0.2 s, the sequence in two legs.
    static Tween Start(Kind kind, Transform tr, World world) => kind switch
    {
        Kind.Move => tr.DoMove(new Vector3(1, 0, 0), 0.2f),
        Kind.Jump => tr.DoJump(new Vector3(1, 0, 0), 0.3f, 1, 0.2f),
        Kind.Path => tr.DoPath([new(0.5f, 0, 0), new(1, 0, 0)], 0.2f),
        _ => world.Tweens.Sequence(tr).Append(tr.DoMove(new Vector3(0.5f, 0, 0), 0.1f)).Append(tr.DoMove(new Vector3(1, 0, 0), 0.1f)),
    };

    /// <summary>
    /// The end values follow from two loops of 0 to 1: a restart plays the second one to 1 again, a
    /// yoyo plays it back to 0, and an incremental one starts it at 1 and ends on 2.
    /// </summary>
    [Theory]
    [InlineData(Kind.Move, LoopType.Restart, 1f)] [InlineData(Kind.Move, LoopType.Yoyo, 0f)] [InlineData(Kind.Move, LoopType.Incremental, 2f)]
    [InlineData(Kind.Jump, LoopType.Restart, 1f)] [InlineData(Kind.Jump, LoopType.Yoyo, 0f)] [InlineData(Kind.Jump, LoopType.Incremental, 2f)]
    [InlineData(Kind.Path, LoopType.Restart, 1f)] [InlineData(Kind.Path, LoopType.Yoyo, 0f)] [InlineData(Kind.Path, LoopType.Incremental, 2f)]
    [InlineData(Kind.Sequence, LoopType.Restart, 1f)] [InlineData(Kind.Sequence, LoopType.Yoyo, 0f)]
    public void Every_kind_loops_twice_as_its_loop_type_says(Kind kind, LoopType type, float end)
    {
        using var t = new TestWorld();
        var node = t.World.Spawn(new Node("n"));
        Start(kind, node.Transform, t.World).SetEase(Ease.Linear).SetLoops(2, type);
        // 13 frames are 0.217 s, one frame into the second 0.2 s loop. For the linear move x is
        // then about 0.083 after a restart and 0.917 on a yoyo.
        t.Frames(13);
        // Past the turn into the second loop: a restart went back near the start, a yoyo is on its way back.
        float x = node.Transform.Position.X;
        if (type == LoopType.Restart) Assert.InRange(x, 0, 0.2f);
        if (type == LoopType.Yoyo) Assert.InRange(x, 0.8f, 1f);
        t.Seconds(0.3f);
        Assert.Equal(new Vector3(end, 0, 0), node.Transform.Position, new V3Near(1e-4f));
        Assert.False(t.World.Tweens.IsTweening(node.Transform));
    }

    [Fact]
    public void A_sequence_rewinds_its_tweens_on_a_restart_so_each_loop_plays_the_same()
    {
        using var t = new TestWorld();
        var node = t.World.Spawn(new Node("n"));
        var seen = new List<float>();
        var seq = t.World.Tweens.Sequence(node.Transform);
        // Both moves end at x 1. If a restart did not rewind them, the first move would begin its
        // next loop at x 1 and the halfway readings would show 1.
        seq.Append(node.Transform.DoMove(new Vector3(1, 0, 0), 0.1f).SetEase(Ease.Linear))
           .AppendCallback(() => seen.Add(node.Transform.Position.X))
           .Append(node.Transform.DoMove(new Vector3(1, 2, 0), 0.1f).SetEase(Ease.Linear));
        seq.SetLoops(3);
        float[] halfway = new float[3];
        for (int loop = 0; loop < 3; loop++)
        {
            // One loop lasts 0.2 s, or 12 frames, split here into 3 and 9. Three frames are half
            // of the first move, so x should read about 0.5 in each loop.
            t.Frames(3);
            halfway[loop] = node.Transform.Position.X;
            t.Frames(9);
        }
        Assert.Equal([1f, 1f, 1f], seen);
        Assert.All(halfway, x => Assert.InRange(x, 0.3f, 0.6f));
        Assert.Equal(new Vector3(1, 2, 0), node.Transform.Position, new V3Near(1e-4f));
    }

    [Fact]
    public void A_paused_tween_holds_still_through_its_delay_and_its_run_and_goes_on_when_played()
    {
        using var t = new TestWorld();
        float v = 0;
        var tw = t.World.Tweens.Value(0, 1, 1f, x => v = x).SetEase(Ease.Linear).SetDelay(0.5f);
        tw.Pause();
        // Unpaused, this second would use up the 0.5 s delay and bring v to about 0.5, so a v of 0
        // shows that the delay is held too.
        t.Seconds(1f);
        Assert.Equal(0, v);
        tw.Play();
        // The delay takes half of this second and the run the other half, which puts v near 0.5
        // when the pause comes.
        t.Seconds(1f);
        tw.Pause();
        float held = v;
        t.Seconds(2f);
        Assert.Equal(held, v);
        Assert.InRange(held, 0.45f, 0.55f);
        tw.Play();
        t.Seconds(0.6f);
        Assert.Equal(1, v);
        Assert.True(tw.IsComplete);
    }

    [Fact]
    public void Killing_a_sequence_with_complete_puts_every_item_at_its_end()
    {
        using var t = new TestWorld();
        var node = t.World.Spawn(new Node("n"));
        bool called = false;
        var seq = t.World.Tweens.Sequence(node.Transform)
            .Append(node.Transform.DoMove(new Vector3(1, 0, 0), 0.5f))
            .AppendCallback(() => called = true)
            .Append(node.Transform.DoScale(3f, 0.5f));
        // Three frames are 0.05 s, still inside the first move. The callback and the scaling have
        // not had their turn, so the kill itself must carry them out.
        t.Frames(3);
        seq.Kill(complete: true);
        Assert.Equal(new Vector3(1, 0, 0), node.Transform.Position);
        Assert.Equal(new Vector3(3), node.Transform.LocalScale);
        Assert.True(called);
    }
}
