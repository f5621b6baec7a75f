/*
 * Checks that the text forms of numbers, vectors, rotations and colours do not depend on the
 * machine's culture. The culture scope is opened when xUnit creates the instance for a case and
 * closed by Dispose afterwards. Writing, parsing and the rejection of malformed text are tested
 * separately and, for rotations and colours, as round trips; small vector helpers follow at the
 * end.
 */
using Engine;
using Strovane;

namespace App.Tests.core;

/// Every case runs under a German culture: a comma decimal must never leak into a saved view.
public class MathParsersTests : IDisposable
{
    readonly CultureScope _culture = new("de-DE");
    public void Dispose() => _culture.Dispose();

    /// <summary>
    /// The text form has a blank before the closing bracket, and the parser must accept it. The
    /// components are compared exactly, without a tolerance, and writing the result again must give
    /// the same text.
    /// </summary>
    [Fact]
    public void RotationRoundTripsExactly()
    {
        var q = new Quaternion(0, 0.7071068f, 0, 0.7071068f);
        var text = MathParsers.quatToString(q);
        Assert.Equal("(0, 0.7071068, 0, 0.7071068 )", text);
        var back = MathParsers.quatParse(text);
        Assert.Equal((q.x, q.y, q.z, q.w), (back.x, back.y, back.z, back.w));
        Assert.Equal(text, MathParsers.quatToString(back));
    }

    /// <summary>
    /// At most seven significant digits are written, so 12345678 becomes 1.234568E+07 and loses its
    /// last digit, while 1234567 stays whole. Small values change to exponent form below 0.0001.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(1f, "1")]
    [InlineData(-0.5f, "-0.5")]
    [InlineData(0.00001f, "1E-05")]
    [InlineData(0.0001f, "0.0001")]
    [InlineData(12345678f, "1.234568E+07")]
    [InlineData(1234567f, "1234567")]
    public void GeneralNumberForm(float value, string expected) => Assert.Equal(expected, MathParsers.floatToString(value));

    // Kept apart from the table: theory data treats 0 and -0 as the same row.
    [Fact]
    public void NegativeZeroIsWrittenWithoutASign() => Assert.Equal("0", MathParsers.floatToString(-0f));

    [Fact]
    public void IdentityRotationText() =>
        Assert.Equal("(0, 0, 0, 1 )", MathParsers.quatToString(new Quaternion(0, 0, 0, 1)));

    /// <summary>
    /// Round and square brackets both work, blanks after the commas are optional, and signs,
    /// exponents and a missing leading zero are understood: "-.5" is -0.5.
    /// </summary>
    [Theory]
    [InlineData("(1.5, -2.0, 3.25)", 1.5f, -2f, 3.25f)]
    [InlineData("(1.3, 0.0, -3.0)", 1.3f, 0f, -3f)]
    [InlineData("[1e2,+2,-.5]", 100f, 2f, -0.5f)]
    public void Vector3Parse(string text, float x, float y, float z)
    {
        var v = MathParsers.vector3Parse(text);
        Assert.Equal((x, y, z), (v.x, v.y, v.z));
    }

    [Fact]
    public void FixedFormsUseOneAndThreeDecimals()
    {
        // Rounds to one decimal, so 1.26 becomes 1.3 and cannot be read back exactly. In the next
        // line -0.04 becomes "0.0" without a minus sign.
        Assert.Equal("(1.3, 0.0, -3.0)", MathParsers.vector3ToString(new Vector3(1.26f, 0, -3)));
        Assert.Equal("(0.0, 2.5)", MathParsers.vector2ToString(new Vector2(-0.04f, 2.5f)));
        Assert.Equal("RGBA(1.000, 0.000, 0.000, 1.000)", MathParsers.colorToString(new Color(1, 0, 0, 1)));
        Assert.Equal("-7", MathParsers.intToString(-7));
    }

    [Theory]
    [InlineData("[3,4]", 3f, 4f)]
    [InlineData("(1.0, 2.0, 3.0)", 1f, 2f)]
    public void Vector2ParseCutsAnyBracketsAndIgnoresFurtherItems(string text, float x, float y)
    {
        var v = MathParsers.vector2Parse(text);
        Assert.Equal((x, y), (v.x, v.y));
    }

