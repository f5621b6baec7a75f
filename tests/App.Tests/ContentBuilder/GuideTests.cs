/*
 * Covers the quick-start pictures from their texts to their pixels. The tests check that the
 * callout table is complete for each package language, that TextPainter draws, measures and wraps
 * Latin and CJK text, and that the finished picture differs from one language to the next.
 * Pictures are drawn into memory and compared as pixel arrays, so neither a window nor files
 * written by the builder are involved.
 */
using Engine;
using Strovane;
using Strovane.ContentBuilder;
using Strovane.ContentBuilder.Catalogue;
using Strovane.ContentBuilder.Icons;
using Strovane.ContentBuilder.Output;
using Strovane.ContentBuilder.Translations;

namespace App.Tests.ContentBuilder;

/// The quick-start pictures: their callouts in every language, the text they are set in, and the
/// layer pictures of the contents tray the builder writes beside them.
public class GuideTests
{
    /// <summary>
    /// One localiser per language pack, in package order. The first must be English, because the
    /// picture test uses it as its baseline.
    /// </summary>
    static readonly Localiser[] Localisers =
        ContentPackage.Packs(AnatomyCatalogue.All).Select(p => new Localiser(p, English.Pack)).ToArray();

    [Fact]
    public void EveryCalloutHasATextInEveryLanguageOfThePackage()
    {
        // The order counts as well as the set: both sequences are compared item by item, and each
        // table row holds one text per language.
        Assert.Equal(Localisers.Select(l => l.Language), GuideTexts.Languages);
        foreach (var (key, texts) in GuideTexts.Table)
        {
            Assert.Equal(GuideTexts.Languages.Length, texts.Length);
            Assert.All(texts, t => Assert.False(string.IsNullOrWhiteSpace(t), key));
        }
        // the keys the picture uses are all in the table, and the button names in the UI table
        foreach (var (_, key) in StartScreens.LeftButtons) Assert.True(GuideTexts.Table.ContainsKey(key), key);
        foreach (var (_, name, key) in StartScreens.ViewButtons)
        {
            Assert.True(GuideTexts.Table.ContainsKey(key), key);
            Assert.True(English.Pack.Ui.ContainsKey(name), name);
        }
    }

    [Theory]
    [InlineData("Gallery", false)]
    [InlineData("骨 心脏", true)]
    [InlineData("クイックスタート", true)]
    public void TextIsSetWithInkInTheFaceThatHoldsItsLetters(string text, bool cjk)
    {
        var painter = new TextPainter();
        var c = new IconCanvas(200, 40, 200, 40) { Ink = Ink.White };
        painter.Draw(c, 4, 4, text, 20);
        // Only pixels more than about half opaque count as ink, so faint antialiased edges do not
        // help a text pass.
        int inked = c.Pixels().Count(p => p.a > 128);
        int letters = text.Count(ch => ch != ' '), ideographs = text.Count(ch => TextPainter.IsCjk(ch));
        // The bar scales with the letters, spaces excluded: "Gallery" has 7 and needs more than 70
        // pixels, "骨 心脏" has 3 and needs more than 90.
        Assert.True(inked > (cjk ? 30 : 10) * letters, "the letters leave ink: " + inked);
        // ideographs are set a full em wide in the CJK face; a missing face gives half the line height
        int width = painter.Measure(text, 20);
        // At size 20, a missing face would give about 10 per ideograph and a full em about 20, so
        // 13 separates the two.
        if (cjk) Assert.True(width >= 13 * ideographs, "width " + width);
        Assert.Equal(width, painter.Measure(text, 20));
    }

    [Theory]
    [InlineData("Gallery of prepared views", 90)]
    [InlineData("Camera pad: turn, pan, zoom", 60)]
    [InlineData("用意されたビューのギャラリー", 70)]
    [InlineData("Supercalifragilistic word", 40)]
    public void WrappingKeepsEveryLetterAndLinesWithinTheWidthUnlessOneWordIsWider(string text, int width)
    {
        var painter = new TextPainter();
        var lines = painter.Wrap(text, 14, width);
        Assert.True(lines.Count > 1);
        // Spaces are dropped on both sides because a line break may replace one. What remains must
        // match exactly, so no letter is lost, added or moved.
        Assert.Equal(text.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
        // A line may exceed the width only if it is a single word without CJK characters, such as
        // "Supercalifragilistic" at width 40. CJK text can break between characters and gets no
        // such exception.
        foreach (var line in lines)
            Assert.True(painter.Measure(line, 14) <= width || !line.Contains(' ') && !line.Any(ch => TextPainter.IsCjk(ch)), line);
    }

    [Fact]
    public void EachLanguagesPictureCarriesItsOwnTexts()
    {
        var painter = new TextPainter();
        var english = StartScreens.Draw(false, Localisers[0], painter).Pixels();
        foreach (var loc in Localisers.Skip(1))
        {
            var other = StartScreens.Draw(false, loc, painter).Pixels();
            // Zip stops at the shorter sequence, so equal lengths are needed for the count below
            // to cover both pictures.
            Assert.Equal(english.Length, other.Length);
            int differing = english.Zip(other).Count(p => !p.First.Equals(p.Second));
            // A few stray pixels are not enough. The difference has to be large enough to come
            // from replaced texts.
            Assert.True(differing > 2000, loc.Language + " differs from English in only " + differing + " pixels");
        }
    }
}
