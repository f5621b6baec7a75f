/*
 * Checks each language pack against the anatomy catalogue and the English pack, with each test run
 * once per entry in Languages. Pack turns the language string into the pack object, and the tests
 * then walk All, the scenes or the pack's own dictionaries. Text may be keyed by a structure's
 * full model name or by its base name, so both are accepted wherever a structure is looked up. The
 * last test parses article markup with Bracket and tracks open links and boxes. Nothing is
 * changed, so the tests can run in any order.
 */
using System.Text.RegularExpressions;
using Strovane.ContentBuilder.Catalogue;
using Strovane.ContentBuilder.Translations;

namespace App.Tests.ContentBuilder;

/// <summary>
/// The translated languages must stand on their own: a gap would silently show English in the
/// middle of a German or Japanese screen, so every structure, folder, category and UI key is checked.
/// </summary>
public class TranslationTests
{
    private static readonly IReadOnlyList<AnatomyEntry> All = AnatomyCatalogue.All;

    /// <summary>
    /// These strings feed every theory and must match both a case in Pack and the pack's own
    /// Language value, so a new language needs an entry here and a case there.
    /// </summary>
    public static readonly TheoryData<string> Languages = new() { "german", "french", "spanish", "portuguese", "chinese", "japanese" };

    private static LanguagePack Pack(string language) => language switch
    {
        "german" => German.Pack,
        "french" => French.Pack,
        "spanish" => Spanish.Pack,
        "portuguese" => Portuguese.Pack,
        "chinese" => Chinese.Pack,
        "japanese" => Japanese.Pack,
        _ => throw new ArgumentException(language),
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_structure_folder_and_category_is_translated(string language)
    {
        var pack = Pack(language);
        // Stops a pack that carries another language's identifier, for example after one pack was
        // copied to start the next.
        Assert.Equal(language, pack.Language);
        foreach (var s in All)
        {
            // One entry under the base name serves both sides: "Femur" covers Femur_L and Femur_R.
            // An entry under the full model name is accepted as well.
            Assert.True(pack.Names.ContainsKey(s.ModelName) || pack.Names.ContainsKey(s.BaseName), s.ModelName + " has no " + language + " name");
            Assert.True(pack.Articles.ContainsKey(s.ModelName) || pack.Articles.ContainsKey(s.BaseName), s.ModelName + " has no " + language + " article");
            foreach (var f in s.Folders) Assert.True(pack.Folders.ContainsKey(f), "folder " + f + " untranslated");
            Assert.True(pack.Categories.ContainsKey(s.Category), "category " + s.Category + " untranslated");
        }
        // Entries for structures that no longer exist point at a renamed structure whose text is now missing.
        var ids = All.Select(s => s.ModelName).Concat(All.Select(s => s.BaseName)).ToHashSet();
        Assert.All(pack.Names.Keys, k => Assert.Contains(k, ids));
        foreach (var (_, scene) in AnatomyCatalogue.Scenes)
            Assert.True(pack.SceneNames.ContainsKey(scene), "scene " + scene + " untranslated");
        Assert.True(pack.ProductTitles.ContainsKey(English.ProductTitle));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Sides_are_named_and_left_differs_from_right(string language)
    {
        var loc = new Localiser(Pack(language), English.Pack);
        // Single throws unless the catalogue holds exactly one such entry, so renaming Femur_L,
        // Femur_R or Heart breaks this test before any name is compared.
        var left = loc.Name(All.Single(s => s.ModelName == "Femur_L"));
        var right = loc.Name(All.Single(s => s.ModelName == "Femur_R"));
        Assert.NotEqual(left, right);
        // The side must be added around the unchanged base name, while the unpaired Heart below
        // must come out exactly as the pack has it.
        Assert.Contains(Pack(language).Names["Femur"], left);
        Assert.Equal(Pack(language).Names["Heart"], loc.Name(All.Single(s => s.ModelName == "Heart")));
        // No structure shares its name with another one of the same side: a list of two "Rib" entries is useless.
        var names = All.Select(loc.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Ui_texts_cover_every_key_and_keep_the_blanks_and_breaks_the_screen_joins_on(string language)
    {
        var ui = Pack(language).Ui;
        var english = English.Pack.Ui;
        // Sorting both key lists ordinally makes dictionary order irrelevant, so only a missing or
        // an extra key fails. It also guarantees that the lookup of ui[key] in the loop succeeds.
        Assert.Equal(english.Keys.OrderBy(k => k, StringComparer.Ordinal), ui.Keys.OrderBy(k => k, StringComparer.Ordinal));
        foreach (var (key, en) in english)
        {
            var t = ui[key];
            Assert.False(string.IsNullOrWhiteSpace(t), key);
            // Texts that are concatenated with a title, a code or a scene name keep their joining blank or break.
            Assert.True(Edge(en, 0) == Edge(t, 0) && Edge(en, ^1) == Edge(t, ^1), key + ": leading/trailing blank or break differs");
            Assert.Equal(en.StartsWith("[F Bold]", StringComparison.Ordinal), t.StartsWith("[F Bold]", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Reduces an edge character to blank, line break or 'x' for anything else, so "\nMore" and
    /// "\nMehr" agree but "More " and "Mehr" do not. The string must not be empty, because indexing
    /// it would throw.
    /// </summary>
    private static char Edge(string s, Index i) => s[i] is ' ' or '\n' ? s[i] : 'x';

    /// <summary>
    /// Matches one innermost bracket pair and captures the command inside: "[F Bold]" gives "F
    /// Bold".
    /// </summary>
    private static readonly Regex Bracket = new(@"\[([^\[\]]*)\]");

    [Theory]
    [MemberData(nameof(Languages))]
    public void Articles_are_well_formed_markup_titled_with_the_name_and_link_to_structures(string language)
    {
        var pack = Pack(language);
        var ids = All.Select(s => s.ModelName).Concat(All.Select(s => s.BaseName)).ToHashSet();
        foreach (var (id, a) in pack.Articles)
        {
            // The indexer throws when an article has no name under the same key, so an article
            // keyed by model name needs a name keyed by model name too.
            Assert.StartsWith("[F Bold]" + pack.Names[id] + "[F Arial]\n\n", a);
            // With complete commands removed, any bracket left is unbalanced: "[[F Bold]" leaves a
            // single "[".
            var stripped = Bracket.Replace(a, "");
            Assert.True(stripped.IndexOfAny(new[] { '[', ']', '{', '}', '|' }) < 0, id + ": stray bracket in " + a);
            // Both flags start afresh for each article. They are independent, so a link may sit
            // inside a box, but neither kind may nest in itself.
            bool open = false, box = false;
            foreach (Match m in Bracket.Matches(a))
            {
                var words = m.Groups[1].Value.Split(' ');
                switch (words[0])
                {
                    case "F": Assert.True(words.Length == 2 && words[1] is "Bold" or "Arial", id); break;
                    case "O":
                        Assert.False(open, id + ": nested link");
                        Assert.Equal(3, words.Length);
                        // A link target may be a full model name or a base name, since ids holds
                        // both.
                        Assert.True(ids.Contains(words[1]), id + " links to unknown " + words[1]);
                        open = true;
                        break;
                    case "-O": Assert.True(open, id + ": link closed twice"); open = false; break;
                    case "C": Assert.True(words.Length == 2 && (words[1] == "?" || Regex.IsMatch(words[1], "^[0-9A-F]{8}$")), id + ": " + m.Value); break;
                    case "FS": Assert.True(words.Length == 2 && int.TryParse(words[1], out _), id + ": " + m.Value); break;
                    case "FA": Assert.True(words.Length == 2 && words[1] is "U" or "-U" or "S" or "-S", id + ": " + m.Value); break;
                    case "HA": Assert.True(words.Length == 2 && words[1] is "L" or "C" or "R", id + ": " + m.Value); break;
                    case "BOX":
                        Assert.False(box, id + ": nested box");
                        // Two whole numbers, each followed by its unit, then eight upper-case hex
                        // digits: "BOX 50 % 20 px FF00FF00" passes, while lower-case digits or a
                        // missing unit fail.
                        Assert.Matches(@"^BOX \d+ (%|px) \d+ (%|px) [0-9A-F]{8}$", m.Groups[1].Value);
                        box = true;
                        break;
                    case "-BOX": Assert.True(box, id + ": box closed twice"); box = false; break;
                    // An empty pair "[]" also lands here, because splitting an empty string yields
                    // one empty word.
                    default: Assert.Fail(id + ": unexpected command " + m.Value); break;
                }
            }
            Assert.False(open, id + ": link left open");
            Assert.False(box, id + ": box left open");
        }
    }
}
