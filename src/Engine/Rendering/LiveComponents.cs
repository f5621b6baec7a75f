namespace Engine;

/// The live components of one kind (woken, on active objects, switched on, not destroyed), kept
/// in creation order as they come and go, so per-frame code never scans every component.
internal sealed class LiveComponents<T> where T : Component
{
    readonly List<T> items = new();

    /// Bumped on every change of membership.
    public int version;

    public int Count => items.Count;

    public T this[int index] => items[index];

    public List<T> Items => items;

    // Instance numbers grow with creation, so they give the creation order.
    int Find(T c)
    {
        int id = c.GetInstanceID(), lo = 0, hi = items.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1, other = items[mid].GetInstanceID();
            if (other == id) return mid;
            if (other < id) lo = mid + 1;
            else hi = mid - 1;
        }
        return ~lo;
    }

    public bool Add(T c)
    {
        int i = Find(c);
        if (i >= 0) return false;
        items.Insert(~i, c);
        version++;
        return true;
    }

    public bool Remove(T c)
    {
        int i = Find(c);
        if (i < 0) return false;
        items.RemoveAt(i);
        version++;
        return true;
    }

    public bool Contains(T c) => Find(c) >= 0;

    /// The position of a member in creation order, or -1.
    public int IndexOf(T c)
    {
        int i = Find(c);
        return i >= 0 ? i : -1;
    }

    public void Clear()
    {
        items.Clear();
        version++;
    }
}
