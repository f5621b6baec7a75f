using Engine;

namespace Strovane;

/// Switches the augmented-reality mode on and off (unsupported on the desktop). Entering AR puts
/// the key light and the picking camera under the AR camera; leaving it puts both back under
/// the main camera, so the light follows the normal view again.
public partial class ARsceneManager : ScriptBehaviour
{
    /// Shadow bias of the key light in the normal view (the AR view uses a finer one).
    public const float MainViewShadowBias = 0.05f;

    /// The device can run the AR mode; never on the desktop.
    public bool supportsARKit;
    bool _showGimbal = true;
    bool _inAR;

    public override void Start() => supportsARKit = false;

    /// Leaves the AR mode: the view cube's setting comes back, the key light and the picking
    /// camera return under the main camera and the attachments get their normal scale.
    public void unloadARscene()
    {
        if (_inAR) Globals.showGimbal = _showGimbal;
        _inAR = false;
        Globals.ARmode = false;
        putViewObjectsUnderMainCamera();
        isAttachmentRegion.scale = 1f;
        setAttachmentScale();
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
