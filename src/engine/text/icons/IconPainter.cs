/*
 * Draws an icon straight onto a Skia canvas with hard-coded coordinates in a box of 100 units.
 * Paint picks the drawing by icon: simple marks are stroked inline, the others have a method of
 * their own. They build on shared helpers for paints, paths and colour shades. Later shapes cover
 * earlier ones, so the order of calls within a drawing is part of the picture. No state is kept
 * between calls beyond the fixed colours.
 */
using SkiaSharp;

namespace Quillvane.Engine.Text;

/// <summary>Paints each icon with vector paths in a 100 x 100 box; the caller scales the canvas to the size wanted.</summary>
static class IconPainter
{
    static readonly SKColor Money = SKColor.Parse("#3FA34D");
    static readonly SKColor Premium = SKColor.Parse("#7B5CE0");
    static readonly SKColor Cardboard = SKColor.Parse("#C49A62");
    static readonly SKColor White = SKColors.White;

    /// <summary>
    /// The canvas must already be scaled and placed by the caller, since the coordinates here are
    /// fixed. The typeface matters to the coin alone, and an icon without a case throws instead of
    /// leaving a blank image.
    /// </summary>
    public static void Paint(SKCanvas canvas, IconId icon, SKTypeface dollarTypeface)
    {
        switch (icon)
        {
            case IconId.DollarCoin: Coin(canvas, dollarTypeface); break;
            case IconId.PremiumGem: Gem(canvas); break;
            case IconId.Gear: Gear(canvas); break;
            case IconId.Check: Stroke(canvas, 14, (22, 52), (42, 72), (78, 30)); break;
            case IconId.Close:
                // Two separate strokes, because a single polyline would also draw a line joining
                // the two diagonals.
                Stroke(canvas, 14, (26, 26), (74, 74));
                Stroke(canvas, 14, (74, 26), (26, 74));
                break;
            case IconId.Hand: Hand(canvas); break;
            case IconId.ArrowRight:
                Stroke(canvas, 12, (18, 50), (78, 50));
                Stroke(canvas, 12, (54, 26), (80, 50), (54, 74));
                break;
            case IconId.Clock: Clock(canvas); break;
            case IconId.Cart: Cart(canvas); break;
            case IconId.CardboardBox: Box(canvas); break;
            default: throw new ArgumentOutOfRangeException(nameof(icon), icon, null);
        }
    }

    /// <summary>
    /// Returns a new paint that the caller must dispose, as does Line.
    /// </summary>
    static SKPaint Fill(SKColor colour) => new() { Color = colour, IsAntialias = true, Style = SKPaintStyle.Fill };

