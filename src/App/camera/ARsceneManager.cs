using System.Collections;
using Engine;

namespace Strovane;

/// Switches the augmented-reality mode on and off: tests whether the device can track, loads and
/// unloads the scene "AR", and switches the main screen's controls and the attachment scale while
/// AR is on. The desktop tracker reports AR as unsupported, so there the switch is never offered.
public class ARsceneManager : ScriptBehaviour
{
    /// Shadow bias of the key light in the normal view (the AR view uses a finer one).
    public const float MainViewShadowBias = 0.05f;
    public const string SceneName = "AR";
    /// Attachment scale while the model is shown at AR size.
    public const float ARAttachmentScale = 0.03f;

    /// The device can run the AR mode; read by the main screen's settings.
    public bool supportsARKit;
    bool _showGimbal = true;
    bool _inAR;

    public override void Start() => supportsARKit = IsSupportedArCore();

    public bool IsSupportedArCore()
    {
        var t = ArTracking.current;
        return t.Supported && t.ActiveFusionProvider == ArFusionProvider.PlatformSensorFusion;
    }

    public bool IsSupportedArKit() => false;

    QEV_UImain Screen() => GetComponent<QEV_UImain>();

    void Buttons(bool on)
    {
        var s = Screen();
        if (!s) return;
        if (on) { s.enableNavButton(); s.enableHomeButton(); s.enableToolsButton(); s.enableShareButton(); }
        else { s.disableNavButton(); s.disableHomeButton(); s.disableToolsButton(); s.disableShareButton(); }
    }

    /// Enters AR: the view cube and the navigation, home, tools and share buttons go off and the
    /// scene "AR" is loaded; the model is hidden until the user places it.
    public void loadARscene()
    {
        if (!supportsARKit)
        {
            Debug.LogWarning("ARsceneManager: this device cannot run the AR mode");
            Globals.ARmode = false;
            return;
        }
        _showGimbal = Globals.showGimbal;
        Globals.showGimbal = false;
        _inAR = true;
        Buttons(false);
        if (!GameObject.Find("NullParent")) new GameObject("NullParent");
        StartCoroutine(loadARsceneAsync());
    }

    public IEnumerator loadARsceneAsync()
    {
        var op = SceneManager.LoadSceneAsync(SceneName, LoadSceneMode.Additive);
        while (!op.isDone) yield return null;
        var holder = op.error == null ? GameObject.Find("ARcontroller") : null;
        var controller = holder ? holder.GetComponent<ARcontroller>() : null;
        if (!controller)
        {
            Debug.LogError("ARsceneManager: the AR mode could not start: "
                           + (op.error ?? "the scene \"AR\" has no \"ARcontroller\""));
            undoLoad();
            yield break;
        }
        if (Globals.ARmidAir) controller.switchToMidAir();
        else controller.switchToPlane();
        switch (Globals.ARmodeSetting)
        {
            case 2: controller.switchToFlatReversed(); break;
            case 1: controller.switchToFlat(); break;
            case 0: controller.switchToUpright(); break;
        }
        controller.initialise();
        var s = Screen();
        if (s) s.SSAO();
        isAttachmentRegion.scale = ARAttachmentScale;
        setAttachmentScale();
    }

    /// A failed start puts back what entering changed: the view cube's setting, the buttons, the
    /// AR controls and the switch; whatever of the scene was built goes again.
    void undoLoad()
    {
        Globals.showGimbal = _showGimbal;
        _inAR = false;
        Buttons(true);
        Globals.ARuiEnabled = true;
        Globals.ARmode = false;
        if (SceneManager.IsLoaded(SceneName)) SceneManager.UnloadSceneAsync(SceneName);
    }

    /// Leaves AR: the view cube's setting and the buttons come back, the model, the key light and
    /// the picking camera return to the normal view and the attachments get their normal scale.
    public void unloadARscene()
    {
        if (_inAR)
        {
            Globals.showGimbal = _showGimbal;
            Buttons(true);
        }
        _inAR = false;
        Globals.ARmode = false;
        var holder = GameObject.Find("ARcontroller");
        var controller = holder ? holder.GetComponent<ARcontroller>() : null;
        if (controller) controller.uninitialise();
        else putViewObjectsUnderMainCamera();
        destroyARscene();
        isAttachmentRegion.scale = 1f;
        setAttachmentScale();
    }

    public void destroyARscene()
    {
        if (SceneManager.IsLoaded(SceneName)) SceneManager.UnloadSceneAsync(SceneName);
        var leftOver = GameObject.Find("New Game Object");
        if (leftOver) Destroy(leftOver);
    }

    /// The key light and "Rle Camera" back under "Main Camera", each keeping its local pose, and
    /// the main camera again the one the picking camera samples.
    public static void putViewObjectsUnderMainCamera()
    {
        var main = GameObject.Find("Main Camera");
        if (!main) return;
        var keyLight = GameObject.Find("Key light");
        if (keyLight)
        {
            keyLight.transform.SetParent(main.transform, false);
            var light = keyLight.GetComponent<Light>();
            if (light) light.shadowBias = MainViewShadowBias;
        }
        var picking = GameObject.Find("Rle Camera");
        if (picking)
        {
            picking.transform.SetParent(main.transform, false);
            var rle = picking.GetComponent<RleCamera>();
            if (rle) rle.parentCamera = main.GetComponent<Camera>();
        }
    }

    /// Writes the current attachment scale into every attachment region's material.
    public void setAttachmentScale()
    {
        foreach (var go in GameObject.FindGameObjectsWithTag("Att"))
        {
            var region = go.GetComponent<isAttachmentRegion>();
            if (region) region.setAttachmentScale();
        }
    }
}
