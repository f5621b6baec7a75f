/*
 * Pins the static hex helpers of HexUtil, called directly with no world or fixture set up. A
 * colour becomes 0xRRGGBB00, and the decimal value of that, padded to ten digits, is the text code
 * that keys the content tables. Text that cannot be read gives zeros or a false result, not an
 * exception.
 */
using Engine;
using Strovane;

namespace App.Tests.core;

public class CodesHexTests
{
    /// <summary>
    /// A "0x" prefix counts as unreadable here, so "0x10" gives 0 and not 16; callers have to strip
    /// it first. Surrounding spaces are accepted.
    /// </summary>
    [Theory]
    [InlineData("ff", 255)]
    [InlineData(" 0A ", 10)]
    [InlineData("7fffffff", int.MaxValue)]
    [InlineData("0x10", 0)]
    [InlineData("zz", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void HexToIntAnswersZeroForTextItCannotRead(string text, int expected)
    {
        Assert.Equal(expected, HexUtil.HexToInt(text));
    }

    [Theory]
    [InlineData(5, false, "05")]
    [InlineData(171, false, "AB")]
    [InlineData(171, true, "ab")]
    [InlineData(256, true, "100")]
    public void IntToHexPadsSingleDigits(int value, bool lowercase, string expected)
    {
        Assert.Equal(expected, HexUtil.IntToHex(value, lowercase));
    }

    [Fact]
    public void HexFromRgbIsLowerCaseWithTrailingZeros()
    {
        Assert.Equal("0x5a3c2000", HexUtil.HexFromRGB(0x5a, 0x3c, 0x20));
        Assert.Equal("0x01020300", HexUtil.HexFromRGB(1, 2, 3));
        Assert.Equal("0x5a3c2000", HexUtil.HexFromRGB(90, 60, 32));
    }

    /// <summary>
    /// Red weighs 16777216, green 65536 and blue 256: 0x0a3c2000 is 167772160 + 3932160 + 8192 =
    /// 171712512, then padded to ten digits.
    /// </summary>
    [Theory]
    [InlineData("0x0a3c2000", "0171712512")]
    [InlineData("0x01020300", "0016909056")]
    [InlineData("0x7fffff00", "2147483392")]
    [InlineData("0X7FFFFF00", "2147483392")]
    // Open case kept sound: red of 128 or more does not overflow into a negative code.
    [InlineData("0xffffff00", "4294967040")]
    // Short or damaged codes read missing or foreign digits as 0 instead of throwing.
    [InlineData("0x0a", "0167772160")]
    [InlineData("0xqq3c2000", "0003940352")]
    [InlineData("", "0000000000")]
    public void PrePaddedHexCodeGivesTheTextCode(string hexCode, string expected)
    {
        Assert.Equal(expected, HexUtil.HexCodeToTextCodePrePadded(hexCode));
    }

    [Fact]
    public void SevenDigitHexCodeGetsItsDroppedZeroBack()
    {
        Assert.Equal("0171712512", HexUtil.HexCodeToTextCode("0xa3c2000"));
    }

    [Fact]
    public void HexToColorReadsEightDigitsOnly()
    {
        Assert.True(HexUtil.HexToColor("ff000080", out var red));
        Assert.Equal(new Color(1f, 0f, 0f, 128f / 255f), red);

        Assert.False(HexUtil.HexToColor("ff0000", out var six));
        Assert.Equal(Color.white, six);

        // Eight characters are enough for success: the foreign pair "zz" reads as red 0, and the
        // last pair "00" is the alpha.
        Assert.True(HexUtil.HexToColor("zz00ff00", out var partly));
        Assert.Equal(new Color(0f, 0f, 1f, 0f), partly);

        Assert.False(HexUtil.HexToColor(null, out _));
    }
}
