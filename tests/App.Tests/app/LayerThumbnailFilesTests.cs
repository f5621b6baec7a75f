/*
 * Loads the demo content into a headless world and opens the menu of each category id in turn, so
 * a missing thumbnail fails with its system's name and layer index.
 */
using Engine;
using Platform.Raylib;
using Strovane;
using Strovane.Testing;

namespace App.Tests.app;

/// The demo content gives every system of the category column its five layer pictures.
[Collection("World")]
public class LayerThumbnailFilesTests
{
    [Fact]
    public void EverySystemOfTheCategoryColumnFindsItsFiveLayerPictures()
    {
        // The codec is static and shared with other tests, so it is put back even when an
        // assertion throws.
        var savedCodec = Texture.codec;
        Texture.codec = new RaylibImageCodec();
        try { CheckEverySystem(); }
        finally { Texture.codec = savedCodec; }
    }

    static void CheckEverySystem()
    {
        using var app = AppHarness.Headless(loadContent: true);
        var ui = app.Scripts.GetComponent<QEV_UImain>();
        app.Scripts.GetComponent<QEV_MainApp>().initFullContents();
        app.Frames(2);
        // Without this check an empty column would skip the loop and pass.
        Assert.NotEmpty(ui._rightToolbarSystemButtons);
        for (int id = 0; id < ui._rightToolbarSystemButtons.Length; id++)
        {
            var name = ui.getSystemName(id);
            ui.initialiseSytemMenu(true, name, id);
            var layers = ui.getContentLayers();
            for (int i = 0; i < 5; i++) Assert.True(layers._layerThumbs[i] != null, name + " has no picture for layer " + i);
        }
    }
}
