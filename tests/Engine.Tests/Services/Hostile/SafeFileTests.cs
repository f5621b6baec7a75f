using Engine;

namespace Engine.Tests.Services.Hostile;

public class SafeFileTests : IDisposable
{
    readonly TempFolder _dir = new();
    readonly TempFolder _elsewhere = new();

    public void Dispose()
    {
        _dir.Dispose();
        _elsewhere.Dispose();
    }

    [Theory]
    [InlineData("fifo", "not a regular file")]
    [InlineData("device", "symbolic link out of its folder")]
    [InlineData("folder", "a folder")]
    [InlineData("link-out", "symbolic link out of its folder")]
    [InlineData("missing", "not found")]
    public void Anything_but_a_regular_file_in_its_folder_is_refused_without_blocking(string kind, string reason)
    {
        if (!SpecialFiles.Supported) return;
        string path = _dir.File("target");
        if (kind != "missing") SpecialFiles.Make(kind, path, _elsewhere.File("outside.json"));

        var (ok, problem) = SpecialFiles.WithinSeconds(5, () => (SafeFile.TryReadAllBytes(path, 1024, out _, out var p), p));

        Assert.False(ok);
        Assert.Contains(reason, problem);
    }

    [Fact]
    public void A_device_reached_without_a_link_is_refused_by_its_kind_and_a_large_file_by_its_size()
    {
        if (!SpecialFiles.Supported) return;
        Assert.Equal(SafeFile.Kind.Other, SafeFile.KindOf("/dev/zero"));
        Assert.Contains("not a regular file", SafeFile.Problem("/dev/zero", 1024, folder: "/dev"));

        string big = _dir.File("big");
        File.WriteAllBytes(big, new byte[2048]);
        Assert.False(SafeFile.TryReadAllBytes(big, 1024, out _, out var problem));
        Assert.Contains("too large", problem);
        Assert.True(SafeFile.TryReadAllBytes(big, 2048, out var bytes, out _));
        Assert.Equal(2048, bytes.Length);
    }

    [Fact]
    public void A_link_inside_the_folder_is_followed()
    {
        if (!SpecialFiles.Supported) return;
        File.WriteAllText(_dir.File("real.txt"), "inside");
        File.CreateSymbolicLink(_dir.File("alias.txt"), _dir.File("real.txt"));
        Assert.True(SafeFile.TryReadAllText(_dir.File("alias.txt"), 100, out var text, out var problem), problem);
        Assert.Equal("inside", text);
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("device")]
    [InlineData("link-out")]
    [InlineData("folder")]
    public void Appends_go_only_to_a_regular_file_or_a_new_one(string kind)
    {
        if (!SpecialFiles.Supported) return;
        Assert.Null(SafeFile.AppendProblem(_dir.File("new.log")));
        string path = _dir.File("target");
        SpecialFiles.Make(kind, path, _elsewhere.File("outside.json"));
        Assert.NotNull(SafeFile.AppendProblem(path));
    }
}
