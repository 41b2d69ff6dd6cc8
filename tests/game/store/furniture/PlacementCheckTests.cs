/*
 * Checks the rules that decide whether a furniture piece may stand where it is. Some tests place a
 * piece, run a frame and ask the static checks for the shop's inside and for special areas
 * directly. Others call ShowForPlacing and let time run, since overlaps are gathered while the
 * world steps and show up in CanPlace. Each test builds its own FurnitureWorld, so solids added by
 * one do not reach another.
 */
using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.PelloranGame.Store.Furniture;
using Quillvane.PelloranGame.Store.Interaction;
using Piece = Quillvane.PelloranGame.Store.Furniture.Furniture;

namespace Quillvane.PelloranGame.Tests.Furniture;

public sealed class PlacementCheckTests
{
    /// <summary>
    /// These are bit masks, so a piece may allow several surfaces at once; the Wall | Floor row
    /// passes in mid-room, where a Wall piece fails.
    /// </summary>
    const int Floor = Piece.FloorMask, Wall = Piece.WallMask, Flat = Piece.FlatSurfaceMask, Ceiling = Piece.CeilingMask;

    // The room's walls stand at ±5 (0.1 thick); the piece is 1 wide, 1 high and 0.5 deep, standing on its origin.
    public static TheoryData<string, int, float, float, float, bool> Positions => new()
    {
        { "floor piece in the room", Floor, 0f, 0f, 0f, true },
        { "floor piece out in the open", Floor, 40f, 0f, 0f, false },
        { "wall and floor together count as a floor piece", Wall | Floor, 0f, 0f, 0f, true },
        { "wall piece against the wall ahead", Wall, 0f, 1f, 4.7f, true },
        { "wall piece in the middle of the room", Wall, 0f, 1f, 0f, false },
        // Left ray from the front-left corner: the west wall's face is at -4.9, the corner at -4.95 + 0.5 = -4.45.
        { "wall piece whose left corner touches a side wall", Wall, -4.37f, 1f, 4.5f - 0.25f - 0.06f, true },
        { "ceiling piece under the ceiling", Ceiling, 0f, 2f, 0f, true },
        { "ceiling piece outside", Ceiling, 40f, 2f, 0f, false },
        { "flat-surface piece off any surface", Flat, 0f, 1f, 0f, false },
    };

    /// <summary>
    /// The text in each row serves as the assertion message, so a failure names the case that
    /// broke.
    /// </summary>
    [Theory]
    [MemberData(nameof(Positions))]
    public void The_inside_test_follows_the_kind_of_surface(string why, int mask, float x, float y, float z, bool inside)
    {
        using var w = new FurnitureWorld();
        var piece = w.Place(new Piece { AllowedPlacing = mask }, new Vector3(x, y, z));
        w.Frame();
        Assert.True(Piece.CheckInsideShop(piece) == inside, why);
    }

    [Fact]
    public void A_flat_surface_piece_needs_a_surface_below_and_behind_it()
    {
        using var w = new FurnitureWorld();
        // A counter top (layer 20) with a back board, the piece resting on the top against the board.
        w.Solid("Top", 20, new Vector3(0, 0.9f, 2f), new Vector3(2f, 0.1f, 1f));
        w.Solid("Back", 20, new Vector3(0, 1.4f, 1.45f), new Vector3(2f, 1f, 0.1f));
        // The top's upper face is at y = 0.95 and the board's near face at z = 1.5, so this piece
        // stands 0.01 above the one with its back 0.06 from the other.
        var resting = w.Place(new Piece { AllowedPlacing = Flat }, new Vector3(0, 0.96f, 1.76f), new Vector3(0.4f, 0.3f, 0.4f));
        // This one hangs 0.35 above the top but still has the board behind it, which spans y 0.9
        // to 1.9, so the missing surface below is what fails it.
        var floating = w.Place(new Piece { AllowedPlacing = Flat }, new Vector3(0.6f, 1.3f, 1.76f), new Vector3(0.4f, 0.3f, 0.4f));
        w.Frame();
        Assert.True(Piece.CheckInsideShop(resting));
        Assert.False(Piece.CheckInsideShop(floating));
    }

