/*
 * Shows, hides, highlights and selects sets of structures, answers questions about one structure
 * by name, ID colour or object, and works out which structures an article link reaches. Two kinds
 * of state are involved: the highlight held by each structure's SelectionScript, reached through
 * Sel, and the shared arrays Globals.currentSelection and Globals.previousSelection. Several
 * methods change only one of the two, so a caller that needs both in step must pair them. Database
 * questions go through Db() and fall back to a neutral answer without it. The link methods are
 * static and depend only on their arguments.
 */
using Engine;

namespace Strovane;

// Plain operations on sets of structures for saved views, the contents tree, search results,
// slides and thumbnails. None of them adds a history entry or updates the main screen unless stated.
public partial class QEV_ObjectManager
{
    /// <summary>
    /// Null entries are skipped here, so callers can pass arrays with gaps.
    /// </summary>
    static void Show(GameObject o)
    {
        if (!o) return;
        o.SetActive(true);
        // An attachment region is never shown without the structure it belongs to.
        if (o.CompareTag("Att") && o.transform.parent) o.transform.parent.gameObject.SetActive(true);
    }

    public void activateObjects(GameObject[] objs)
    {
        if (objs == null) return;
        foreach (var o in objs) Show(o);
    }

    /// <summary>
    /// Only the highlight goes: a structure listed in Globals.currentSelection stays listed. The
    /// secondary highlight is cleared even for an empty array, but not for a null one.
    /// </summary>
    public void activateObjectsAndDeselect(GameObject[] objs)
    {
        if (objs == null) return;
        foreach (var o in objs)
        {
            Show(o);
            var s = Sel(o);
            if (s) s.Deselect();
        }
        clearSecondaryHighlight();
    }

    /// <summary>
    /// Adds to the current selection instead of replacing it. The null check comes before the push,
    /// so a null entry does not enter Globals.currentSelection.
    /// </summary>
    public void activateObjectsAndSelect(GameObject[] objs)
    {
        if (objs == null) return;
        foreach (var o in objs)
        {
            if (!o) continue;
            Globals.currentSelection = ArrayTools.Push(Globals.currentSelection ?? Array.Empty<GameObject>(), o);
            Show(o);
            var s = Sel(o);
            if (s) s.Select(Globals.selectionColour);
        }
    }

    /// <summary>
    /// Hides and unhighlights without touching the selection arrays; removeFromCurrent is what
    /// takes structures out of the selection.
    /// </summary>
    public void deactivateObjects(GameObject[] objs)
    {
        if (objs == null) return;
        foreach (var o in objs)
        {
            if (!o) continue;
            o.SetActive(false);
            var s = Sel(o);
            if (s) s.Deselect();
        }
    }

    public void deactivateObjectsAndDeselectAll()
    {
        foreach (var o in Globals.allObjects.Values)
        {
            if (!o) continue;
            o.SetActive(false);
            var s = Sel(o);
            if (s) s.Deselect();
        }
    }

    /// <summary>
    /// The old highlights must be cleared first, while Globals.currentSelection still lists the
    /// structures that carry them. The structures become the current selection only if each
    /// non-null one is active.
    /// </summary>
    public void selectOnlyObjects(GameObject[] objs)
    {
        deselectAllAndDontUpdateUI();
        objs ??= Array.Empty<GameObject>();
        bool allShown = true;
        foreach (var o in objs)
        {
            if (!o) continue;
            var s = Sel(o);
            if (s) s.Select(Globals.selectionColour);
            if (!o.activeSelf) allShown = false;
        }
        if (allShown)
        {
            Globals.previousSelection = Copy(Globals.currentSelection);
            Globals.currentSelection = Copy(objs);
        }
        else
        {
            // One hidden structure is enough to get here: with three given and one inactive, the
            // current selection is empty and all three go to previousSelection, the array
            // addRemoveCurrent(false) reads when it shows a hidden selection again.
            Globals.currentSelection = Array.Empty<GameObject>();
            Globals.previousSelection = Copy(objs);
            screen.setAddRemoveToAdd();
        }
    }

