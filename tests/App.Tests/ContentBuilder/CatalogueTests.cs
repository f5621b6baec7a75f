/*
 * Checks the anatomy catalogue purely as data, with no world, scene or package loaded. One class
 * walks the static entry list to test names, left and right pairs, attachment parents and Latin
 * side words, then parses the bracket commands of each article. The other looks up each folder and
 * category in the Latin label tables. The loops assert entry by entry, so a run stops at the first
 * bad entry and later ones go unreported.
 */
using System.Text.RegularExpressions;
using Strovane.ContentBuilder.Catalogue;

namespace App.Tests.ContentBuilder;

public class CatalogueTests
{
    private static readonly IReadOnlyList<AnatomyEntry> All = AnatomyCatalogue.All;

    [Fact]
    public void Catalogue_is_large_named_uniquely_and_paired_consistently()
    {
        Assert.True(All.Count >= 120);
        // Other tests find entries with Single or build dictionaries keyed by ModelName, and both
        // throw on a duplicate.
        Assert.Equal(All.Count, All.Select(s => s.ModelName).Distinct().Count());
        foreach (var s in All)
        {
            Assert.Matches("^[A-Za-z][A-Za-z0-9_]*$", s.ModelName);
            Assert.NotEqual("null", s.ModelName);
            Assert.InRange(s.Folders.Length, 1, 5);
            Assert.False(string.IsNullOrWhiteSpace(s.EnglishName));
            Assert.False(string.IsNullOrWhiteSpace(s.LatinName));
            // The model name is derived from base name and side: BaseName Femur with Side.Left
            // must give Femur_L, while an unsided entry keeps its base name unchanged.
            string expected = s.Side switch { Side.Left => s.BaseName + "_L", Side.Right => s.BaseName + "_R", _ => s.BaseName };
            Assert.Equal(expected, s.ModelName);
            // The loop visits both halves of a pair, so a left entry without its right one fails
            // here, and so does the reverse.
            if (s.Side != Side.None)
                Assert.Contains(All, o => o.BaseName == s.BaseName && o.Side == (s.Side == Side.Left ? Side.Right : Side.Left));
            if (s.Tag is "Att" or "Reg")
            {
                // Assert.Single returns the match and fails on none or several, so a missing or
                // misspelt Parent is caught here before the scene and order checks use it.
                var parent = Assert.Single(All, o => o.ModelName == s.Parent);
                Assert.Equal(s.Scene, parent.Scene);
                Assert.True(All.ToList().IndexOf(parent) < All.ToList().IndexOf(s), "a parent is listed before its attachments");
            }
            else Assert.Null(s.Parent);
        }
    }

    /// <summary>
    /// The side word must agree with its noun, so it cannot be one fixed suffix per side: left is
    /// sinistrum for the neuter Femur but sinistra for the feminine Arteria and the plural Ossa.
    /// Heart covers an entry without a side, where nothing is appended.
    /// </summary>
    [Theory]
    [InlineData("Femur_L", "Femur sinistrum")]
    [InlineData("Deltoid_R", "Musculus deltoideus dexter")]
    [InlineData("Femoral_artery_L", "Arteria femoralis sinistra")]
    [InlineData("Phalanges_hand_R", "Phalanges manus dextrae")]
    [InlineData("Carpal_bones_L", "Ossa carpi sinistra")]
    [InlineData("Heart", "Cor")]
    public void Latin_names_decline_the_side(string model, string latin) =>
        Assert.Equal(latin, AnatomyCatalogue.LatinWithSide(All.Single(s => s.ModelName == model)));

    /// <summary>
    /// Matches only an innermost pair. In "[a[b]]" it takes "[b]", and removing that leaves "[a]",
    /// so nested brackets show up as leftovers in the stripped text.
    /// </summary>
    private static readonly Regex Bracket = new(@"\[([^\[\]]*)\]");

    [Fact]
    public void Every_article_is_well_formed_markup_whose_links_name_structures()
    {
        // Only model names are registered in the viewer; a link reaches them through the viewer's
        // own link rule, with the structure whose article it is as the selection.
        var names = All.Select(s => s.ModelName).ToHashSet();
        foreach (var s in All)
        {
            var a = s.Article;
            Assert.StartsWith("[F Bold]", a);
            // Brackets only as commands: no nesting, no stray bracket.
            var stripped = Bracket.Replace(a, "");
            Assert.DoesNotContain('[', stripped);
            Assert.DoesNotContain(']', stripped);
            // Stays at 0 or 1: an opening O requires 0, a closing -O requires 1, and the end of
            // the article requires 0 again. Links therefore cannot nest, close twice or stay open.
            int openLinks = 0;
            foreach (Match m in Bracket.Matches(a))
            {
                // Splitting on single spaces turns a doubled space into an empty word, which then
                // fails the length checks below.
                var words = m.Groups[1].Value.Split(' ');
                switch (words[0])
                {
                    case "F":
                        Assert.True(words.Length == 2 && words[1] is "Bold" or "Arial", a);
                        break;
                    case "O":
                        Assert.Equal(3, words.Length);
                        Assert.Equal(0, openLinks);
                        openLinks++;
                        string id = words[1];
                        // The article's own model is passed as the selection because a link may be
                        // relative to it, as Att_Origin is. At least one target must come back
                        // from the catalogue's names.
                        Assert.True(Strovane.QEV_ObjectManager.linkTargets(id, s.ModelName, names.Contains).Length > 0,
                            s.ModelName + " links to unknown " + id);
                        break;
                    case "-O":
                        // The decrement is postfix: the assertion compares the count before it
                        // drops, so 1 passes and leaves 0.
                        Assert.Equal(1, openLinks--);
                        break;
                    // the demo's formatting: colour, size, underline, alignment and one box
                    case "C": Assert.True(words.Length == 2 && (words[1] == "?" || Regex.IsMatch(words[1], "^[0-9A-F]{8}$")), m.Value); break;
                    case "FS": Assert.True(words.Length == 2 && int.TryParse(words[1], out _), m.Value); break;
                    case "FA": Assert.True(words.Length == 2 && words[1] is "U" or "-U", m.Value); break;
                    case "HA": Assert.True(words.Length == 2 && words[1] is "L" or "C", m.Value); break;
                    case "BOX": Assert.Matches(@"^BOX \d+ % \d+ % [0-9A-F]{8}$", m.Groups[1].Value); break;
                    case "-BOX": break;
                    // A command without a case above ends here, even an empty "[]", so a new
                    // markup command needs its own case before an article can use it.
                    default:
                        Assert.Fail("unexpected command " + m.Value + " in " + s.ModelName);
                        break;
                }
            }
            Assert.Equal(0, openLinks);
        }
    }
}

/// <summary>
/// A new folder or category in the catalogue needs a matching key in the Latin tables, or this
/// fails and names it.
/// </summary>
public class LatinTermsTests
{
    [Fact]
    public void Every_folder_and_category_has_a_latin_label()
    {
        foreach (var s in AnatomyCatalogue.All)
        {
            foreach (var f in s.Folders)
                Assert.True(Strovane.ContentBuilder.Translations.Latin.Folders.ContainsKey(f), "no Latin folder label for " + f);
            Assert.True(Strovane.ContentBuilder.Translations.Latin.Categories.ContainsKey(s.Category), s.Category);
        }
    }
}