    static SKPaint Line(SKColor colour, float width) => new()
    {
        Color = colour, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// Needs at least one point, as points[0] is read unconditionally. Closing joins the last point
    /// to the first; the caller owns the returned path.
    /// </summary>
    static SKPath Polyline(bool closed, (float X, float Y)[] points)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0].X, points[0].Y);
        for (int i = 1; i < points.Length; i++) builder.LineTo(points[i].X, points[i].Y);
        if (closed) builder.Close();
        return builder.Detach();
    }

    static SKPath Polygon(params (float X, float Y)[] points) => Polyline(true, points);

    static void Stroke(SKCanvas canvas, float width, params (float X, float Y)[] points)
    {
        using var paint = Line(White, width);
        using var path = Polyline(false, points);
        canvas.DrawPath(path, paint);
    }

    static void FillPolygon(SKCanvas canvas, SKColor colour, params (float X, float Y)[] points)
    {
        using var paint = Fill(colour);
        using var path = Polygon(points);
        canvas.DrawPath(path, paint);
    }

    static void Coin(SKCanvas canvas, SKTypeface typeface)
    {
        // The disc goes down first, then the rim, then the sign. The rim is 6 wide on radius 40,
        // so it covers 37 to 43 and leaves 3 units of the disc showing outside it.
        using (var body = Fill(Money)) canvas.DrawCircle(50, 50, 46, body);
        using (var rim = Line(Shade(Money, 0.78f), 6)) canvas.DrawCircle(50, 50, 40, rim);
        using var font = new SKFont(typeface, 62) { Edging = SKFontEdging.Antialias };
        using var paint = Fill(White);
        // The bounds are those of the ink relative to the text origin. Subtracting their middle
        // from 50 centres the visible sign, where centring by advance and baseline would leave it
        // off centre.
        font.MeasureText("$", out var bounds);
        canvas.DrawText("$", 50 - bounds.MidX, 50 - bounds.MidY, SKTextAlign.Left, font, paint);
    }

    static void Gem(SKCanvas canvas)
    {
        var light = Lighten(Premium, 0.35f);
        var dark = Shade(Premium, 0.72f);
        // The whole outline is filled first and the facets are laid over it. The triangle (38,
        // 38), (62, 38), (50, 92) is never painted over, so it keeps this base colour.
        FillPolygon(canvas, Premium, (8, 38), (28, 14), (72, 14), (92, 38), (50, 92));
        FillPolygon(canvas, light, (28, 14), (72, 14), (62, 38), (38, 38));   // table
        FillPolygon(canvas, Lighten(Premium, 0.15f), (8, 38), (28, 14), (38, 38));
        FillPolygon(canvas, dark, (72, 14), (92, 38), (62, 38));
        FillPolygon(canvas, Lighten(Premium, 0.1f), (8, 38), (38, 38), (50, 92));
        FillPolygon(canvas, dark, (62, 38), (92, 38), (50, 92));
        using var edge = Line(Lighten(Premium, 0.55f), 2.5f);
        canvas.DrawLine(24, 24, 32, 18, edge);
    }

    static void Gear(SKCanvas canvas)
    {
        const int teeth = 8;
        // With the even-odd rule the circle added inside the outline becomes a hole, whichever way
        // the two contours wind.
        using var builder = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        for (int i = 0; i < teeth * 4; i++)
        {
            // Each tooth: two points on the outer radius, two on the root circle.
            float angle = (i - 0.5f) * MathF.PI * 2 / (teeth * 4);
            // The 32 points are 11.25 degrees apart. Points 0 and 1 lie at -5.625 and 5.625
            // degrees on radius 46 and form a tooth centred on 0; points 2 and 3 drop to 34, and
            // the next tooth is centred on 45.
            float radius = (i % 4) is 0 or 1 ? 46 : 34;
            float x = 50 + radius * MathF.Cos(angle), y = 50 + radius * MathF.Sin(angle);
            if (i == 0) builder.MoveTo(x, y); else builder.LineTo(x, y);
        }
        builder.Close();
        builder.AddCircle(50, 50, 15, SKPathDirection.Clockwise);
        using var path = builder.Detach();
        using var paint = Fill(White);
        canvas.DrawPath(path, paint);
    }

    static void Hand(SKCanvas canvas)
    {
        using var paint = Fill(White);
        // Fingers are 10 wide and start at x = 27, 39, 51 and 63, leaving gaps of 2. The outer two
        // start at y = 20, the inner two at 12, and they end at 56, inside the palm that begins at
        // 40.
        for (int i = 0; i < 4; i++)
            canvas.DrawRoundRect(new SKRect(27 + i * 12, 12 + (i is 0 or 3 ? 8 : 0), 37 + i * 12, 56), 5, 5, paint);
        canvas.DrawRoundRect(new SKRect(26, 40, 76, 90), 16, 16, paint);
        canvas.Save();
        // Turns the thumb anticlockwise so its top leans left, away from the palm. Save and
        // Restore keep the turn from affecting whatever is drawn next.
        canvas.RotateDegrees(-40, 24, 62);
        canvas.DrawRoundRect(new SKRect(18, 40, 30, 74), 6, 6, paint);
        canvas.Restore();
    }

    static void Clock(SKCanvas canvas)
    {
        using var rim = Line(White, 9);
        canvas.DrawCircle(50, 50, 38, rim);
        Stroke(canvas, 8, (50, 26), (50, 50), (66, 60));
    }

    static void Cart(SKCanvas canvas)
    {
        Stroke(canvas, 8, (8, 20), (22, 20), (32, 64), (78, 64));
        // The basket ends at y = 58 and the rail below it, 8 wide on y = 64, starts at 60, so a
        // gap of 2 keeps the white shapes apart.
        FillPolygon(canvas, White, (24, 30), (90, 30), (80, 58), (31, 58));
        using var wheel = Fill(White);
        canvas.DrawCircle(38, 80, 8, wheel);
        canvas.DrawCircle(72, 80, 8, wheel);
    }

    static void Box(SKCanvas canvas)
    {
        FillPolygon(canvas, Lighten(Cardboard, 0.2f), (50, 12), (88, 28), (50, 44), (12, 28));     // top
        FillPolygon(canvas, Cardboard, (12, 28), (50, 44), (50, 90), (12, 74));                   // left
        FillPolygon(canvas, Shade(Cardboard, 0.8f), (50, 44), (88, 28), (88, 74), (50, 90));       // right
        // Must follow the top face, which would otherwise hide the tape.
        FillPolygon(canvas, Shade(Cardboard, 0.7f), (27, 21.5f), (35, 18), (73, 34.5f), (65, 38));  // tape
        using var edge = Line(Shade(Cardboard, 0.6f), 2);
        canvas.DrawLine(50, 44, 50, 90, edge);
    }

    /// <summary>
    /// Scales each channel towards black and drops the fraction: red 63 at 0.78 gives 49. Keep f
    /// within 0 to 1, since a larger one can exceed a byte.
    /// </summary>
    static SKColor Shade(SKColor c, float f) => new((byte)(c.Red * f), (byte)(c.Green * f), (byte)(c.Blue * f), c.Alpha);

    /// <summary>
    /// Moves each channel the fraction t of its way to 255: red 123 at 0.35 gives 169. Zero leaves
    /// the colour as it is and 1 gives white.
    /// </summary>
    static SKColor Lighten(SKColor c, float t) => new(
        (byte)(c.Red + (255 - c.Red) * t), (byte)(c.Green + (255 - c.Green) * t), (byte)(c.Blue + (255 - c.Blue) * t), c.Alpha);
}
