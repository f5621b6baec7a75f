using Engine;

namespace Strovane;

/// How a panel reveals its content: sliding it into a fixed clip, or growing the clip over still content.
public enum revealType { animate = 0, mask = 1 }

/// The way an animated panel's content travels while it opens.
public enum animateDirection { left = 0, right = 1, up = 2, down = 3 }

/// A clipped rectangle of the GUI in which a content callback draws. It opens and closes animated
/// or at once, can stay anchored to the right or bottom screen edge, can be centred horizontally and
/// can tween a change of its width. Its owner draws it once per GUI pass.
///
/// One tween parameter t serves both the open/close animation and the width tween; it advances by
/// the frame's delta time times the speed at every draw call, so several passes per frame move it
/// several times.
public abstract class QEVuiAnimatedBase
{
    /// How the content is revealed; `animate` until the owner sets it.
    public revealType revealMethod = revealType.animate;

    internal bool _resizePanel;
    internal bool _isAnimating;
    internal bool _opening, _closing;
    internal bool _closed = true;
    internal float _animationTime;
    internal float _speed = 1f;
    internal Action _callOnEndAnimation, _callOnStartAnimation, _callOnTweeningAnimation;
    internal Action _drawControls;
    internal Rect _rect;
    internal Rect _maskRect;
    internal Rect _drawRect;
    internal animateDirection _direction;
    internal bool _relativePositioning;
    internal edgePosition _edgePosition;
    internal Vector2 _edgeRelPos;
    internal bool _centered;
    internal Vector2 _size;
    internal int _targetSize;
    internal int _currentSize;

    /// A closed panel at `rect` whose content slides toward `direction`.
    protected QEVuiAnimatedBase(Action content, Rect rect, animateDirection direction)
    {
        _drawControls = content;
        _rect = _maskRect = _drawRect = rect;
        _direction = direction;
    }

    /// As the plain form; a centred panel keeps its width and height for centring.
    protected QEVuiAnimatedBase(Action content, Rect rect, animateDirection direction, bool centered)
        : this(content, rect, direction)
    {
        _centered = centered;
        _size = new Vector2(rect.width, rect.height);
    }

    /// As the plain form; when relative, the rect's x and y are distances from the right and bottom
    /// edges and the panel is anchored at once.
    protected QEVuiAnimatedBase(Action content, Rect rect, animateDirection direction, bool relative, edgePosition edge)
        : this(content, rect, direction)
    {
        Anchor(relative, edge);
    }

    /// Centred and anchored: both of the forms above.
    protected QEVuiAnimatedBase(Action content, Rect rect, animateDirection direction, bool centered, bool relative, edgePosition edge)
        : this(content, rect, direction, centered)
    {
        Anchor(relative, edge);
    }

    void Anchor(bool relative, edgePosition edge)
    {
        _relativePositioning = relative;
        _edgePosition = edge;
        _edgeRelPos = new Vector2(_rect.x, _rect.y);
        trackEdge();
    }

    // ---- accessors ----

    /// Sets the content callback (the owner swaps a tray's content this way).
    public void setDrawFunction(Action f) => _drawControls = f;
    /// The content callback.
    public Action getDrawFunction() => _drawControls;
    /// Sets the callback run when an animation or command starts.
    public void setStartFunction(Action f) => _callOnStartAnimation = f;
    /// Sets the callback run after each animation or width-tween step.
    public void setTweeningFunction(Action f) => _callOnTweeningAnimation = f;
    /// Sets the callback run when an animation, an immediate command or a width tween ends.
    public void setEndFunction(Action f) => _callOnEndAnimation = f;
    /// Sets how fast t advances (per second of frame time).
    public void setSpeed(float s) => _speed = s;

    /// Moves the panel: the old width becomes the start of the next width tween, the new x and y
    /// become the edge distances, and clip and content follow the (anchored) rectangle.
    public void setRect(Rect r)
    {
        _currentSize = (int)_rect.width;
        _rect = r;
        _edgeRelPos = new Vector2(r.x, r.y);
        trackEdge();
        _maskRect = _rect;
        _drawRect = new Rect(0, 0, _rect.width, _rect.height);
    }

