using System.Globalization;
using Strovane.ContentBuilder.Catalogue;

namespace Strovane.ContentBuilder.Output;

/// <summary>One structure's ID colour in its three written forms.</summary>
public readonly record struct IdColour(int R, int G, int B)
{
    /// <summary>Ten decimal digits of R·2^24 + G·2^16 + B·2^8.</summary>
    public string TextCode => (((long)R << 24) + (G << 16) + (B << 8)).ToString("D10", CultureInfo.InvariantCulture);

    /// <summary>"0x" + rrggbb + "00", lower case.</summary>
    public string HexCode => "0x" + R.ToString("x2", CultureInfo.InvariantCulture) + G.ToString("x2", CultureInfo.InvariantCulture)
                             + B.ToString("x2", CultureInfo.InvariantCulture) + "00";
}

/// <summary>
/// Hands out ID colours: every channel a multiple of 4 (so the viewer's rounding to multiples of 4
/// gives the colour back unchanged), red below 128, never black, all distinct. Drawn from a seeded
/// generator in catalogue order, so the same seed gives the same colours.
/// </summary>
public static class ColourCodes
{
    public static Dictionary<string, IdColour> Assign(IEnumerable<AnatomyEntry> structures, int seed)
    {
        var rng = new Random(seed);
        var used = new HashSet<IdColour>();
        var result = new Dictionary<string, IdColour>();
        foreach (var s in structures)
        {
            IdColour c;
            do c = new IdColour(rng.Next(0, 32) * 4, rng.Next(0, 64) * 4, rng.Next(0, 64) * 4);
            while ((c.R | c.G | c.B) == 0 || c.R > 124 || !used.Add(c));
            result.Add(s.ModelName, c);
        }
        return result;
    }
}
