using System.Collections;
using Engine;

namespace Strovane;

/// The view cube's pointer handling on "Gimbalclick camera": a camera that orbits the cube like
/// `Gimbal` and is used only to cast the pointer at the cube's parts. The part under the pointer
/// is highlighted; a press runs the part's action slot and the cube then ignores the pointer until
/// the camera's preset turn ends (`clickSwitchFunction`) or the highlight's timer fires.
public class Widget_click : ScriptBehaviour
{
    public Action frontFunction, backFunction, leftFunction, rightFunction, topFunction, bottomFunction;
    public Action edgeTopFrontFunction, edgeTopBackFunction, edgeTopLeftFunction, edgeTopRightFunction;
    public Action edgeBottomFrontFunction, edgeBottomBackFunction, edgeBottomLeftFunction, edgeBottomRightFunction;
    public Action edgeFrontLeftFunction, edgeFrontRightFunction, edgeBackLeftFunction, edgeBackRightFunction;
    public Action cornerTopFrontLeftFunction, cornerTopFrontRightFunction, cornerTopBackLeftFunction, cornerTopBackRightFunction;
    public Action cornerBottomFrontLeftFunction, cornerBottomFrontRightFunction, cornerBottomBackLeftFunction, cornerBottomBackRightFunction;

    public float _scaleImage = 8.5f;
    public float _uiScale = 1f;
    public float _xoffset = 10f, _yoffset = 50f;
    public float _textureSize = 78f;
    public string _lastHitName;
    public string _hitName;
    public Color _widgetColor = ViewCube.FaceColour;
    public Color _widgetHighlColor = new(1f, 0.5f, 0f, 1f);
    public bool _clickSwitch;

    /// How long a highlight lasts by itself.
    public const float HighlightSeconds = 5f;

    Camera _camera;
    Gimbal _gimbal;

    public Camera clickCamera
    {
        get
        {
            if (!_camera) _camera = GetComponent<Camera>();
            return _camera;
        }
    }

    /// The action slot of each part name.
    public Action slotOf(string part) => part switch
    {
        "frontside" => frontFunction,
        "backside" => backFunction,
        "leftside" => leftFunction,
        "rightside" => rightFunction,
        "topside" => topFunction,
        "bottomside" => bottomFunction,
        "edge_top_front" => edgeTopFrontFunction,
        "edge_top_back" => edgeTopBackFunction,
        "edge_top_left" => edgeTopLeftFunction,
        "edge_top_right" => edgeTopRightFunction,
        "edge_bottom_front" => edgeBottomFrontFunction,
        "edge_bottom_back" => edgeBottomBackFunction,
        "edge_bottom_left" => edgeBottomLeftFunction,
        "edge_bottom_right" => edgeBottomRightFunction,
        "edge_front_left" => edgeFrontLeftFunction,
        "edge_front_right" => edgeFrontRightFunction,
        "edge_back_left" => edgeBackLeftFunction,
        "edge_back_right" => edgeBackRightFunction,
        "corner_top_front_left" => cornerTopFrontLeftFunction,
        "corner_top_front_right" => cornerTopFrontRightFunction,
        "corner_top_back_left" => cornerTopBackLeftFunction,
        "corner_top_back_right" => cornerTopBackRightFunction,
        "corner_bottom_front_left" => cornerBottomFrontLeftFunction,
        "corner_bottom_front_right" => cornerBottomFrontRightFunction,
        "corner_bottom_back_left" => cornerBottomBackLeftFunction,
        "corner_bottom_back_right" => cornerBottomBackRightFunction,
        _ => null,
    };

    public override void Start()
    {
        var g = GameObject.Find("Gimbal camera");
        if (g) _gimbal = g.GetComponent<Gimbal>();
    }

    public void setPosition(Vector3 val, float uiscale)
    {
        _uiScale = uiscale;
        _xoffset = val.x;
        _yoffset = val.y;
        _textureSize = val.z;
    }

    /// The preset turn has ended: the cube takes the pointer again and the pressed part's colour returns.
    public void clickSwitchFunction()
    {
        _clickSwitch = false;
        if (_lastHitName != null) Colour(_lastHitName, _widgetColor);
    }

    /// The cube is drawn: the setting is on and the main screen shows it.
    bool Shown() => Globals.showGimbal && (!_gimbal || _gimbal.display);

    public override void Update()
    {
        Gimbal.followView(transform);
        var cam = clickCamera;
        if (!cam) return;
        // The click camera's full-screen view shows the cube `_scaleImage` times larger than the
        // box does at UI scale 1 on a screen of the default height.
        float half = Gimbal.FieldOfView * 0.5f * Mathf.Deg2Rad;
        cam.fieldOfView = 2f * MathF.Atan(clampScreen.getDefaultHeight() * MathF.Tan(half) / (78f * _scaleImage)) * Mathf.Rad2Deg;

        // A hidden cube is not there for the pointer.
        if (!Shown()) return;
        float W = Screen.width, H = Screen.height;
        var box = new Rect(_xoffset, H - _textureSize - _yoffset, _textureSize, _textureSize);
        var pointer = Input.mousePosition;
        if (!box.Contains(new Vector2(pointer.x, pointer.y)) || _clickSwitch) return;

        float k = H / clampScreen.getDefaultHeight() * (_scaleImage / _uiScale);
        var point = new Vector3(W / 2f + k * (pointer.x - (_xoffset + _textureSize / 2f)),
            H / 2f + k * (pointer.y - (H - (_yoffset + _textureSize / 2f))), 0f);
        var ray = cam.ScreenPointToRay(point);
        if (!Physics.Raycast(ray, out var hit, float.PositiveInfinity, cam.cullingMask))
        {
            if (_lastHitName != null) Colour(_lastHitName, _widgetColor);
            return;
        }
        _lastHitName = _hitName;
        _hitName = hit.gameObject.name;
        if (_hitName != _lastHitName)
        {
            Colour(_hitName, _widgetHighlColor);
            StartCoroutine(clearHighlightAfterTime(_hitName, HighlightSeconds));
            if (_lastHitName != null) Colour(_lastHitName, _widgetColor);
        }
        if (Input.GetMouseButtonDown(0))
        {
            _clickSwitch = true;
            var slot = slotOf(_hitName);
            if (slot != null) slot();
        }
    }

    public IEnumerator clearHighlightAfterTime(string hitname, float timeDelay)
    {
        yield return new WaitForSeconds(timeDelay);
        _clickSwitch = false;
        Colour(hitname, _widgetColor);
    }

    /// Colours the part of that name through its own material.
    static void Colour(string part, Color c)
    {
        var o = GameObject.Find(part);
        if (!o) return;
        var r = o.GetComponent<Renderer>();
        if (r && r.material != null) r.material.color = c;
    }
}

/// Holds one view cube per UI language and shows only the one of the current language.
public class GimbalManager : ScriptBehaviour
{
    public GameObject[] gimbals = Array.Empty<GameObject>();

    /// Shows the cubes whose name contains `name` (case-sensitive) and hides every other.
    public void enableGimbal(string name)
    {
        name ??= "";
        foreach (var g in gimbals)
            if (g) g.SetActive(g.name.Contains(name, StringComparison.Ordinal));
    }
}
