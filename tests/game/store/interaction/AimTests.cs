/*
 * Checks what the player's aim does to the object in view: focus, outline and hint line.
 * AddOnTable and Look each run a frame, so the aim has been worked out again by the time a test
 * reads it. Looking into the open drops the focus, while a blocked view leaves the old one in
 * place.
 */
using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.PelloranGame.Core.Utils;
using Quillvane.PelloranGame.Store.Interaction.Props;
using Quillvane.PelloranGame.Tests.UI;

namespace Quillvane.PelloranGame.Tests.Interaction;

public class AimTests
{
    [Fact]
    public void Looking_at_an_object_outlines_it_and_shows_its_hint_until_the_look_moves_off()
    {
        using var w = new HandsWorld();
        var box = w.AddOnTable(new LooseProp());

        Assert.Same(box, w.Hands.Focus);
        Assert.True(box.ReadyForInteraction);
        var outline = box.Node.GetComponent<Outline>()!;
        Assert.True(outline.Enabled);
        Assert.Equal((new Rgba(0, 255, 0), 5f, OutlineMode.All), (outline.Colour, outline.Width, outline.Mode));
        Assert.Contains(w.World.DrawList.Outlines, o => o.Mesh == box.ToOutline!.Mesh);
        Assert.Equal("ACTION_PICK_UP", w.HintText);

        w.Look(90);

        Assert.Null(w.Hands.Focus);
        Assert.False(box.ReadyForInteraction);
        Assert.False(outline.Enabled);
        Assert.Empty(w.World.DrawList.Outlines);
        Assert.Null(w.HintText);
    }

    // The building stands on layers of its own (walls, floor, counters, ceiling) beside the default one: each hides.
    [Theory]
    [InlineData(0)]
    [InlineData(PhysicsLayers.Walls)]
    [InlineData(PhysicsLayers.FlatSurfaces)]
    public void An_object_behind_a_wall_takes_no_focus_and_leaves_the_focus_as_it_was(int wallLayer)
    {
        using var w = new HandsWorld();
        var front = w.AddOnTable(new LooseProp(), "Front");
        // A second box off to the right, with a wall between it and the eye.
        var hidden = w.AddOnTable(new LooseProp(), "Hidden", x: 3f);
        // The wall stands halfway to the hidden box and reaches from 0 to 2 m, across the eye
        // height of 1 m.
        var wall = w.World.Spawn(HandsWorld.Solid("Wall", new Vector3(1.5f, 1f, 1.5f), new Vector3(0.3f, 2f, 0.3f)), w.Room);
        wall.Layer = wallLayer;
        Assert.Same(front, w.Hands.Focus);

        // The box is 3 m right and 3 m ahead, which is a yaw of 45 degrees.
        w.Look(MathF.Atan2(3f, 3f) * 180f / MathF.PI);

        Assert.Same(front, w.Hands.Focus);
        Assert.False(hidden.ReadyForInteraction);
    }

    [Fact]
    public void A_hint_line_cleared_under_a_steady_aim_shows_the_focus_label_again()
    {
        using var w = new HandsWorld();
        var box = w.AddOnTable(new LooseProp());
        Assert.Equal("ACTION_PICK_UP", w.HintText);

        // As the turn to a new day does: the line is cleared while the look stays on the box.
        w.Hud.HideInteractionInfo();
        // The focus does not change here, so the label cannot depend on a change of focus to be
        // shown again.
        w.Run(0.1f);

        Assert.Same(box, w.Hands.Focus);
        Assert.Equal("ACTION_PICK_UP", w.HintText);
    }

    [Fact]
    public void A_message_left_on_the_hint_line_stays_while_looking_at_nothing_for_five_seconds_at_most()
    {
        using var w = new HandsWorld();
        w.Look(180);
        w.Hud.ShowInteractionInfo("Welcome in", "", false);
        // Starts the wait afresh: at 4.5 s the message still stands, and at 5.1 s it is gone.
        w.Hands.ResetForNewMessage();

        w.Run(4.5f);
        Assert.Equal("Welcome in", w.HintText);
        w.Run(0.6f);
        Assert.Null(w.HintText);
    }
}
