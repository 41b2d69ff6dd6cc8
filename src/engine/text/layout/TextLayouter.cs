/*
 * Lays out rich text in stages that each fill in what the next one reads. Build parses the markup,
 * resolves direction levels, cuts the text into runs, shapes them, breaks lines and places the
 * glyphs line by line. A Work object carries the stages' results, indexed by character of the
 * resolved text, so levels must exist before runs are cut and advances before lines are broken.
 * The shaping buffer is shared by successive builds, so one instance cannot run two builds at
 * once.
 */
using System.Globalization;
using HarfBuzzSharp;
using Quillvane.Engine.Rendering;
using SkiaSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Quillvane.Engine.Text;

/// <summary>
/// Turns resolved rich text into placed glyphs: splits it into runs of one style, one typeface and one direction,
/// shapes each run, breaks lines to the width, orders each line's runs for reading and rasterises what it places.
/// Everything happens in screen pixels at the given scale, so glyphs are rasterised at the size they are shown.
/// </summary>
sealed class TextLayouter(FontSet fonts, GlyphAtlas glyphs, IconAtlas icons) : IDisposable
{
    /// <summary>An inline icon is this many times the font size, with a small gap each side.</summary>
    const float SpriteSize = 1.1f, SpriteGap = 0.08f;

    readonly Buffer buffer = new();

    /// <summary>A stretch of one span, one typeface and one level, in logical order.</summary>
    record struct Run(int Start, int End, int Span, int Font, byte Level, int FirstGlyph, int GlyphCount);

    /// <summary>
    /// Cluster is the index in the whole resolved text of the character the glyph came from.
    /// Offsets are measured from the pen; for an icon, OffsetX holds the gap on its left.
    /// </summary>
    record struct ShapedGlyph(ushort Id, int Cluster, float Advance, float OffsetX, float OffsetY);

    /// <summary>Everything about one layout while it is being built.</summary>
    sealed class Work(MarkedText marked, float scale)
    {
        public readonly MarkedText Marked = marked;
        public readonly string Text = marked.Text;
        public readonly float Scale = scale;
        public readonly int[] SpanOf = new int[marked.Text.Length];
        public readonly byte[] Levels = new byte[marked.Text.Length];
        /// <summary>
        /// A cluster's whole advance sits on its first character and the rest stay 0. If "fi"
        /// becomes one ligature, the "f" carries its width and the "i" has none, and the line
        /// breaker skips it.
        /// </summary>
        public readonly float[] Advance = new float[marked.Text.Length];
        public readonly bool[] ClusterStart = new bool[marked.Text.Length];
        public readonly List<Run> Runs = new();
        public readonly List<ShapedGlyph> Shaped = new();
        /// <summary>
        /// Shaping and rasterising both take their size from here, so advances match the glyph
        /// images.
        /// </summary>
        public float PixelSize(int span) => GlyphAtlas.Quantise(Marked.Spans[span].Size * Scale);
    }

    public TextLayout Build(string richText, in TextStyle style, float maxWidth, float scale)
    {
        var marked = RichTextParser.Parse(richText, style.Colour, style.Size, style.Weight, icons);
        var work = new Work(marked, scale);
        for (int s = 0; s < marked.Spans.Count; s++)
            Array.Fill(work.SpanOf, s, marked.Spans[s].Start, marked.Spans[s].Length);
        ResolveLevels(work);
        Itemise(work);
        for (int r = 0; r < work.Runs.Count; r++) Shape(work, r);

        // An infinite, zero or negative width turns wrapping off, and then newlines alone end
        // lines. The width is given before scaling, hence the multiplication below.
        bool wrap = style.Wrap && float.IsFinite(maxWidth) && maxWidth > 0;
        var lines = LineBreaker.Break(work.Text, work.Advance, work.ClusterStart, wrap ? maxWidth * scale : float.PositiveInfinity);
        return Place(work, lines, style, scale);
    }

