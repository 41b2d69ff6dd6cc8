/*
 * Covers moving furniture that already stands in the shop: lifting it into the drag, turning it,
 * tinting it as a preview and setting it down again with its save record. The tests drive a piece
 * through the hands or call its own methods, then step the FurnitureWorld, because turns and
 * overlap checks need time to run. The second class covers FurnitureReplaceHelper, a component on
 * a child node that passes a long press on to the piece above it.
 */
using System.Numerics;
using Quillvane.Engine.Navigation;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Store.Furniture;
using Piece = Quillvane.PelloranGame.Store.Furniture.Furniture;

namespace Quillvane.PelloranGame.Tests.Furniture;

public sealed class PlacingTests
{
    static readonly ActionData Left = ActionData.For(ActionType.ROTATE_LEFT), Right = ActionData.For(ActionType.ROTATE_RIGHT);

    [Fact]
    public void Using_a_piece_lifts_it_into_the_drag_and_placing_sets_it_down_saved()
    {
        using var w = new FurnitureWorld();
        var placed = new List<(Piece, bool)>();
        w.Manager.OnNewFurniturePlaced += (f, isNew) => placed.Add((f, isNew));
        var onPlace = new List<Piece>();
        Piece.OnPlace += onPlace.Add;
        // The productId of 7 is what the save record must later carry as its FurnitureTypeId.
        var piece = w.Place(new DecorationFurniture { RotateActions = [Left, Right], furnitureData = new FurnitureData { productId = 7 } }, new Vector3(0, 0, 2f));
        var obstacle = new NavigationObstacle { Size = FurnitureWorld.PieceSize };
        piece.Node.Add(new Node("Footprint") { obstacle });

        // Lifting changes the piece as a whole: its colliders become triggers, its body turns
        // kinematic and its navigation obstacle is switched off. The assertions after PLACE check
        // that the colliders, the obstacle and the follow component are put back.
        piece.OnInteractionAction(w.Hands);
        w.Frame();
        Assert.Same(piece, w.Hands.GetGrabbedObject());
        Assert.Same(piece, w.Manager.SpawnedFurniture);
        Assert.NotNull(piece.GetComponent<FixedReferencedPosition>());
        Assert.True(piece.CheckingStay);
        Assert.All(piece.Node.GetComponentsInChildren<Collider>(), c => Assert.True(c.IsTrigger));
        Assert.True(piece.GetComponent<RigidBody>()!.IsKinematic);
        // PLACE is added after the piece's own RotateActions, and only while it is held in a spot
        // where it can stand; once set down it offers nothing.
        Assert.Equal([ActionType.ROTATE_LEFT, ActionType.ROTATE_RIGHT, ActionType.PLACE], piece.GetAvailableActions(w.Hands).Select(a => a.actionType));
        Assert.False(obstacle.Enabled);

        w.Hands.PerformAction(ActionType.PLACE);
        w.Frame();
        Assert.Null(w.Hands.GetGrabbedObject());
        Assert.Null(w.Manager.SpawnedFurniture);
        Assert.Null(piece.GetComponent<FixedReferencedPosition>());
        Assert.False(piece.CheckingStay);
        Assert.True(piece.CanInteract);
        Assert.All(piece.Node.GetComponentsInChildren<Collider>(), c => Assert.False(c.IsTrigger));
        // The flag is false because the piece was moved, not brought out of a box.
        Assert.Equal([(piece, false)], placed);
        Assert.Equal([piece], onPlace);
        Assert.True(obstacle.Enabled);
        Assert.Empty(piece.GetAvailableActions(w.Hands));

        // Set down, the decoration took the first slot and its place was written at once.
        Assert.Equal(0, piece.furnitureId);
        var record = Assert.Single(w.Save.Saver.DecorationsToLoad());
        Assert.Equal(7, record.FurnitureTypeId);
        Assert.Equal(piece.Transform.Position, record.FurniturePosition);
        Assert.NotEmpty(w.Save.SaveWrites);
    }

    [Fact]
    public void A_blocked_piece_stays_where_it_is_and_a_held_piece_offers_no_place_while_refused()
    {
        using var w = new FurnitureWorld();
        var blocked = w.Place(new Piece(), new Vector3(-2f, 0, 2f));
        // Blocking stops the lift itself, so the hands stay empty after the interaction.
        blocked.SetBlockMoving(true);
        blocked.OnInteractionAction(w.Hands);
        Assert.Null(w.Hands.GetGrabbedObject());

        var piece = w.Place(new Piece { RotateActions = [Left, Right] }, new Vector3(2f, 0, 2f));
        w.Solid("Crate", 0, new Vector3(2f, 0.5f, 2.5f), new Vector3(0.6f, 0.6f, 0.6f));
        piece.StartMoving(false);
        w.Run(0.1f);
        // The drag moved the piece in front of the eye; put it back into the crate.
        piece.GetComponent<FixedReferencedPosition>()!.Destroy();
        piece.Transform.Position = new Vector3(2f, 0, 2.3f);
        // The crate covers z 2.2 to 2.8 and the piece now covers 2.05 to 2.55, so they overlap;
        // the time lets the overlap reach CanPlace, which takes PLACE off the list.
        w.Run(0.1f);
        Assert.False(piece.CanPlace);
        Assert.Equal([ActionType.ROTATE_LEFT, ActionType.ROTATE_RIGHT], piece.GetAvailableActions(w.Hands).Select(a => a.actionType));
    }

