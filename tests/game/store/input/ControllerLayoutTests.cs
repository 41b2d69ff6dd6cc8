/*
 * Checks two parts of the controller input: which on-screen control group is shown, and who hears
 * the player's actions. The first test changes the layout through the front and reads the active
 * state of both groups. The second registers receivers on the Player action map, queues key events
 * and steps frames, since a key is only handled when the world ticks.
 */
using Quillvane.Engine.Input;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Input;

namespace Quillvane.PelloranGame.Tests.Input;

public class ControllerLayoutTests
{
    [Fact]
    public void The_layout_switch_shows_one_group_and_the_body_being_off_hides_both()
    {
        using var w = new InputWorld();
        Node standard = new("Two sticks"), alternative = new("Stick and look");
        var ui = w.World.Spawn(new Node("Controllers")
        {
            new PlayerControllersUI { StandardControllersGroup = standard, AlternativeControllersGroup = alternative },
            standard, alternative,
        }).GetComponent<PlayerControllersUI>()!;

        w.Front.ChangeControllerType(true);
        Assert.Equal((false, true), (standard.ActiveSelf, alternative.ActiveSelf));
        Assert.True(w.Front.IsAlternativeRotationControllerEnabled);
        w.Front.ChangeControllerType(false);
        Assert.Equal((true, false), (standard.ActiveSelf, alternative.ActiveSelf));
        ui.OnPlayerObjectStateChanged(false);
        Assert.Equal((false, false), (standard.ActiveSelf, alternative.ActiveSelf));
        // The body coming back shows the group chosen last, here the standard one, so the choice
        // survives being hidden.
        ui.OnPlayerObjectStateChanged(true);
        Assert.Equal((true, false), (standard.ActiveSelf, alternative.ActiveSelf));
    }

    sealed class Receiver : IPlayerActions
    {
        public readonly List<string> Heard = new();
        public void OnMove(CallbackContext c) => Heard.Add($"move {c.Phase}");
        public void OnRotate(CallbackContext c) => Heard.Add($"rotate {c.Phase}");
    }

    [Fact]
    public void A_receiver_is_hooked_once_and_setting_another_forgets_the_first()
    {
        using var w = new InputWorld();
        var player = w.Front.Inputs.Player;
        Receiver first = new(), second = new();
        player.AddCallbacks(first);
        player.AddCallbacks(first);
        // Adding the same receiver twice hooks it once, and null is ignored. A double hook would
        // give four entries for the W press instead of two.
        player.AddCallbacks(null);
        w.Key(Key.W, true);
        w.Frame();
        Assert.Equal(["move Started", "move Performed"], first.Heard);

        // SetCallbacks drops the first receiver while W is still down, so the release is heard by
        // the second alone.
        player.SetCallbacks(second);
        w.Key(Key.W, false);
        w.Frame();
        player.RemoveCallbacks(second);
        w.Key(Key.D, true);
        w.Frame();
        Assert.Equal(2, first.Heard.Count);
        Assert.Equal(["move Cancelled"], second.Heard);
        // Removing the last receiver does not disable the action map; it only leaves the D press
        // unheard.
        Assert.True(player.enabled);
    }
}
