using Quillvane.Engine.Rendering;

namespace Quillvane.Engine.Text;

/// <summary>A stretch of text in one colour, size and weight, or a single inline icon.</summary>
public readonly record struct MarkedSpan(int Start, int Length, Rgba Colour, float Size, FontWeight Weight, IconId? Sprite = null)
{
    public int End => Start + Length;
}

/// <summary>
/// Rich text with its tags resolved: <see cref="Text"/> holds one object-replacement character for each inline icon
/// (so shaping and line breaking see it), <see cref="Plain"/> is what a player reads, icons left out.
/// </summary>
public sealed record MarkedText(string Text, string Plain, IReadOnlyList<MarkedSpan> Spans)
{
    public const char SpriteMark = '\uFFFC';
}
