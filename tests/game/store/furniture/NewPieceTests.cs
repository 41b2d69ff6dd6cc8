/*
 * Checks how a new furniture piece enters the shop, from the yaw and landing spot worked out for
 * it to the box that brings it out. HeldBox puts a grabbed box in the player's hands; the box
 * tests then open it and step a FurnitureWorld by fractions of a second, because the piece
 * appears, is handed over and is set down at separate moments. The box outlives its opening as a
 * shrunken node and goes once the piece is placed.
 */
using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Store.Furniture;
using Quillvane.PelloranGame.Store.Interaction;

namespace Quillvane.PelloranGame.Tests.Furniture;

public sealed class NewPieceTests
{
    /// <summary>
    /// The yaw is rounded to a multiple of 90, with halves going to the even quarter: 45 is 0.5
    /// quarters and gives 0, while 135 (1.5) and 225 (2.5) both give 180. The result is not
    /// wrapped, so 359 gives 360 and not 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(45f, 0f)]
    [InlineData(100f, 90f)]
    [InlineData(135f, 180f)]
    [InlineData(225f, 180f)]
    [InlineData(315f, 360f)]
    [InlineData(359f, 360f)]
    public void A_new_piece_is_squared_to_the_players_quarter_halves_to_the_even_one(float yaw, float squared) =>
        Assert.Equal(squared, FurnitureManager.SquaredYaw(yaw));

    [Fact]
    public void A_new_piece_lands_in_front_of_the_player_on_the_floor()
    {
        using var w = new FurnitureWorld();
        w.Body.Position = new Vector3(1f, 0.02f, -2f);
        w.Body.Rotation = Euler.ToQuaternion(new Vector3(0, 90f, 0));
        // At yaw 90 the player faces +X, so the spot is 1.2 beyond x = 1, and the body's height of
        // 0.02 is dropped to 0.
        FurnitureWorld.AssertNear(new Vector3(2.2f, 0, -2f), w.Manager.LandingFor(w.Body), 1e-5f);
    }

    /// <summary>
    /// One frame runs after the grab, so callers start with the box already in hand; a count of 0
    /// makes an empty box.
    /// </summary>
    static CardboxFurniture HeldBox(FurnitureWorld w, FurnitureData piece, int count = 1)
    {
        var box = new CardboxFurniture();
        var size = new Vector3(1.1f, 0.6f, 0.7f);
        w.World.Spawn(new Node("Furniture box", InteractionSystem.InteractionLayer)
        {
            new MeshRenderer(new MeshBuilder().Box(Vector3.Zero, size, Rgba.White).Build("box")), new BoxCollider { Size = size }, box,
            new RigidBody(),
        });
        box.Init(piece, count);
        box.Transform.Position = new Vector3(0, 1.2f, 0.8f);
        box.Grab(true);
        w.Frame();
        return box;
    }

    [Fact]
    public void Opening_the_box_brings_out_its_piece_which_starts_its_drag_as_new_and_the_box_goes_when_it_is_set_down()
    {
        using var w = new FurnitureWorld();
        w.Body.Rotation = Euler.ToQuaternion(new Vector3(0, 100f, 0));
        var data = w.Data(6, () => new DecorationFurniture());
        var placed = new List<(Quillvane.PelloranGame.Store.Furniture.Furniture, bool)>();
        w.Manager.OnNewFurniturePlaced += (f, isNew) => placed.Add((f, isNew));
        var box = HeldBox(w, data);
        Assert.Equal(CardboxFurniture.OpenToPlaceInfo, box.GetInfo(w.Hands));

        w.Hands.PerformAction(ActionType.OPEN);
        Assert.Equal(CardboxFurniture.ThrowToTrashInfo, box.GetInfo(w.Hands));
        // At 0.15 s the piece exists, its yaw squared from 100 to 90, but the drag has not begun:
        // the hands are empty and the manager does not report it yet.
        w.Run(0.15f);
        Assert.Null(w.Hands.GetGrabbedObject());
        Assert.Same(w.Spawner.Node, box.Node.Parent);
        var piece = w.Manager.GetComponentInChildren<DecorationFurniture>()!;
        Assert.NotNull(piece);
        Assert.Same(data, piece.FurnitureData);
        Assert.Equal(90f, piece.Transform.EulerAngles.Y, 0.01f);
        Assert.False(piece.CanInteract);
        Assert.Null(w.Manager.SpawnedFurniture);

        // The drag has now started at full size, while the box is scaled to zero and still reports
        // its product.
        w.Run(0.5f);
        Assert.Same(piece, w.Manager.SpawnedFurniture);
        Assert.True(w.Manager.HasNewFurniture);
        Assert.Same(piece, w.Hands.GetGrabbedObject());
        Assert.Equal(Vector3.One, piece.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, box.Transform.LocalScale);
        Assert.True(box.HasProducts());

        w.Hands.PerformAction(ActionType.PLACE);
        w.Frame();
        Assert.False(box.Node.IsAlive);
        Assert.Equal([(piece, true)], placed);
        Assert.Same(w.Decorations, piece.Node.Parent);
        Assert.Equal([piece], w.Store.decorationsFurniture);
        Assert.Single(w.Save.Saver.DecorationsToLoad());
    }

    [Fact]
    public void A_box_opens_once_and_an_empty_box_brings_out_nothing()
    {
        using var w = new FurnitureWorld();
        var data = w.Data(6, () => new DecorationFurniture());
        var empty = HeldBox(w, data, count: 0);
        Assert.False(empty.HasProducts());
        Assert.Equal(0, empty.GetProductsNumber());
        Assert.Equal(ProductType.Furniture, empty.GetProductType());
        Assert.Equal(CardboxFurniture.ThrowToTrashInfo, empty.GetInfo(w.Hands));
        empty.Open();
        w.Run(0.2f);
        Assert.Null(w.Manager.GetComponentInChildren<DecorationFurniture>());
        Assert.Same(empty, w.Hands.GetGrabbedObject());

        // The hands must be free before HeldBox can grab the second box.
        w.Hands.LeaveGrabbed(empty);
        var full = HeldBox(w, data);
        // The second call comes before a frame has run, and it must not bring out a second piece.
        full.Open();
        full.Open();
        w.Run(0.2f);
        Assert.Single(w.Manager.Node.GetComponentsInChildren<DecorationFurniture>());
    }
}
