/*
 * Checks the icons from both ends: `IconWriter` draws and encodes them, `IconSet` decodes and
 * loads them. The first two tests compare built files with the embedded resources and with the
 * drawn canvases; the rest inspect a loaded set, once with a loader that withholds two images.
 * Missing icons show up only in the static `Debug.Lines`, so tests that read it clear it before
 * loading. Being in the `World` collection keeps xUnit from running these tests in parallel with
 * others that use the same static state.
 */
using Engine;
using Strovane;
using Strovane.ContentBuilder.Catalogue;
using Strovane.ContentBuilder.Icons;

namespace App.Tests.gui;

[Collection("World")]
public class IconSetTests
{
    /// <summary>
    /// A static constructor runs once, before the first test instance is made, so the modules are
    /// installed before any icon is built or loaded.
    /// </summary>
    static IconSetTests() => AppModules.Install();

    [Fact]
    public void Two_builds_give_the_same_bytes_and_the_app_embeds_exactly_those_files()
    {
        var first = IconWriter.Build().ToList();
        var second = IconWriter.Build().ToList();
        Assert.Equal(first.Select(f => f.path), second.Select(f => f.path));
        // The path comparison above has already failed if the counts differ, so `second[i]` is in
        // range here.
        for (int i = 0; i < first.Count; i++) Assert.True(first[i].bytes.AsSpan().SequenceEqual(second[i].bytes), first[i].path + " differs between builds");
        foreach (var (path, bytes) in first)
        {
            // Cuts the source folder and the extension off to get the resource name:
            // `src/App/Resources/Icons/closeIcon.png` becomes `Icons/closeIcon`.
            string resource = path["src/App/Resources/".Length..^".png".Length];
            var embedded = Resources.Load<TextAsset>(resource);
            Assert.True(embedded != null, resource + " is not embedded: run the content builder");
            Assert.True(embedded.bytes.AsSpan().SequenceEqual(bytes), resource + " is stale: run the content builder");
        }
    }

    [Fact]
    public void The_builder_draws_every_catalogue_path_once_and_the_files_read_back_pixel_for_pixel()
    {
        var drawn = IconWriter.Draw().ToList();
        // Both sides are sorted by ordinal value, so the order of drawing does not matter, but a
        // missing or extra path fails.
        Assert.Equal(IconCatalogue.AllPaths().OrderBy(p => p, StringComparer.Ordinal), drawn.Select(d => d.resource).OrderBy(p => p, StringComparer.Ordinal));
        // The sorted comparison would accept a path listed twice on both sides; this one does not.
        Assert.Equal(drawn.Count, drawn.Select(d => d.resource).Distinct().Count());
        var bytes = IconWriter.Build().ToDictionary(f => f.path["src/App/Resources/".Length..^".png".Length], f => f.bytes);
        foreach (var (resource, canvas) in drawn)
        {
            var texture = IconSet.Decode(bytes[resource], resource);
            Assert.True(texture != null, resource);
            // Size is compared before pixels, because a 2 by 8 and a 4 by 4 image could hold the
            // same flat run of pixels.
            Assert.Equal((canvas.Width, canvas.Height), (texture.width, texture.height));
            Assert.True(canvas.Pixels().AsSpan().SequenceEqual(texture.GetPixels32()), resource + " reads back different pixels");
            // pictograms are not empty
            Assert.Contains(texture.GetPixels32(), p => p.a > 0);
        }
    }

