namespace App.Tests.core;

/// Files under tests/App.Tests/Fixtures, found from the test binary's folder so that the
/// project file needs no copy rules.
static class Fixture
{
    static readonly Lazy<string> Folder = new(() =>
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "App.Tests", "Fixtures");
            if (Directory.Exists(candidate)) return candidate;
            candidate = Path.Combine(dir.FullName, "Fixtures");
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "App.Tests.csproj"))) return candidate;
        }
        throw new DirectoryNotFoundException("tests/App.Tests/Fixtures not found above " + AppContext.BaseDirectory);
    });

    public static string Read(string name) => File.ReadAllText(Path.Combine(Folder.Value, name));
}
