/*
 * Plays pointer events on a touch button in a headless HUD and reads IsTouched after each step.
 * Events are only queued, so a frame has to run before the button can answer them.
 */
using System.Numerics;
using Quillvane.Engine.Input;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.UI.Widgets;

namespace Quillvane.PelloranGame.Tests.UI.Widgets;

public class TouchButtonUITests
{
    [Fact]
    public void A_touch_button_reads_as_touched_from_the_press_to_the_release_even_one_let_go_beside_it()
    {
        using var hud = new HudWorld();
        var touch = new TouchButtonUI();
        var node = hud.World.Spawn(new Node("Hold to aim") { new Canvas(), new UiRect(Anchor.Centre, new(160, 160)), new Panel(Rgba.White), touch });
        // A frame runs first, so that the button has been through layout when its box is read.
        hud.Frame();
        var ui = UiSystem.Of(hud.World);
        var on = ui.ToScreen(node.GetComponent<UiRect>()!.Box.Centre);
        // Far outside the button, which is 160 wide and so reaches 80 from its centre.
        var beside = on + new Vector2(400, 0);

        hud.World.Input.Queue(new PointerEvent(PointerPhase.Down, on));
        hud.Frame();
        Assert.True(touch.IsTouched);
        hud.World.Input.Queue(new PointerEvent(PointerPhase.Move, beside));
        hud.Frame();
        Assert.True(touch.IsTouched);
        hud.World.Input.Queue(new PointerEvent(PointerPhase.Up, beside));
        hud.Frame();
        Assert.False(touch.IsTouched);

        // A press and release within one frame is a touch that has ended.
        hud.World.Input.Queue(new PointerEvent(PointerPhase.Down, on));
        hud.World.Input.Queue(new PointerEvent(PointerPhase.Up, on));
        hud.Frame();
        Assert.False(touch.IsTouched);

        // Taken away while held, it does not come back held.
        hud.World.Input.Queue(new PointerEvent(PointerPhase.Down, on));
        hud.Frame();
        // No release is queued and no frame runs, so switching the node off and on has to end the
        // touch by itself.
        node.SetActive(false);
        node.SetActive(true);
        Assert.False(touch.IsTouched);
    }
}
