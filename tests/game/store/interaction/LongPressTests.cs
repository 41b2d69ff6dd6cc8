using System.Numerics;
using Quillvane.PelloranGame.Store.Interaction;
using Quillvane.PelloranGame.Tests.UI;

namespace Quillvane.PelloranGame.Tests.Interaction;

public class LongPressTests
{
    [Theory]
    [InlineData(0f, 1.7f, 1, 0)]     // held still to the end: fires
    [InlineData(10f, 1.7f, 1, 0)]    // a drift inside the press scope (12.8 px on a 1280 px screen) still fires
    [InlineData(20f, 1.7f, 0, 1)]    // drifting out of it ends the press
    [InlineData(0f, 0.5f, 0, 1)]     // let go early
    public void A_long_press_fires_once_held_still_long_enough(float drift, float held, int fired, int endedEarly)
    {
        using var w = new HandsWorld();
        var target = w.AddOnTable(new LongPressTarget());
        var bar = w.Hud.HoldControl!;

        w.Press(HandsWorld.Centre);
        w.Run(0.2f);
        Assert.True(bar.IsVisible());
        w.Drag(HandsWorld.Centre + new Vector2(drift, 0));
        w.Run(held - 0.2f);
        w.Release(HandsWorld.Centre + new Vector2(drift, 0));

        Assert.Equal(12.8f, InteractionSystem.PressScope);
        Assert.Equal(fired, target.Fired);
        Assert.Equal(endedEarly, target.EndedEarly.Count);
        Assert.False(bar.IsVisible());
    }

    [Fact]
    public void While_a_press_is_under_way_the_object_takes_no_focus()
    {
        using var w = new HandsWorld();
        var target = w.AddOnTable(new LongPressTarget());

        w.Press(HandsWorld.Centre);
        w.Run(0.3f);

        Assert.Null(w.Hands.Focus);
        Assert.False(target.CanBeInteracted(w.Hands));
    }
}
