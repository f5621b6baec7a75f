using Engine;

namespace Strovane;

/// A labelled slide: a picture, a colour mask of the same size in which every labelled structure
/// is painted in its ID colour (its outline in red + 1), and the label table of the slide's XML.
/// The widget draws the picture in a zoomable, scrollable box, looks taps up in the mask, tints
/// and outlines the structures highlighted by taps or by the scene, and can tint every labelled
/// structure by its body system (false colour).
///
/// Pixels live in CPU buffers with row 0 at the bottom, as textures keep them: the plain picture,
/// the mask, the false-coloured picture and the picture as shown. A change of the shown picture is
/// written into its buffer and uploaded once; nothing is read back from the GPU.
public partial class urlLabelledImage
{
    /// A tap found this mask colour (red brought to its multiple of 4, channels in the /256 form).
    public delegate void highlight(Color code);
    /// The reset-model button was pressed.
    public delegate void reset();
    /// Draws the owner's extra buttons in this area (the bottom toolbar's group).
    public delegate void extraBtns(Rect area);

    /// Body-system tints of false colour, by category or folder name.
    public static readonly IReadOnlyDictionary<string, Color> tints = new Dictionary<string, Color>
    {
        ["Arteries"] = new(1f, 0f, 0f, 1f),
        ["Veins"] = new(0f, 0f, 1f, 1f),
        ["Nerves"] = new(1f, 0.92156863f, 0.015686275f, 1f),
        ["Lymph"] = new(0f, 1f, 0f, 1f),
        ["Ligaments"] = new(1f, 0.5f, 0.5f, 1f),
        ["Bones"] = new(1f, 1f, 1f, 1f),
        ["Connective tissue"] = new(0.5f, 0.5f, 0.5f, 1f),
        ["Muscles"] = new(0.75f, 0.3f, 0.2f, 1f),
        ["Glands"] = new(1f, 0.75f, 0.8f, 1f),
    };

    /// The name shown for a highlight of two or more structures.
    public const string MultipleStructuresSelected = "Multiple structures selected";

    /// The slide id of the shown slide (set by the owner).
    public string name = "";
    internal string _title = "";
    internal string _xml = "";
    /// The pixel allowance for a scroll bar in the picture's fit and in the tap mapping.
    public const int _scrollbarWidth = 20;
    /// When set, the next tap is swallowed and the flag cleared.
    public bool disableClicking;
    internal bool _loaded;
    internal bool _labelled;
    /// Highlights may be shown; while false the plain picture is drawn.
    public bool highlightingEnabled = true;
    internal Color _pixelCol = Black;
    internal Texture2D _displayImage;
    internal Texture2D _image;
    internal Texture2D _rle;
    internal float _aspect = 1f;
    internal GUIStyle _labelStyle;
    internal GUIStyle _slideStyle;
    internal Dictionary<string, slideComponent> _labels = new();
    /// The mask's pixels (row 0 at the bottom); null while the slide has no usable mask.
    internal Color32[] _rleImageCols;
    /// Highlighted structures in the order they were highlighted: code number -> mask colour.
    internal readonly OrderedDictionary<long, Color> _rleListCols = new();
    internal Color _tint = new(0f, 1f, 1f, 1f);
    internal Color _edge = new(1f, 0f, 0f, 1f);
    internal Vector2 _imageScrollPos;
    internal float _zoom = 1f;
    internal float _zoomMax = 4f;
    internal bool _showHighlight;
    internal bool _highlightState;
    /// Taps add and remove structures instead of replacing the highlight.
    public bool multiSelectMode;
    internal Vector2 _labelSize;
    internal string _structureName = "";
    internal string _rolloverStructureName = "";
    internal Rect _imageArea;
    internal Rect _imageDisplayArea;
    internal Vector2 _tooltipSize;
    /// The name of the structure under the pointer may be offered (the owner's roll-over setting).
    public bool enableRollovers = true;
    /// The highlighted structure's name is drawn in the picture's top-left corner.
    public bool enableStructureName = true;
    internal Texture2D _zoomInIcon, _zoomResetIcon, _zoomOutIcon, _callbackIcon;
    internal bool _horizontalScrollbar, _verticalScrollbar;
    internal Texture2D _loadingGraphic;
    /// The GUI tooltip after the last draw.
    public string tooltip = "";
    /// The saved view the slide came with (kept for the owner).
    public string currentLinkedBookmarkName = "";
    internal int _clickStart = NoPress;
    internal extraBtns _eb;
    bool _falseColourState;
    /// Code number -> tint, for the structures of the shown slide that have a body-system tint.
    internal SortedList<long, Color> _falseColourTints = new();
    internal Color32[] _falseColourImageCols;

    // The plain picture's pixels and the shown picture's pixels (row 0 at the bottom).
    internal Color32[] _plainCols;
    internal Color32[] _displayCols;

