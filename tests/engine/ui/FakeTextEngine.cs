/*
 * Gives the UI tests text whose size can be worked out by hand, and a count that shows when a
 * label was laid out again.
 */
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Text;

namespace Quillvane.Engine.Tests.UI;

/// <summary>Lays text out as one box: half the size wide per character, one line tall; counts the layouts made.</summary>
public sealed class FakeTextEngine : ITextEngine
{
    public int Layouts { get; private set; }

    public IconAtlas Icons => throw new NotSupportedException("the fake engine draws no icons");

    /// <summary>
    /// maxWidth and scale are ignored, so text never wraps and its size stays in unscaled units.
    /// </summary>
    public ITextLayout Layout(string richText, in TextStyle style, float maxWidth, float scale)
    {
        Layouts++;
        return new FakeLayout(richText, style);
    }

    sealed class FakeLayout(string text, TextStyle style) : ITextLayout
    {
        /// <summary>
        /// "Hello" at size 40 is 5 * 40 * 0.5 = 100 wide; markup would count as characters too.
        /// </summary>
        public float Width => text.Length * style.Size * 0.5f;
        public float Height => style.Size * style.LineSpacing;
        public int LineCount => 1;
        public string PlainText => text;

        /// <summary>
        /// One quad per call, covering the box and not the text, which keeps quad counts
        /// predictable.
        /// </summary>
        public void Draw(List<UiQuad> into, float x, float y, float boxWidth, float boxHeight, float scale, float alpha, in UiQuad clip) =>
            into.Add(new UiQuad { Kind = UiKind.Image, X = x, Y = y, Width = boxWidth * scale, Height = boxHeight * scale, Colour = style.Colour.WithAlpha(alpha) });
    }
}
