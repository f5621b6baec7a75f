using System.Collections;
using Engine;

namespace Strovane;

// The snapshot button: the view captured without the controls, on white with dark labels when
// images are saved on a plain background, saved as "Screenshot.jpg" (and a copy in the pictures),
// then everything put back. Ctrl+S asks for a name first.
public partial class QEV_UImain
{
    public captureScreen _screenImage;
    public const string SnapshotName = "Screenshot";

    // The main camera's clearing before the capture, put back afterwards.
    CameraClearFlags _clearBeforeSnapshot = CameraClearFlags.Depth;
    Color _backgroundBeforeSnapshot;
    bool _clearingChanged, _plateHiddenForSnapshot;

    static readonly Color DarkLineColour = new(0.30078125f, 0.3203125f, 0.33984375f, 1f);
    static readonly Color NormalLineColour = new(0.95f, 0.95f, 1f, 1f);

    /// Left-toolbar button 5: takes a snapshot of the view.
    public void callSnapshotFunction(QEVuiToolbuttonEvent e)
    {
        Debug.Log("Take snap shot");
        defocusSearchImmediately();
        if (_snapShotButton != null) _snapShotButton.setToggleState(false);
        StartCoroutine(AndroidSnapshot());
    }

    /// The capture: prepared, read back at the end of a frame, saved, restored. The scene, the label
    /// styles and the input come back even when the saving fails.
    public IEnumerator AndroidSnapshot() => AndroidSnapshot(SnapshotName);

    /// The capture saved under `name` (".jpg" added).
    public IEnumerator AndroidSnapshot(string name)
    {
        Debug.Log("Android");
        _doDrawCopyright = true;
        try
        {
            prepSnapShot(new Color(1f, 1f, 1f, 1f));
            yield return new WaitForEndOfFrame();
            yield return StartCoroutine(grabCurrentScreen());
            yield return new WaitForEndOfFrame();
            var app = _mainApp ? _mainApp : GetComponent<QEV_MainApp>();
            try
            {
                if (app) app.saveImageNow(_screenImage != null ? _screenImage.getImage() : null, name, false);
            }
            catch (Exception ex)
            {
                Debug.LogWarning("The snapshot could not be saved: " + ex.Message);
            }
            yield return new WaitForEndOfFrame();
        }
        finally
        {
            endScreenGrab();
            _doDrawCopyright = false;
            _UIenabled = true;
        }
    }

    // ---- "Save image as": the snapshot under a name of the user's (Ctrl+S) ----

    /// Opens the save-image dialog beside the snapshot button with an empty name field; not while
    /// another dialog or a capture holds the input.
    public void openSaveImageDialog()
    {
        if (_saveImageInputDialog == null || _saveImageInputDialog.display || !_UIenabled) return;
        defocusSearchImmediately();
        endDrawingMode(false);
        _saveImageName = "";
        _UIenabled = false;
        _saveImageInputDialog.setOK(Globals.Nm_OK);
        _saveImageInputDialog.setCancel(Globals.Nm_Cancel);
        _saveImageInputDialog.display = true;
    }

    /// The dialog's body: the name field, under the prompt while it is empty. Characters a file
    /// name cannot hold are dropped as they are typed.
    public void saveImageInput(Rect r)
    {
        GUI.changed = false;
        var field = new Rect(19, r.height / 2 - 18, r.width - 17, 36);
        var typed = GUI.TextField(field, _saveImageName ?? "", 100, EntryStyle());
        if (GUI.changed) _saveImageName = Utility.validFilename(typed).TrimEnd('\r', '\n');
        GUI.changed = false;
        if (string.IsNullOrEmpty(_saveImageName) && !string.IsNullOrEmpty(Globals.Lb_defaultImageNamePrompt))
            GUI.Label(new Rect(field.x + 8, field.y, field.width - 8, field.height), Globals.Lb_defaultImageNamePrompt, GUI.skin.FindStyle("MpTextHint") ?? GUI.skin.label);
    }

