/*
 * Checks the basic life of a tween: easing, completion, the loss of its target, sequencing,
 * killing and looping. The tests start tweens through a transform or the world's Tweens, let game
 * time run for a chosen number of seconds, and read the values written and the callbacks fired.
 */
using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Tweening;

namespace Quillvane.Engine.Tests.Tweening;

public class TweenTests
{
    [Fact]
    public void A_move_reaches_its_end_eased_out_and_completes_once()
    {
        using var t = new TestWorld();
        var node = t.World.Spawn(new Node("n"));
        int completed = 0;
        node.Transform.DoMove(new Vector3(1, 0, 0), 0.5f).OnComplete(() => completed++);
        t.Seconds(0.25f);
        // Ease-out quad at half time is 0.75 of the way.
        Assert.InRange(node.Transform.Position.X, 0.72f, 0.78f);
        // 0.55 s in all, past the 0.5 s run, so a completion fired more than once would show in
        // the count.
        t.Seconds(0.3f);
        Assert.Equal(1f, node.Transform.Position.X, 4);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_tween_ends_with_its_target()
    {
        using var t = new TestWorld();
        var node = t.World.Spawn(new Node("n"));
        int completed = 0;
        node.Transform.DoScale(2f, 1f).OnComplete(() => completed++);
        t.Seconds(0.2f);
        node.Destroy();
        // Runs to 1.7 s, well past the 1 s at which the tween would have completed had it outlived
        // its node.
        t.Seconds(1.5f);
        Assert.Equal(0, completed);
        Assert.Equal(0, t.World.Tweens.Count);
    }

    [Fact]
    public void A_sequence_runs_its_items_in_order_with_intervals_and_callbacks()
    {
        using var t = new TestWorld();
        var log = new List<string>();
        float v = 0;
        var seq = t.World.Tweens.Sequence();
        seq.Append(t.World.Tweens.Value(0, 1, 0.2f, x => v = x).SetEase(Ease.Linear))
           .AppendCallback(() => log.Add($"after move {v:0.0}"))
           .AppendInterval(0.3f)
           .AppendCallback(() => log.Add("after wait"));
        seq.OnComplete(() => log.Add("done"));
        // 0.25 s lies after the 0.2 s value tween and inside the interval that ends at 0.5 s. The
        // logged 1.0 shows that the callback ran after the tween had written its end value.
        t.Seconds(0.25f);
        Assert.Equal(["after move 1.0"], log);
        t.Seconds(0.3f);
        Assert.Equal(["after move 1.0", "after wait", "done"], log);
    }

    [Fact]
    public void Killing_stops_where_it_is_and_killing_with_complete_jumps_to_the_end()
    {
        using var t = new TestWorld();
        float a = 0, b = 0;
        var ta = t.World.Tweens.Value(0, 10, 1f, x => a = x);
        var tb = t.World.Tweens.Value(0, 10, 1f, x => b = x);
        t.Seconds(0.5f);
        ta.Kill();
        tb.Kill(complete: true);
        // Taken after the kill, so any later write to a would break the comparison a second on.
        float aAtKill = a;
        t.Seconds(1f);
        Assert.Equal(aAtKill, a);
        Assert.Equal(10, b);
    }

    [Theory]
    [InlineData(LoopType.Restart, 1f)]
    [InlineData(LoopType.Yoyo, 0f)]
    [InlineData(LoopType.Incremental, 2f)]
    public void Two_loops_end_where_their_loop_type_says(LoopType type, float end)
    {
        using var t = new TestWorld();
        // Starts at -1, a value no loop ends on, so the yoyo case cannot pass merely because
        // nothing was written.
        float v = -1;
        t.World.Tweens.Value(0, 1, 0.2f, x => v = x).SetLoops(2, type);
        // Two loops of 0.2 s are over at 0.4 s.
        t.Seconds(0.5f);
        Assert.Equal(end, v, 3);
    }
}
