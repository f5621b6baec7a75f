using Strovane.ContentBuilder;

namespace App.Tests.ContentBuilder;

/// <summary>Builds the content package once into a temporary root shared by the tests of a class.</summary>
public sealed class PackageFixture : IDisposable
{
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "strovane-content-" + Guid.NewGuid().ToString("N"));
    public IReadOnlyList<string> Files { get; }

    public PackageFixture()
    {
        Directory.CreateDirectory(Root);
        Files = ContentPackage.Build(Root);
    }

    public string Read(string relative) => File.ReadAllText(Path.Combine(Root, relative));

    public void Dispose()
    {
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}