    static void ResolveLevels(Work work)
    {
        var text = work.Text;
        // Each paragraph is resolved alone, so each finds its own direction. For "ab\ncd" the
        // ranges are 0 to 2 and 3 to 5; the newline itself keeps level 0.
        for (int start = 0; start <= text.Length;)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            Bidi.ResolveLevels(text, start, end, work.Levels.AsSpan(start, end - start));
            start = end + 1;
        }
    }

    /// <summary>
    /// Cuts the text into adjoining runs in logical order, with their glyph ranges left at 0 for
    /// Shape to fill. Empty text gives no runs.
    /// </summary>
    void Itemise(Work work)
    {
        var text = work.Text;
        var spans = work.Marked.Spans;
        int runStart = 0, runFont = -1, runSpan = -1;
        byte runLevel = 0;
        for (int i = 0; i < text.Length;)
        {
            int span = work.SpanOf[i];
            int cp = FontSet.CodepointAt(text, i, out int length);
            bool separate = text[i] == '\n' || spans[span].Sprite is not null;
            // Newlines and icons need no typeface. A space or digit keeps the current run's
            // typeface if that has the character and the span is unchanged, which avoids needless
            // splits that would break up shaping.
            int font = separate ? -1
                : runFont >= 0 && runSpan == span && IsCommon(cp) && fonts.Has(runFont, cp) ? runFont
                : fonts.Resolve(cp, spans[span].Weight);
            // The test for i == 0 must come first, because runSpan is still -1 there and would
            // fail as an index. In "Hi שלום" the level changes from 0 to 1 at index 3, so a new
            // run starts there.
            bool startsRun = i == 0 || separate || text[i - 1] == '\n' || spans[runSpan].Sprite is not null
                || span != runSpan || font != runFont || work.Levels[i] != runLevel;
            if (startsRun)
            {
                if (i > runStart) work.Runs.Add(new Run(runStart, i, runSpan, runFont, runLevel, 0, 0));
                (runStart, runFont, runSpan, runLevel) = (i, font, span, work.Levels[i]);
            }
            // Steps over both halves of a surrogate pair, so a run never starts inside one.
            i += length;
        }
        // The loop closes a run when the next one starts, so the last is added here.
        if (text.Length > runStart) work.Runs.Add(new Run(runStart, text.Length, runSpan, runFont, runLevel, 0, 0));
    }

    /// <summary>Spaces, punctuation, digits and marks stay in the typeface of the letters around them.</summary>
    static bool IsCommon(int codepoint)
    {
        // Such a code point does not fit in the char cast below.
        if (codepoint > 0xFFFF) return false;
        var category = CharUnicodeInfo.GetUnicodeCategory((char)codepoint);
        return category is not (UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter
            or UnicodeCategory.TitlecaseLetter or UnicodeCategory.OtherLetter or UnicodeCategory.ModifierLetter);
    }

    void Shape(Work work, int index)
    {
        var run = work.Runs[index];
        var span = work.Marked.Spans[run.Span];
        int first = work.Shaped.Count;
        if (span.Sprite is not null)
        {
            // At a pixel size of 20 the side is 22, the gap 2 and the advance 26. PlacePiece gets
            // the side back by taking both gaps off the advance.
            float side = MathF.Round(work.PixelSize(run.Span) * SpriteSize);
            float gap = MathF.Round(work.PixelSize(run.Span) * SpriteGap);
            work.Shaped.Add(new ShapedGlyph(0, run.Start, side + 2 * gap, gap, 0));
            work.Advance[run.Start] = side + 2 * gap;
            work.ClusterStart[run.Start] = true;
        }
        else if (run.Font >= 0)
        {
            // A run with neither icon nor typeface, such as a newline, skips this and gets no
            // glyphs.
            buffer.ClearContents();
            buffer.AddUtf16(work.Text, run.Start, run.End - run.Start);
            // Set before the guess, which fills in only properties still unset; the direction must
            // come from the resolved level.
            buffer.Direction = (run.Level & 1) == 1 ? Direction.RightToLeft : Direction.LeftToRight;
            buffer.GuessSegmentProperties();
            using var font = GlyphAtlas.CreateFont(fonts.Typeface(run.Font), work.PixelSize(run.Span));
            var result = fonts.Shaper(run.Font).Shape(buffer, 0, 0, font);
            var positions = buffer.GetGlyphPositionSpan();
            long units = 0;
            foreach (var p in positions) units += p.XAdvance;
            // Converts the buffer's advance units to pixels by the run's total: 2000 units over 20
            // pixels make a 600-unit glyph 6 wide. A run with no advance gets 0 instead of a
            // division by zero.
            float perUnit = units == 0 ? 0 : result.Width / units;
            float pen = 0;
            for (int g = 0; g < result.Codepoints.Length; g++)
            {
                int cluster = (int)result.Clusters[g];
                float advance = positions[g].XAdvance * perUnit;
                var point = result.Points[g];
                // The point is measured from the start of the run, so subtracting the pen leaves
                // the glyph's own shift.
                work.Shaped.Add(new ShapedGlyph((ushort)result.Codepoints[g], cluster, advance, point.X - pen, point.Y));
                // Added, not assigned, because several glyphs can share a cluster, such as a
                // letter and its mark.
                work.Advance[cluster] += advance;
                work.ClusterStart[cluster] = true;
                pen += advance;
            }
        }
        work.Runs[index] = run with { FirstGlyph = first, GlyphCount = work.Shaped.Count - first };
    }

    TextLayout Place(Work work, List<(int Start, int End)> lines, in TextStyle style, float scale)
    {
        var placed = new List<PlacedGlyph>();
        var placedLines = new PlacedLine[lines.Count];
        var pieces = new List<(int Run, int From, int To, byte Level)>();
        float top = 0, widest = 0;
        float defaultSize = GlyphAtlas.Quantise(style.Size * scale);
        for (int l = 0; l < lines.Count; l++)
        {
            // Trailing white space is dropped before measuring, so it does not shift centred or
            // right-aligned lines.
            var (start, end) = lines[l];
            while (end > start && char.IsWhiteSpace(work.Text[end - 1])) end--;
            pieces.Clear();
            for (int r = 0; r < work.Runs.Count; r++)
            {
                var run = work.Runs[r];
                if (run.End > start && run.Start < end)
                    pieces.Add((r, Math.Max(start, run.Start), Math.Min(end, run.End), run.Level));
            }
            var ordered = pieces.ToArray();
            // Orders whole pieces only; the shaper already returns a right-to-left run's glyphs
            // from left to right.
            Bidi.Reorder<(int Run, int From, int To, byte Level)>(ordered, static p => p.Level);

            // The largest text on the line sets its height. A line with no pieces, such as one
            // between two newlines, takes the style's size.
            float size = pieces.Count == 0 ? defaultSize : pieces.Max(p => work.PixelSize(work.Runs[p.Run].Span));
            var (ascent, descent) = Metrics(size);
            float height = MathF.Round(size * style.LineSpacing);
            // Splits the spare height evenly above and below: height 30, ascent 19 and descent 5
            // leave 3 each side, so the baseline is 22 below the top.
            float baseline = MathF.Round(top + (height - ascent - descent) * 0.5f + ascent);
            int firstGlyph = placed.Count;
            float pen = 0;
            foreach (var piece in ordered)
                pen = PlacePiece(work, piece.Run, piece.From, piece.To, pen, placed);
            placedLines[l] = new PlacedLine(start, end, pen, baseline, firstGlyph, placed.Count - firstGlyph);
            widest = MathF.Max(widest, pen);
            top += height;
        }
        return new TextLayout(work.Text, work.Marked.Plain, placed.ToArray(), placedLines, widest, top, scale, style.Align, style.VerticalAlign);
    }

    /// <summary>
    /// Places the run's glyphs that belong to this line and returns the pen for the next piece.
    /// </summary>
    float PlacePiece(Work work, int runIndex, int from, int to, float pen, List<PlacedGlyph> placed)
    {
        var run = work.Runs[runIndex];
        var span = work.Marked.Spans[run.Span];
        float size = work.PixelSize(run.Span);
        for (int g = run.FirstGlyph; g < run.FirstGlyph + run.GlyphCount; g++)
        {
            var shaped = work.Shaped[g];
            // Skips instead of stopping, since clusters run downwards in a right-to-left run.
            if (shaped.Cluster < from || shaped.Cluster >= to) continue;
            if (span.Sprite is { } icon)
            {
                var region = icons.Get(icon, shaped.Advance - 2 * shaped.OffsetX);
                // Centres the icon on half the capital height: with capitals of 14 and an icon of
                // 22, its top is 18 above the baseline and its bottom 4 below.
                int offsetY = -(int)MathF.Round(CapHeight(size) * 0.5f + region.Height * 0.5f);
                placed.Add(new PlacedGlyph(pen, (int)shaped.OffsetX, offsetY, region, span.Colour, -1, 0, shaped.Cluster));
            }
            else
            {
                var glyph = glyphs.Get(run.Font, shaped.Id, size);
                // A glyph without an image, such as a space, adds nothing to draw, but the pen
                // still moves past it.
                if (!glyph.IsEmpty)
                    placed.Add(new PlacedGlyph(pen + shaped.OffsetX, glyph.OffsetX, glyph.OffsetY + (int)MathF.Round(shaped.OffsetY),
                        glyph.Region, span.Colour, run.Font, shaped.Id, shaped.Cluster));
            }
            pen += shaped.Advance;
        }
        return pen;
    }

    (float Ascent, float Descent) Metrics(float pixelSize)
    {
        // The primary regular typeface sets the metrics whatever typefaces the line uses, so a
        // fallback glyph does not move the baseline. Skia's ascent is negative upwards, hence the
        // sign change.
        using var font = GlyphAtlas.CreateFont(fonts.Typeface(fonts.Primary(FontWeight.Regular)), pixelSize);
        var m = font.Metrics;
        return (-m.Ascent, m.Descent);
    }

    float CapHeight(float pixelSize)
    {
        using var font = GlyphAtlas.CreateFont(fonts.Typeface(fonts.Primary(FontWeight.Regular)), pixelSize);
        float cap = font.Metrics.CapHeight;
        // A typeface may report no capital height; then 0.7 of the size stands in, 14 at size 20.
        return cap > 0 ? cap : pixelSize * 0.7f;
    }

    /// <summary>
    /// The buffer is created here and released here; the font set and atlases are passed in and
    /// left alone.
    /// </summary>
    public void Dispose() => buffer.Dispose();
}
