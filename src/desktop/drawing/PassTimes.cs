using System.Diagnostics;

namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>The stretches of a frame that <see cref="PassTimes"/> can time, in drawing order.</summary>
public enum RenderPass { Setup, Opaque, Shadows, Sky, Translucent, Outlines, Overlay, Smoothing, Ui }

/// <summary>
/// Where a frame's drawing time goes, for finding what to make faster. When on, each pass waits for the driver to
/// finish its work before the clock is read, which itself costs time, so it is off in play. It also counts the
/// pixels the opaque meshes write, as a measure of overdraw.
/// </summary>
public sealed unsafe class PassTimes
{
    public static readonly int Count = Enum.GetValues<RenderPass>().Length;

    readonly double[] totals = new double[Count];
    long mark;
    uint query;
    double opaquePixels;

    public bool Enabled { get; set; }
    public int Frames { get; private set; }

    /// <summary>Mean milliseconds a frame spent in the pass since the last <see cref="Reset"/>.</summary>
    public double MeanMs(RenderPass pass) => Frames == 0 ? 0 : totals[(int)pass] / Frames;

    /// <summary>Mean pixels the opaque meshes wrote a frame (those that passed the depth test) since the last <see cref="Reset"/>.</summary>
    public double MeanOpaquePixels => Frames == 0 ? 0 : opaquePixels / Frames;

    public void Reset()
    {
        Array.Clear(totals);
        opaquePixels = 0;
        Frames = 0;
    }

    internal void BeginCounting()
    {
        if (!Enabled) return;
        if (query == 0) { uint q; Gl.GenQueries(1, &q); query = q; }
        Gl.BeginQuery(Gl.SamplesPassed, query);
    }

    internal void EndCounting()
    {
        if (!Enabled || query == 0) return;
        Gl.EndQuery(Gl.SamplesPassed);
        uint samples;
        Gl.GetQueryObjectuiv(query, Gl.QueryResult, &samples);
        opaquePixels += samples;
    }

    internal void BeginFrame()
    {
        if (!Enabled) return;
        Gl.Finish();
        mark = Stopwatch.GetTimestamp();
        Frames++;
    }

    internal void End(RenderPass pass)
    {
        if (!Enabled) return;
        Gl.Finish();
        long now = Stopwatch.GetTimestamp();
        totals[(int)pass] += Stopwatch.GetElapsedTime(mark, now).TotalMilliseconds;
        mark = now;
    }
}
