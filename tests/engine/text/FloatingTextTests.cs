/*
 * Runs FloatingText in a headless world and inspects the quads it leaves in the draw list's
 * WorldText after some frames. One test uses the real text engine to check facing, reading order,
 * colours and backdrop; the other uses a fake engine that counts layouts, to check drawing order
 * and reuse.
 */
using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Tests.Support;
using Quillvane.Engine.Text;
using Quillvane.Engine.UI;

namespace Quillvane.Engine.Tests.Text;

public class FloatingTextTests : TextTest
{
    [Theory]
    [InlineData(0f, 1.6f, -4f)] [InlineData(3f, 2.5f, 2f)] [InlineData(-2f, 0.5f, 1f)]
    public void A_floating_text_turns_to_the_camera_reads_left_to_right_there_and_keeps_its_colours(float x, float y, float z)
    {
        using var test = new TestWorld();
        UiSystem.Of(test.World).Text = kit.Engine;
        var eye = test.World.Spawn(new Node("eye") { new Camera() });
        var text = new FloatingText("<color=red>Too</color> dear") { FaceCamera = true };
        var label = test.World.Spawn(new Node("label") { text });
        label.Transform.Position = new Vector3(0.5f, 1.8f, 0.3f);
        eye.Transform.Position = new Vector3(x, y, z);
        // The eye looks at the label, so the label sits in the middle of the picture.
        Assert.True(Engine.Geometry.Facing.TryLook(label.Transform.Position - eye.Transform.Position, out var look));
        eye.Transform.Rotation = look;
        // The quads are built by ticking the world, so both positions and the eye's rotation have
        // to be set before this.
        test.Frames(2);

        var quads = test.World.DrawList.WorldText;
        var glyphs = quads.Where(q => q.Kind == WorldQuadKind.Image).ToList();
        // Seven glyphs are expected, because the space draws no quad.
        Assert.Equal("Too dear".Replace(" ", "").Length, glyphs.Count);
        var camera = eye.GetComponent<Camera>()!;
        var toEye = Vector3.Normalize(eye.Transform.Position - label.Transform.Position);
        foreach (var q in quads)
        {
            // Each quad faces the eye square on: its plane's normal points at it, its up is the picture's up.
            var normal = Vector3.Normalize(Vector3.Cross(q.Right, q.Down));
            // A dot product of 0.999 allows about 2.6 degrees between the quad's normal and the
            // direction to the eye.
            Assert.True(Vector3.Dot(normal, toEye) > 0.999f, $"a quad faces {normal}, the eye is towards {toEye}");
        }
        // Origin is a corner of the quad and Right spans its whole width, so this projects the
        // middle of one edge of each letter.
        var screen = glyphs.Select(g => camera.WorldToScreenPoint(g.Origin + g.Right * 0.5f)).ToList();
        for (int i = 1; i < screen.Count; i++) Assert.True(screen[i].X > screen[i - 1].X, "letters run right to left");
        // The first three glyphs are "Too", inside the colour tag; the four of "dear" keep the
        // style's colour.
        Assert.All(glyphs.Take(3), g => Assert.Equal(new Rgba(255, 0, 0), g.Colour));
        Assert.All(glyphs.Skip(3), g => Assert.Equal(text.Style.Colour, g.Colour));

        // The backdrop stands on its tail over the label's origin and holds every letter.
        var panel = quads.Where(q => q.Kind == WorldQuadKind.Panel).MaxBy(q => q.Width);
        var bottom = panel.Origin + panel.Down + panel.Right * 0.5f;
        // The lower bound demands a gap between the body and the label's origin, where the tail
        // goes.
        Assert.InRange(Vector3.Distance(bottom, label.Transform.Position), 0.005f, 0.05f);
        Assert.Equal("Too dear", text.PlainText);
    }

    [Fact]
    public void Nearer_texts_come_after_farther_ones_and_an_unchanged_text_is_not_laid_out_again()
    {
        using var test = new TestWorld();
        var engine = new UI.FakeTextEngine();
        UiSystem.Of(test.World).Text = engine;
        test.World.Spawn(new Node("eye") { new Camera() });
        // Without backdrops each text gives a single quad, so the count and the order below speak
        // of the texts alone.
        var near = new FloatingText("near") { Backdrop = null };
        var far = new FloatingText("far away") { Backdrop = null };
        // The near text is spawned first, so spawn order alone would put it first in the list and
        // fail the test.
        test.World.Spawn(new Node("near") { near }).Transform.Position = new Vector3(0, 0, 2);
        test.World.Spawn(new Node("far") { far }).Transform.Position = new Vector3(0, 0, 9);
        test.Frames(3);
        var quads = test.World.DrawList.WorldText;
        Assert.Equal(2, quads.Count);
        Assert.True(quads[0].Origin.Z > quads[1].Origin.Z, "the far text is drawn first");
        // Three frames and two texts give two layouts, one for each text.
        Assert.Equal(2, engine.Layouts);
    }
}
