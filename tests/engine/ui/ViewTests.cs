/*
 * Checks the life of a view as it is shown and hidden: hidden, entering, visible, leaving and
 * hidden again, with its node active in all but the hidden state. Show and Hide start a short
 * transition that frames carry on, and the Shown and Hidden events mark its end. The tests run
 * part or all of that time and look at the state in between. The later ones check when a button on
 * the view accepts presses.
 */
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;

namespace Quillvane.Engine.Tests.UI;

public class ViewTests
{
    static (Node Node, View View) Screen(bool startHidden)
    {
        var view = new View();
        var node = new Node("Screen") { new UiRect(Anchor.Centre, new(800, 600)), new Panel(Rgba.White, 24), view };
        // An inactive node starts the view as hidden, an active one as visible, with no transition
        // in either case.
        return (startHidden ? node.Inactive() : node, view);
    }

    [Fact]
    public void Show_activates_a_hidden_view_and_it_is_visible_once_the_short_entrance_ends()
    {
        using var ui = new UiWorld();
        var (node, view) = Screen(startHidden: true);
        int shown = 0;
        view.Shown += () => shown++;
        ui.Spawn(new Node("Hud") { new Canvas(), node });
        Assert.True(view.IsHidden);

        view.Show();
        Assert.True(node.ActiveSelf);
        Assert.True(view.IsShowing);
        ui.Run(0.1f);
        // The bounds are wide on purpose of the check: partway through the entrance the alpha has
        // left 0 and not yet reached 1, whatever the exact curve.
        Assert.InRange(node.GetComponent<CanvasGroup>()!.Alpha, 0.2f, 0.95f);
        Assert.True(view.IsShowing);

        // A quarter of a second has now passed in all, enough for the entrance to end.
        ui.Run(0.15f);
        Assert.True(view.IsVisible);
        Assert.Equal(1, shown);
        Assert.Equal(1f, node.GetComponent<UiRect>()!.Scale);
    }

    [Fact]
    public void Hide_fades_out_and_deactivates_the_view_at_its_end()
    {
        using var ui = new UiWorld();
        var (node, view) = Screen(startHidden: false);
        int hidden = 0;
        view.Hidden += () => hidden++;
        ui.Spawn(new Node("Hud") { new Canvas(), node });
        Assert.True(view.IsVisible);

        view.Hide();
        ui.Frame();
        // On the way out none of the three states holds, though the node stays active so that the
        // fade can be drawn.
        Assert.False(view.IsVisible || view.IsShowing || view.IsHidden);
        Assert.True(node.ActiveSelf);
        ui.Run(0.25f);

        Assert.True(view.IsHidden);
        Assert.False(node.ActiveSelf);
        Assert.Equal(1, hidden);
        // Hiding a hidden view does nothing, so the event is not raised a second time.
        view.Hide();
        Assert.Equal(1, hidden);
    }

    [Fact]
    public void Showing_again_during_the_exit_turns_it_back_and_it_ends_visible()
    {
        using var ui = new UiWorld();
        var (node, view) = Screen(startHidden: false);
        int hidden = 0;
        view.Hidden += () => hidden++;
        ui.Spawn(new Node("Hud") { new Canvas(), node });

        view.Hide();
        ui.Run(0.1f);
        // The exit is still under way after 0.1 seconds. Show must cancel its end as well, or the
        // node would be deactivated and Hidden raised later.
        view.Show();
        ui.Run(0.3f);

        Assert.True(view.IsVisible);
        Assert.True(node.ActiveSelf);
        Assert.Equal(0, hidden);
    }

    [Fact]
    public void A_view_on_its_way_out_takes_no_presses()
    {
        using var ui = new UiWorld();
        var (node, view) = Screen(startHidden: false);
        int clicks = 0;
        node.Add(new Button(() => clicks++));
        ui.Spawn(new Node("Hud") { new Canvas(), node });

        view.Hide();
        // The button is still active and drawn in this frame, so it is the leaving view that must
        // turn the press away.
        ui.Tap(new System.Numerics.Vector2(960, 540));

        Assert.Equal(0, clicks);
    }

    // What a press on the 3D scene does: read in the frame's updates, before the interface handles the same press.
    sealed class OpensOnPress(View view) : Component, IUpdatable
    {
        public void Update()
        {
            foreach (var e in World.Input.PointerEvents)
                if (e.Phase == Quillvane.Engine.Input.PointerPhase.Down) view.Show();
        }
    }

    [Fact]
    public void A_view_opened_by_a_press_takes_presses_from_the_next_frame_not_that_same_press()
    {
        using var ui = new UiWorld();
        var (node, view) = Screen(startHidden: true);
        int clicks = 0;
        node.Add(new Button(() => clicks++));
        ui.Spawn(new Node("Hud") { new Canvas(), node, new Node("Scene") { new OpensOnPress(view) } });

        // The update shows the view in the frame that carries the press, and the interface then
        // handles that press with the view already active. It must not reach the button.
        ui.Tap(new System.Numerics.Vector2(960, 540));
        Assert.Equal(0, clicks);

        ui.Frame();
        // Two frames after opening, the entrance is still running, yet the button takes the click:
        // a view need not be fully visible to be pressed.
        ui.Tap(new System.Numerics.Vector2(960, 540));
        Assert.Equal(1, clicks);
    }
}
