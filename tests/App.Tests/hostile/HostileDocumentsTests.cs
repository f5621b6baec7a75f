/*
 * Feeds the document readers damaged or oversized input and checks that they refuse it quickly,
 * log it and fall back to other content. The limits are tested directly on SafeXml, Zipper and
 * UnpackTextDb, and through DatabaseReader with files written into a ContentWorld. That world is
 * created for each test and disposed after it.
 */
using Process = System.Diagnostics.Process;
using Stopwatch = System.Diagnostics.Stopwatch;
using System.IO.Compression;
using System.Text;
using Engine;
using Strovane;
using App.Tests.core;

namespace App.Tests.hostile;

/// Languages, UI-strings, text and contents documents, plain and packed, as a bad download leaves them.
[Collection("World")]
public class HostileDocumentsTests : IDisposable
{
    readonly ContentWorld world = new();
    DatabaseReader Db => world.db;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Deep(2) gives &lt;a&gt;&lt;a&gt;&lt;/a&gt;&lt;/a&gt;: well formed, so only its depth can be
    /// the reason for a refusal.
    /// </summary>
    static string Deep(int levels) => string.Concat(Enumerable.Repeat("<a>", levels)) + string.Concat(Enumerable.Repeat("</a>", levels));

    static string ZlibBomb(long bytes)
    {
        using var output = new MemoryStream();
        // The inner using closes the compressor, which writes the end of its data, before the
        // bytes are taken; the true leaves the memory stream open for that.
        using (var z = new ZLibStream(output, CompressionLevel.Optimal, true))
        {
            var zeros = new byte[1 << 20];
            // Writes whole blocks of 1 MiB, so a size in between is rounded up.
            for (long n = 0; n < bytes; n += zeros.Length) z.Write(zeros);
        }
        return Convert.ToBase64String(output.ToArray());
    }

    [Fact]
    public void Deep_xml_is_refused_at_once_and_an_oversized_one_by_its_size()
    {
        var clock = Stopwatch.StartNew();
        Assert.False(SafeXml.TryParseXDocument(Deep(200_000), out _, out var error));
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), "a deep document took " + clock.Elapsed);
        Assert.Contains("deeper", error);
        // The limit itself is still accepted; only a deeper document is refused.
        Assert.True(SafeXml.TryParseXDocument(Deep(SafeXml.MaxDepth), out _, out _));

        // The text alone fills the limit, and the 7 characters of the two tags take the document
        // over it.
        Assert.False(SafeXml.TryParseXDocument("<a>" + new string('x', (int)SafeXml.DefaultMaxCharacters) + "</a>", out _, out error));
        Assert.Contains("limit", error);
    }

    public static TheoryData<string, string, string> BadDocuments => new()
    {
        // file, content, what stands in
        { "Database/dbgerman/contentsDB.xml", Deep(200_000), "contents" },
        { "Database/dbgerman/textDB.xml", Deep(200_000), "text" },
        { "Database/dbgerman/textDB_compressed.txt", ZlibBomb(64L << 20), "text" },
        { "Database/dbgerman/contentsDB_compressed.txt", "not base64 at all!", "contents" },
    };

    [Theory]
    [MemberData(nameof(BadDocuments))]
    public void A_bad_document_is_logged_with_its_file_and_the_built_in_one_stands_in(string file, string content, string kind)
    {
        world.Write(file, content);
        // The file name decides which form the reader is asked for, so a new row needs
        // "_compressed" in its name to be read as packed.
        bool compressed = file.Contains("_compressed");
        var clock = Stopwatch.StartNew();
        long before = GC.GetTotalMemory(false);

        world.Run(kind == "text" ? Db.streamTextDb("german", compressed) : Db.streamDB("german", compressed));

        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "the document took " + clock.Elapsed);
        // The log may name the file by its full path or by the relative one; either tells which
        // file was bad.
        Assert.Contains(Debug.Lines, l => l.Contains(Path.Combine(world.dataFolder, file).Replace('\\', '/')) || l.Contains(file));
        if (kind == "contents") Assert.NotEmpty(Globals.anatomyContents);
        else Assert.NotEmpty(Db._textArticles);
        // The heap is measured without forcing a collection, so garbage counts too; hence the wide
        // allowance of 512 MiB.
        Assert.True(GC.GetTotalMemory(false) - before < 512L << 20, "unpacking took too much memory");
    }

    [Fact]
    public void A_bzip2_text_claiming_more_than_the_cap_is_refused()
    {
        var packed = Convert.FromBase64String(Zipper.ZipString("<languages/>"));
        // Overwrites the length at the start of the packed bytes with one above the cap. The real
        // content stays tiny, so the refusal must come from the claim alone.
        BitConverter.GetBytes(Zipper.MaxCharacters + 1).CopyTo(packed, 0);
        Assert.False(Zipper.TryUnzipString(Convert.ToBase64String(packed), out _, out var error));
        Assert.Contains("limit", error);
    }

    [Fact]
    public void A_zlib_bomb_stops_at_the_cap()
    {
        // Here the data really unpacks to 1 MiB more than the cap. UnpackTextDb throws, whereas
        // the streaming calls above log the problem and carry on.
        var e = Assert.Throws<CompressedTextException>(() => DatabaseReader.UnpackTextDb(ZlibBomb(Zipper.MaxCharacters + (1 << 20))));
        Assert.Contains("limit", e.Message);
    }

    [Fact]
    public void A_language_list_that_is_a_fifo_is_refused_without_blocking()
    {
        // The test passes without checking anything on other systems, as it needs the mkfifo
        // command.
        if (!OperatingSystem.IsLinux()) return;
        var path = Path.Combine(world.dataFolder, "Database", "languages.xml");
        using (var p = Process.Start("mkfifo", path)) p.WaitForExit();

        // Opening a FIFO for reading normally waits for a writer, and there is none here, so the
        // reader must look at the kind of file before it opens it.
        world.Run(Db.streamLanguageList(false), maxFrames: 50);

        Assert.Contains(Debug.Lines, l => l.Contains(path) && l.Contains("not a regular file"));
        // A list with these three ids, in this order, is in place although the file could not be
        // read.
        Assert.Equal(new[] { 0, 7, 5 }, Globals.languageList.Select(l => l.id));
    }
}
