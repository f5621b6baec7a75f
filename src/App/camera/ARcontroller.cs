#warning ARcontroller is not built yet (ARcontroller.cs)
using Engine;

namespace Strovane;

/// The AR mode's controller. Until the AR mode and its light estimation exist it answers a fixed
/// estimate: the key light as the scene set it, which is what the estimate falls back to without
/// readings.
[Pending("the AR mode")]
public class ARcontroller : ScriptBehaviour
{
    /// The light whose settings stand in for the estimate ("Key light" when not set).
    public GameObject keyLight;

    Light Key()
    {
        if (!keyLight) keyLight = GameObject.Find("Key light");
        return keyLight ? keyLight.GetComponent<Light>() : null;
    }

    [Pending("the light estimation")]
    public void updateLightEstimation() => Pending.Reached();

    [Pending("the light estimation")]
    public Color getAmbientColor()
    {
        Pending.Reached();
        var light = Key();
        return light ? light.color : Color.white;
    }

    [Pending("the light estimation")]
    public float getBrightness()
    {
        Pending.Reached();
        var light = Key();
        return light ? light.intensity : 1f;
    }
}
