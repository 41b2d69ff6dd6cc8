/*
 * Checks where the UI puts its boxes: anchoring, canvas scaling, stretching, stacking, label
 * sizing, and the cost of a steady frame. The tests spawn a small node tree into a UiWorld of a
 * given size and compare the resulting boxes or quads with figures worked out from a 1920 by 1080
 * reference. Text sizes come from FakeTextEngine, which makes the label figures exact.
 */
using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;

namespace Quillvane.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Windows both narrower and wider than 16:9, so that width limits the scale in some and height
    /// in others.
    /// </summary>
    public static TheoryData<int, int> Windows => new() { { 1024, 768 }, { 1920, 1080 }, { 2560, 1080 }, { 3440, 1440 }, { 1280, 1024 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Boxes_anchored_to_each_corner_and_edge_stay_inside_the_window(int width, int height)
    {
        using var ui = new UiWorld(width, height);
        Vector2[] anchors =
        [
            Anchor.TopLeft, Anchor.TopCentre, Anchor.TopRight, Anchor.MiddleLeft, Anchor.Centre,
            Anchor.MiddleRight, Anchor.BottomLeft, Anchor.BottomCentre, Anchor.BottomRight,
        ];
        var hud = new Node("Hud") { new Canvas() };
        foreach (var a in anchors)
        {
            // Inset 24 px from whichever edges the anchor touches.
            var inward = new Vector2(24 - 48 * a.X, 24 - 48 * a.Y);
            // Anchor parts of 0, 0.5 and 1 give offsets of 24, 0 and -24, so a box is pushed away
            // from the edges it touches and stays put along a centred axis.
            hud.Add(new Node($"{a}") { new UiRect(a, new(560, 240), inward), new Panel(Rgba.White) });
        }
        ui.Spawn(hud);

        var quads = ui.World.DrawList.Ui;
        Assert.Equal(anchors.Length, quads.Count);
        foreach (var q in quads)
        {
            Assert.InRange(q.X, 0, width - q.Width + 0.01f);
            Assert.InRange(q.Y, 0, height - q.Height + 0.01f);
            // The smaller ratio sets the scale: 1024 by 768 gives min(0.533, 0.711), so a box of
            // 560 is about 298.7 px wide.
            Assert.Equal(560 * MathF.Min(width / 1920f, height / 1080f), q.Width, 2);
        }
    }

    /// <summary>
    /// The canvas is the window divided by that scale. 1024 by 768 at 0.533 becomes 1920 by 1440,
    /// so the spare height turns into canvas instead of distortion.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 1920, 1440)]
    [InlineData(2560, 1080, 2560, 1080)]
    [InlineData(960, 540, 1920, 1080)]
    public void The_canvas_fits_the_shorter_side_and_grows_along_the_longer(int width, int height, float canvasWidth, float canvasHeight)
    {
        using var ui = new UiWorld(width, height);
        Assert.Equal(canvasWidth, ui.Ui.CanvasSize.X, 0.01f);
        Assert.Equal(canvasHeight, ui.Ui.CanvasSize.Y, 0.01f);
    }

    [Fact]
    public void Stretched_boxes_follow_their_parent_less_the_margins()
    {
        using var ui = new UiWorld(2560, 1080);
        var hud = ui.Spawn(new Node("Hud")
        {
            new Canvas(),
            new Node("Bar") { UiRect.Stretch(left: 40, top: 16, right: 80, bottom: 900), new Panel(Rgba.White) },
        });

        // The scale is 1 in this window, so the box is 2560 - 40 - 80 = 2440 wide and 1080 - 16 -
        // 900 = 164 tall.
        Assert.Equal(new UiBox(40, 16, 2560 - 120, 1080 - 916), hud.Find("Bar")!.GetComponent<UiRect>()!.Box);
    }

    [Fact]
    public void A_group_stacks_its_active_children_with_spacing_and_padding_and_can_hug_them()
    {
        using var ui = new UiWorld();
        // The list starts with no height and must grow to fit. The inactive child is 500 tall, so
        // counting it by mistake would be plain in the figures.
        var list = new Node("List")
        {
            new UiRect(Anchor.TopLeft, new(300, 0)),
            new LayoutGroup(LayoutAxis.Vertical) { Spacing = 8, Padding = new UiPadding(16), FitContent = true, StretchCross = true },
            new Node("A") { new UiRect(Anchor.TopLeft, new(100, 64)) },
            new Node("Hidden") { new UiRect(Anchor.TopLeft, new(100, 500)) }.Inactive(),
            new Node("B") { new UiRect(Anchor.TopLeft, new(100, 48)) },
        };
        ui.Spawn(new Node("Hud") { new Canvas(), list });

        UiBox BoxOf(string name) => list.Find(name)!.GetComponent<UiRect>()!.Box;
        // StretchCross replaces the child's own width of 100 with the list's 300 less 16 of
        // padding on either side.
        Assert.Equal(new UiBox(16, 16, 268, 64), BoxOf("A"));
        // Starts at 16 + 64 + 8 = 88, directly after A: the hidden child adds neither its height
        // nor a second spacing.
        Assert.Equal(new UiBox(16, 88, 268, 48), BoxOf("B"));
        Assert.Equal(new UiBox(0, 0, 300, 16 + 64 + 8 + 48 + 16), list.GetComponent<UiRect>()!.Box);
    }

    [Fact]
    public void An_auto_sized_label_takes_its_text_size_and_lays_out_again_only_when_the_text_changes()
    {
        using var ui = new UiWorld();
        var label = new Label("Hello", new(40, Rgba.White, Wrap: false)) { AutoSize = true };
        var hud = ui.Spawn(new Node("Hud") { new Canvas(), new Node("Text") { new UiRect(Anchor.Centre, default), label } });
        var rect = hud.Find("Text")!.GetComponent<UiRect>()!;
        // Five characters at half of size 40 are 100 wide, and 48 is one line at a spacing of 1.2.
        Assert.Equal(new Vector2(100, 48), rect.Size);

        // Read after the first layout, so the half second that follows must add nothing to it.
        int before = ui.Text.Layouts;
        ui.Run(0.5f);
        Assert.Equal(before, ui.Text.Layouts);

        label.Text = "Hello there";
        ui.Frame();
        Assert.Equal(before + 1, ui.Text.Layouts);
        // Eleven characters at 20 each.
        Assert.Equal(220, rect.Size.X);
    }

    [Fact]
    public void A_steady_frame_lays_out_and_draws_without_allocating()
    {
        using var ui = new UiWorld();
        var row = new Node("Row") { new UiRect(Anchor.BottomRight, new(0, 96), new(-24, -24)), new LayoutGroup(LayoutAxis.Horizontal) { FitContent = true } };
        for (int i = 0; i < 6; i++)
            row.Add(new Node($"Action {i}")
            {
                new UiRect(Anchor.TopLeft, new(160, 96)),
                new Panel(Rgba.White, 16) { Shadow = new UiShadow(Rgba.Black.WithAlpha(0.3f)) },
                new Button(),
                new Node("Label") { UiRect.Stretch(), new Label($"Action {i}", new(28, Rgba.Black)) },
            });
        ui.Spawn(new Node("Hud") { new Canvas(), new CanvasGroup { Alpha = 0.9f }, row });
        ui.Run(0.2f);
        // Past the runtime's own first-call work (tiered compilation), which a busy machine can spread out.
        DrawFrames(300);

        // This counter covers the current thread alone, so tests running on other threads do not
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        DrawFrames(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Each button adds three quads: the shadow, the panel and the label's one box.
        Assert.Equal(6 * 3, ui.World.DrawList.Ui.Count);

        // Calls layout and drawing directly, so other work of a world frame stays out of the
        // measurement. Clearing the list each time leaves the quads of a single frame for the
        // count above.
        void DrawFrames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                ui.Ui.Layout();
                ui.World.DrawList.Ui.Clear();
                ui.Ui.EndFrame(ui.World.DrawList);
            }
        }
    }
}
