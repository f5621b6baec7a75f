namespace Window.Tests;

/// Where window tests put their pictures: the folder named by STROVANE_SHOTS_DIR (point it at
/// docs/images to refresh the documentation's pictures), else a temporary folder, so that an
/// ordinary test run never changes tracked files.
static class Shots
{
    public static string Folder
    {
        get
        {
            var chosen = Environment.GetEnvironmentVariable("STROVANE_SHOTS_DIR");
            var folder = string.IsNullOrEmpty(chosen) ? Path.Combine(Path.GetTempPath(), "strovane-shots") : chosen;
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    public static string PathFor(string name) => Path.Combine(Folder, name);

    /// A picture a test only reads back: always in the temporary folder, never among the
    /// documentation's pictures whatever STROVANE_SHOTS_DIR says.
    public static string ScratchPathFor(string name)
    {
        var folder = Path.Combine(Path.GetTempPath(), "strovane-shots");
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, name);
    }
}
