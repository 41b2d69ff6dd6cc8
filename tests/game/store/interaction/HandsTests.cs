/*
 * Checks the hands from end to end: taking an object by a tap, carrying it, and letting it go by
 * throw, place, leave or reset. Taps go in as pointer events through HandsWorld, and the outcome
 * is read from the object's parent, layer, body and collider, from the action buttons and from the
 * recorded events. A grab moves the object to the Tool layer and out of the aim, and each way out
 * has to undo that. Several tests wait 0.4 s after the tap because the object travels to the hand
 * over time.
 */
using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Store.Interaction;
using Quillvane.PelloranGame.Store.Interaction.Props;
using Quillvane.PelloranGame.Tests.UI;

namespace Quillvane.PelloranGame.Tests.Interaction;

public class HandsTests
{
    [Fact]
    public void A_tap_on_the_focus_takes_it_into_the_hand_on_the_held_layer_with_its_throw_button()
    {
        using var w = new HandsWorld();
        var box = w.AddOnTable(new LooseProp());

        w.Tap(HandsWorld.Centre);
        // Long enough for the box to arrive, as its position is compared with the hand's to within
        // 1 mm.
        w.Run(0.4f);

        Assert.Same(box, w.Hands.GetGrabbedObject());
        Assert.Same(w.Hands.GrabPosition!.Node, box.Node.Parent);
        Assert.True(Vector3.Distance(w.Hands.GrabPosition.Position, box.Transform.Position) < 1e-3f);
        var body = box.GetComponent<RigidBody>()!;
        Assert.True(body.IsKinematic);
        Assert.False(body.UseGravity);
        // With the collider off and the body kinematic, the carried box can neither push things
        // nor fall.
        Assert.False(box.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(InteractionLayers.Tool, box.Node.Layer);
        Assert.True(box.ToOutline!.Overlay);
        // A loose prop offers a single action while held, so no second button may show.
        Assert.Equal([ActionType.THROW], w.ShownActions);
        Assert.Equal(["grabbed Box"], w.Events);
    }

    /// <summary>
    /// The focus stays on the box throughout, so having a focus is not enough: the tap must also
    /// land on it.
    /// </summary>
    [Theory]
    [InlineData(40f, 40f)]      // bottom-left corner: empty floor, away from the focus
    [InlineData(1200f, 650f)]
    public void A_tap_away_from_the_focus_does_nothing(float x, float y)
    {
        using var w = new HandsWorld();
        var box = w.AddOnTable(new LooseProp());

        w.Tap(new Vector2(x, y));

        Assert.Null(w.Hands.GetGrabbedObject());
        Assert.Same(box, w.Hands.Focus);
    }

    /// <summary>
    /// A prop spawned without a RigidBody must have one by the time it flies, since the body is
    /// read right after the throw.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_throw_leaves_at_45_degrees_up_from_a_level_look_then_lands_and_rests(bool hasBody)
    {
        using var w = new HandsWorld();
        var box = w.AddOnTable(new LooseProp(), body: hasBody);
        w.Tap(HandsWorld.Centre);
        w.Run(0.4f);

        w.TapAction(ActionType.THROW);
        var body = box.GetComponent<RigidBody>()!;
        w.Run(0.05f);

        // (forward + up) x 200 for one 0.02 s step of a 1 kg box: 4 m/s each way, less the gravity since.
        var v = body.Velocity;
        // 200 * 0.02 / 1 = 4 m/s forward, with a little room for error. The upward range reaches
        // down to 3 because gravity has been at work for up to 0.05 s.
        Assert.InRange(v.Z, 3.9f, 4.1f);
        Assert.InRange(v.Y, 3.0f, 4.0f);
        Assert.True(body.Ccd);
        Assert.Null(w.Hands.GetGrabbedObject());
        Assert.Same(w.Room, box.Node.Parent);
        Assert.Equal(InteractionLayers.Interactable, box.Node.Layer);
        Assert.False(box.ToOutline!.Overlay);
        Assert.Empty(w.ShownActions);
        // The order counts: the action is reported before the object is let go.
        Assert.Equal(["grabbed Box", "done THROW", "let go Box"], w.Events);

        // Six seconds is ample for the flight and the roll. The height range takes in both the
        // floor and the table top as a resting place.
        w.Run(6f);
        Assert.True(body.Velocity.Length() < 0.05f, $"still moving at {body.Velocity}");
        Assert.InRange(box.Transform.Position.Y, 0f, 1.5f);
        Assert.True(box.Transform.Position.Z > 1.5f);
    }

    [Fact]
    public void A_box_thrown_while_it_still_moves_into_the_hand_flies_free_of_the_hand()
    {
        using var w = new HandsWorld();
        var box = w.AddOnTable(new LooseProp());
        w.Tap(HandsWorld.Centre);

        // No wait after the grab, so the box is still on its way to the hand. If that movement
        // went on after the throw, it would pull the box back.
        w.TapAction(ActionType.THROW);
        w.Run(0.3f);

        Assert.True(box.GetComponent<RigidBody>()!.Velocity.Z > 3f, $"the box moves at {box.GetComponent<RigidBody>()!.Velocity}");
        Assert.True(box.Transform.Position.Y > w.Hands.GrabPosition!.Position.Y + 0.3f);
    }

    public enum LeaveBy { Place, LeaveGrabbed, ResetGrabbed }

    /// <summary>
    /// The three ways differ in one point: Place sets the piece down through SetOnPlace, the other
    /// two do not, hence the count of 1 or 0.
    /// </summary>
    [Theory]
    [InlineData(LeaveBy.Place)]
    [InlineData(LeaveBy.LeaveGrabbed)]
    [InlineData(LeaveBy.ResetGrabbed)]
    public void Every_way_of_leaving_the_hands_puts_the_piece_back_on_its_layer_and_in_the_aim(LeaveBy way)
    {
        using var w = new HandsWorld();
        var piece = w.AddOnTable(new TestPiece(), "Piece");
        w.Tap(HandsWorld.Centre);
        Assert.Same(piece, w.Hands.GetGrabbedObject());
        Assert.Equal(InteractionLayers.Tool, piece.Node.Layer);
        // Gives the aim a frame with the piece on the held layer, where it must no longer be
        // found.
        w.Frame();
        Assert.Null(w.Hands.Focus);

        switch (way)
        {
            case LeaveBy.Place: w.Hands.PerformAction(ActionType.PLACE); break;
            case LeaveBy.LeaveGrabbed: w.Hands.LeaveGrabbed(piece); break;
            case LeaveBy.ResetGrabbed: w.Hands.ResetGrabbed(); break;
        }
        w.Frame();

        Assert.Null(w.Hands.GetGrabbedObject());
        Assert.Equal(InteractionSystem.InteractionLayer, piece.Node.Layer);
        Assert.False(piece.ToOutline!.Overlay);
        Assert.Contains("let go Piece", w.Events);
        Assert.Equal(way == LeaveBy.Place ? 1 : 0, piece.SetDowns);
        // The test does not move the look, so finding the piece again shows that its layer and
        // collider answer to the aim once more.
        Assert.Same(piece, w.Hands.Focus);
    }

    /// <summary>
    /// Writes down the calls that change the body's width and part it from a thrown box, so that
    /// their order can be compared as one string. The tool calls are left out of the list.
    /// </summary>
    sealed class RecordingBody(List<string> calls) : Quillvane.PelloranGame.Store.Interaction.Seams.IPlayerHands
    {
        public void PrepareForGrabbed(bool holding) => calls.Add(holding ? "widen" : "narrow");
        public void HandleThrow() => calls.Add("apart");
        public void HideCurrentTool() { }
        public void ShowSpray() { }
        public void ShowWrench() { }
    }

    [Theory]
    [InlineData(false, "widen narrow")]
    [InlineData(true, "widen narrow apart")]
    public void The_body_widens_while_it_carries_and_narrows_however_the_box_leaves(bool thrown, string expected)
    {
        using var w = new HandsWorld();
        var calls = new List<string>();
        w.Hands.Player = new RecordingBody(calls);
        var box = w.AddOnTable(new LooseProp());
        w.Tap(HandsWorld.Centre);

        if (thrown) w.Hands.PerformAction(ActionType.THROW);
        else w.Hands.LeaveGrabbed(box);
        // The hands are already empty here. A second narrowing would show up in the list, so this
        // also checks that a reset with nothing held leaves the body alone.
        w.Hands.ResetGrabbed();

        Assert.Equal(expected, string.Join(" ", calls));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_no_focus_a_tap_reaches_only_an_object_that_works_without_aim(bool withoutAim)
    {
        using var w = new HandsWorld();
        var box = w.AddOnTable(new LooseProp { canInteractWithoutAim = withoutAim });
        // The box is 0.5 m wide and 3 m off, so it covers about 5 degrees to each side. A turn of
        // 20 degrees takes it out of the aim but leaves it on the screen to be tapped.
        w.Look(-20);
        Assert.Null(w.Hands.Focus);

        var onScreen = w.Camera.WorldToScreenPoint(box.Transform.Position);
        w.Tap(new Vector2(onScreen.X, onScreen.Y));

        Assert.Equal(withoutAim, w.Hands.GetGrabbedObject() == box);
    }

    [Fact]
    public void Place_with_a_held_box_and_no_shelf_only_reports_the_action()
    {
        using var w = new HandsWorld();
        var box = w.AddOnTable(new LooseProp());
        w.Tap(HandsWorld.Centre);

        // A LooseProp is not a furniture piece, so nothing sets it down and it stays in the hand,
        // yet the action is still reported as done.
        w.Hands.PerformAction(ActionType.PLACE);

        Assert.Same(box, w.Hands.GetGrabbedObject());
        Assert.Equal(["grabbed Box", "done PLACE"], w.Events);
    }

    [Fact]
    public void Locked_input_neither_aims_nor_takes_taps_until_unlocked()
    {
        using var w = new HandsWorld();
        // The lock comes before the box is added, because AddOnTable runs a frame that would
        // otherwise give the box the focus.
        w.Hands.LockInput(true);
        var box = w.AddOnTable(new LooseProp());

        w.Tap(HandsWorld.Centre);

        Assert.Null(w.Hands.Focus);
        Assert.Null(w.Hands.GetGrabbedObject());
        Assert.Contains(w.Log.Lines, l => l.Message == "LOCK INPUT: True");

        w.Hands.LockInput(false);
        // The aim needs a frame after unlocking to find the box before the tap can use that focus.
        w.Frame();
        w.Tap(HandsWorld.Centre);
        Assert.Same(box, w.Hands.GetGrabbedObject());
    }
}