    /// The name the image is saved under: the typed one cleaned as a file name, without blanks and
    /// dots around it or a ".jpg" of its own; the usual snapshot name when nothing is left.
    public static string SaveImageNameFrom(string typed)
    {
        var cleaned = Utility.validFilename(typed ?? "").Trim(' ', '.');
        if (cleaned.EndsWith(".jpg", StringComparison.OrdinalIgnoreCase)) cleaned = cleaned[..^4].Trim(' ', '.');
        return cleaned.Length == 0 ? SnapshotName : cleaned;
    }

    /// OK: the input comes back and the snapshot is taken under the typed name.
    public void callSaveImageOK()
    {
        _UIenabled = true;
        string name = SaveImageNameFrom(_saveImageName);
        Debug.Log("Save image as " + name);
        if (_snapShotButton != null) _snapShotButton.setToggleState(false);
        StartCoroutine(AndroidSnapshot(name));
    }

    /// Cancel: nothing is saved and the input comes back.
    public void callSaveImageCancel()
    {
        _UIenabled = true;
        _saveImageName = "";
    }

    /// Input off and (unless in high-resolution mode) the controls hidden; on a plain background
    /// the backdrop goes and the camera clears to `backColor`; dark labels on white or outlines.
    public void prepSnapShot(Color backColor)
    {
        _UIenabled = false;
        if (!Globals.highres) _drawGUI = false;
        if (Globals.saveImagesOnTransparentBackground && !Globals.ARmode)
        {
            var plate = BackPlate();
            if (plate && plate.activeSelf)
            {
                plate.SetActive(false);
                _plateHiddenForSnapshot = true;
            }
            var cam = SnapshotCamera();
            if (cam)
            {
                if (!_clearingChanged)
                {
                    _clearBeforeSnapshot = cam.clearFlags;
                    _backgroundBeforeSnapshot = cam.backgroundColor;
                    _clearingChanged = true;
                }
                cam.clearFlags = CameraClearFlags.SolidColor;
                cam.backgroundColor = backColor;
            }
        }
        if (Globals.saveImagesOnTransparentBackground || Globals.outlineMode) invertLabelColours();
    }

    /// Reads the finished frame into the capture image at the end of the frame.
    public IEnumerator grabCurrentScreen()
    {
        _screenImage ??= new captureScreen();
        yield return new WaitForEndOfFrame();
        _screenImage.grabCurrentActiveRenderTexture();
        endScreenGrab();
    }

    /// The backdrop and the camera's own clearing back (outside AR), the normal label styles, and
    /// the resources nothing uses any more released.
    public void endScreenGrab()
    {
        if (!Globals.ARmode)
        {
            // Only a backdrop the capture hid comes back (stereo mode keeps its own hidden).
            var plate = BackPlate();
            if (plate && _plateHiddenForSnapshot) plate.SetActive(true);
            _plateHiddenForSnapshot = false;
            var cam = SnapshotCamera();
            if (cam && _clearingChanged)
            {
                cam.clearFlags = _clearBeforeSnapshot;
                cam.backgroundColor = _backgroundBeforeSnapshot;
            }
            _clearingChanged = false;
        }
        defaultLabelColours();
        Resources.UnloadUnusedAssets();
    }

    public void invertLabelColours() => LabelColours("MpSceneLabelDark", "MpSceneLabelDarkMultiLine", DarkLineColour);

    public void defaultLabelColours() => LabelColours("MpSceneLabel", "MpSceneLabelMultiLine", NormalLineColour);

    void LabelColours(string label, string markup, Color line)
    {
        // The labels' default style is shared by every label, also when none is placed yet.
        SceneLabel.defaultStyle = label;
        if (_sceneLabels) _sceneLabels.setDefaultStyle(label);
        if (_scenePins) _scenePins.setStyle(label);
        if (_sceneMarkup) _sceneMarkup.setStyle(markup);
        var cam = SnapshotCamera();
        var lines = cam ? cam.GetComponent<DrawLines>() : null;
        if (lines) lines.col = line;
    }

    Camera SnapshotCamera() => _mainCam ? _mainCam : MainCamera();
}
