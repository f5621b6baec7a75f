/*
 * Paints the app's built-in icons and turns them into PNG bytes paired with their target paths.
 * Build pulls icons from Draw one at a time, encodes each and yields it; it writes nothing to
 * disk. Draw walks the name lists of IconCatalogue, which fix the set and order of icons, and
 * looks up the matching painter in IconDrawings. Both methods are lazy iterators, so a missing
 * drawing throws only when enumeration reaches it, after earlier icons have been handed out.
 */
using Platform.Raylib;

namespace Strovane.ContentBuilder.Icons;

/// <summary>
/// Writes the main screen's built-in icons as PNG files into the app's resources, one file for
/// every path of the app's icon catalogue. The drawings are procedural, so the files are the same
/// on every build.
/// </summary>
public static class IconWriter
{
    /// <summary>Where the icon files go, relative to the repository root.</summary>
    public const string Folder = "src/App/Resources/" + IconCatalogue.Folder;

    /// <summary>Every icon file: path relative to the repository root, and PNG bytes.</summary>
    public static IEnumerable<(string path, byte[] bytes)> Build()
    {
        var codec = new RaylibImageCodec();
        foreach (var (resource, canvas) in Draw())
        {
            string path = "src/App/Resources/" + resource + ".png";
            // A null result from the codec becomes an exception naming the path, so no icon is
            // skipped silently.
            var bytes = codec.EncodePng(canvas.Width, canvas.Height, canvas.Pixels())
                ?? throw new InvalidOperationException("the image codec could not write " + path);
            yield return (path, bytes);
        }
    }

    /// <summary>Every icon painted: its resource path (as the app loads it) and its canvas.</summary>
    public static IEnumerable<(string resource, IconCanvas canvas)> Draw()
    {
        foreach (var name in IconCatalogue.Singles)
        {
            if (!IconDrawings.Singles.TryGetValue(name, out var single)) throw new InvalidOperationException("no drawing for icon " + name);
            var c = new IconCanvas(single.w, single.h);
            single.draw(c);
            yield return (IconCatalogue.Single(name), c);
        }
        foreach (var (array, names) in IconCatalogue.PairArrays)
        {
            // Each pair array of the catalogue needs an arm here; an unlisted name stops the
            // enumeration.
            var drawings = array switch
            {
                "leftToolbarIcons" => IconDrawings.LeftToolbar,
                "leftAnnotationToolsIcons" => IconDrawings.AnnotationTools,
                "bottomCenterViewIcons" => IconDrawings.View,
                "contentsArrowIcons" => IconDrawings.ContentsArrows,
                _ => throw new InvalidOperationException("no drawings for icon array " + array),
            };
            foreach (var name in names)
            {
                if (!drawings.TryGetValue(name, out var draw)) throw new InvalidOperationException("no drawing for icon " + array + "/" + name);
                foreach (bool on in new[] { true, false })
                {
                    // The painter is the same for both states; only the ink set beforehand tells
                    // on (white) from off (grey), so each state needs a fresh canvas.
                    var c = Toolbar(on ? Ink.White : Ink.Grey);
                    draw(c);
                    yield return (IconCatalogue.PairImage(array, name, on), c);
                }
            }
        }
        for (int i = 0; i < IconCatalogue.History.Length; i++)
        {
            var c = Toolbar(Ink.White);
            // Entry 0 is turned by 180 degrees and any later entry by 0, so the order of the
            // History names decides which way each chevron points.
            Glyphs.Chevron(c, 32, 32, 18, i == 0 ? 180 : 0, 6f);
            yield return (IconCatalogue.ArrayImage("historyIcons", IconCatalogue.History[i]), c);
        }
        for (int i = 0; i < IconCatalogue.TextSizes.Length; i++)
        {
            // The names must alternate white and grey within each size: index 4 gives white at
            // size 2, index 5 grey at size 2.
            var c = Toolbar(i % 2 == 0 ? Ink.White : Ink.Grey);
            IconDrawings.TextSize(c, i / 2);
            yield return (IconCatalogue.ArrayImage("textSizeIcons", IconCatalogue.TextSizes[i]), c);
        }
        for (int i = 0; i < IconCatalogue.ContentLayerBadges.Length; i++)
        {
            var c = Toolbar(Ink.White);
            IconDrawings.LayerBadge(c, i);
            yield return (IconCatalogue.ArrayImage("contentLayerThumbnailDefaults", IconCatalogue.ContentLayerBadges[i]), c);
        }
        foreach (var set in IconCatalogue.StateSets)
        {
            if (!IconDrawings.StateSets.TryGetValue(set, out var draw)) throw new InvalidOperationException("no drawing for icon set " + set);
            // The suffix position s is both the state passed to the painter and the
            // contentsMultiState value in the path, so StateSuffixes must keep the enum's numeric
            // order.
            for (int s = 0; s < IconCatalogue.StateSuffixes.Length; s++)
            {
                var c = new IconCanvas(32, 32);
                draw(c, s);
                yield return (IconCatalogue.StateImage(set, (contentsMultiState)s), c);
            }
        }
    }

    private static IconCanvas Toolbar(Ink ink) => new(IconDrawings.ToolbarSize, IconDrawings.ToolbarSize) { Ink = ink, Fringe = ink };
}
