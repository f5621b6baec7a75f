using Engine;

namespace Strovane;

// The two operations of the state hub that go through the camera and the structure manager.
public partial class Globals
{
    /// Makes the orbit camera apply the live pose.
    public void updateCamera()
    {
        var target = GameObject.Find("Main Camera Target");
        if (!target)
        {
            Debug.LogWarning("Globals.updateCamera: no \"Main Camera Target\"");
            return;
        }
        var control = target.GetComponent<CameraControl>();
        if (control)
            control.updateCamera();
    }

    /// Writes an object's ID colour into its materials through the structure manager.
    public void setRleColor(GameObject obj)
    {
        if (!obj)
            return;
        var selection = obj.GetComponent<SelectionScript>();
        var manager = GetComponent<QEV_ObjectManager>();
        if (!selection || !manager)
            return;
        manager.setRleColor(obj, selection.rleColour);
    }
}
