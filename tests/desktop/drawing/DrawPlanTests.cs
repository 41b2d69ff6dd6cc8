/*
 * Checks how a list of mesh draws is sorted into passes and gathered into instanced batches. The
 * two predicates given to the plan pick out translucent and scenery meshes; Build then takes the
 * draws and the eye position, and Pass returns the batches of one pass in drawing order. Build
 * replaces the previous plan, so results are read before the next call.
 */
using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.PelloranGame.Desktop.Drawing;

namespace Quillvane.PelloranGame.Desktop.Tests.Drawing;

public class DrawPlanTests
{
    static Mesh Triangle(string name, byte alpha = 255) => new(name,
        [new(Vector3.Zero, Vector3.UnitZ, new Rgba(200, 200, 200, alpha)), new(Vector3.UnitX, Vector3.UnitZ, Rgba.White), new(Vector3.UnitY, Vector3.UnitZ, Rgba.White)],
        [0, 1, 2]);

    /// <summary>
    /// Draws differ only in z, so from an eye at the origin the distance is simply z.
    /// </summary>
    static MeshDraw At(Mesh mesh, float z) => new() { Mesh = mesh, World = Matrix4x4.CreateTranslation(0, 0, z), Tint = Rgba.White };

    /// <summary>
    /// Writes each batch as its mesh name and copy count, so two crates drawn together read
    /// cratex2.
    /// </summary>
    static List<string> Order(DrawPlan plan, MeshPass pass)
    {
        var names = new List<string>();
        foreach (ref readonly var b in plan.Pass(pass)) names.Add($"{b.Mesh.Name}x{b.InstanceCount}");
        return names;
    }

    [Fact]
    public void Opaque_draws_go_near_to_far_after_the_scenery_and_glass_far_to_near()
    {
        var crate = Triangle("crate");
        var shelf = Triangle("shelf");
        var building = Triangle("building");
        var street = Triangle("street");
        var glass = Triangle("glass", alpha: 128);
        var scenery = new HashSet<Mesh> { building, street };
        var plan = new DrawPlan(m => m == glass, scenery.Contains);

        // The building's centre is nearer than the crates, yet it is drawn before every thing standing in it.
        plan.Build([At(street, 9), At(shelf, 6), At(building, 2), At(crate, 3), At(crate, 8), At(glass, 1), At(glass, 5)], Vector3.Zero);

        Assert.Equal(["buildingx1", "streetx1"], Order(plan, MeshPass.Scenery));
        // The crates at 3 and 8 share one batch, placed by the nearer, so both go before the shelf
        // at 6.
        Assert.Equal(["cratex2", "shelfx1"], Order(plan, MeshPass.Opaque));
        // Panes of the same mesh stay apart, since merging would lose the far to near order that
        // blending needs.
        Assert.Equal(["glassx1", "glassx1"], Order(plan, MeshPass.Translucent));
        var glassKeys = plan.Pass(MeshPass.Translucent).ToArray().Select(b => b.SortKey).ToArray();
        Assert.True(glassKeys[0] < glassKeys[1], "the far pane blends first");
    }

    [Fact]
    public void Contact_shadows_go_in_passes_of_their_own_by_what_they_lie_on_and_a_held_thing_lays_none()
    {
        var crate = Triangle("crate");
        var model = new Quillvane.Engine.Geometry.MeshBuilder().ContactShadow(Vector3.Zero, Vector2.One, 0.2f, Rgba.White);
        var shadow = model.BuildShadows("shadow")!;
        var plan = new DrawPlan(_ => false, _ => false);
        // Raised to 0.9, this shadow lies on something other than the floor, and its height alone
        // moves it to another pass.
        var onABoard = At(shadow, 5) with { World = Matrix4x4.CreateTranslation(0, 0.9f, 5) };

        plan.Build([At(shadow, 4), At(crate, 3), onABoard, At(shadow, 2), At(shadow, 1) with { Overlay = true }], Vector3.Zero);

        Assert.Equal(["cratex1"], Order(plan, MeshPass.Opaque));
        // Those on the floor go under everything standing on it, the one on a board after the board itself.
        Assert.Equal(["shadowx2"], Order(plan, MeshPass.GroundShadow));
        Assert.Equal(["shadowx1"], Order(plan, MeshPass.Shadow));
        // The overlay shadow at z 1 must vanish entirely: it is missing from both shadow counts,
        // and here too.
        Assert.Empty(Order(plan, MeshPass.OverlayOpaque));
        // The same shadows built into the model stay among its faces, for a mesh drawn as one piece.
        Assert.Equal(10, model.Build("whole").TriangleCount);
        // The model holds nothing but a shadow, so the body built without shadows is empty.
        Assert.Equal(0, model.BuildBody("body").TriangleCount);
    }

    [Fact]
    public void A_steady_frame_plans_without_allocating()
    {
        var crate = Triangle("crate");
        var glass = Triangle("glass", alpha: 128);
        var plan = new DrawPlan(m => m == glass, _ => false);
        var draws = new List<MeshDraw>();
        for (int i = 0; i < 40; i++) draws.Add(At(i % 3 == 0 ? glass : crate, i));
        draws.Add(At(crate, 2) with { Overlay = true });
        // The first build lets the plan grow its buffers for this list; only the repeat is
        // measured.
        plan.Build(draws, Vector3.Zero);

        // The counter covers this thread alone, so tests running beside this one do not disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        plan.Build(draws, Vector3.Zero);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_batch_keeps_its_copies_in_list_order_wherever_the_eye_is_and_sorts_by_its_nearest()
    {
        var crate = Triangle("crate");
        var shelf = Triangle("shelf");
        var plan = new DrawPlan(_ => false, _ => false);
        var draws = new List<MeshDraw> { At(crate, 1), At(shelf, 5), At(crate, 9) };

        foreach (var eye in new[] { Vector3.Zero, new Vector3(0, 0, 10) })
        {
            plan.Build(draws, eye);
            // Single also proves that both crates landed in one batch, even with the shelf between
            // them in the list.
            var crates = plan.Pass(MeshPass.Opaque).ToArray().Single(b => b.Mesh == crate);
            // The W of an instance's Z row holds its z translation, which tells the copies apart:
            // 1 then 9, as listed, from either eye.
            var zs = plan.Instances.AsSpan(crates.FirstInstance, crates.InstanceCount).ToArray().Select(c => c.Z.W);
            Assert.Equal([1f, 9f], zs);
        }
        // From z = 10 the far crate is the nearest copy, so crates go before the shelf at 5.
        Assert.Equal(["cratex2", "shelfx1"], Order(plan, MeshPass.Opaque));
    }
}
