/*
 * Checks that Label.Prepare refuses before the label has been drawn, and afterwards asks the text
 * engine for the new text in the label's own style and scale. ScaleRecorder wraps the world's
 * engine to capture that request.
 */
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Text;
using Quillvane.Engine.UI;

namespace Quillvane.Engine.Tests.UI;

public class LabelPrepareTests
{
    [Fact]
    public void A_label_prepares_upcoming_texts_only_once_drawn_and_in_its_own_style_and_scale()
    {
        using var w = new UiWorld(960, 540);
        var label = new Label("08", new TextStyle(32, Rgba.White)) { AutoSize = true };
        Assert.False(label.Prepare("09"));
        w.Spawn(new Node("Root") { new Canvas(), UiRect.Stretch(), new Node("Clock") { new UiRect(Anchor.Centre, default), label } });
        var engine = new ScaleRecorder(w.Text);
        w.Ui.Text = engine;
        w.Frame();

        Assert.True(label.Prepare("09"));
        // 960 by 540 is half of 1920 by 1080, hence the scale of 0.5.
        Assert.Equal(("09", 32f, 0.5f), engine.Last);
    }

    sealed class ScaleRecorder(ITextEngine inner) : ITextEngine
    {
        /// <summary>
        /// Overwritten by each layout, so the test sees the latest request, here the one made by
        /// Prepare.
        /// </summary>
        public (string Text, float Size, float Scale) Last;
        public IconAtlas Icons => inner.Icons;

        public ITextLayout Layout(string richText, in TextStyle style, float maxWidth, float scale)
        {
            Last = (richText, style.Size, scale);
            return inner.Layout(richText, style, maxWidth, scale);
        }
    }
}
