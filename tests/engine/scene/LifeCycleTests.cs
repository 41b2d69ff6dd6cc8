/*
 * Pins down the order in which a world calls its components, from creation to teardown. Probe
 * writes each call to a shared list under its own name, so a test can compare the whole sequence;
 * the list is cleared between phases to look at one step alone. Other tests cover a component that
 * throws, closing the application, teardown callbacks, and nodes that move between the roots and a
 * parent. Frames drives the world, since starts, updates and destruction wait for a frame.
 */
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Tests.Scene;

public class LifeCycleTests
{
    /// <summary>
    /// Records every hook it receives, so a call that is missing, extra or out of order changes the
    /// list.
    /// </summary>
    sealed class Probe(List<string> log, string name) : Component, IUpdatable, ILateUpdatable
    {
        protected override void Awake() => log.Add(name + ".awake");
        protected override void OnEnable() => log.Add(name + ".enable");
        protected override void Start() => log.Add(name + ".start");
        public void Update() => log.Add(name + ".update");
        public void LateUpdate() => log.Add(name + ".late");
        protected override void OnDisable() => log.Add(name + ".disable");
        protected override void OnDestroy() => log.Add(name + ".destroy");
    }

    [Fact]
    public void A_tree_is_wholly_created_before_any_component_starts_and_updates_come_after_starts()
    {
        using var t = new TestWorld();
        var log = new List<string>();
        t.World.Spawn(new Node("root") { new Probe(log, "a"), new Node("child") { new Probe(log, "b") } });
        // Spawn itself wakes and enables the tree. All Awake calls come before the first OnEnable,
        // so a component being enabled can rely on the others being awake.
        Assert.Equal(["a.awake", "b.awake", "a.enable", "b.enable"], log);
        log.Clear();
        t.Frames(1);
        // Each phase runs through all components before the next begins: no update comes before
        // the last start, and no late update before the last update.
        Assert.Equal(["a.start", "b.start", "a.update", "b.update", "a.late", "b.late"], log);
    }

    [Fact]
    public void A_destroyed_component_reads_as_gone_at_once_and_is_destroyed_at_the_end_of_the_frame()
    {
        using var t = new TestWorld();
        var log = new List<string>();
        var probe = new Probe(log, "p");
        var node = t.World.Spawn(new Node("n") { probe });
        t.Frames(1);
        log.Clear();
        node.Destroy();
        // Destroy marks the node and its component as gone at once, but the hooks have not run
        // yet, as the empty log shows.
        Assert.False(probe.Exists());
        Assert.False(node.Exists());
        Assert.Empty(log);
        t.Frames(1);
        // OnDisable comes before OnDestroy, and there is no update in between: a node marked as
        // destroyed takes no further part in the frame.
        Assert.Equal(["p.disable", "p.destroy"], log);
        Assert.Null(t.World.FindRoot("n"));
    }

    [Fact]
    public void An_inactive_node_is_not_created_until_it_becomes_active_and_disabling_stops_its_updates()
    {
        using var t = new TestWorld();
        var log = new List<string>();
        var child = new Node("child") { new Probe(log, "c") };
        // Must be switched off before the spawn, as spawning would otherwise wake the probe at
        // once.
        child.SetActive(false);
        t.World.Spawn(new Node("root") { child });
        t.Frames(1);
        Assert.Empty(log);
        child.SetActive(true);
        t.Frames(1);
        // Awake was put off, not lost: the first activation runs the whole sequence, with start
        // and updates in the following frame.
        Assert.Equal(["c.awake", "c.enable", "c.start", "c.update", "c.late"], log);
        log.Clear();
        child.SetActive(false);
        t.Frames(1);
        // Only the disable appears; the frame that follows brings no update.
        Assert.Equal(["c.disable"], log);
    }

    sealed class Thrower : Component, IUpdatable
    {
        public int Calls;
        /// <summary>
        /// Counts before throwing, so Calls also includes the updates that failed.
        /// </summary>
        public void Update() { Calls++; throw new InvalidOperationException("boom"); }
    }

    [Fact]
    public void An_exception_in_a_component_is_logged_and_the_frame_goes_on()
    {
        var t = new TestWorld();
        var log = new List<string>();
        var thrower = new Thrower();
        t.World.Spawn(new Node("a") { thrower });
        t.World.Spawn(new Node("b") { new Probe(log, "b") });
        t.Frames(2);
        // Called in both frames: a component that throws is not switched off.
        Assert.Equal(2, thrower.Calls);
        Assert.Contains("b.update", log);
        // One error for each failed update.
        Assert.Equal(2, t.Log.Errors.Count());
        t.World.Dispose();
    }

    [Fact]
    public void Closing_the_application_loses_focus_before_quitting()
    {
        using var t = new TestWorld();
        var log = new List<string>();
        t.World.Spawn(new Node("app") { new FocusProbe(log) });
        t.World.CloseApplication();
        // Focus listeners hear the loss first, so work they do on losing focus is done before the
        // quit call arrives.
        Assert.Equal(["focus False", "quit"], log);
        Assert.True(t.World.QuitRequested);
    }

    sealed class FocusProbe(List<string> log) : Component, IFocusListener, IQuitListener
    {
        public void OnApplicationFocus(bool focus) => log.Add("focus " + focus);
        public void OnApplicationQuit() => log.Add("quit");
    }

    [Fact]
    public void Teardown_resets_run_when_the_world_is_disposed_so_a_second_world_starts_clean()
    {
        int resets = 0;
        var first = new TestWorld();
        // The callback belongs to this world and must run exactly once, when the world is
        // disposed.
        first.World.AtTeardown(() => resets++);
        first.Dispose();
        Assert.Equal(1, resets);
        // Disposing also unbinds the world, so the next one does not find a stale Current.
        Assert.Null(World.Current);
        using var second = new TestWorld();
        Assert.Same(second.World, World.Current);
    }

    // A tree spawned on its own and then filed under another (a box copied from its template, then put under the
    // spawner) is one object of the scene, found once; taken out again, it is a root of its own.
    [Fact]
    public void A_root_given_a_parent_is_found_once_and_becomes_a_root_again_when_let_go()
    {
        using var t = new TestWorld();
        var log = new List<string>();
        var shelf = t.World.Spawn(new Node("Shelf"));
        var box = t.World.Spawn(new Node("Box") { new Probe(log, "box") });
        box.SetParent(shelf);
        // Box was spawned as a root, so if it stayed in Roots after being filed under Shelf, a
        // search could meet it twice.
        Assert.Single(t.World.FindAll<Probe>());
        Assert.DoesNotContain(box, t.World.Roots);
        // A null parent makes the node a root again; it stays in the world and is still found
        // once.
        box.SetParent(null);
        Assert.Contains(box, t.World.Roots);
        Assert.Single(t.World.FindAll<Probe>());
    }
}
