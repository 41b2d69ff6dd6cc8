/*
 * Checks which nodes a point on the screen hits, and in what order, when canvases and siblings
 * overlap. The tests spawn centred cards in a 1920x1080 UiWorld and cast at (960, 540), the middle
 * of the screen, so that whatever is able to catch the pointer there appears in the list, topmost
 * first. Spawn runs a frame, which lays the boxes out before the cast.
 */
using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;

namespace Quillvane.Engine.Tests.UI;

public class RaycastTests
{
    static Node Sheet(string name, int sortOrder) => new(name)
    {
        new Canvas { SortOrder = sortOrder },
        new Node("Card") { new UiRect(Anchor.Centre, new(600, 400)), new Panel(Rgba.White, 24) },
    };

    static List<UiHit> Hits(UiWorld ui, Vector2 at)
    {
        var hits = new List<UiHit>();
        ui.Ui.RaycastAll(at, hits);
        return hits;
    }

    [Fact]
    public void The_canvas_with_the_highest_sort_order_is_hit_first_whatever_the_spawn_order()
    {
        using var ui = new UiWorld();
        // The higher canvas is spawned first, so neither spawn order nor its reverse by accident
        // of sorting is set up as the answer: 10 must beat 0.
        var top = ui.Spawn(Sheet("Top", 10));
        var bottom = ui.Spawn(Sheet("Bottom", 0));

        var hits = Hits(ui, new Vector2(960, 540));

        Assert.Equal([top.Find("Card")!, bottom.Find("Card")!], hits.Select(h => h.Node));
    }

    [Fact]
    public void Within_a_canvas_a_later_sibling_lies_on_top()
    {
        using var ui = new UiWorld();
        var sheet = Sheet("Sheet", 0);
        // The badge is added after the card and both cover the centre, so their order among the
        // siblings decides.
        sheet.Add(new Node("Badge") { new UiRect(Anchor.Centre, new(100, 100)), new Panel(Rgba.Black) });
        ui.Spawn(sheet);

        Assert.Equal("Badge", Hits(ui, new Vector2(960, 540))[0].Node.Name);
    }

    [Theory]
    [InlineData(0f, true, true)]
    [InlineData(1f, false, true)]
    [InlineData(1f, true, false)]
    public void A_group_that_is_transparent_not_interactable_or_not_blocking_lets_the_pointer_through(float alpha, bool interactable, bool blocks)
    {
        using var ui = new UiWorld();
        var below = ui.Spawn(Sheet("Below", 0));
        var above = Sheet("Above", 5);
        // Each row switches off one of the three conditions and leaves the other two on, so any
        // one is enough to take the whole sheet out of the cast.
        above.Add(new CanvasGroup { Alpha = alpha, Interactable = interactable, BlocksRaycasts = blocks });
        int clicks = 0;
        above.Find("Card")!.Add(new Button(() => clicks++));
        ui.Spawn(above);

        var hits = Hits(ui, new Vector2(960, 540));
        ui.Tap(new Vector2(960, 540));

        Assert.Equal([below.Find("Card")!], hits.Select(h => h.Node));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_canvas_with_drawing_off_neither_draws_nor_catches_and_keeps_its_state()
    {
        using var ui = new UiWorld();
        var sheet = ui.Spawn(Sheet("Sheet", 0));
        sheet.GetComponent<Canvas>()!.DrawingEnabled = false;
        // Spawn already ran a frame with drawing on, so another one is needed before the draw list
        // can show the change.
        ui.Frame();

        Assert.Empty(Hits(ui, new Vector2(960, 540)));
        Assert.Empty(ui.World.DrawList.Ui);
        Assert.True(sheet.IsActiveInHierarchy);
    }

    [Fact]
    public void Labels_do_not_catch_the_pointer_unless_asked()
    {
        using var ui = new UiWorld();
        ui.Spawn(new Node("Hud")
        {
            new Canvas(),
            new Node("Hint") { new UiRect(Anchor.Centre, new(600, 60)), new Label("Press E", new(32, Rgba.White)) },
        });

        Assert.Empty(Hits(ui, new Vector2(960, 540)));
    }
}
