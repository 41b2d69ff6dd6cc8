using Quillvane.Engine.Rendering;
using SkiaSharp;

namespace Quillvane.Engine.Text;

/// <summary>
/// What an icon is drawn with: filled polygons, round-capped strokes, circles, rounded boxes and a line of bold
/// text, all antialiased in a 100 x 100 box with y down. The atlas scales the box to the pixel size the icon is shown
/// at, so a drawing stays crisp at every size. Parts drawn in white take the colour of the widget that shows the icon;
/// other colours are multiplied by it.
/// </summary>
public sealed class IconCanvas
{
    readonly SKCanvas canvas;
    readonly SKTypeface bold;

    internal IconCanvas(SKCanvas canvas, SKTypeface bold)
    {
        this.canvas = canvas;
        this.bold = bold;
    }

    public void FillPolygon(Rgba colour, params (float X, float Y)[] points)
    {
        using var paint = Fill(colour);
        using var path = Polyline(true, points);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A filled polygon with a round hole cut out of it (a wheel, a washer, a gear).</summary>
    public void FillPolygonAroundHole(Rgba colour, (float X, float Y, float Radius) hole, params (float X, float Y)[] points)
    {
        using var builder = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        Trace(builder, true, points);
        builder.AddCircle(hole.X, hole.Y, hole.Radius, SKPathDirection.Clockwise);
        using var path = builder.Detach();
        using var paint = Fill(colour);
        canvas.DrawPath(path, paint);
    }

    /// <summary>An open line through the points, with round ends and joins.</summary>
    public void Stroke(Rgba colour, float width, params (float X, float Y)[] points)
    {
        using var paint = Line(colour, width);
        using var path = Polyline(false, points);
        canvas.DrawPath(path, paint);
    }

    public void FillCircle(Rgba colour, float x, float y, float radius)
    {
        using var paint = Fill(colour);
        canvas.DrawCircle(x, y, radius, paint);
    }

    public void StrokeCircle(Rgba colour, float width, float x, float y, float radius)
    {
        using var paint = Line(colour, width);
        canvas.DrawCircle(x, y, radius, paint);
    }

    public void FillRoundRect(Rgba colour, float left, float top, float right, float bottom, float radius)
    {
        using var paint = Fill(colour);
        canvas.DrawRoundRect(new SKRect(left, top, right, bottom), radius, radius, paint);
    }

    /// <summary>A short text in the bold weight, its ink centred on (x, y) whatever its glyphs' own margins.</summary>
    public void CentredText(string text, Rgba colour, float size, float x, float y)
    {
        using var font = new SKFont(bold, size) { Edging = SKFontEdging.Antialias };
        using var paint = Fill(colour);
        font.MeasureText(text, out var bounds);
        canvas.DrawText(text, x - bounds.MidX, y - bounds.MidY, SKTextAlign.Left, font, paint);
    }

    /// <summary>Draws with the box turned by <paramref name="degrees"/> (clockwise on screen) about (x, y).</summary>
    public void Turned(float degrees, float x, float y, Action<IconCanvas> draw)
    {
        canvas.Save();
        canvas.RotateDegrees(degrees, x, y);
        try { draw(this); }
        finally { canvas.Restore(); }
    }

    static SKColor Colour(Rgba c) => new(c.R, c.G, c.B, c.A);

    static SKPaint Fill(Rgba colour) => new() { Color = Colour(colour), IsAntialias = true, Style = SKPaintStyle.Fill };

    static SKPaint Line(Rgba colour, float width) => new()
    {
        Color = Colour(colour), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    static SKPath Polyline(bool closed, (float X, float Y)[] points)
    {
        using var builder = new SKPathBuilder();
        Trace(builder, closed, points);
        return builder.Detach();
    }

    static void Trace(SKPathBuilder builder, bool closed, (float X, float Y)[] points)
    {
        builder.MoveTo(points[0].X, points[0].Y);
        for (int i = 1; i < points.Length; i++) builder.LineTo(points[i].X, points[i].Y);
        if (closed) builder.Close();
    }
}
