/*
 * Reads a slide description through the world's DatabaseReader and checks the title it returns and
 * the labels it keeps, which are looked up by mask code. The gallery language in Globals decides
 * which texts are taken, and a failed read must leave the earlier labels alone.
 */
using Strovane;

namespace App.Tests.core;

[Collection("World")]
public class SlideDataTests : IDisposable
{
    readonly ContentWorld world = new();
    DatabaseReader Db => world.db;

    public void Dispose() => world.Dispose();

    [Fact]
    public void LabelsAreKeyedByMaskCodeAndTheFirstOfACodeWins()
    {
        Assert.Equal("Knee dissection", Db.readSlideXml(Fixture.Read("data/slide.xml")));

        var labels = Db.getSlideLabels();
        Assert.Equal(2, labels.Count);
        Assert.Equal(("Femur", "Femur_L"), (labels["0016909056"].name, labels["0016909056"].model));
        Assert.Equal("Tibia", labels["1513889792"].name);
    }

    [Fact]
    public void TheGalleryLanguagePicksLabelsAndTitle()
    {
        Globals.language = new languageType("LATIN", "", supportedLanguages.latin, supportedLanguages.latin,
            supportedLanguages.english, supportedLanguages.english, 7);

        // The labels still get names in Latin although the title comes back empty.
        Assert.Equal("", Db.readSlideXml(Fixture.Read("data/slide.xml")));
        Assert.Equal("Femur", Db.getSlideLabels()["0016909056"].name);
        Assert.Equal("Tibia", Db.getSlideLabels()["1513889792"].name);
    }

    /// <summary>
    /// In order: empty, null, unclosed XML, a wrong root element, and a right root without
    /// structures.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("<slideData english=\"Broken\"><structures>")]
    [InlineData("<slide english=\"Wrong root\"/>")]
    [InlineData("<slideData english=\"No structures\"/>")]
    public void UnreadableDescriptionsKeepThePreviousLabelsAndGiveNoTitle(string text)
    {
        Db.readSlideXml(Fixture.Read("data/slide.xml"));
        var before = Db.getSlideLabels();

        Assert.Equal("", Db.readSlideXml(text));

        // The same instance must survive, and the count shows it was not emptied in place.
        Assert.Same(before, Db.getSlideLabels());
        Assert.Equal(2, before.Count);
    }
}
