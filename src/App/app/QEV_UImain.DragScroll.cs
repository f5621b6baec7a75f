using Engine;

namespace Strovane;

// Drag scrolling of the trays. A finger dragged over a tray scrolls what the tray shows (the
// article, a list, the slide image) and keeps the drag from acting as a click; lifting it over a
// tray, or any swipe, blocks clicks and list events for half a second so the row under the lifted
// finger is not picked. On the desktop the left mouse button is the finger, and a press counts as a
// finger on a tray only once it has moved LinkTapSlop × scale pixels from where it went down: a
// plain click that barely moves stays a click (no scroll, no list-event guard, no block on release).
public partial class QEV_UImain
{
    /// Seconds a finger must be down before a drag over the left tray also holds list events.
    public const float TrayDragHoldSeconds = 0.2f;
    /// How long a release over a tray, or a swipe, blocks clicks and list events.
    public const float TrayReleaseBlockSeconds = 0.5f;

    // Fingers that have moved past the slop since they went down (they stay dragging until lifted),
    // and those among them that raised the list-event guard.
    readonly HashSet<Finger> _trayDraggedFingers = new();
    readonly HashSet<Finger> _trayHeldFingers = new();

    // Click blocks now running (disableClickingForTime); while one runs it owns disableUIevents.
    int _clickBlocksRunning;

    /// A held or moving finger, once per frame per finger.
    public void onFingerDrag(Finger finger)
    {
        // A held scroll bar sets its position from the pointer in every drag event, after this
        // handler, so a drag of the bar moves the list as the bar alone would.
        if (!IsTrayFinger(finger) || !TrayDragAllowed()) return;
        if (!_trayDraggedFingers.Contains(finger))
        {
            if ((finger.ScreenPosition - finger.StartScreenPosition).magnitude <= LinkTapSlop * _UIscale) return;
            _trayDraggedFingers.Add(finger);
        }
        var p = FingerGuiPoint(finger);
        var d = finger.ScreenDelta;
        dragLeftTray(finger, p, d);
        dragRightTray(p, d);
    }

    /// A lifted finger: a dragged one over an open tray blocks clicks for a moment; one lifted
    /// elsewhere gives back the list events it held.
    public void onFingerRelease(Finger finger)
    {
        if (finger == null) return;
        bool dragged = _trayDraggedFingers.Remove(finger);
        bool held = _trayHeldFingers.Remove(finger);
        if (!dragged) return;
        var p = FingerGuiPoint(finger);
        bool blocked = false;
        if (toolPanelOpen() && _leftToolTrayPanel.getMaskRect().Contains(p))
        {
            StartCoroutine(disableClickingForTime(TrayReleaseBlockSeconds));
            blocked = true;
        }
        if (rightTrayOpen() && rightTrayRect().Contains(p))
        {
            StartCoroutine(disableClickingForTime(TrayReleaseBlockSeconds));
            blocked = true;
        }
        // Nothing else lowers the list-event guard a tray drag raised, so a drag carried off the
        // trays and lifted over the model would otherwise leave every list dead.
        if (held && !blocked && _clickBlocksRunning == 0 && _trayHeldFingers.Count == 0)
            Globals.disableUIevents = false;
    }

    /// A swipe anywhere blocks clicks and list events for a moment.
    public void onFingerSwipe(Finger finger)
    {
        if (finger == null) return;
        StartCoroutine(disableClickingForTime(TrayReleaseBlockSeconds));
    }

    // ---- the two trays ----

    void dragLeftTray(Finger finger, Vector2 p, Vector2 d)
    {
        if (!toolPanelOpen()) return;
        var m = _leftToolTrayPanel.getMaskRect();
        var content = _leftToolTrayPanel.getDrawFunction();
        var mode = Globals.slideViewerMode;
        if (mode is slideViewerDisplayModes.halfWidth or slideViewerDisplayModes.fullWidth)
        {
            if (m.Contains(p)) scrollSlide(d);
            return;
        }
        int h = getSlideViewerHeight();
        var a = m;
        if (content == (Action)structureText) a.height -= _relatedMediaToolbarHeight + mT;
        a.height -= h;
        var slide = new Rect(m.x, a.y + a.height, m.width, h);
        if (a.Contains(p))
        {
            if (content == (Action)structureText)
                Scroll(_structureTextScroller, new Vector2(0, d.y));
            else if (content == (Action)gallery)
            {
                if (Globals.bookmarkMode == bookmarkModes.scene) { if (_gallerySceneFolders != null) _gallerySceneFolders.scrollPositionOffset(new Vector2(-d.x, d.y)); }
                else if (_galleryList != null) _galleryList.scrollPositionOffset(new Vector2(-d.x, d.y));
                Globals.disableClicking = true;
            }
            else if (content == (Action)favourites)
            {
                if (_favouritesList != null) _favouritesList.scrollPositionOffset(new Vector2(-d.x, d.y));
                Globals.disableClicking = true;
            }
            else if (content == (Action)settings)
                Scroll(_settingsScroller, new Vector2(0, d.y));
            if (finger.Age > TrayDragHoldSeconds)
            {
                Globals.disableUIevents = true;
                _trayHeldFingers.Add(finger);
            }
        }
        else if (h > 0 && slide.Contains(p))
            scrollSlide(d);
    }

    void dragRightTray(Vector2 p, Vector2 d)
    {
        if (!rightTrayOpen() || !rightTrayRect().Contains(p)) return;
        var content = _rightContentsTrayPanel.getDrawFunction();
        if (content == (Action)contents)
        {
            if (_contentsList != null) _contentsList.scrollPositionOffset(new Vector2(-d.x, d.y));
            Globals.disableClicking = true;
        }
        else if (content == (Action)search)
        {
            _searchResults.scrollPositionOffset(new Vector2(-d.x, d.y));
            Globals.disableClicking = true;
        }
    }

    void scrollSlide(Vector2 d)
    {
        if (_labelledImage != null) _labelledImage.scrollPositionOffset(d);
        Globals.disableClicking = true;
    }

    static void Scroll(QEVscrollPanel panel, Vector2 d)
    {
        panel.scrollPositionOffset(d);
        Globals.disableClicking = true;
    }

    bool rightTrayOpen() => _rightContentsTrayPanel != null && _rightContentsTrayPanel.isOpen();

    /// The right tray's draw rectangle placed against the category column, in GUI coordinates.
    Rect rightTrayRect()
    {
        var r = _rightContentsTrayPanel.getDrawRect();
        return new Rect(W - R - r.width, H - r.height, r.width, r.height);
    }

    // ---- guards ----

    // The mouse is finger -1; the simulated second finger of a right or middle drag (and the
    // first one with it) is a pan or a pinch of the model, never a tray drag.
    static bool IsTrayFinger(Finger f)
    {
        if (f == null || f.Index < -1) return false;
        if (f.Index == -1)
            foreach (var other in Gestures.GetFingers())
                if (other.Index == -2) return false;
        return true;
    }

    // The GUI raises the camera guard for every control under the pointer, the trays included, so
    // the guard that holds a drag is the one a window raises over itself (or a dragged controls
    // window, or a disabled interface).
    bool TrayDragAllowed() =>
        _UIinitialised && _UIenabled && !QEVuiWindowBase.pointerClaimedInLastPass()
        && !(_controlsWindow != null && _controlsWindow.isDragging());

    Vector2 FingerGuiPoint(Finger f) => new(f.ScreenPosition.x, Screen.height - f.ScreenPosition.y);
}
