using Engine;

namespace Strovane;

/// The highlight component of every registered structure. It remembers the structure's own
/// materials and colours, paints the tints into "_Emission" slot by slot, keeps the ID colour in
/// "_Rle" after material swaps, and carries the flags the structure manager and saved views test.
public class SelectionScript : ScriptBehaviour
{
    static readonly Color NoTint = new(0f, 0f, 0f, 0f);
    static readonly Color Black = new(0f, 0f, 0f, 1f);

    /// Raised by any highlight or visibility change; read and cleared by the blob shadow.
    public static bool changedState;

    /// The tint each slot was last given by Select (black after setToColor).
    public Color[] lastTints = Array.Empty<Color>();
    public string anatomyName = "";
    public Color rleColour = Black;
    public Material[] defaultMaterials = Array.Empty<Material>();
    public Color[] defaultColors = Array.Empty<Color>();
    /// Ghosted by the user's ghost command.
    public bool xray;
    /// Ghosted by examine mode.
    public bool ghost;
    public bool selected;

    Renderer _renderer;

    Renderer Target()
    {
        if (!_renderer) _renderer = GetComponent<Renderer>();
        return _renderer;
    }

    /// The renderer's current materials; empty without a renderer. Content and swap materials are
    /// shared between structures, so reading them here gives this renderer its own copies and a
    /// tint never leaks to another structure.
    Material[] Slots()
    {
        var r = Target();
        return r ? r.materials : Array.Empty<Material>();
    }

    void SetEmission(Func<int, Color> tintOf)
    {
        var slots = Slots();
        for (int i = 0; i < slots.Length; i++)
            if (slots[i] != null) slots[i].SetColor("_Emission", tintOf(i));
    }

    public override void OnEnable() => changedState = true;
    public override void OnDisable() => changedState = true;

    public void Select(Color c)
    {
        selected = true;
        int n = Slots().Length;
        if (lastTints.Length != n) Array.Resize(ref lastTints, n);
        for (int i = 0; i < n; i++) lastTints[i] = c;
        SetEmission(_ => c);
        changedState = true;
    }

    /// Paints the remembered tints; the argument only serves a structure that has none.
    public void Reselect(Color c)
    {
        selected = true;
        bool remembered = lastTints != null && lastTints.Length > 0;
        SetEmission(i => !remembered ? c : i < lastTints.Length ? lastTints[i] : NoTint);
        changedState = true;
    }

    public void Deselect()
    {
        selected = false;
        SetEmission(_ => Black);
        changedState = true;
    }

    /// The secondary (link) highlight: painted but neither flagged nor remembered.
    public void Rollover(Color c) => SetEmission(_ => c);

    public void ClearRollover() => SetEmission(_ => Black);

    public Color selectionColour()
    {
        var r = Target();
        var first = r ? r.sharedMaterial : null;
        return first != null ? first.GetColor("_Emission") : Black;
    }

    public void setRle()
    {
        foreach (var m in Slots())
            if (m != null) m.SetColor("_Rle", rleColour);
    }

    public void setToColor(Color c)
    {
        var slots = Slots();
        if (lastTints.Length != slots.Length) Array.Resize(ref lastTints, slots.Length);
        for (int i = 0; i < slots.Length; i++)
        {
            lastTints[i] = Black;
            if (slots[i] == null) continue;
            slots[i].color = c;
            slots[i].SetColor("_Emission", Black);
        }
    }

    public void setToDefaultMaterial() => setToDefaultMaterial(true);

    public void setToDefaultMaterial(bool updateDefaultColor)
    {
        var r = Target();
        if (!r) return;
        r.materials = (Material[])defaultMaterials.Clone();
        if (updateDefaultColor) setToDefaultColor();
    }

    public void setToDefaultColor()
    {
        var slots = Slots();
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i] == null) continue;
            if (i < defaultColors.Length) slots[i].color = defaultColors[i];
            slots[i].SetColor("_Emission", Black);
        }
    }

    /// Takes the structure's own materials as its defaults; called once at registration.
    public void setDefaults()
    {
        var slots = Slots();
        int n = slots.Length;
        defaultMaterials = (Material[])slots.Clone();
        defaultColors = new Color[n];
        for (int i = 0; i < n; i++) defaultColors[i] = slots[i] != null ? slots[i].color : Color.white;
        lastTints = new Color[n];
        for (int i = 0; i < n; i++) lastTints[i] = NoTint;
    }
}
