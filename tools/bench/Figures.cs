/*
 * Prints benchmark figures in the invariant culture, so the decimal mark is a point on any
 * machine, and reduces samples to a median or a percentile.
 */
using System.Globalization;

namespace Quillvane.PelloranGame.Bench;

/// <summary>Prints one figure a line as "name: value unit", so that scripts can read them.</summary>
public static class Figures
{
    public static void Print(string name, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.###} {unit}"));

    public static double Median(List<double> samples)
    {
        // No samples give NaN rather than an exception.
        if (samples.Count == 0) return double.NaN;
        var sorted = samples.OrderBy(x => x).ToList();
        int n = sorted.Count;
        return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }

    public static double Percentile(List<double> samples, double p)
    {
        if (samples.Count == 0) return double.NaN;
        var sorted = samples.OrderBy(x => x).ToList();
        // Picks an actual sample, without interpolating: p = 50 of 5 gives ceil(2.5) - 1 = 2, the
        // third. p = 0 gives -1, which the clamp lifts to 0.
        int i = (int)Math.Ceiling(p / 100 * sorted.Count) - 1;
        return sorted[Math.Clamp(i, 0, sorted.Count - 1)];
    }
}
