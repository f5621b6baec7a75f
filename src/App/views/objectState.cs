using Engine;

namespace Strovane;

/// One structure of a saved view or group: shown plainly (with its x-ray flag), or, in an authored
/// layered view, with the layers 0 to 4 it is shown in and those it is shown in x-ray.
public class objectState : IComparable<objectState>
{
    public GameObject obj;
    public bool xray;
    public bool[] layerArray;
    public bool[] xrayArray;

    public objectState(GameObject obj) : this(obj, false) { }

    public objectState(GameObject obj, bool xray)
    {
        this.obj = obj;
        this.xray = xray;
    }

    /// A layered entry; its plain x-ray flag stays off.
    public objectState(GameObject obj, bool[] xrays, bool[] layers)
    {
        this.obj = obj;
        xrayArray = xrays;
        layerArray = layers;
    }

    public string name => obj ? obj.name : "";

    /// Name order in the user's culture, as the writer sorts the entries.
    public int CompareTo(objectState other) =>
        string.Compare(name, other == null ? "" : other.name, StringComparison.CurrentCulture);

    internal static bool Has(bool[] flags, int layer) => flags != null && layer >= 0 && layer < flags.Length && flags[layer];
}
