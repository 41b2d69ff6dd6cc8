/*
 * Pins down what the static Instance of a Singleton holds over the life of its components and
 * worlds. Each test spawns Manager, a subclass whose creation hook counts its runs, into a
 * TestWorld and then reads Instance. Although it is read through a static member, the value has to
 * be separate for worlds running on different threads and empty again once a world is disposed.
 */
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Singletons;

namespace Quillvane.PelloranGame.Tests.Core.Singletons;

public class SingletonTests
{
    sealed class Manager : Singleton<Manager>
    {
        public int Created;
        protected override void OnCreated() => Created++;
    }

    [Fact]
    public void A_second_manager_removes_its_whole_object_and_the_first_stays_the_instance()
    {
        using var t = new TestWorld();
        var first = new Manager();
        var second = new Manager();
        t.Spawn(new Node("First") { first });
        var secondNode = t.Spawn(new Node("Second") { second, new Node("Child") });
        t.Tick();

        // The removal is checked only after a frame has run, so nothing is promised about the
        // second node before that.
        Assert.Same(first, Manager.Instance);
        Assert.False(secondNode.IsAlive);
        Assert.DoesNotContain(secondNode, t.World.Roots);
        Assert.Equal(1, second.Created);   // its creation work still ran after the base step
    }

    [Fact]
    public void A_destroyed_instance_reads_as_none_and_a_replacement_registers()
    {
        using var t = new TestWorld();
        var first = new Manager();
        var node = t.Spawn(new Node("First") { first });
        node.Destroy();

        Assert.Same(first, Manager.Instance);   // nothing clears the slot...
        Assert.False(Manager.Instance.Exists()); // ...but it reads as none
        var replacement = new Manager();
        // The slot still holds the destroyed manager at this point. Registration has to treat a
        // dead occupant as none; a plain null test would make the replacement remove itself.
        t.Spawn(new Node("Replacement") { replacement });
        Assert.Same(replacement, Manager.Instance);
    }

    [Fact]
    public void A_world_booted_again_starts_with_no_instance()
    {
        using (var t = new TestWorld())
        {
            t.Spawn(new Node("Manager") { new Manager() });
            Assert.NotNull(Manager.Instance);
        }
        Assert.Null(Manager.Instance);

        using var again = new TestWorld();
        var fresh = new Manager();
        again.Spawn(new Node("Manager") { fresh });
        Assert.Same(fresh, Manager.Instance);
    }

    [Fact]
    public void Worlds_on_two_threads_each_register_their_own_manager_and_neither_removes_the_other()
    {
        var kept = SideBySide.Run(2, (_, meet) =>
        {
            using var t = new TestWorld();
            var manager = new Manager();
            t.Spawn(new Node("Manager") { manager });
            meet.SignalAndWait();   // both managers are registered now, one in each world
            // A manager that took the other world's for a rival would be removed by the end of
            // this frame, and Alive would read false.
            t.Tick();
            return (Same: ReferenceEquals(manager, Manager.Instance), Alive: manager.IsAlive);
        });
        Assert.All(kept, k => Assert.Equal((true, true), k));
    }
}
