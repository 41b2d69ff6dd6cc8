/*
 * Runs simulated hands against a trash bin and checks which hint line shows after a tap, once with
 * a box held and once with nothing held. Each test puts the bin on the table under the look, taps
 * the centre and lets time run before it reads the hint.
 */
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Store.Boxes;
using Quillvane.PelloranGame.Store.Interaction;
using Quillvane.PelloranGame.Tests.Interaction;

namespace Quillvane.PelloranGame.Tests.Stock;

public class TrashBinTests
{
    const string Hint = "Throw it into the bin";

    /// <summary>
    /// Its hint text is produced nowhere else in the tests, so seeing it on screen after the tap
    /// shows that the line came from the held box's GetInfo and not from the bin.
    /// </summary>
    sealed class EmptyBox : GrabbedObject
    {
        public override string? GetInfo(InteractionSystem context) => Hint;
    }

    [Fact]
    public void A_tap_on_the_bin_with_a_box_in_hand_keeps_the_box_and_shows_its_hint_while_the_look_rests_there()
    {
        using var w = new HandsWorld();
        var box = w.AddOnTable(new EmptyBox());
        w.Tap(HandsWorld.Centre);
        w.Run(0.4f);
        Assert.Same(box, w.Hands.GetGrabbedObject());
        var bin = w.AddOnTable(new TrashBin { defaultAction = ActionType.TRASH }, "Bin", body: false);
        Assert.Same(bin, w.Hands.Focus);
        Assert.Equal("ACTION_TRASH", w.HintText);

        w.Tap(HandsWorld.Centre);
        // A full second passes so that the check catches a hint that only flashes up before
        // ACTION_TRASH returns.
        w.Run(1);

        Assert.Equal(Hint, w.HintText);
        Assert.Same(box, w.Hands.GetGrabbedObject());
        Assert.Equal([ActionType.THROW], w.ShownActions);
    }

    [Fact]
    public void A_tap_on_the_bin_with_empty_hands_leaves_its_label()
    {
        using var w = new HandsWorld();
        w.AddOnTable(new TrashBin { defaultAction = ActionType.TRASH }, "Bin", body: false);

        w.Tap(HandsWorld.Centre);
        w.Run(0.2f);

        Assert.Equal("ACTION_TRASH", w.HintText);
    }
}