    // Tells whether a structure's ID colour is unselected on both sides in the scene; by default
    // the structure manager on "Scripts" answers.
    internal Func<Color, bool> _bothSidesUnselected;
    DatabaseReader _db;

    const int NoPress = int.MinValue / 2;
    /// Frames a press may last and still count as a tap.
    public const int TapFrames = 20;
    static readonly Color Black = new(0f, 0f, 0f, 1f);

    /// An empty viewer with its zoom icons and loading graphic; it shows the loading graphic until
    /// a slide is loaded.
    public urlLabelledImage(Texture2D zoomInIcon, Texture2D zoomResetIcon, Texture2D zoomOutIcon, Texture2D lg)
    {
        _zoomInIcon = zoomInIcon;
        _zoomResetIcon = zoomResetIcon;
        _zoomOutIcon = zoomOutIcon;
        _loadingGraphic = lg;
        MakeSlideStyle();
    }

    /// A viewer showing a slide at once (false colour starts off).
    public urlLabelledImage(GUIStyle labelStyle, Texture2D lg, Texture2D image, Texture2D rle, string xml)
    {
        _loadingGraphic = lg;
        MakeSlideStyle();
        Load(labelStyle, image, rle, xml);
    }

    void MakeSlideStyle() =>
        _slideStyle = new GUIStyle { name = "slide", stretchWidth = true, stretchHeight = true };

    // ------------------------------------------------------------------ loading

    /// Shows a new slide: the picture, its mask (or none) and its label XML (or ""). The previous
    /// slide's labels, tints and highlights are dropped first. Highlighting and false colour need
    /// a mask of exactly the picture's size and a label text; otherwise the slide is unlabelled.
    public void loadNewImage(GUIStyle labelStyle, Texture2D image, Texture2D rle, string xml)
    {
        Load(labelStyle, image, rle, xml);
        falseColourImage(false);
    }

    void Load(GUIStyle labelStyle, Texture2D image, Texture2D rle, string xml)
    {
        if (_loaded) Release(image, rle);
        ForgetSlide();
        _labelStyle = labelStyle;
        if (image == null)
        {
            Debug.LogWarning("Slide viewer: no picture to show");
            return;
        }
        _loaded = true;
        _image = image;
        copyImage(image);
        _rle = rle;
        _aspect = image.width > 0 ? (float)image.height / image.width : 1f;
        if (rle != null && !string.IsNullOrEmpty(xml))
        {
            if (rle.width == image.width && rle.height == image.height)
            {
                _rleImageCols = rle.GetPixels32();
                _labelled = true;
            }
            else
            {
                Debug.LogWarning("Slide " + name + ": the mask is " + rle.width + "x" + rle.height + ", the picture " + image.width + "x"
                                 + image.height + "; the slide is shown unlabelled");
            }
        }
        if (!string.IsNullOrEmpty(xml)) readXmlLabels(xml);
        _falseColourTints = getTypesFromRle();
    }

    /// Makes the shown picture: a texture of the picture's size holding a copy of its pixels.
    public void copyImage(Texture2D image)
    {
        DestroyDisplayImage();
        _plainCols = image.GetPixels32();
        _displayCols = (Color32[])_plainCols.Clone();
        _displayImage = new Texture2D(image.width, image.height, image.format, false)
        {
            name = "slide display", wrapMode = TextureWrapMode.Clamp, filterMode = image.filterMode,
        };
        Upload();
    }

    /// Reads the slide's label XML: its title and, when it has one, its label table.
    public void readXmlLabels(string xmlText)
    {
        _xml = xmlText ?? "";
        var db = Db();
        if (!db) return;
        _title = db.readSlideXml(xmlText) ?? "";
        if (_title != "") _labels = new Dictionary<string, slideComponent>(db.getSlideLabels());
    }

    /// Reads the last label XML again (after a language change titles and labels follow it).
    public void reloadXml()
    {
        if (!string.IsNullOrEmpty(_xml)) readXmlLabels(_xml);
    }

    /// Back to the empty viewer: the slide's textures are released and its title, labels,
    /// false-colour tints, highlights and name are dropped, so the next slide starts clean.
    public void unload()
    {
        Release(null, null);
        ForgetSlide();
    }

    // Destroys the slide's textures, except those the next slide brings again.
    void Release(Texture2D keepImage, Texture2D keepMask)
    {
        bool Kept(Texture2D t) => t == keepImage || t == keepMask;
        if (_image && !Kept(_image)) EngineObject.Destroy(_image);
        if (_rle && _rle != _image && !Kept(_rle)) EngineObject.Destroy(_rle);
        DestroyDisplayImage();
        _image = null;
        _rle = null;
    }

    /// The same as `unload`.
    public void clear() => unload();

