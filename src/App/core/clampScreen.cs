using Engine;

namespace Strovane;

/// What the screen helper needs to know about the screen. The real one reads the engine's
/// screen service; tests give their own.
public interface IScreenSource
{
    int width { get; }
    int height { get; }
    /// Pixel density; 0 when the platform cannot tell.
    float dpi { get; }
    /// The usable part of the screen in pixels, y being its inset from the top edge. Where the
    /// platform has none, the whole screen.
    Rect safeArea { get; }
    bool isLandscapeLeft { get; }
    bool isLandscapeRight { get; }
}

public enum orientation { landscape = 0, portrait = 1, unknown = 2 }

/// Screen and viewport geometry: usable size with its minimum, safe-area margins, orientation,
/// the interface scale from the pixel density, the viewer rectangle, and keeping GUI rectangles
/// inside an area. Screen sizes are pixels; rectangles are GUI rectangles (y down from the top);
/// pointer positions come with y up from the bottom.
public static class clampScreen
{
    static Rect _viewport = new(0, 0, 10, 10);
    static Vector2 _viewportCenter = new(0, 0);
    public static float viewCenterOffset;
    static orientation _lastKnownOrientation = orientation.unknown;
    static orientation _currentOrientation = orientation.unknown;
    static bool _orientationHasChanged;
    static Vector2 _lastKnownScreenSize = new(0, 0);
    static int _fixedWidthPortrait = 480, _fixedHeightPortrait = 320;
    static int _fixedWidthLandscape = 320, _fixedHeightLandscape = 480;
    static int _windowWidth, _windowHeight;
    static float _ppiScale = 1f, _inversePpiScale = 1f;

    static IScreenSource _source;

    /// The screen the helper reads; set to null to go back to the engine's screen.
    public static IScreenSource source
    {
        get => _source ??= new EngineScreenSource();
        set => _source = value;
    }

    /// Puts every field back to its start value, the screen source included (a world reset,
    /// through AppModules).
    public static void ResetState()
    {
        _source = null;
        _viewport = new Rect(0, 0, 10, 10);
        _viewportCenter = new Vector2(0, 0);
        viewCenterOffset = 0;
        _lastKnownOrientation = _currentOrientation = orientation.unknown;
        _orientationHasChanged = false;
        _lastKnownScreenSize = new Vector2(0, 0);
        _fixedWidthPortrait = 480; _fixedHeightPortrait = 320;
        _fixedWidthLandscape = 320; _fixedHeightLandscape = 480;
        _windowWidth = _windowHeight = 0;
        _ppiScale = _inversePpiScale = 1f;
    }

    static int W => source.width;
    static int H => source.height;

    // Lower bound first: when lo > hi (an area too small for what it holds) the value ends at
    // lo if it started below it, else at hi. Never throws, unlike Math.Clamp.
    static float Clamp(float v, float lo, float hi) => v < lo ? lo : v > hi ? hi : v;

    // ---- sizes, margins, orientation ----------------------------------------------------

    public static int getDefaultWidth() => isLandscape() ? _fixedWidthLandscape : _fixedWidthPortrait;
    public static int getDefaultHeight() => isLandscape() ? _fixedHeightLandscape : _fixedHeightPortrait;

    public static int width() => Math.Max((int)(W * _ppiScale), getDefaultWidth());
    public static int width(bool full) => full ? Math.Max(W, getDefaultWidth()) : width();
    public static int height() => Math.Max((int)(H * _ppiScale), getDefaultHeight());
    /// The SAFE AREA's height (not the screen's) with its minimum; the PPI scale is left out when full.
    public static int height(bool full) =>
        Math.Max((int)(source.safeArea.height * (full ? 1f : _ppiScale)), getDefaultHeight());

    public static int halfWidth() => (int)(width() * 0.5f);
    public static int halfHeight() => (int)(height() * 0.5f);

    public static int topMargin() => isPortrait() ? (int)source.safeArea.y : 0;
    public static int bottomMargin()
    {
        var safe = source.safeArea;
        return (int)(H - (safe.y + safe.height));
    }
    public static int sideMarginLeft() =>
        isLandscape() && source.isLandscapeLeft ? (int)source.safeArea.x : 0;
    public static int sideMarginRight()
    {
        if (!isLandscape() || !source.isLandscapeRight) return 0;
        var safe = source.safeArea;
        return (int)(W - (safe.x + safe.width));
    }

    public static bool isLandscape() => H < W;
    /// A square screen counts as portrait.
    public static bool isPortrait() => H >= W;
    public static orientation getOrientation() => H >= W ? orientation.portrait : orientation.landscape;

    public static bool hasOrientationChanged()
    {
        updateOrientation();
        return _orientationHasChanged;
    }

    public static void updateOrientation()
    {
        _lastKnownOrientation = _currentOrientation;
        _currentOrientation = isLandscape() ? orientation.landscape : orientation.portrait;
        _orientationHasChanged = _lastKnownOrientation != _currentOrientation;
    }

    public static bool hasScreenSizeChanged()
    {
        if (W != (int)_lastKnownScreenSize.x) { _lastKnownScreenSize.x = W; return true; }
        if (H != (int)_lastKnownScreenSize.y) { _lastKnownScreenSize.y = H; return true; }
        return false;
    }

