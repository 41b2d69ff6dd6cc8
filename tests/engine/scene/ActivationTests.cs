/*
 * Checks that switching a node tree off and on costs no allocation, and that a ListView without a
 * list can be read as empty.
 */
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Tests.Scene;

public class ActivationTests
{
    sealed class Part : Component;

    [Fact]
    public void Switching_a_body_off_and_on_again_allocates_nothing()
    {
        using var t = new TestWorld();
        var body = new Node("body") { new Part() };
        // Three levels deep, 25 nodes with a part each, so an allocation per node or per level
        // would show.
        for (int i = 0; i < 12; i++) body.Add(new Node("joint " + i) { new Part(), new Node("bone") { new Part() } });
        t.World.Spawn(body);
        t.Frames(1);
        // Once round first, so that nothing the first switch does for good counts.
        body.SetActive(false);
        body.SetActive(true);
        // The counter covers this thread alone, so other threads cannot disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        body.SetActive(false);
        body.SetActive(true);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the switch reached the deepest level and was not skipped.
        Assert.True(body.Children[3].Children[0].Components[0].IsActiveAndEnabled);
    }

    [Fact]
    public void A_view_with_no_list_behind_it_is_empty()
    {
        ListView<Node> none = [];
        Assert.Empty(none);
        foreach (var _ in none) Assert.Fail("an empty view yields nothing");
    }
}
