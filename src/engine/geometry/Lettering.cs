using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Quillvane.Engine.Geometry;

/// <summary>
/// Raised lettering as geometry: each glyph's outline, holes and all, extruded. Meshes carry no textures, so signs
/// and fascias spell their words this way.
/// </summary>
public static class Lettering
{
    const float FontUnits = 100f;      // glyphs are outlined at this size, then scaled to the asked height
    const int CurveSteps = 3;          // straight pieces a curve becomes: enough at sign sizes, few triangles

    /// <summary>
    /// Adds <paramref name="text"/> to the builder in the XY plane, reading left to right seen from -Z, centred on
    /// the origin horizontally with its baseline at y = 0. <paramref name="capHeight"/> is the height of a capital.
    /// A depth of 0 paints the letters flat at z = 0, a third of the triangles of raised ones. Returns the width.
    /// With a <paramref name="tolerance"/> (a share of the cap height), outline points that lie that near the line
    /// between their neighbours are dropped: lettering seen from afar needs fewer.
    /// </summary>
    public static float Add(MeshBuilder builder, string text, float capHeight, float depth, Rgba colour,
        FontWeight weight = FontWeight.Bold, float bevel = 0, Rgba? sideColour = null, float tolerance = 0)
    {
        var contours = Outline(text, weight, out float capUnits, out float widthUnits);
        float scale = capHeight / capUnits;
        var placed = contours.Select(c => Simplified(c.Select(p => new Vector2((p.X - widthUnits * 0.5f) * scale, p.Y * scale)).ToList(), tolerance * capHeight)).ToList();
        foreach (var (outer, holes) in Group(placed))
        {
            if (depth <= 0) builder.Polygon(outer, colour, holes);
            else builder.Extrude(outer, depth, colour, bevel, holes, sideColour);
        }
        return widthUnits * scale;
    }

    /// <summary>
    /// The glyph contours of the text, y up, baseline at 0, left edge at 0. Characters the game's typeface lacks
    /// (Japanese, Chinese, Korean, Arabic...) come from the system typeface that has them, each run shaped as a line
    /// of text is; the cap height stays the game's, so a word in any script stands as tall on its board.
    /// </summary>
    public static List<Vector2[]> Outline(string text, FontWeight weight, out float capHeight, out float width)
    {
        var glyphs = new List<SKPath>();
        float pen = 0, right = 0;
        lock (Fonts)
        {
            using (var primary = new SKFont(Fonts.Typeface(Fonts.Primary(weight)), FontUnits))
            {
                primary.MeasureText("H", out var capBounds);
                capHeight = -capBounds.Top;
            }
            foreach (var (start, end, face) in Runs(text, weight))
            {
                using var font = new SKFont(Fonts.Typeface(face), FontUnits);
                using var buffer = new HarfBuzzSharp.Buffer();
                buffer.AddUtf16(text, start, end - start);
                buffer.GuessSegmentProperties();
                var shaped = Fonts.Shaper(face).Shape(buffer, pen, 0, font);
                for (int g = 0; g < shaped.Codepoints.Length; g++)
                {
                    var glyph = font.GetGlyphPath((ushort)shaped.Codepoints[g]);
                    if (glyph == null) continue;
                    glyph.Transform(SKMatrix.CreateTranslation(shaped.Points[g].X, shaped.Points[g].Y));
                    right = MathF.Max(right, glyph.Bounds.Right);
                    glyphs.Add(glyph);
                }
                pen += shaped.Width;
            }
        }
        width = MathF.Max(pen, right);

        var contours = new List<Vector2[]>();
        foreach (var glyph in glyphs)
        {
            AddContours(glyph, contours);
            glyph.Dispose();
        }
        return contours;
    }