    /// Remembers a window size that then stands for the screen in the scale rules. A desktop
    /// window is already the size the user gave it, so no full-screen mode is requested.
    public static void updateScreenResolution(int w, int h)
    {
        _windowWidth = w;
        _windowHeight = h;
    }

    static (int w, int h) ScaleSize() =>
        _windowWidth > 0 && _windowHeight > 0 ? (_windowWidth, _windowHeight) : (W, H);

    /// The diagonal in inches; infinite when the density is unknown.
    public static float screenDimensionInches()
    {
        var (w, h) = ScaleSize();
        return MathF.Sqrt(h * h + w * w) / source.dpi;
    }

    public static float getScreenScale()
    {
        var (w, h) = ScaleSize();
        float x = w <= 1500 && h <= 1500 ? 1f : 0.66f;
        return screenDimensionInches() < 7f ? x * 1.5f : x;
    }

    /// Interface scale: reference density 260 dpi, small screens (under 7 inches) x1.5, a side
    /// above 1500 pixels x0.66, never below 1; 1 when the density is unknown.
    public static float calculateUIscale()
    {
        float s = getScreenScale();
        float dpi = source.dpi;
        if (dpi == 0 || !float.IsFinite(dpi) || dpi < 0) return 1f;
        return Math.Max(s * (dpi / 260f), 1f);
    }

    public static float getPPIscale() => _ppiScale;
    public static float getInversePPIscale() => _inversePpiScale;
    public static bool iPad5plus() => true;

    // ---- the viewer rectangle -----------------------------------------------------------

    public static void setViewport(Rect v)
    {
        _viewport = v;
        _viewportCenter = new Vector2(v.x + v.width * 0.5f, v.y + v.height * 0.5f);
        viewCenterOffset = _viewportCenter.x - halfWidth();
    }

    public static Rect getViewport() => _viewport;
    public static Rect getViewportNative() => new(_viewport.x * _inversePpiScale, _viewport.y * _inversePpiScale,
        _viewport.width * _inversePpiScale, _viewport.height * _inversePpiScale);
    public static Vector2 getViewportCenter() => _viewportCenter;
    public static Vector2 getViewportCenterNative() =>
        new(_viewportCenter.x * _inversePpiScale, _viewportCenter.y * _inversePpiScale);
    public static float getViewCenterOffsetNative() => viewCenterOffset * _inversePpiScale;
    public static int getViewCenterOffsetNativeDefault() => (int)(_inversePpiScale * 34);

    /// Whether a pointer position (y up from the bottom) lies in the viewer rectangle; the left
    /// and top edges count as inside, the right and bottom edges as outside.
    public static bool inViewport(Vector2 p)
    {
        float x = p.x * _ppiScale;
        float y = H - p.y * _ppiScale;
        return x >= _viewport.x && x < _viewport.x + _viewport.width
            && y >= _viewport.y && y < _viewport.y + _viewport.height;
    }
    public static bool inViewport(Vector3 p) => inViewport(new Vector2(p.x, p.y));

    public static int leftViewportEdge() => (int)_viewport.x;
    public static int rightViewportEdge() => (int)(_viewport.x + _viewport.width);
    public static int viewportWidth() => (int)_viewport.width;
    public static int leftViewportEdgeNative() => (int)(_viewport.x * _inversePpiScale);
    public static int rightViewportEdgeNative() =>
        (int)(_viewport.x * _inversePpiScale + _viewport.width * _inversePpiScale);

    // ---- keeping rectangles inside an area ----------------------------------------------

    /// `dr` moved (never resized) to lie inside `vr`, padx from its left and right edges and pady
    /// from its top and bottom. A rectangle bigger than the room ends at the lower bound when it
    /// started before it, else at the upper bound.
    public static Rect clampRect(Rect dr, Rect vr, float padx, float pady)
    {
        dr.x = Clamp(dr.x, vr.x + padx, vr.x + vr.width - dr.width - padx);
        dr.y = Clamp(dr.y, vr.y + pady, vr.y + vr.height - dr.height - pady);
        return dr;
    }

    public static Rect clampRect(Rect dr, Rect vr, float pad) => clampRect(dr, vr, pad, pad);
    public static Rect clampRect(Rect dr, Rect vr) => clampRect(dr, vr, 0, 0);
    public static Rect clampRectToViewport(Rect dr, float pad) => clampRect(dr, _viewport, pad, pad);

    public static Vector2 clampVector2toViewport(Vector2 p, float pad)
    {
        var r = clampRectToViewport(new Rect(p.x, p.y, 0, 0), pad);
        return new Vector2(r.x, r.y);
    }
}

/// The engine's screen. A desktop has no safe area: the whole window is usable, and its
/// orientation follows its aspect.
sealed class EngineScreenSource : IScreenSource
{
    public int width => Screen.width;
    public int height => Screen.height;
    public float dpi => Screen.dpi;
    public Rect safeArea => Screen.safeArea;
    public bool isLandscapeLeft => Screen.orientation == ScreenOrientation.LandscapeLeft;
    public bool isLandscapeRight => Screen.orientation == ScreenOrientation.LandscapeRight;
}
