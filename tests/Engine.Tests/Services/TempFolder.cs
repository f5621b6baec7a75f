/*
 * Each instance makes its own GUID-named folder under the system temp path, so parallel tests
 * don't collide.
 */
namespace Engine.Tests.Services;

/// A scratch folder removed after the test.
sealed class TempFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "strovane-test-" + Guid.NewGuid().ToString("N"));

    public TempFolder() => Directory.CreateDirectory(Path);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        // A file still held open leaves the folder behind instead of failing the test; a missing
        // folder raises an IOException subclass, so disposing twice passes.
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