    static void AddContours(SKPath path, List<Vector2[]> contours)
    {
        var current = new List<Vector2>();
        var pts = new SKPoint[4];
        using var it = path.CreateRawIterator();
        SKPathVerb verb;
        while ((verb = it.Next(pts)) != SKPathVerb.Done)
        {
            switch (verb)
            {
                case SKPathVerb.Move:
                    Flush();
                    current.Add(Flip(pts[0]));
                    break;
                case SKPathVerb.Line:
                    current.Add(Flip(pts[1]));
                    break;
                case SKPathVerb.Quad:
                case SKPathVerb.Conic:
                    for (int s = 1; s <= CurveSteps; s++)
                    {
                        float t = s / (float)CurveSteps, u = 1 - t;
                        current.Add(Flip(new SKPoint(
                            u * u * pts[0].X + 2 * u * t * pts[1].X + t * t * pts[2].X,
                            u * u * pts[0].Y + 2 * u * t * pts[1].Y + t * t * pts[2].Y)));
                    }
                    break;
                case SKPathVerb.Cubic:
                    for (int s = 1; s <= CurveSteps; s++)
                    {
                        float t = s / (float)CurveSteps, u = 1 - t;
                        float a = u * u * u, b = 3 * u * u * t, c = 3 * u * t * t, d = t * t * t;
                        current.Add(Flip(new SKPoint(
                            a * pts[0].X + b * pts[1].X + c * pts[2].X + d * pts[3].X,
                            a * pts[0].Y + b * pts[1].Y + c * pts[2].Y + d * pts[3].Y)));
                    }
                    break;
                case SKPathVerb.Close:
                    Flush();
                    break;
            }
        }
        Flush();

        void Flush()
        {
            // A closed contour repeats its first point at the end; the loop closes itself.
            if (current.Count > 1 && current[^1] == current[0]) current.RemoveAt(current.Count - 1);
            if (current.Count >= 3) contours.Add(current.ToArray());
            current.Clear();
        }
    }

    // Drops, one at a time, the point nearest the line through its two neighbours while that is within the tolerance.
    static Vector2[] Simplified(List<Vector2> points, float tolerance)
    {
        while (tolerance > 0 && points.Count > 4)
        {
            int best = -1;
            float nearest = tolerance;
            for (int i = 0; i < points.Count; i++)
            {
                var a = points[(i + points.Count - 1) % points.Count];
                var c = points[(i + 1) % points.Count];
                float d = DistanceToLine(points[i], a, c);
                if (d < nearest) { nearest = d; best = i; }
            }
            if (best < 0) break;
            points.RemoveAt(best);
        }
        return points.ToArray();
    }

    static float DistanceToLine(Vector2 p, Vector2 a, Vector2 c)
    {
        var line = c - a;
        float length = line.Length();
        if (length < 1e-6f) return Vector2.Distance(p, a);
        return MathF.Abs(line.X * (p.Y - a.Y) - line.Y * (p.X - a.X)) / length;
    }

    // Skia's y grows downward; ours grows upward.
    static Vector2 Flip(SKPoint p) => new(p.X, -p.Y);

    /// <summary>Pairs each outer contour with the holes directly inside it, by how deeply each contour nests.</summary>
    static IEnumerable<(Vector2[] Outer, List<IReadOnlyList<Vector2>> Holes)> Group(List<Vector2[]> contours)
    {
        int Depth(int i) => contours.Where((c, j) => j != i && Triangulator.Contains(c, contours[i][0])).Count();
        var depths = contours.Select((_, i) => Depth(i)).ToArray();
        for (int i = 0; i < contours.Count; i++)
        {
            if (depths[i] % 2 != 0) continue;
            var holes = new List<IReadOnlyList<Vector2>>();
            for (int j = 0; j < contours.Count; j++)
                if (depths[j] == depths[i] + 1 && Triangulator.Contains(contours[i], contours[j][0])) holes.Add(contours[j]);
            yield return (contours[i], holes);
        }
    }

    // One set for all lettering: signs are built on whichever thread builds the scene, so it is used under a lock.
    static readonly FontSet Fonts = new(new ThrowingLog());

    /// <summary>Spans of the text that one typeface draws, a space or a mark going with the run before it.</summary>
    static IEnumerable<(int Start, int End, int Face)> Runs(string text, FontWeight weight)
    {
        int start = 0, face = -1;
        for (int i = 0; i < text.Length;)
        {
            int codepoint = FontSet.CodepointAt(text, i, out int length);
            int here = char.IsWhiteSpace(text, i) && face >= 0 ? face : Fonts.Resolve(codepoint, weight);
            if (face >= 0 && here != face)
            {
                yield return (start, i, face);
                start = i;
            }
            face = here;
            i += length;
        }
        if (face >= 0) yield return (start, text.Length, face);
    }

    // Lettering is made from the shipped typeface: without it no sign could be built, so its absence is fatal.
    sealed class ThrowingLog : Hosting.ILog
    {
        public void Write(Hosting.LogLevel level, string message)
        {
            if (level >= Hosting.LogLevel.Error) throw new FileNotFoundException(message);
        }
    }
}
