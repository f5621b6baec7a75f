using System.Globalization;
using System.Text;

namespace Strovane;

/// Frame times of a run, summarised as JSON for benchmarks and scripted checks. Only frames
/// after loading has finished count (what a user works with); the loading frames are counted apart.
public sealed class FrameStats
{
    readonly List<double> ms = new();

    public int Count => ms.Count;

    /// Frames left out because they ran while the content was still loading.
    public int Skipped { get; private set; }

    /// Adds a frame's time once loading has finished, else counts it as skipped.
    public void Add(double milliseconds, bool loaded)
    {
        if (loaded) Add(milliseconds);
        else Skipped++;
    }

    public void Add(double milliseconds)
    {
        if (double.IsFinite(milliseconds) && milliseconds >= 0) ms.Add(milliseconds);
    }

    public double Median => Percentile(50);
    public double Mean => ms.Count == 0 ? 0 : ms.Average();
    public double P95 => Percentile(95);
    public double Max => ms.Count == 0 ? 0 : ms.Max();
    /// The first counted frame (it may carry late uploads); reported apart as well.
    public double First => ms.Count == 0 ? 0 : ms[0];

    /// Nearest-rank percentile (the median of an even count is the mean of the middle two).
    double Percentile(int p)
    {
        if (ms.Count == 0) return 0;
        var sorted = ms.OrderBy(x => x).ToArray();
        if (p == 50 && sorted.Length % 2 == 0)
            return (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
        int rank = (int)Math.Ceiling(p / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public string ToJson()
    {
        var ci = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.Append("{\n");
        sb.Append("  \"count\": ").Append(Count.ToString(ci)).Append(",\n");
        sb.Append("  \"skippedWhileLoading\": ").Append(Skipped.ToString(ci)).Append(",\n");
        sb.Append("  \"median\": ").Append(Median.ToString("F3", ci)).Append(",\n");
        sb.Append("  \"mean\": ").Append(Mean.ToString("F3", ci)).Append(",\n");
        sb.Append("  \"p95\": ").Append(P95.ToString("F3", ci)).Append(",\n");
        sb.Append("  \"max\": ").Append(Max.ToString("F3", ci)).Append(",\n");
        sb.Append("  \"first\": ").Append(First.ToString("F3", ci)).Append(",\n");
        sb.Append("  \"unit\": \"ms\"\n");
        sb.Append("}\n");
        return sb.ToString();
    }
}