    void ForgetSlide()
    {
        _loaded = false;
        _labelled = false;
        _title = "";
        _xml = "";
        _rleImageCols = null;
        _plainCols = null;
        _displayCols = null;
        _falseColourImageCols = null;
        _labels = new Dictionary<string, slideComponent>();
        _falseColourTints = new SortedList<long, Color>();
        _rleListCols.Clear();
        _highlightState = false;
        _showHighlight = false;
        _structureName = "";
        _rolloverStructureName = "";
        _pixelCol = Black;
        _clickStart = NoPress;
    }

    void DestroyDisplayImage()
    {
        if (_displayImage) EngineObject.Destroy(_displayImage);
        _displayImage = null;
    }

    DatabaseReader Db()
    {
        if (_db) return _db;
        var scripts = GameObject.Find("Scripts");
        _db = scripts ? scripts.GetComponent<DatabaseReader>() : null;
        if (!_db) Debug.LogWarning("Slide viewer: no content database on \"Scripts\"; the slide has no labels");
        return _db;
    }

    bool BothSidesUnselected(Color col)
    {
        if (_bothSidesUnselected != null) return _bothSidesUnselected(col);
        var scripts = GameObject.Find("Scripts");
        var manager = scripts ? scripts.GetComponent<QEV_ObjectManager>() : null;
        return !manager || manager.objectStatusBothSidesUnselected(col);
    }

    // ------------------------------------------------------------------ settings

    public void setLabelStyle(GUIStyle style) => _labelStyle = style;

    /// The highlight colour, for both the body tint and the outline.
    public void setTint(Color c)
    {
        _tint = c;
        _edge = c;
    }

    public void setIcons(Texture2D zoomIn, Texture2D zoomReset, Texture2D zoomOut, Texture2D callbackIcon)
    {
        _zoomInIcon = zoomIn;
        _zoomResetIcon = zoomReset;
        _zoomOutIcon = zoomOut;
        _callbackIcon = callbackIcon;
    }

    public void setLoadingGraphic(Texture2D lg) => _loadingGraphic = lg;

    public void setExtraBtns(extraBtns eb) => _eb = eb;

    public void setTitle(string t) => _title = t ?? "";

    /// Moves the picture by a finger drag (screen deltas: y up).
    public void scrollPositionOffset(Vector2 delta)
    {
        _imageScrollPos.x -= delta.x;
        _imageScrollPos.y += delta.y;
    }

    /// False-colour mode; switching it takes effect with `falseColourImage()`.
    public bool FalseColourState
    {
        get => _falseColourState;
        set => _falseColourState = value;
    }

    // ------------------------------------------------------------------ zoom

    public float zoom => _zoom;
    public bool canZoomIn => _zoom < _zoomMax;
    public bool canZoomOut => _zoom > 0.5f;
    public bool canResetZoom => _zoom != 1f;

    /// One zoom step in: a quarter below 1.5, a half from there, up to the maximum.
    public void zoomIn() => _zoom = Mathf.Clamp(_zoom + (_zoom < 1.5f ? 0.25f : 0.5f), 0.5f, _zoomMax);

    /// One zoom step out: a half from 1.5, a quarter below, down to 0.5.
    public void zoomOut() => _zoom = Mathf.Clamp(_zoom - (_zoom >= 1.5f ? 0.5f : 0.25f), 0.5f, _zoomMax);

    public void resetZoom() => _zoom = 1f;

    // ------------------------------------------------------------------ queries

    public bool getLoaded() => _loaded;
    public bool isLabelled => _labelled;
    public string title => _title;
    public bool highlightState => _highlightState;
    public Vector2 getImageSize() => _image ? new Vector2(_image.width, _image.height) : Vector2.zero;
    /// The picture as drawn: the recoloured one while highlights or false colour show, else the plain one.
    public Texture2D shownImage => _highlightState && highlightingEnabled ? _displayImage : _image;
    /// The mask colour of the last tap.
    public Color getPixelCol() => _pixelCol;
    public string getStructureName() => _structureName;
    public string getStructureName(Color col) => getStructureNameFromTextCode(RGBToTextCode(col));
    public string rolloverStructureName => _rolloverStructureName;
    /// Code numbers of the highlighted structures, in the order they were highlighted.
    public IReadOnlyList<long> highlightedCodes => _rleListCols.Keys.ToList();

    /// The text codes of the shown slide's labels.
    public IReadOnlyCollection<string> labelCodes => _labels.Keys;

    public string getStructureNameFromTextCode(string code) =>
        code != null && _labels.TryGetValue(code, out var label) && label != null ? label.name ?? "" : "";

    public bool isValidStructure(string code) => code != null && _labels.ContainsKey(code);

    /// The model name of the label of a mask colour, or "None".
    public string getBaseModelName(Color col)
    {
        var code = RGBToTextCode(col);
        return _labels.TryGetValue(code, out var label) && label != null && !string.IsNullOrEmpty(label.model) ? label.model : "None";
    }
}
