using Engine;

namespace Strovane;

/// A scroll view whose bars fade in while the pointer is over it and fade out when it leaves.
/// Every list widget draws its rows through one; the rows themselves are never faded.
public class QEVscrollPanel
{
    /// Alpha of the scroll bars, 0 (hidden) to 1 (shown).
    internal float _fade;
    /// The bars reached full alpha and have not yet faded back to 0.
    internal bool _on;
    internal bool _fadingOn;
    internal bool _fadingOff;
    /// Alpha change per second of frame time.
    internal float _speed = 1f;
    internal Vector2 _scrollPosition = Vector2.zero;
    internal Rect _displayRect;

    /// Draws a vertical scroll view over `displayRect` with `fullRect` as its content and calls
    /// `cs(contentRect, first, last)` inside it, first and last being the visible content y range.
    public void draw(Action<Rect, int, int> cs, Rect contentRect, Rect displayRect, Rect fullRect)
    {
        var scroll = Begin(displayRect, fullRect);
        cs?.Invoke(contentRect, (int)scroll.y, (int)(scroll.y + displayRect.height));
        GUI.EndScrollView();
        fadeStep(new Rect(displayRect.x, displayRect.y, displayRect.width + 20, displayRect.height));
    }

    /// The horizontal form: the callback gets the visible content x range.
    public void drawHorizontal(Action<Rect, int, int> cs, Rect contentRect, Rect displayRect, Rect fullRect)
    {
        var scroll = Begin(displayRect, fullRect);
        cs?.Invoke(contentRect, (int)scroll.x, (int)(scroll.x + displayRect.width));
        GUI.EndScrollView();
        fadeStep(new Rect(displayRect.x, displayRect.y, displayRect.width, displayRect.height + 20));
    }

    // Opens the scroll view with its bars in the faded colour, then restores opaque white for the rows.
    Vector2 Begin(Rect displayRect, Rect fullRect)
    {
        GUI.color = new Color(1, 1, 1, _fade);
        _displayRect = displayRect;
        _scrollPosition = GUI.BeginScrollView(displayRect, _scrollPosition, fullRect);
        GUI.color = Color.white;
        return _scrollPosition;
    }

    /// One fade step: starts a fade-in while the pointer is over `fadeRect` (unless the bars are
    /// shown or already fading in), a fade-out when it is not, and moves the alpha by the frame time.
    /// A fade-out begun from fully shown bars runs to 0 before the next fade-in can start.
    internal void fadeStep(Rect fadeRect)
    {
        var e = Event.current;
        bool inside = e != null && fadeRect.Contains(e.mousePosition);
        if (inside && !_on && !_fadingOn)
        {
            _fadingOn = true;
            _fadingOff = false;
        }
        else if (!inside && !_fadingOff)
        {
            _fadingOn = false;
            _fadingOff = true;
        }
        float dt = Time.deltaTime;
        if (_fadingOn)
        {
            _fade += dt * _speed;
            if (_fade > 1)
            {
                _fade = 1;
                _on = true;
                _fadingOn = false;
            }
        }
        else if (_fadingOff)
        {
            _fadingOn = false;
            _fade -= dt * _speed;
            if (_fade < 0)
            {
                _fade = 0;
                _on = false;
                _fadingOff = false;
            }
        }
    }

    public void setScrollPosition(Vector2 p) => _scrollPosition = p;
    /// Moves the content by `d` (a finger's drag delta).
    public void scrollPositionOffset(Vector2 d) => _scrollPosition += d;
    public void resetScrollPosition() => _scrollPosition = Vector2.zero;
    public int getX() => (int)_scrollPosition.x;
    public int getY() => (int)_scrollPosition.y;
    public Rect getDisplayRect() => _displayRect;
}
