/*
 * Exercises Zipper, whose packed form is Base64 text holding a four-byte little-endian character
 * count followed by a bzip2 stream. Stored samples check unpacking independently of ZipString,
 * round trips check the two directions together, and altered bytes check that damage ends in
 * CompressedTextException or a false result. Damaged builds most of its bad inputs from one good
 * packed text, and the corruption class flips one bit in each stream byte in turn.
 */
using System.Buffers.Binary;
using Strovane;

namespace App.Tests.core;

public class ZipperTests
{
    [Theory]
    [InlineData("zipper-block9.b64")]
    [InlineData("zipper-block1-lines.b64")] // other block size, Base64 broken over lines
    public void UnpacksTextFromAStandardEncoder(string packedFile)
    {
        Assert.Equal(Fixture.Read("zipper-plain.xml"), Zipper.UnzipString(Fixture.Read(packedFile)));
    }

    [Fact]
    public void PackedKnownTextRoundTripsAndIsDeterministic()
    {
        var plain = Fixture.Read("zipper-plain.xml");
        var packed = Zipper.ZipString(plain);
        Assert.Equal(packed, Zipper.ZipString(plain));
        Assert.DoesNotContain('\n', packed);
        Assert.Equal(plain, Zipper.UnzipString(packed));

        var bytes = Convert.FromBase64String(packed);
        // The count is taken in UTF-16 units of the plain text, and the stream starts right after
        // it, at byte 4.
        Assert.Equal(plain.Length, BinaryPrimitives.ReadInt32LittleEndian(bytes));
        Assert.Equal("BZh9"u8.ToArray(), bytes[4..8]);
    }

    [Fact]
    public void EmptyTextPacksToZeroCountAndEmptyStream()
    {
        var packed = Zipper.ZipString("");
        var bytes = Convert.FromBase64String(packed);
        Assert.Equal(new byte[4], bytes[..4]);
        Assert.Equal("", Zipper.UnzipString(packed));
        // the same empty stream as made by another encoder
        Assert.Equal("", Zipper.UnzipString("AAAAAEJaaDkXckU4UJAAAAAA"));
    }

    /// <summary>
    /// Non-ASCII characters are lost in packing, while numeric character references pass through
    /// because they are plain ASCII; text has to be escaped beforehand to keep its accents.
    /// </summary>
    [Theory]
    [InlineData("Müller", "M?ller")]
    [InlineData("a\U0001F600b", "a??b")] // a pair of surrogates is two units, so two '?'
    [InlineData("&#233;tude", "&#233;tude")]
    public void NonAsciiBecomesQuestionMarkAndCountsOneUnitEach(string text, string expected)
    {
        var packed = Zipper.ZipString(text);
        Assert.Equal(text.Length, BinaryPrimitives.ReadInt32LittleEndian(Convert.FromBase64String(packed)));
        Assert.Equal(expected, Zipper.UnzipString(packed));
    }

    /// <summary>
    /// Each row pairs a damaged text with a fragment that the failure message must contain.
    /// </summary>
    public static TheoryData<string, string> Damaged()
    {
        var good = Convert.FromBase64String(Zipper.ZipString(Fixture.Read("zipper-plain.xml")));
        string B64(byte[] b) => Convert.ToBase64String(b);
        byte[] WithCount(int count)
        {
            // The count is written into a copy, since good is shared by several rows and by the
            // byte changes further down.
            var b = (byte[])good.Clone();
            BinaryPrimitives.WriteInt32LittleEndian(b, count);
            return b;
        }
        var flipped = (byte[])good.Clone();
        flipped[good.Length / 2] ^= 0x5A;
        var badMagic = (byte[])good.Clone();
        // Byte 4 is the B of the BZh9 signature, just past the count.
        badMagic[4] = (byte)'X';

        return new TheoryData<string, string>
        {
            { "not base64 at all!", "Base64" },
            { B64(new byte[] { 1, 0 }), "header" },
            { B64(WithCount(-1)), "negative" },
            { B64(WithCount(int.MaxValue)), "limit" },
            { B64(good[..(good.Length / 2)]), "" },     // truncated stream
            { B64(WithCount(good.Length * 1000)), "" }, // count larger than the stream holds
            { B64(flipped), "" },
            { B64(badMagic), "" },
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void DamagedInputFailsCleanly(string packed, string reasonContains)
    {
        var e = Assert.Throws<CompressedTextException>(() => Zipper.UnzipString(packed));
        Assert.Contains(reasonContains, e.Message);
        Assert.False(Zipper.TryUnzipString(packed, out var text, out var error));
        Assert.Null(text);
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void HighlyCompressibleLargeTextRoundTrips()
    {
        // packs to a few hundred bytes, so unpacking must grow past its first buffer
        var text = new string('a', 1_500_000) + "<end/>";
        // The distinct tail shows whether the last of the 1,500,006 characters survive.
        Assert.Equal(text, Zipper.UnzipString(Zipper.ZipString(text)));
    }

    [Fact]
    public void SmallerCountStopsAtTheCount()
    {
        var bytes = Convert.FromBase64String(Zipper.ZipString("abcdef"));
        // Lowering the count from 6 to 3 is accepted and cuts the text, unlike a count above what
        // the stream holds, which fails.
        BinaryPrimitives.WriteInt32LittleEndian(bytes, 3);
        Assert.Equal("abc", Zipper.UnzipString(Convert.ToBase64String(bytes)));
    }
}

public class ZipperCorruptionTests
{
    // Every single damaged byte of a packed text must end in our own failure (never another
    // exception kind, a hang or a wrong text passed off as good).
    [Fact]
    public void AnyFlippedByteIsReportedAsDamage()
    {
        const string text = "<favourites><view name=\"Arm\" rotation=\"(0, 0, 0, 1 )\"/></favourites>";
        var good = Convert.FromBase64String(Zipper.ZipString(text));
        // Starts after the count, because a lowered count is valid and simply shortens the text.
        for (int i = 4; i < good.Length; i++)
        {
            var bad = (byte[])good.Clone();
            bad[i] ^= 0x10;
            bool ok = Zipper.TryUnzipString(Convert.ToBase64String(bad), out var result);
            // A flip may go unnoticed as long as the text still comes out unchanged.
            Assert.True(!ok || result == text, $"byte {i} flipped gave a different text");
        }
    }
}