    [Fact]
    public void The_loaded_set_has_every_image_and_every_array_its_size()
    {
        Debug.ClearLines();
        var icons = IconSet.Load();
        Assert.DoesNotContain(Debug.Lines, l => l.Contains("Icon missing"));
        foreach (var name in IconCatalogue.Singles)
        {
            // `GetField` with only a name finds public fields, so a catalogue name must match a
            // public field of `IconSet` exactly, including case.
            var field = typeof(IconSet).GetField(name);
            Assert.True(field != null, "IconSet has no field " + name);
            Assert.True(field.GetValue(icons) is Texture2D t && t != null, name + " is not loaded");
        }
        Assert.Equal(8, icons.leftToolbarIcons.Length);
        Assert.Equal(18, icons.leftAnnotationToolsIcons.Length);
        Assert.Equal(9, icons.bottomCenterViewIcons.Length);
        Assert.Equal(2, icons.historyIcons.Length);
        Assert.Equal(6, icons.textSizeIcons.Length);
        Assert.Equal(5, icons.contentLayerThumbnailDefaults.Length);
        Assert.Equal(IconCatalogue.ContentsArrowCount, icons.contentsArrowIcons.Length);
        // Gathers the on/off pairs from the arrays and the two single fields, so that one set of
        // checks covers them.
        var pairs = icons.leftToolbarIcons.Concat(icons.leftAnnotationToolsIcons).Concat(icons.bottomCenterViewIcons).Concat(icons.contentsArrowIcons)
            .Append(icons.contentsArrowIconsNormal).Append(icons.contentsArrowIconsSelected);
        Assert.All(pairs, p =>
        {
            Assert.True(p.onIcon != null && p.offIcon != null && p.onIcon != p.offIcon, p.name);
            // Straight after loading, a pair shows its off image.
            Assert.Same(p.offIcon, p.icon());
            Assert.Equal((64, 64), (p.onIcon.width, p.onIcon.height));
        });
        var states = icons.contentsSystemIcons.Concat(icons.searchResultIcons).Append(icons.contentsIcons);
        Assert.All(states, m =>
        {
            Assert.Equal(3, m.stateIcons.Length);
            Assert.All(m.stateIcons, t => Assert.True(t != null, m.name));
        });
        Assert.All(icons.historyIcons.Concat(icons.textSizeIcons).Concat(icons.contentLayerThumbnailDefaults), t => Assert.True(t != null));
        Assert.Equal(TextureWrapMode.Clamp, icons.closeIcon.wrapMode);
        // `Get` takes the resource path and must hand back the instance the field holds, not a
        // second decoded copy.
        Assert.Same(icons.closeIcon, icons.Get(IconCatalogue.Single("closeIcon")));
    }

    [Fact]
    public void Every_body_system_and_its_short_name_has_a_contents_icon_and_the_result_kinds_have_theirs()
    {
        var icons = IconSet.Load();
        var names = icons.contentsSystemIcons.Select(m => m.name).ToHashSet();
        foreach (var category in AnatomyCatalogue.All.Select(s => s.Category).Distinct())
        {
            Assert.Contains(category, names);
            // The icon can be looked up by the full category or by its style key, so the set needs
            // an entry under both.
            Assert.Contains(Categories.StyleKey(category), names);
        }
        // The order counts here as well as the names.
        Assert.Equal(new[] { anatomySearch.GallerySystem, anatomySearch.FavouriteSystem }, icons.searchResultIcons.Select(m => m.name));
    }

    [Fact]
    public void A_missing_icon_is_logged_and_left_null_and_the_rest_still_load()
    {
        Debug.ClearLines();
        // `true` asks for the on image of the pair; the assertions below find this pair at index 1
        // of the toolbar array.
        string missing = IconCatalogue.PairImage("leftToolbarIcons", "gallery", true);
        // Returns null for two chosen paths and passes the others to the real loader, so a failure
        // elsewhere cannot be mistaken for the simulated one.
        var icons = IconSet.Load(path => path == missing || path == IconCatalogue.Single("closeIcon") ? null : IconSet.FromResources(path));
        Assert.Null(icons.closeIcon);
        Assert.Null(icons.leftToolbarIcons[1].onIcon);
        Assert.True(icons.leftToolbarIcons[1].offIcon != null);
        Assert.True(icons.searchIcon != null);
        Assert.Contains(Debug.Lines, l => l.Contains("Icon missing: " + missing));
        Assert.Contains(Debug.Lines, l => l.Contains("Icon missing: Icons/closeIcon"));
        Assert.Null(IconSet.FromResources("Icons/noSuchIcon"));
        // Bytes that are no image give null instead of an exception.
        Assert.Null(IconSet.Decode(new byte[] { 1, 2, 3 }, "junk"));
    }
}
