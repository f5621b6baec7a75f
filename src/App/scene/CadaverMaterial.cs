using Engine;

namespace Strovane;

/// Swaps a structure between its own first material and a cadaver-look one.
public class CadaverMaterial : ScriptBehaviour
{
    public Material cadaverMaterial;
    public Material normalMaterial;

    public override void Awake()
    {
        var r = GetComponent<Renderer>();
        if (r) normalMaterial = r.sharedMaterial;
    }

    public void setCadaverMaterial() => Swap(cadaverMaterial);

    public void setToNormalMaterial() => Swap(normalMaterial);

    void Swap(Material m)
    {
        var r = GetComponent<Renderer>();
        if (!r || m == null) return;
        r.sharedMaterial = m;
        // The swap loses the ID colour; without it the structure could not be picked.
        var selection = GetComponent<SelectionScript>();
        if (selection) selection.setRle();
    }
}