    /// Sets the width, keeping the old one as the start of the next width tween; clip and content
    /// follow at the next idle refresh.
    public void setRectWidth(int w)
    {
        _currentSize = (int)_rect.width;
        _rect.width = w;
    }

    /// Sets the height.
    public void setRectHeight(int h) => _rect.height = h;
    /// The panel's width in whole pixels.
    public int getDisplayWidth() => (int)_rect.width;
    /// The content rectangle inside the clip.
    public Rect getDrawRect() => _drawRect;
    /// The content rectangle's width in whole pixels.
    public int getDrawWidth() => (int)_drawRect.width;
    /// The clip rectangle of the next draw, in screen coordinates.
    public Rect getMaskRect() => _maskRect;
    /// The clip rectangle's width in whole pixels.
    public int getMaskWidth() => (int)_maskRect.width;
    /// True while the panel is closed and draws nothing.
    public bool isClosed() => _closed;
    /// True unless closed, so also while opening or closing.
    public bool isOpen() => !_closed;
    /// True while an open animation runs.
    public bool isOpening() => _opening;
    /// True while a close animation runs.
    public bool isClosing() => _closing;
    /// True while a width tween runs.
    public bool isResizing() => _resizePanel;

    // ---- drawing ----

    /// Draws the content clipped to the panel and advances the running animation and width tween;
    /// a closed panel does nothing.
    public void draw()
    {
        if (_closed)
            return;
        trackEdge();
        GUI.BeginGroup(_maskRect);
        GUI.BeginGroup(_drawRect);
        _drawControls?.Invoke();
        GUI.EndGroup();
        GUI.EndGroup();
        tween();
        resize();
    }

    /// Starts an open or close animation when the GUI-changed flag is set (clearing it), then draws.
    public void openCloseAnimated(bool open)
    {
        if (GUI.changed)
        {
            GUI.changed = false;
            trackEdge();
            if (open)
            {
                if (revealMethod == revealType.animate)
                    stowImmediate();
                else
                    unstowImmediate();
                _closed = false;
                _opening = true;
                _closing = false;
            }
            else
            {
                unstowImmediate();
                _opening = false;
                _closing = true;
            }
            _callOnStartAnimation?.Invoke();
            _isAnimating = true;
        }
        draw();
    }

    /// Always starts the animation: sets the GUI-changed flag, then as `openCloseAnimated(open)`;
    /// `go` has no effect.
    public void openCloseAnimated(bool go, bool open)
    {
        GUI.changed = true;
        openCloseAnimated(open);
    }

    /// Opens or closes at once when the GUI-changed flag is set or `force` is true, calling the end
    /// callback; draws unless forced. A running animation keeps running.
    public void openCloseImmediate(bool open, bool force)
    {
        if (GUI.changed || force)
        {
            GUI.changed = false;
            trackEdge();
            if (open)
                unstowImmediate();
            else
                stowImmediate();
            _callOnEndAnimation?.Invoke();
        }
        if (!force)
            draw();
    }

    /// `openCloseImmediate(open, false)`.
    public void openCloseImmediate(bool open) => openCloseImmediate(open, false);
    /// Opens at once if the GUI-changed flag is set, then draws.
    public void openImmediate() => openCloseImmediate(true, false);
    /// Opens at once whatever the GUI-changed flag says, without drawing.
    public void openImmediateForced() => openCloseImmediate(true, true);

    /// Closes at once (always), then draws.
    public void closeImmediate()
    {
        GUI.changed = true;
        openCloseImmediate(false, false);
    }

    /// Starts a width tween from the width before the last setRect/setRectWidth to `w`; it runs
    /// while the panel is open.
    public void resizePanel(int w)
    {
        _animationTime = 0f;
        _resizePanel = true;
        _targetSize = w;
    }

    /// Ends a width tween at once, leaving the panel open.
    public void endResize() => EndTween(resizing: true);

    // ---- internals ----