    /// <summary>
    /// Globals.currentSelection keeps its entries, so the caller has to replace it afterwards, as
    /// selectOnlyObjects does.
    /// </summary>
    public void deselectAllAndDontUpdateUI()
    {
        if (!First()) return;
        foreach (var o in Globals.currentSelection)
        {
            var s = Sel(o);
            if (s) s.Deselect();
        }
    }

    public void deselectAllObjects(GameObject[] objs)
    {
        if (objs == null) return;
        foreach (var o in objs)
        {
            var s = Sel(o);
            if (s) s.Deselect();
        }
    }

    /// <summary>
    /// Leaves the highlight of the removed structures as it is; a selection that was null ends up
    /// as an empty array.
    /// </summary>
    public void removeFromCurrent(GameObject[] objs)
    {
        if (objs == null) return;
        var selection = Globals.currentSelection ?? Array.Empty<GameObject>();
        foreach (var o in objs) selection = ArrayTools.RemoveAll(selection, o);
        Globals.currentSelection = selection;
    }

    public void highlightCurrentSelection() => highlightCurrentSelection(false);

    /// <summary>
    /// With forceOn false, only structures whose selected flag is off are highlighted again; with
    /// true, the default colour is also reapplied to those already selected.
    /// </summary>
    public void highlightCurrentSelection(bool forceOn)
    {
        if (!First()) return;
        foreach (var o in Globals.currentSelection)
        {
            var s = Sel(o);
            if (s && (forceOn || !s.selected)) s.Reselect(Globals.selectionColour);
        }
    }

    /// Restores a saved selection; `col` holds a palette index per structure (negative: the default colour).
    public void setCurrentSelection(GameObject[] sel, int[] col)
    {
        sel ??= Array.Empty<GameObject>();
        // The previous selection is overwritten only when there is something to keep, so restoring
        // over an empty selection preserves the earlier one.
        if (Globals.currentSelection != null && Globals.currentSelection.Length > 0)
            Globals.previousSelection = Copy(Globals.currentSelection);
        Globals.currentSelection = Copy(sel);

        if (col != null)
        {
            var rebuilt = Array.Empty<GameObject>();
            for (int i = 0; i < sel.Length; i++)
            {
                var o = sel[i];
                rebuilt = ArrayTools.PushLast(rebuilt, o);
                // A short index list leaves the structures past its end in the default colour.
                int index = i < col.Length ? col[i] : -1;
                // With three structures and col = {4, -1}, the first gets palette colour 4, the
                // second the default because its index is negative, and the third the default
                // because the list has ended.
                var colour = index < 0 ? Globals.selectionColour : screen.getSelectionColour(index);
                var s = Sel(o);
                if (s) s.Select(colour);
            }
            Globals.currentSelection = rebuilt;
            screen.highlightSlideFromModel(sel);
        }
        else if (sel.Length == 1)
        {
            screen.highlightSlideFromModel(sel[0]);
            var s = Sel(sel[0]);
            if (s) s.Select(Globals.selectionColour);
        }
        else if (sel.Length > 1)
        {
            foreach (var o in sel)
            {
                var s = Sel(o);
                if (s) s.Select(Globals.selectionColour);
            }
            screen.highlightSlideFromModel(sel);
        }
    }

    /// <summary>
    /// A null array empties the current selection, since Copy turns null into an empty array;
    /// previousSelection is not updated.
    /// </summary>
    public void opaqueCurrentSelection(GameObject[] sel)
    {
        Debug.Log("opaque selection");
        Debug.Log("Set current selection");
        Globals.currentSelection = Copy(sel);
        foreach (var o in Globals.currentSelection) opaque(o);
    }

    // ------------------------------------------------------------------ questions

    public bool isObject(string objectName) =>
        objectName != null && Globals.allObjects.TryGetValue(objectName, out var o) && o;

    public bool isLeftObject(string objectName) => isObject(objectName + "_L");

    public bool isRightObject(string objectName) => isObject(objectName + "_R");

    public bool isObjectActive(string objectName)
    {
        if (!isObject(objectName)) return false;
        var o = Globals.allObjects[objectName];
        // An attachment region answers with its parent's state, not its own, and counts as
        // inactive when it has no parent.
        if (o.CompareTag("Att"))
        {
            var p = o.transform.parent;
            return p && p.gameObject.activeSelf;
        }
        return o.activeSelf;
    }

