/*
 * Runs the content build from the command line: it checks the repository root and the optional
 * seed, then hands both to ContentPackage.Build. Bad arguments give exit code 2 before anything is
 * built.
 */
using System.Globalization;

namespace Strovane.ContentBuilder;

public static class Program
{
    /// <summary>Usage: ContentBuilder &lt;repository root&gt; [seed]. Regenerates the demo content package.</summary>
    public static int Main(string[] args)
    {
        // Set before any work, so number formatting does not depend on the machine; this line
        // covers threads started later, the next one the current thread.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        if (args.Length < 1 || !Directory.Exists(args[0]))
        {
            Console.Error.WriteLine("usage: ContentBuilder <repository root> [seed]");
            return 2;
        }
        int seed = ContentPackage.DefaultSeed;
        // A failed parse sets seed to 0, but that value is not used because the branch returns.
        if (args.Length > 1 && !int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out seed))
        {
            Console.Error.WriteLine("seed must be an integer: " + args[1]);
            return 2;
        }
        var files = ContentPackage.Build(Path.GetFullPath(args[0]), seed);
        Console.WriteLine("wrote " + files.Count.ToString(CultureInfo.InvariantCulture) + " files");
        return 0;
    }
}