    [Fact]
    public void Turns_add_up_from_the_target_and_carry_on_from_it_later()
    {
        using var w = new FurnitureWorld();
        var piece = w.Place(new Piece(), new Vector3(0, 0, 2f));
        piece.PerformAction(ActionType.ROTATE_RIGHT);
        w.Run(0.1f);
        // The second press comes while the first turn is still running. It adds 90 to the target
        // of 90, not to the angle reached so far, so the piece ends exactly at 180.
        piece.PerformAction(ActionType.ROTATE_RIGHT);
        w.Run(0.5f);
        Assert.Equal(180f, piece.Transform.EulerAngles.Y, 0.01f);
        Assert.Equal(180f, piece.NewAngle);

        // Three left turns from 180 give a target of -90, which the transform reports as 270.
        // NewAngle keeps the unwrapped value, and THROW leaves it alone.
        piece.PerformAction(ActionType.ROTATE_LEFT);
        piece.PerformAction(ActionType.ROTATE_LEFT);
        piece.PerformAction(ActionType.ROTATE_LEFT);
        w.Run(0.5f);
        Assert.Equal(270f, piece.Transform.EulerAngles.Y, 0.01f);
        piece.PerformAction(ActionType.THROW);
        Assert.Equal(-90f, piece.NewAngle);
    }

    [Fact]
    public void A_turn_measures_the_piece_again_once_it_ends()
    {
        using var w = new FurnitureWorld();
        var piece = w.Place(new Piece(), new Vector3(0, 0, 2f));
        // Extents are half sizes, so a piece 1 wide and 0.5 deep has 0.5 and 0.25; after a quarter
        // turn X and Z change places. Stale bounds would make checks based on them use the wrong
        // footprint.
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.25f), piece.boundsInfo.Extents);
        piece.PerformAction(ActionType.ROTATE_LEFT);
        w.Run(0.5f);
        Assert.Equal(new Vector3(0.25f, 0.5f, 0.5f), piece.boundsInfo.Extents);
    }

    [Fact]
    public void The_preview_look_leaves_hint_shapes_alone_and_every_other_renderer_gets_its_own_back()
    {
        using var w = new FurnitureWorld();
        var own = new Rgba(10, 20, 30);
        var hintTint = new Rgba(1, 2, 3);
        var hint = new MeshRenderer(new Quillvane.Engine.Geometry.MeshBuilder().Box(Vector3.Zero, Vector3.One, Rgba.White).Build("hint")) { Tint = hintTint };
        var piece = w.Place(new Piece { PlacingHintRenderers = [hint] }, new Vector3(0, 0, 2f));
        var body = piece.GetComponent<MeshRenderer>()!;
        body.Tint = own;
        piece.Node.Add(new Node("Hint") { hint });
        hint.Node.SetActive(false);
        var refused = new Rgba(255, 0, 0, 128);

        // Before ShowForPlacing the call has no effect, so a piece that is not being placed cannot
        // be left in the preview tint.
        piece.ChangeMaterial(refused);
        Assert.Equal(own, body.Tint);

        piece.ShowForPlacing();
        Assert.True(hint.Node.ActiveSelf);
        piece.ChangeMaterial(refused);
        Assert.Equal(refused, body.Tint);
        Assert.Equal(hintTint, hint.Tint);

        // Setting the piece down ends the preview: the body gets its own tint back and the hint
        // shape is hidden again.
        piece.SetOnPlace();
        Assert.Equal(own, body.Tint);
        Assert.Equal(hintTint, hint.Tint);
        Assert.False(hint.Node.ActiveSelf);
    }
}

public sealed class ReplaceHelperTests
{
    /// <summary>
    /// The helper is never told which piece it serves; it finds it through the node it hangs under.
    /// The two default actions differ so that a test can tell whose answer it got.
    /// </summary>
    static (Quillvane.PelloranGame.Store.Furniture.Furniture piece, FurnitureReplaceHelper helper) PieceWithHandle(FurnitureWorld w, bool blocked)
    {
        var piece = w.Place(new Quillvane.PelloranGame.Store.Furniture.Furniture { defaultAction = ActionType.MOVE }, new Vector3(0, 0, 2f));
        piece.SetBlockMoving(blocked);
        var helper = new FurnitureReplaceHelper { defaultAction = ActionType.USE };
        piece.Node.Add(new Node("Handle") { helper });
        w.Frame();
        return (piece, helper);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_long_press_on_a_part_moves_its_piece_unless_the_piece_is_blocked(bool blocked)
    {
        using var w = new FurnitureWorld();
        var (piece, helper) = PieceWithHandle(w, blocked);
        Assert.Same(piece, helper.Furniture);
        Assert.True(helper.SupportsLongClick());

        helper.OnInteraction(w.Hands);
        // The press takes effect somewhere between 1.4 s and 1.6 s, so the first check guards
        // against a move that comes too early and the second against one that never comes.
        w.Run(1.4f);
        Assert.Null(w.Hands.GetGrabbedObject());
        w.Run(0.2f);
        Assert.Equal(blocked ? null : piece, w.Hands.GetGrabbedObject());
    }

    [Fact]
    public void A_part_answers_for_its_piece_and_names_the_pieces_action_only_when_told_to()
    {
        using var w = new FurnitureWorld();
        var (piece, helper) = PieceWithHandle(w, blocked: false);
        Assert.Equal(ActionType.USE, helper.GetDefaultAction(w.Hands)!.actionType);
        helper.useFurnitureGetDefaultAction = true;
        Assert.Equal(ActionType.MOVE, helper.GetDefaultAction(w.Hands)!.actionType);

        Assert.True(helper.CanBeInteracted(w.Hands));
        // The helper asks its piece when queried, so blocking the piece afterwards also blocks the
        // part.
        piece.BlockCanInteract();
        Assert.False(helper.CanBeInteracted(w.Hands));
    }
}
