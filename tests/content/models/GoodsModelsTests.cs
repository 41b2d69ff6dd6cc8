/*
 * Checks the goods models as data: which names exist, how detailed and how large they are, and how
 * copies, shadows and icons are made. The two name lists are the reference; they must match the
 * template table exactly, and they also feed the theories that run over products or over all
 * names. Picture gives the thing alone, while Meshes gives the form placed in the store and the
 * far form, so most checks of size use Picture.
 */
using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.PelloranGame.Content.Models.Goods;

namespace Quillvane.PelloranGame.Content.Tests.Models;

public class GoodsModelsTests
{
    /// <summary>
    /// Adding or removing a product model means changing this list as well, and the new name then
    /// has to pass the budget, base and icon checks.
    /// </summary>
    public static readonly string[] Products =
    [
        "pistol_compact", "pistol_service", "revolver_ranch", "smg_carbine", "shotgun_pump", "shotgun_over_under",
        "rifle_bolt", "rifle_lever", "rifle_scoped", "bow_recurve", "bow_compound", "crossbow",
        "ammo_9mm", "ammo_45", "ammo_22", "shells_12ga", "ammo_308", "arrows_pack", "bolts_pack", "scope", "binoculars",
        "hunting_knife", "ear_muffs", "safety_glasses", "cleaning_kit", "paper_targets", "game_call", "duck_decoy",
        "flashlight", "blaze_cap",
    ];

    /// <summary>
    /// Held apart from the products because these names are not put through the triangle budget or
    /// the far form check.
    /// </summary>
    public static readonly string[] Fixtures =
    [
        "furniture_shelf", "furniture_guns_rack", "furniture_medium_guns_rack", "furniture_long_guns_rack",
        "furniture_bow_holder", "deco_potted_fern", "deco_deer_mount", "deco_bench", "deco_canoe_paddles", "deco_rug",
        "cardbox_small", "cardbox_long", "cardbox_furniture",
    ];

    public static TheoryData<string> ProductNames => new(Products);
    public static TheoryData<string> AllNames => new(Products.Concat(Fixtures));

    /// <summary>
    /// Both sides are sorted, so order does not matter, but a missing, extra or repeated name
    /// fails.
    /// </summary>
    [Fact]
    public void Every_model_the_catalogue_names_has_a_template_and_nothing_else_does() =>
        Assert.Equal(Products.Concat(Fixtures).Order(), GoodsModels.Templates.Keys.Order());