    /// <summary>
    /// One match from the list is enough, so Kitchen with Restaurant passes beside a Restaurant
    /// area, and an empty list passes anywhere.
    /// </summary>
    [Theory]
    [InlineData(new SpecialSpaceTypes[0], true)]
    [InlineData(new[] { SpecialSpaceTypes.Restaurant }, true)]
    [InlineData(new[] { SpecialSpaceTypes.Kitchen }, false)]
    [InlineData(new[] { SpecialSpaceTypes.Kitchen, SpecialSpaceTypes.Restaurant }, true)]
    public void A_piece_needs_one_of_its_special_areas_within_half_a_metre(SpecialSpaceTypes[] needs, bool passes)
    {
        using var w = new FurnitureWorld();
        // The area begins at z = 0.4 and the near piece ends at z = 0.25, so they are 0.15 apart
        // without touching; the far piece is well beyond half a metre.
        var area = w.Solid("Restaurant area", Piece.SpecialSpaceLayer, new Vector3(0, 0.5f, 0.9f), new Vector3(2f, 1f, 1f), trigger: true);
        area.Add(new SpecialSpace { SpaceType = SpecialSpaceTypes.Restaurant });
        var piece = w.Place(new Piece { allowedSpaces = [.. needs] }, Vector3.Zero);
        var far = w.Place(new Piece { allowedSpaces = [.. needs] }, new Vector3(3f, 0, -3f));
        w.Frame();
        Assert.Equal(passes, Piece.CheckInsideSpecialSpace(piece));
        Assert.Equal(needs.Length == 0, Piece.CheckInsideSpecialSpace(far));
    }

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(Piece.FloorLayer, false, true)]
    [InlineData(Piece.SpecialSpaceLayer, true, true)]
    [InlineData(InteractionSystem.InteractionLayer, false, false)]
    [InlineData(Piece.WallLayer, false, false)]
    public void While_placing_only_floor_and_special_areas_may_overlap(int layer, bool trigger, bool placeable)
    {
        using var w = new FurnitureWorld();
        var piece = w.Place(new Piece(), new Vector3(0, 0, 2f));
        // The row with layer 0 and no trigger adds no solid and serves as the unobstructed case.
        // In the other rows the solid covers x 0.1 to 0.5 and z 1.9 to 2.3, which cuts into the
        // piece.
        if (layer != 0 || trigger) w.Solid("Other", layer, new Vector3(0.3f, 0.5f, 2.1f), new Vector3(0.4f, 0.4f, 0.4f), trigger);
        piece.ShowForPlacing();
        w.Run(0.1f);
        Assert.Equal(placeable, piece.CanPlace);
        // The piece is inside the shop in all the rows, so a refusal can only come from the
        // overlap.
        Assert.True(piece.InsideShop);
    }

    [Fact]
    public void Overlaps_count_only_while_placing_and_only_when_the_piece_checks_them()
    {
        using var w = new FurnitureWorld();
        var careless = w.Place(new Piece { checkOnTriggerStay = false }, new Vector3(0, 0, 2f));
        var box = w.Solid("Box", 0, new Vector3(0.3f, 0.5f, 2.1f), new Vector3(0.4f, 0.4f, 0.4f));
        careless.ShowForPlacing();
        w.Run(0.1f);
        Assert.True(careless.CanPlace);

        // The flag is read while the piece is being placed, so switching it on takes effect
        // without another ShowForPlacing, and the refusal lifts once the solid is gone.
        careless.checkOnTriggerStay = true;
        w.Run(0.1f);
        Assert.False(careless.CanPlace);

        box.Destroy();
        w.Run(0.1f);
        Assert.True(careless.CanPlace);
    }

    [Fact]
    public void The_instance_inside_test_needs_walls_on_every_side_and_below()
    {
        using var w = new FurnitureWorld();
        var inRoom = w.Place(new WallsBelowPiece(), Vector3.Zero);
        w.Frame();
        // The overload without arguments looks for walls below as well, so the room's ordinary
        // floor does not satisfy it; a slab on the wall layer, 0.4 under the piece, does.
        Assert.False(inRoom.CheckInsideShop());
        w.Solid("Wall floor", Piece.WallLayer, new Vector3(0, -0.5f, 0), new Vector3(10f, 0.2f, 10f));
        w.Frame();
        Assert.True(inRoom.CheckInsideShop());
    }

    sealed class WallsBelowPiece : Piece;
}
