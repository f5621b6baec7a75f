using Engine;

namespace Strovane;

// What the main screen's GUI pass draws under its toolbars: the markup overlay with its text
// labels, the scene labels and, while a screenshot is taken, the corner image.
public partial class QEV_UImain
{
    /// The markup overlay at the UI scale, then the scene labels, then the corner image.
    public void drawOverlays()
    {
        var skin = GUI.skin;
        if (_sceneMarkup) _sceneMarkup.draw(skin, _UIscale);
        if (_sceneLabels) _sceneLabels.draw(skin);
        drawCopyright();
    }

    /// Keeps the markup brush from painting this frame (a tool window holds the pointer).
    public void pauseMarkupDrawing()
    {
        if (_sceneMarkup) _sceneMarkup.pauseDrawingForFrame();
    }

    /// The corner image in the bottom right corner of the screen while a screenshot is taken.
    public void drawCopyright()
    {
        if (!_doDrawCopyright) return;
        var image = icons.copyrightImage;
        if (!image) return;
        float w = image.width, h = image.height;
        GUI.DrawTexture(new Rect(clampScreen.width() - w, clampScreen.height() - h, w, h), image);
    }
}
