/*
 * Tests how Resources finds assets by path and turns them into typed objects. The decoder registry
 * and loaded assets are static state, so the constructor registers this test assembly and unloads
 * unused assets, while Dispose removes the FakeImage decoder and unloads again. Each test that
 * needs a decoder registers its own.
 */
using Engine;

namespace Engine.Tests.Services;

public sealed class FakeImage
{
    public string ext;
    public int length;
}

[Collection("World")]
public class ResourcesTests : IDisposable
{
    public ResourcesTests()
    {
        Resources.RegisterAssembly(typeof(ResourcesTests).Assembly);
        Resources.UnloadUnusedAssets();
    }

    public void Dispose()
    {
        Resources.RegisterLoader<FakeImage>(null);
        Resources.UnloadUnusedAssets();
    }

    [Theory]
    [InlineData("Texts/Greeting")]
    [InlineData("texts/greeting")]
    [InlineData("/Texts/Greeting")]
    public void Text_assets_load_by_path_without_extension(string path)
    {
        var t = Resources.Load<TextAsset>(path);
        Assert.NotNull(t);
        Assert.Equal("Hallo Welt\n", t.text); // the byte-order mark is gone, and the .txt wins over the .png
        // The raw bytes keep the byte-order mark: 0xEF is its first byte in UTF-8.
        Assert.Equal(0xEF, t.bytes[0]);
        Assert.Same(t, Resources.Load<TextAsset>(path));
    }

    [Fact]
    public void Other_types_go_through_their_registered_decoder()
    {
        // This miss must not be remembered, because the same path has to load once a decoder is
        // registered below.
        Assert.Null(Resources.Load<FakeImage>("Icons/Star")); // no decoder yet
        Resources.RegisterLoader((bytes, ext) => ext == "png" ? new FakeImage { ext = ext, length = bytes.Length } : null);
        var img = Resources.Load<FakeImage>("Icons/Star");
        Assert.Equal("png", img.ext);
        Assert.Equal(7, img.length);
        Assert.Null(Resources.Load<FakeImage>("Missing/Thing"));
        Assert.Null(Resources.Load<TextAsset>(""));
        Assert.True(Resources.Exists("Icons/Star"));
    }

    [Fact]
    public void A_failing_decoder_gives_null_instead_of_throwing()
    {
        Resources.RegisterLoader<FakeImage>((b, e) => throw new InvalidDataException("bad png"));
        Assert.Null(Resources.Load<FakeImage>("Icons/Star"));
    }
}
