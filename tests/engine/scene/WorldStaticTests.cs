/*
 * Checks that a WorldStatic holds a separate value for each world although the field itself is
 * static. Reads and writes go to the world bound to the running thread, and spawning, ticking or
 * disposing a world decides which one that is. Listener subscribes on waking and unsubscribes on
 * destruction, so it shows which world's value each hook reached.
 */
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Tests.Scene;

public class WorldStaticTests
{
    static readonly WorldStatic<int> counter = new(static () => 10);
    static readonly WorldStatic<Action?> raised = new();

    [Fact]
    public void Worlds_on_two_threads_each_keep_their_own_value_while_both_run()
    {
        var seen = SideBySide.Run(2, (i, meet) =>
        {
            using var t = new TestWorld();
            // Each thread starts from 10, giving 10 + 1 = 11 and 10 + 5 = 15. A shared value would
            // gather both additions and reach 16.
            counter.Value += i * 4 + 1;
            meet.SignalAndWait();   // the other thread has written its own by now
            t.Tick();
            return counter.Value;
        });
        Assert.Equal([11, 15], seen);
    }

    [Fact]
    public void A_world_booted_again_starts_from_the_initial_value()
    {
        using (new TestWorld()) counter.Value = 99;
        Assert.Equal(10, counter.Value);   // no world running: the initial value, and nothing was kept
        using var again = new TestWorld();
        Assert.Equal(10, counter.Value);
    }

    [Fact]
    public void Two_worlds_on_one_thread_take_turns_and_each_component_reaches_its_own()
    {
        using var a = new TestWorld();
        using var b = new TestWorld();
        var heardInA = new Listener();
        a.Spawn(new Node("Listener") { heardInA });   // spawning binds the world the listener joins
        // Ticking b binds it, so raised now reads b's value, where nothing has subscribed.
        b.Tick();
        raised.Value?.Invoke();
        Assert.Equal(0, heardInA.Heard);

        a.Tick();
        raised.Value?.Invoke();
        Assert.Equal(1, heardInA.Heard);
    }

    [Fact]
    public void A_world_disposed_after_another_ran_lets_its_components_leave_its_own_statics()
    {
        var a = new TestWorld();
        var listener = new Listener();
        a.Spawn(new Node("Listener") { listener });
        using var b = new TestWorld();
        b.Spawn(new Node("Other") { new Listener() });

        // The listener's OnDestroy has to run against a's own value although b ran last; otherwise
        // it would try to unsubscribe in b and stay subscribed in a.
        a.Dispose();
        Assert.Same(b.World, World.Current);   // the world running before stays bound
        raised.Value?.Invoke();
        Assert.Equal(0, listener.Heard);
        Assert.NotNull(raised.Value);           // b's listener is still subscribed in b
    }

    /// <summary>
    /// The write is made where no world has been created, so there is nothing to hold the value and
    /// it must throw instead of dropping it.
    /// </summary>
    [Fact]
    public void Writing_with_no_world_running_fails_loudly() =>
        Assert.Throws<InvalidOperationException>(() => SideBySide.Run(1, (_, _) => counter.Value = 1));

    sealed class Listener : Component
    {
        public int Heard;
        /// <summary>
        /// Subscribes in the world that is bound when Awake runs, which is the one it is spawned
        /// into.
        /// </summary>
        protected override void Awake() => raised.Value += Hear;
        protected override void OnDestroy() => raised.Value -= Hear;
        void Hear() => Heard++;
    }
}
