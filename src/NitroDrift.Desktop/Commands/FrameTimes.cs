using NitroDrift.Desktop.Commands.RenderBench;

namespace NitroDrift.Desktop.Commands;

/// <summary>Frame times of one stretch of a benchmark, in milliseconds, with the figures it reports.</summary>
public sealed class FrameTimes
{
    private readonly List<double> times = new();

    public int Count => times.Count;
    public void Add(double ms) => times.Add(ms);
    public double Median => times.Count == 0 ? 0 : RenderBenchmark.Percentile(times, 0.5);
    public double P95 => times.Count == 0 ? 0 : RenderBenchmark.Percentile(times, 0.95);
    public double Max => times.Count == 0 ? 0 : times.Max();

    /// <summary>"name_median", "name_p95" and "name_max" for the result line.</summary>
    public IEnumerable<(string, double)> Figures(string name) =>
        new[] { (name + "_median", Median), (name + "_p95", P95), (name + "_max", Max) };
}
