using Engine;

namespace Strovane;

/// Hands out the GUI window ids: 10, 20, ... 190, each once, in ascending order.
public class WindowManager : ScriptBehaviour
{
    public int[] winIDArray = Array.Empty<int>();

    /// Ids handed out once the pool is empty: above the pool, still unique, so a late window
    /// never shares an id (and with it its input and position) with another.
    int _nextSpare = 200;

    public override void Awake()
    {
        for (var id = 10; id <= 190; id += 10)
            winIDArray = ArrayTools.PushLast(winIDArray, id);
    }

    public int getNextID()
    {
        if (winIDArray.Length == 0)
        {
            var spare = _nextSpare;
            _nextSpare += 10;
            Debug.LogWarning("WindowManager: the window id pool is used up; handing out " + spare);
            return spare;
        }
        var next = winIDArray[0];
        winIDArray = ArrayTools.Pop(winIDArray);
        return next;
    }
}