    // Keeps an anchored panel at its distance from the right or bottom edge, centres a centred one,
    // and refreshes the resting layout of an open panel that is not animating.
    void trackEdge()
    {
        if (_relativePositioning)
        {
            if (_edgePosition == edgePosition.bottom)
                _rect.y = clampScreen.height() - _edgeRelPos.y;
            else if (_edgePosition == edgePosition.right)
                _rect.x = clampScreen.width() - _edgeRelPos.x;
        }
        if (_centered)
            _rect.x = clampScreen.width() * 0.5f - _size.x * 0.5f;
        if (!_closed && !_opening && !_closing)
            unstowImmediate();
    }

    // The resting open layout: clip = panel, content at the clip's corner.
    void unstowImmediate()
    {
        _maskRect = _rect;
        _drawRect = new Rect(0, 0, _rect.width, _rect.height);
        _closed = false;
    }

    // The closed layout: a mask panel's clip has no width; an animating panel's content waits just
    // outside its clip, on the side it slides in from.
    void stowImmediate()
    {
        _maskRect = _rect;
        if (revealMethod == revealType.mask)
            _maskRect.width = 0;
        else
        {
            float w = _rect.width, h = _rect.height;
            var offset = _direction switch
            {
                animateDirection.up => new Vector2(0, h),
                animateDirection.down => new Vector2(0, -h),
                _ => new Vector2(-w, 0),
            };
            _drawRect = new Rect(offset.x, offset.y, w, h);
        }
        _closed = true;
    }

    float L(float a, float b) => a + (b - a) * Mathf.Clamp01(_animationTime);

    // One step of the open (or, with the ends swapped, the close) movement at the current t.
    void tween()
    {
        if (!_isAnimating)
            return;
        bool open = _opening;
        float Lerp(float closedEnd, float openEnd) => open ? L(closedEnd, openEnd) : L(openEnd, closedEnd);
        float x = _rect.x, y = _rect.y, w = _rect.width, h = _rect.height;
        if (revealMethod == revealType.animate)
        {
            switch (_direction)
            {
                case animateDirection.left: _drawRect.x = Lerp(w, 0); break;
                case animateDirection.right: _drawRect.x = Lerp(-w, 0); break;
                case animateDirection.up: _drawRect.y = Lerp(h, 0); break;
                case animateDirection.down: _drawRect.y = Lerp(-h, 0); break;
            }
        }
        else
        {
            switch (_direction)
            {
                case animateDirection.left:
                    _maskRect.width = Lerp(0, w);
                    _maskRect.x = x + Lerp(w, 0);
                    _drawRect.x = Lerp(-w, 0);
                    break;
                case animateDirection.right:
                    _maskRect.width = Lerp(0, w);
                    break;
                case animateDirection.up:
                    _maskRect.height = Lerp(0, h);
                    _maskRect.y = y + Lerp(h, 0);
                    _drawRect.y = Lerp(-h, 0);
                    break;
                case animateDirection.down:
                    _maskRect.height = Lerp(0, h);
                    break;
            }
        }
        _callOnTweeningAnimation?.Invoke();
        // The end test comes before the advance: the last step ran with t > 1, i.e. at the end position.
        if (_animationTime > 1f)
            EndTween(resizing: false);
        _animationTime += Time.deltaTime * _speed;
    }

    void resize()
    {
        if (!_resizePanel)
            return;
        _maskRect.width = _rect.width = L(_currentSize, _targetSize);
        _callOnTweeningAnimation?.Invoke();
        if (_animationTime > 1f)
            EndTween(resizing: true);
        _animationTime += Time.deltaTime * _speed;
    }

    // The end of an animation or a width tween. An animation leaves the panel closed when it was
    // closing; a width tween always leaves it open.
    void EndTween(bool resizing)
    {
        bool closedAtEnd = !resizing && _closing;
        if (resizing)
            _resizePanel = false;
        _opening = _closing = false;
        _closed = closedAtEnd;
        _callOnEndAnimation?.Invoke();
        _isAnimating = false;
        _animationTime = 0f;
    }
}
