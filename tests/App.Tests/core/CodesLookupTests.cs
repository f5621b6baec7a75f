/*
 * Checks how DatabaseReader turns colours into text codes and finds content by code, model name or
 * hex colour. Each test gets a new ContentWorld whose Globals tables are filled from the contents
 * fixture, and the lookups then answer from those tables. Most checks go through one theory: a row
 * names a case, the name picks a lambda from a dictionary, and its text result is compared. The
 * tables are static, so the class joins the "World" collection, which keeps it from running in
 * parallel with other tests that use them.
 */
using Engine;
using Strovane;

namespace App.Tests.core;

[Collection("World")]
public class CodesLookupTests : IDisposable
{
    readonly ContentWorld world = new();

    /// <summary>
    /// The load has to follow the creation of the world, because ContentWorld empties the Globals
    /// tables as its last steps.
    /// </summary>
    public CodesLookupTests()
    {
        world.db.readXmlContents(Fixture.Read("data/contentsDB.xml"), "fixture");
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Attribute arguments must be constants, so a row cannot carry a lambda and gives its key here
    /// instead. A key without a row below is never run, and a row without a key fails with a
    /// KeyNotFoundException.
    /// </summary>
    static readonly Dictionary<string, Func<DatabaseReader, string>> Cases = new()
    {
        ["pixel bytes over 255"] = db => db.RGBToTextCode(new Color(1 / 255f, 2 / 255f, 3 / 255f, 1)),
        ["slide form over 256"] = db => db.RGBToTextCode(new Color(1 / 256f, 2 / 256f, 3 / 256f, 1)),
        ["green byte 255, red byte 200"] = db => db.RGBToTextCode(new Color(200 / 255f, 1f, 0f, 1)),
        ["largest code"] = db => db.RGBToTextCode(new Color(127 / 255f, 1f, 1f, 0.5f)),
        ["black"] = db => db.RGBToTextCode(Color.black),
        ["out of range and NaN"] = db => db.RGBToTextCode(new Color(-1f, float.NaN, 7f, 1)),
        ["model of black"] = db => db.GetModelNameFromCode("0000000000"),
        ["model of code"] = db => db.GetModelNameFromCode("1513889792"),
        ["model of nine digits"] = db => db.GetModelNameFromCode("016909056"),
        ["model of unknown code"] = db => db.GetModelNameFromCode("1111111111"),
        ["model of null"] = db => db.GetModelNameFromCode(null),
        ["folder index 1"] = db => db.GetFolderFromCode("1513889792", 1),
        ["folder index 4"] = db => db.GetFolderFromCode("1513889792", 4),
        ["folder index 5"] = db => db.GetFolderFromCode("1513889792", 5),
        ["folder index -1"] = db => db.GetFolderFromCode("1513889792", -1),
        ["folder of unknown code"] = db => db.GetFolderFromCode("", 0),
        ["category of code"] = db => db.GetCategoryFromCode("0016909056"),
        ["category of unknown code"] = db => db.GetCategoryFromCode("1111111111"),
        ["name of model"] = db => db.GetAnatomyNameFromModelName("Femur_L"),
        ["name of unknown model"] = db => db.GetAnatomyNameFromModelName("Nope"),
        ["name of model without record"] = db => db.GetAnatomyNameFromModelName("Orphan_L"),
        ["system of model"] = db => db.GetSystemFromModelName("Tibia_L"),
        ["hex of model"] = db => db.GetHexCodeFromModelName("Tibia_L"),
        ["code of model"] = db => db.GetIntCodeFromModelName("Femur_L"),
        ["code of unknown model"] = db => db.GetIntCodeFromModelName(null),
        ["slide colour of model back to code"] = db => db.RGBToTextCode(db.GetRGBColFromModelName("Tibia_L")),
        ["colour of unknown model"] = db => db.GetRGBColFromModelName("Nope").ToString(),
        ["ID colour of hex back to code"] = db => db.RGBToTextCode(db.HexToRGB("0x5A3C2000")),
        ["ID colour of short hex"] = db => db.HexToRGB("0x5a").ToString(),
        ["hex exact"] = db => string.Join(",", db.GetModelNamesFromHexCode("0x5a3c2000")),
        ["hex tolerant"] = db => string.Join(",", db.GetModelNamesFromHexCode("0x5c3c2000")),
        ["hex tolerant upper case"] = db => string.Join(",", db.GetModelNamesFromHexCode("0x5C3C2000")),
        ["hex seven digits"] = db => string.Join(",", db.GetModelNamesFromHexCode("0x1020300")),
        ["hex channel 254 exact"] = db => string.Join(",", db.GetModelNamesFromHexCode("0x04fe0800")),
        ["hex channel 254 never tolerant"] = db => string.Join(",", db.GetModelNamesFromHexCode("0x04fc0900")),
        ["hex without x"] = db => string.Join(",", db.GetModelNamesFromHexCode("5a3c2000")),
        ["hex too short"] = db => string.Join(",", db.GetModelNamesFromHexCode("0x5a3c20")),
    };

    /// <summary>
    /// Codes are red, green and blue bytes above a zero byte, so bytes 1, 2, 3 give 16777216 +
    /// 131072 + 768 = 16909056. The slide form 1/256 scaled by 255 is about 0.996 and still has to
    /// count as 1. Red stops at 127: red 200 with green 255 gives 0x7fff0000, or 2147418112, which
    /// keeps the code within a signed int. Below range and NaN give 0, above range gives 255, and
    /// alpha has no effect. For hex lookups, 0x5c3c2000 finds Fibula_L, whose code 1530667008 is
    /// 0x5b3c2000, one step of red away; Tibia_L at 0x5a is two away. The same query in upper case
    /// finds nothing.
    /// </summary>
    [Theory]
    [InlineData("pixel bytes over 255", "0016909056")]
    [InlineData("slide form over 256", "0016909056")]
    [InlineData("green byte 255, red byte 200", "2147418112")]
    [InlineData("largest code", "2147483392")]
    [InlineData("black", "0000000000")]
    [InlineData("out of range and NaN", "0000065280")]
    [InlineData("model of black", "")]
    [InlineData("model of code", "Tibia_L")]
    [InlineData("model of nine digits", "")]
    [InlineData("model of unknown code", "")]
    [InlineData("model of null", "")]
    [InlineData("folder index 1", "Leg")]
    [InlineData("folder index 4", "Condyles")]
    [InlineData("folder index 5", "none")]
    [InlineData("folder index -1", "none")]
    [InlineData("folder of unknown code", "none")]
    [InlineData("category of code", "Skeletal system")]
    [InlineData("category of unknown code", "none")]
    [InlineData("name of model", "Femur")]
    [InlineData("name of unknown model", "")]
    [InlineData("name of model without record", "")]
    [InlineData("system of model", "Skeletal system")]
    [InlineData("hex of model", "0x5a3c2000")]
    [InlineData("code of model", "0016909056")]
    [InlineData("code of unknown model", "")]
    [InlineData("slide colour of model back to code", "1513889792")]
    [InlineData("colour of unknown model", "RGBA(0.000, 0.000, 0.000, 1.000)")]
    [InlineData("ID colour of hex back to code", "1513889792")]
    [InlineData("ID colour of short hex", "RGBA(0.353, 0.000, 0.000, 1.000)")]
    [InlineData("hex exact", "Tibia_L")]
    [InlineData("hex tolerant", "Fibula_L")]
    [InlineData("hex tolerant upper case", "")]
    [InlineData("hex seven digits", "Femur_L")]
    [InlineData("hex channel 254 exact", "Rib_L")]
    [InlineData("hex channel 254 never tolerant", "")]
    [InlineData("hex without x", "")]
    [InlineData("hex too short", "")]
    public void CodesAndLookups(string name, string expected)
    {
        // Lookups by text code compare strings, not numbers: "016909056" lacks the leading zero of
        // Femur_L's key and finds nothing.
        Assert.Equal(expected, Cases[name](world.db));
    }

    [Fact]
    public void TheRecordIsSharedAndUnknownModelsGiveNone()
    {
        // Assert.Same compares references: the lookup hands out the table's own record, so a
        // change made through it is seen by every holder of that record.
        Assert.Same(Globals.anatomyContents["0016909056"], world.db.GetAnatomyStructure("Femur_L"));
        Assert.Null(world.db.GetAnatomyStructure("Nope"));
        Assert.Null(world.db.GetAnatomyStructure(null));
    }

    [Fact]
    public void LookupsOnEmptyTablesAnswerTheirDefaults()
    {
        // This replaces the tables the constructor has just filled, while the reader stays the
        // same. The defaults differ by lookup: an empty name, the word "none" for a category, and
        // an empty list for a hex colour.
        ContentWorld.ResetContent();
        Assert.Equal("", world.db.GetModelNameFromCode("0016909056"));
        Assert.Equal("none", world.db.GetCategoryFromCode("0016909056"));
        Assert.Empty(world.db.GetModelNamesFromHexCode("0x01020300"));
    }
}
