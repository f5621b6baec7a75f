/*
 * Runs the content build from start to finish: Build assigns the colours once, wraps each language
 * pack in a localiser, and passes these shared inputs to the database, scene, gallery, thumbnail,
 * slide, icon and start screen writers. Its two local functions put the results on disk and record
 * each relative path in one list. That list is both the return value and the keep list for
 * RemoveStale, so the sweeps have to come after the last write.
 */
using System.Text;
using Strovane.ContentBuilder.Catalogue;
using Strovane.ContentBuilder.Geometry;
using Strovane.ContentBuilder.Icons;
using Strovane.ContentBuilder.Output;
using Strovane.ContentBuilder.Translations;

namespace Strovane.ContentBuilder;

/// <summary>
/// Writes the whole demo content package below a repository root: data/Database (language list and
/// one db&lt;language&gt; folder per language), data/Scenes (the content scenes) and the built-in English
/// databases in src/App/Resources/db, and the main screen's icons in src/App/Resources/Icons. The output depends only on
/// the catalogue and the seed.
/// </summary>
public static class ContentPackage
{
    public const int DefaultSeed = 1750;

    public static IReadOnlyList<LanguagePack> Packs(IReadOnlyList<AnatomyEntry> structures) => new[]
    {
        English.Pack, German.Pack, French.Pack, Spanish.Pack, Portuguese.Pack, Chinese.Pack, Japanese.Pack, Latin.Build(structures),
    };

    /// <summary>
    /// Returns the paths relative to repoRoot, in the order written. Existing files are
    /// overwritten, and an exception part-way leaves the earlier files in place but skips the
    /// sweeps, so nothing is deleted.
    /// </summary>
    public static IReadOnlyList<string> Build(string repoRoot, int seed = DefaultSeed)
    {
        var structures = AnatomyCatalogue.All;
        var colours = ColourCodes.Assign(structures, seed);
        var written = new List<string>();
        void Write(string relative, string text)
        {
            var path = Path.Combine(repoRoot, relative);
            // File.WriteAllText does not create missing folders, so a new language's folder has to
            // be made first.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Passing false leaves out the byte order mark, so the file starts directly with the
            // text.
            File.WriteAllText(path, text, new UTF8Encoding(false));
            written.Add(relative);
        }
        void WriteBytes(string relative, byte[] bytes)
        {
            var path = Path.Combine(repoRoot, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
            written.Add(relative);
        }

        var packs = Packs(structures);
        var english = new Localiser(English.Pack, English.Pack);
        var localisers = packs.Select(p => new Localiser(p, English.Pack)).ToArray();
        var sceneNames = AnatomyCatalogue.Scenes.Select(s => s.name).ToArray();

        var languages = Databases.LanguagesXml();
        Write("data/Database/languages.xml", languages);
        Write("data/Database/languages_compressed.txt", Packing.CompressedText(languages));

        // Built once from all localisers, so every language folder receives the same
        // uiStrings.xml.
        var ui = Databases.UiStringsXml(localisers, English.Pack.Ui.Keys.ToArray(), sceneNames);
        foreach (var loc in localisers)
        {
            string dir = "data/Database/db" + loc.Language + "/";
            var contents = Databases.ContentsXml(structures, colours, loc);
            var text = Databases.TextXml(structures, colours, loc);
            Write(dir + "contentsDB.xml", contents);
            Write(dir + "contentsDB_compressed.txt", Packing.CompressedText(contents));
            Write(dir + "textDB.xml", text);
            // This database is packed with ZlibBase64, while the other two use CompressedText.
            Write(dir + "textDB_compressed.txt", Packing.ZlibBase64(text));
            Write(dir + "uiStrings.xml", ui);
            Write(dir + "uiStrings_compressed.txt", Packing.CompressedText(ui));
        }

        Write("src/App/Resources/db/contentsDB.xml", Databases.ContentsXml(structures, colours, english));
        Write("src/App/Resources/db/textDB.xml", Databases.TextXml(structures, colours, english));

        foreach (var (kind, name) in AnatomyCatalogue.Scenes)
        {
            var inScene = structures.Where(s => s.Scene == kind).ToList();
            var meshes = new Dictionary<string, MeshBuilder>();
            // Meshes are keyed by ModelName, so if two structures in a scene share a name, the
            // later geometry replaces the earlier one while both stay in inScene.
            foreach (var s in inScene) meshes[s.ModelName] = s.Geometry();
            WriteBytes("data/Scenes/" + name + ".glb", SceneWriter.Write(inScene, meshes));
        }
        var galleryXml = Gallery.Xml(structures, localisers);
        Write(Gallery.ResourcePath, galleryXml);
        foreach (var (path, bytes) in Thumbnails.Build(galleryXml)) WriteBytes(path, bytes);
        // Distinct passes each style key once, and the ordinal sort keeps their order independent
        // of the machine's culture and of catalogue order.
        foreach (var (path, bytes) in Thumbnails.BuildLayers(structures.Select(s => Categories.StyleKey(s.Category)).Distinct().OrderBy(c => c, StringComparer.Ordinal)))
            WriteBytes(path, bytes);
        foreach (var (path, bytes) in Slides.Build(structures, colours, localisers)) WriteBytes(path, bytes);
        foreach (var (path, bytes) in IconWriter.Build()) WriteBytes(path, bytes);
        foreach (var (path, bytes) in StartScreens.Build(localisers)) WriteBytes(path, bytes);
        // A file put into one of these folders without going through Write or WriteBytes is
        // missing from the list and gets deleted here.
        RemoveStale(repoRoot, written, "data/Database");
        RemoveStale(repoRoot, written, "data/Scenes");
        RemoveStale(repoRoot, written, Slides.Folder);
        RemoveStale(repoRoot, written, Thumbnails.Folder);
        RemoveStale(repoRoot, written, IconWriter.Folder);
        RemoveStale(repoRoot, written, StartScreens.Folder);
        return written;
    }

    /// <summary>Deletes files the builder owns but no longer writes (a renamed scene, a dropped language).</summary>
    private static void RemoveStale(string repoRoot, IReadOnlyList<string> written, string folder)
    {
        var dir = Path.Combine(repoRoot, folder);
        if (!Directory.Exists(dir)) return;
        // GetFullPath brings both sides to one form: on Windows, the forward slashes of
        // "data/Scenes/x.glb" become backslashes and match what GetFiles returns. The comparison
        // is case-sensitive.
        var keep = written.Select(w => Path.GetFullPath(Path.Combine(repoRoot, w))).ToHashSet();
        // GetFiles returns a finished array, so deleting inside the loop does not disturb it. Only
        // files are removed; emptied folders remain.
        foreach (var file in Directory.GetFiles(dir, "*", SearchOption.AllDirectories))
            if (!keep.Contains(Path.GetFullPath(file)))
            {
                File.Delete(file);
                Console.WriteLine("removed stale " + Path.GetRelativePath(repoRoot, file));
            }
    }
}
