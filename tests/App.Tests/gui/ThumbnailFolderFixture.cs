using Engine;
using Platform.Raylib;
using Strovane;

namespace App.Tests.gui;

/// Base for tests that read thumbnails: points the data folder at a fresh temporary folder with an
/// empty Thumbnails folder, decodes images through raylib, and puts both back and deletes the folder
/// after each test.
public abstract class ThumbnailFolderFixture : IDisposable
{
    protected readonly string data;
    readonly string savedDataPath = Application.dataPath;
    readonly IImageCodec savedCodec = Texture.codec;
    protected static readonly RaylibImageCodec Codec = new();

    protected ThumbnailFolderFixture(string prefix)
    {
        data = Path.Combine(Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N"));
        Application.dataPath = data;
        Texture.codec = Codec;
        Directory.CreateDirectory(Path.Combine(data, "Thumbnails"));
    }

    public void Dispose()
    {
        Application.dataPath = savedDataPath;
        Texture.codec = savedCodec;
        try { Directory.Delete(data, true); } catch (IOException) { }
    }
}
