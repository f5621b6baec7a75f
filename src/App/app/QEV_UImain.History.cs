using System.Collections;
using Engine;

namespace Strovane;

// The main screen's small self-contained controls: recording the navigation history and its back
// and forward buttons, the camera pad in the controls window, the gallery demo and the timed
// click block.
public partial class QEV_UImain
{
    // ---- navigation history ----

    /// Records a history entry at the end of this frame, once every change of the frame is made.
    public void addToHistory() => StartCoroutine(addToHistoryAtEndOfFrame());

    /// Waits for the end of the frame, then snapshots the scene (with the shown slide, if any)
    /// and the GUI modes as a new history entry.
    public IEnumerator addToHistoryAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        var h = Globals.history;
        if (h == null) yield break;
        if (Globals.slideViewerMode != slideViewerDisplayModes.hidden) h.buildView(Globals.currentView);
        else h.buildView(null);
        h.buildState();
        h.add();
    }

    public bool canStepBack() => Globals.history != null && Globals.history.previousEnabled;

    public bool canStepForward() => Globals.history != null && Globals.history.nextEnabled;

    public void callHistoryPreviousFunction(QEVuiToolbuttonEvent e)
    {
        Debug.Log("History previous");
        Globals.disableClicking = true;
        if (Globals.history != null) Globals.history.previous();
        restoreAnnotationsAfterHistoryStep();
    }

    public void callHistoryNextFunction(QEVuiToolbuttonEvent e)
    {
        Debug.Log("History next");
        Globals.disableClicking = true;
        if (Globals.history != null) Globals.history.next();
        restoreAnnotationsAfterHistoryStep();
    }

    // A history step shows the entry's pins and labels; the markup shows while it is locked on
    // or the tools are open.
    void restoreAnnotationsAfterHistoryStep()
    {
        Globals.showSceneMarkup = (_lockMarkupButton != null && _lockMarkupButton.getToggleState())
            || (_toolsButton != null && _toolsButton.getToggleState());
        Globals.showScenePins = Globals.showSceneLabels = true;
        if (_scenePins) _scenePins.showHide(true);
    }

    // ---- camera pad ----

    /// The camera-controls button shows or hides the pad window.
    public void callControlsFunction(QEVuiToolbuttonEvent e)
    {
        bool on = e.button.getToggleState();
        if (on) _leftToolbar.setLastButtonUsed(e.button);
        else _leftToolbar.clearLastButton();
        _controlsWindow.display = on;
        if (on) setControlsWindowSizeAndPlace();
    }

    /// The pad window closed itself: the button goes off without running its handler.
    public void callControlsCancel() => _leftToolbar.toggleOff(0, controlsIndex);

    /// The pad: roll, zoom, an eight-way pan grid and a rotation diamond. Every button acts in each
    /// pass while it is held, one camera step at a time.
    public void controls(Rect r)
    {
        float s = _UIscale;
        int B = (int)(32 * s), S = (int)(22 * s), g = (int)(3 * s);
        float h = r.height;
        int x0 = (int)(12 * s);
        int yT = (int)(h / 2 - B - g / 2f);
        int yB = (int)(h / 2 + g);
        var round = GUI.skin.GetStyle("MpButtonNavRound");
        var square = GUI.skin.GetStyle("MpButtonNavSquare");
        var cam = _cameraControl;

        void Hold(float x, float y, int size, Texture2D icon, string tip, GUIStyle style, Action act)
        {
            if (GUI.RepeatButton(new Rect((int)x, (int)y, size, size), new GUIContent(icon, tip), style) && cam) act();
        }
        void Divider(float x)
        {
            if (icons.navDivider != null) GUI.DrawTexture(new Rect((int)x, 4, 2, h - 8), icons.navDivider);
        }

        Hold(x0, yT, B, icons.al, Globals.Nm_AlignLeft, round, () => cam.cameraAL());
        Hold(x0, yB, B, icons.ar, Globals.Nm_AlignRight, round, () => cam.cameraAR());
        Divider(x0 + B + 3 * g);

        int x1 = x0 + B + 6 * g + (int)(2 * s);
        Hold(x1, yT, B, icons.zi, Globals.Nm_ZoomIn, round, () => cam.cameraZI());
        Hold(x1, yB, B, icons.zo, Globals.Nm_ZoomOut, round, () => cam.cameraZO());
        Divider(x1 + B + 3 * g);

        int x2 = x1 + B + 7 * g + (int)(2 * s);
        int y = (int)(h / 2 - S / 2f);
        Hold(x2, y, S, icons.pl, Globals.Nm_PanLeft, square, () => cam.cameraPL());
        Hold(x2, y - S, S, icons.pul, Globals.Nm_PanUpLeft, square, () => cam.cameraPUL());
        Hold(x2, y + S, S, icons.pdl, Globals.Nm_PanDownLeft, square, () => cam.cameraPDL());
        Hold(x2 + S, y - S, S, icons.pu, Globals.Nm_PanUp, square, () => cam.cameraPU());
        Hold(x2 + S, y + S, S, icons.pd, Globals.Nm_PanDown, square, () => cam.cameraPD());
        Hold(x2 + 2 * S, y, S, icons.pr, Globals.Nm_PanRight, square, () => cam.cameraPR());
        Hold(x2 + 2 * S, y - S, S, icons.pur, Globals.Nm_PanUpRight, square, () => cam.cameraPUR());
        Hold(x2 + 2 * S, y + S, S, icons.pdr, Globals.Nm_PanDownRight, square, () => cam.cameraPDR());
        Divider(x2 + 3 * S + 4 * g);

        int x3 = x2 + 3 * S + 7 * g + (int)(2 * s);
        int yM = (int)(h / 2 - B / 2f);
        Hold(x3, yM, B, icons.rl, Globals.Nm_RotateLeft, round, () => cam.cameraRL());
        Hold(x3 + 0.65f * B, yT - 1, B, icons.ru, Globals.Nm_RotateUp, round, () => cam.cameraRU());
        Hold(x3 + 0.65f * B, yB + 1, B, icons.rd, Globals.Nm_RotateDown, round, () => cam.cameraRD());
        Hold(x3 + 1.3f * B, yM, B, icons.rr, Globals.Nm_RotateRight, round, () => cam.cameraRR());
    }

    // ---- gallery demo ----

    /// Starts the demo, or stops a running one at its next check: random gallery views, each
    /// slowly turning for 15 s. The last view of the store is never shown.
    public IEnumerator demoGallery()
    {
        _galleryDemo = !_galleryDemo;
        var rng = new System.Random(Time.frameCount);
        if (!_galleryDemo) yield break;
        while (true)
        {
            yield return null;
            if (!_galleryDemo) yield break;
            var store = Globals.galleryBookmarks;
            int n = store == null ? 0 : store.views.Count;
            var (a, layer, dir) = pickDemoView(rng, n);
            if (n > 0)
            {
                var name = store.views.GetAt(Math.Min(a, n) - 1).Key;
                if (_cameraControl) _cameraControl.autoRotateOff();
                displayGalleryScene(name, layer, true, true, false, true, true);
            }
            yield return new WaitForSeconds(1f);
            if (_cameraControl)
            {
                var turn = dir switch
                {
                    1 => _cameraControl.cameraRRauto(0.5f),
                    2 => _cameraControl.cameraRDauto(0.5f),
                    3 => _cameraControl.cameraRUauto(0.5f),
                    _ => _cameraControl.cameraRLauto(0.5f),
                };
                _cameraControl.StartCoroutine(turn);
            }
            yield return new WaitForSeconds(15f);
        }
    }

    /// One demo cycle's choice among `n` views: the view number (1 to n - 1, or 1 when there is
    /// only one), the layer (1 to 4) and the turning direction (0 to 9).
    public static (int view, int layer, int dir) pickDemoView(System.Random rng, int n)
    {
        int a = rng.Next(1, Math.Max(n, 2));
        int layer = rng.Next(1, 5);
        int dir = rng.Next(0, 10);
        return (a, layer, dir);
    }

    // ---- click block ----

    /// Keeps clicks and interface events off until the summed frame times reach `delay`; then the
    /// interface events come back on, unless another block is still running: overlapping blocks
    /// keep them off until the last one ends (the click guard is cleared by its consumers).
    public IEnumerator disableClickingForTime(float delay)
    {
        float t = 0f;
        _clickBlocksRunning++;
        bool last;
        try
        {
            while (t < delay)
            {
                Globals.disableClicking = true;
                Globals.disableUIevents = true;
                yield return new WaitForEndOfFrame();
                t += Time.deltaTime;
            }
        }
        finally
        {
            _clickBlocksRunning = Math.Max(0, _clickBlocksRunning - 1);
            last = _clickBlocksRunning == 0;
        }
        if (last) Globals.disableUIevents = false;
    }

    /// How many click blocks are running now.
    public int clickBlocksRunning => _clickBlocksRunning;
}