    [Theory]
    [MemberData(nameof(ProductNames))]
    public void A_product_is_detailed_within_budget_and_has_a_few_triangle_far_form_in_the_same_place(string name)
    {
        var (placed, far) = GoodsModels.Meshes(name);
        Assert.InRange(placed.TriangleCount, 100, 600);
        Assert.NotNull(far);
        // The far form is measured against the plain picture, since the placed mesh can include a
        // shadow that widens its bounds.
        var near = GoodsModels.Picture(name);
        // Twelve triangles are a plain box, the least allowed.
        Assert.InRange(far.TriangleCount, 12, 40);
        var nearSize = near.BoundsMax - near.BoundsMin;
        var farCentre = (far.BoundsMin + far.BoundsMax) / 2;
        // The tolerance grows with the model: with a diagonal of 1 m the centre may be 0.15 m off,
        // and the size below may differ by 0.25 m.
        Assert.True(Vector3.Distance((near.BoundsMin + near.BoundsMax) / 2, farCentre) < nearSize.Length() * 0.15f, "far form is off its place");
        Assert.True(Vector3.Distance(far.BoundsMax - far.BoundsMin, nearSize) < nearSize.Length() * 0.25f, "far form is another size");
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_model_stands_on_its_base_centre_and_every_mesh_is_whole(string name)
    {
        var near = GoodsModels.Picture(name);
        // The last argument is decimal places: the base is held to three, the centring on X and Z
        // to two.
        Assert.Equal(0f, near.BoundsMin.Y, 3);
        Assert.Equal(0f, (near.BoundsMin.X + near.BoundsMax.X) / 2, 2);
        Assert.Equal(0f, (near.BoundsMin.Z + near.BoundsMax.Z) / 2, 2);
        // Goes through a built copy rather than the picture, so meshes on child nodes are checked
        // too.
        foreach (var r in GoodsModels.Templates[name]().GetComponentsInChildren<MeshRenderer>())
        {
            Assert.True(r.Mesh.TriangleCount > 0, $"{r.Mesh.Name} is empty");
            // An index outside this range would point at no vertex.
            Assert.All(r.Mesh.Indices, i => Assert.InRange(i, 0, r.Mesh.Vertices.Length - 1));
            Assert.All(r.Mesh.Vertices, v => Assert.Equal(1f, v.Normal.Length(), 2));
        }
    }

    // Largest extent in metres, by what the thing is: a model built in the wrong unit lands far outside.
    [Theory]
    [InlineData("pistol_compact", 0.13f, 0.2f)] [InlineData("pistol_service", 0.17f, 0.25f)] [InlineData("revolver_ranch", 0.25f, 0.4f)]
    [InlineData("smg_carbine", 0.55f, 0.8f)] [InlineData("shotgun_pump", 0.9f, 1.3f)] [InlineData("rifle_scoped", 0.95f, 1.3f)]
    [InlineData("bow_recurve", 1.3f, 1.7f)] [InlineData("bow_compound", 0.7f, 1.0f)] [InlineData("crossbow", 0.6f, 1.0f)]
    [InlineData("ammo_22", 0.05f, 0.12f)] [InlineData("shells_12ga", 0.08f, 0.16f)] [InlineData("arrows_pack", 0.6f, 0.9f)]
    [InlineData("flashlight", 0.12f, 0.3f)] [InlineData("paper_targets", 0.2f, 0.45f)]
    [InlineData("furniture_shelf", 1.4f, 2.2f)] [InlineData("deco_rug", 1.5f, 2.5f)] [InlineData("cardbox_long", 1.0f, 1.5f)]
    public void Models_are_the_size_of_the_real_thing(string name, float least, float most)
    {
        var near = GoodsModels.Picture(name);
        var size = near.BoundsMax - near.BoundsMin;
        // Uses the longest of the three sides, so the limits hold whichever way the model lies.
        Assert.InRange(MathF.Max(size.X, MathF.Max(size.Y, size.Z)), least, most);
    }

    [Theory]
    [InlineData("ammo_9mm", true)] [InlineData("duck_decoy", true)] [InlineData("rifle_bolt", false)] [InlineData("bow_recurve", false)]
    public void Goods_that_stand_on_a_shelf_lay_a_shadow_round_their_foot_and_hanging_goods_none(string name, bool shadowed)
    {
        var placed = GoodsModels.Meshes(name).Near;
        var thing = GoodsModels.Picture(name);
        // The shadow reaches past the thing's footprint, just above the board.
        bool reachesOut = placed.BoundsMin.X < thing.BoundsMin.X - 0.005f && placed.BoundsMax.Z > thing.BoundsMax.Z + 0.005f;
        Assert.Equal(shadowed, reachesOut);
        // Without a shadow both calls must return the very same mesh, not an equal copy.
        Assert.Equal(shadowed, !ReferenceEquals(placed, thing));
        // The shadow may widen the mesh but must not lower its base, or the goods would no longer
        // sit on the board.
        Assert.Equal(thing.BoundsMin.Y, placed.BoundsMin.Y, 3);
    }

    [Fact]
    public void Each_copy_is_a_fresh_object_that_shares_the_model_s_meshes()
    {
        var a = GoodsModels.Templates["ammo_9mm"]();
        var b = GoodsModels.Templates["ammo_9mm"]();
        Assert.NotSame(a, b);
        // Nodes are new for each copy but the mesh is shared, so changing a mesh through one copy
        // would show in the others.
        Assert.Same(a.GetComponent<MeshRenderer>()!.Mesh, b.GetComponent<MeshRenderer>()!.Mesh);
        var lod = a.GetComponent<LodGroup>()!;
        Assert.Same(GoodsModels.Meshes("ammo_9mm").Far, lod.Far);
        // The shelf is built without a level-of-detail group, unlike the ammunition above.
        Assert.Null(GoodsModels.Templates["furniture_shelf"]().GetComponent<LodGroup>());
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Each_icon_is_a_picture_of_the_model_on_a_clear_ground_drawn_once(string name)
    {
        var icon = GoodsModels.Icon(name);
        Assert.Same(icon, GoodsModels.Icon(name));
        Assert.Equal((GoodsIcons.Size, GoodsIcons.Size), (icon.Width, icon.Height));
        int covered = 0;
        // Looks at the fourth byte of each four-byte pixel, its alpha. For a picture of 64 by 64,
        // the limits below would be 102 and 3686 covered pixels out of 4096, where a line across
        // covers 64.
        for (int i = 3; i < icon.Pixels.Length; i += 4) if (icon.Pixels[i] > 0) covered++;
        // Long thin things (a bow, a rifle) cover least, yet more than a line across the picture.
        Assert.InRange(covered, icon.Width * icon.Height / 40, icon.Width * icon.Height * 9 / 10);
        // The first pixel is a corner, so it must be fully clear if the ground is.
        Assert.Equal(0, icon.Pixels[3]);
    }

    [Fact]
    public void An_unknown_name_is_refused_with_the_name_in_the_message()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => GoodsModels.Icon("rifle_laser"));
        Assert.Contains("rifle_laser", e.Message);
    }
}