    /// <summary>
    /// If the colour itself belongs to a structure, that structure alone decides. Otherwise the two
    /// colours one red step away are tested, and both must be unselected: red 100/256 leads to
    /// 101/256 and 99/256.
    /// </summary>
    public bool objectStatusBothSidesUnselected(Color col)
    {
        var o = getObjectByCol(col);
        if (o)
        {
            var s = Sel(o);
            return !(s && s.selected);
        }
        const float step = 1f / 256f;
        return Unselected(new Color(col.r + step, col.g, col.b, col.a))
               && Unselected(new Color(col.r - step, col.g, col.b, col.a));
    }

    /// <summary>
    /// A colour with no structure counts as unselected, because Sel gives null for a null object.
    /// </summary>
    bool Unselected(Color c)
    {
        var o = getObjectByCol(c);
        var s = Sel(o);
        return !(s && s.selected);
    }

    /// <summary>
    /// The fallback is opaque black, which IsBlack reads as background.
    /// </summary>
    public Color getRleFromObject(GameObject obj)
    {
        var db = Db();
        return obj && db ? db.GetRGBColFromModelName(obj.name) : new Color(0f, 0f, 0f, 1f);
    }

    public anatomyStructure getAnatomyStructure(GameObject obj)
    {
        var db = Db();
        return obj && db ? db.GetAnatomyStructure(obj.name) : null;
    }

    public string getStructureText(GameObject obj)
    {
        var db = Db();
        return obj && db ? db.GetAnatomyText(db.GetIntCodeFromModelName(obj.name)) : "";
    }

    /// <summary>
    /// Only objects with both a Renderer and a SelectionScript of their own are named. When the
    /// database has no name, the error is logged and the existing anatomyName stays.
    /// </summary>
    public void setAllAnatomyNames()
    {
        var db = Db();
        if (!db) return;
        foreach (var kv in Globals.allObjects)
        {
            var o = kv.Value;
            if (!o || !o.GetComponent<Renderer>()) continue;
            var s = Sel(o);
            if (!s) continue;
            var name = db.GetAnatomyNameFromModelName(kv.Key);
            if (string.IsNullOrEmpty(name)) Debug.LogError("missing anatomy name " + kv.Key);
            else s.anatomyName = name;
        }
    }

    // ------------------------------------------------------------------ secondary (link) highlight

    /// The structure name an article link stands for. An attachment link ("Att_Origin",
    /// "Att_Insertion") names the area of the selected structure: it is completed with the selected
    /// structure's name less a final "_L" or "_R" ("Att_Origin" with "Deltoid_L" selected is
    /// "Att_Origin_Deltoid"). Without a selection an attachment link stands for nothing (null);
    /// any other link stands for itself.
    public static string linkStructureName(string objectName, string selectedName)
    {
        if (string.IsNullOrEmpty(objectName) || !objectName.StartsWith("Att_", StringComparison.Ordinal))
            return objectName;
        if (string.IsNullOrEmpty(selectedName))
            return null;
        // At most one side suffix is cut, and the match is case-sensitive.
        var baseName = selectedName.EndsWith("_L", StringComparison.Ordinal) || selectedName.EndsWith("_R", StringComparison.Ordinal)
            ? selectedName[..^2]
            : selectedName;
        return objectName + "_" + baseName;
    }

    /// The registered names a link reaches: its structure itself and its left ("_L") and right
    /// ("_R") versions, those that exist. An attachment link reaches nothing unless its completed
    /// name itself is registered.
    public static string[] linkTargets(string objectName, string selectedName, Func<string, bool> isRegistered)
    {
        var name = linkStructureName(objectName, selectedName);
        if (name == null) return Array.Empty<string>();
        // The names differ only for a completed attachment link, so this test does not stop a
        // plain link: "Deltoid" can still reach "Deltoid_L" and "Deltoid_R" when "Deltoid" itself
        // is not registered.
        if (name != objectName && !isRegistered(name)) return Array.Empty<string>();
        return new[] { name, name + "_L", name + "_R" }.Where(isRegistered).ToArray();
    }
}