    [Fact]
    public void ColourRoundTrips()
    {
        // The values are chosen to survive three decimals; a component such as 0.12345 would come
        // back rounded.
        var text = MathParsers.colorToString(new Color(1, 0.5f, 0, 1));
        var c = MathParsers.colorParse(text);
        Assert.Equal((1f, 0.5f, 0f, 1f), (c.r, c.g, c.b, c.a));
    }

    [Theory]
    [InlineData(" 42 ", 42)]
    [InlineData("-7", -7)]
    [InlineData("+3", 3)]
    public void IntParse(string text, int expected) => Assert.Equal(expected, MathParsers.intParse(text));

    /// <summary>
    /// "1,5" is a valid number in German and must still fail. 1e39 is beyond the float range and
    /// would otherwise become infinity, and 2147483648 is one more than the largest int. Null must
    /// give the same FormatException as other bad text.
    /// </summary>
    [Theory]
    [InlineData("vector3", "()")]
    [InlineData("vector3", "(1, 2)")]
    [InlineData("vector3", "")]
    [InlineData("vector3", null)]
    [InlineData("vector2", "(a, b)")]
    [InlineData("quat", "(NaN, 0, 0, 1 )")]
    [InlineData("quat", "(Infinity, 0, 0, 1 )")]
    [InlineData("quat", "(1e39, 0, 0, 1 )")]
    [InlineData("color", "RGBA(1, 0, 0)")]
    [InlineData("int", "12a")]
    [InlineData("int", "1,5")]
    [InlineData("int", "2147483648")]
    [InlineData("float", "1,5")]
    [InlineData("float", "")]
    public void MalformedTextFails(string kind, string text)
    {
        // Only builds the call, so that the parse runs inside Assert.Throws. The last arm serves
        // "float", but a misspelt kind would land there too.
        Action parse = kind switch
        {
            "vector3" => () => MathParsers.vector3Parse(text),
            "vector2" => () => MathParsers.vector2Parse(text),
            "quat" => () => MathParsers.quatParse(text),
            "color" => () => MathParsers.colorParse(text),
            "int" => () => MathParsers.intParse(text),
            _ => () => MathParsers.floatParse(text),
        };
        Assert.Throws<FormatException>(parse);
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 but 3.5 gives 4, and -3.5 gives -4 but -2.5
    /// gives -2.
    /// </summary>
    [Theory]
    [InlineData(2.5f, -3.5f, 2f, -4f)]
    [InlineData(0.49f, -0.51f, 0f, -1f)]
    [InlineData(3.5f, -2.5f, 4f, -2f)]
    [InlineData(1.4f, -0.5f, 1f, 0f)]
    public void Vector2RoundHalvesToEven(float x, float y, float rx, float ry)
    {
        var r = MathParsers.vector2Round(new Vector2(x, y));
        // Rounding -0.5 can give negative zero; adding 0 turns it into plain zero before the
        // comparison.
        Assert.Equal((rx, ry), (r.x + 0f, r.y + 0f));
    }

    [Fact]
    public void SmallVectorOperations()
    {
        // A quarter turn clockwise when y points up: (1, 0) becomes (0, -1).
        var r = MathParsers.vector2Rotate90(new Vector2(1, 0));
        Assert.Equal((0f, -1f), (r.x, r.y));
        Assert.True(MathParsers.compareVector2(new Vector2(0.1f, 0.2f), new Vector2(0.1f, 0.2f)));
        // The comparison has no tolerance; a difference in the seventh decimal is enough.
        Assert.False(MathParsers.compareVector2(new Vector2(0.1f, 0.2f), new Vector2(0.1f, 0.2000001f)));
        // Each component is limited on its own: 5 is cut to 3 and -5 is raised to 0.
        var c = MathParsers.vector2Clamp(new Vector2(5, -5), new Vector2(0, 0), new Vector2(3, 3));
        Assert.Equal((3f, 0f), (c.x, c.y));
        // a lower bound above the upper one wins instead of failing
        var inverted = MathParsers.vector2Clamp(new Vector2(5, 5), new Vector2(10, 10), new Vector2(3, 3));
        // Applying the upper bound last would give 3 here instead of 10.
        Assert.Equal((10f, 10f), (inverted.x, inverted.y));
    }
}
