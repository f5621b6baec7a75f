using System.Globalization;

namespace Strovane.Bench;

/// Helpers the benches share: reading a positive whole-number option, the median of timings and
/// the two-decimal milliseconds format of the reports.
static class BenchStats
{
    /// The positive integer after `name` in the arguments, or `fallback` when it is missing or not positive.
    internal static int Arg(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : fallback;
    }

    /// The middle value, the mean of the two middle ones for an even count, NaN for none.
    internal static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        int n = sorted.Count;
        return n == 0 ? double.NaN : n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }

    internal static string F(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
}
