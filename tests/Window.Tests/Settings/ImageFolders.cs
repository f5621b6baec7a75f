using Engine;

namespace Window.Tests.Settings;

/// A temporary data folder and pictures folder for tests that save images; both are put back and
/// the files removed when disposed.
sealed class ImageFolders : IDisposable
{
    readonly string root, savedData;

    /// The temporary data folder (Application.persistentDataPath while this lives).
    public string Data => Path.Combine(root, "data");

    public ImageFolders(string name)
    {
        root = Path.Combine(Path.GetTempPath(), "strovane-tests", name + "-" + Guid.NewGuid().ToString("N")[..8]);
        savedData = Application.persistentDataPath;
        Directory.CreateDirectory(Path.Combine(root, "data"));
        Application.persistentDataPath = Path.Combine(root, "data");
        DevicePlugins.galleryFolder = Path.Combine(root, "Pictures", "Strovane");
    }

    public void Dispose()
    {
        Application.persistentDataPath = savedData;
        DevicePlugins.galleryFolder = null;
        try { Directory.Delete(root, true); } catch (IOException) { }
    }
}
