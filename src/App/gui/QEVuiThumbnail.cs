using Engine;

namespace Strovane;

/// An image placed by an alignment rule on the screen or in an area, optionally on a background
/// box; in an area it is scaled to fit the area's height.
public class QEVuiThumbnail
{
    internal Texture _image;
    internal alignment _align;
    internal alignment _imageAlign = alignment.centerMiddle;
    internal Vector2 _imageOffset;
    internal string _backgroundStyle;
    /// Where the last draw placed the thumbnail's box.
    public Rect displayRect;
    /// The area that `relativeTo.rect` alignment refers to, set by the owner.
    public Rect areaRect;
    /// What the alignment refers to.
    public relativeTo relTo = relativeTo.screen;
    /// The image's scale in the last draw.
    public float scale = 1f;

    /// A screen-aligned image without background.
    public QEVuiThumbnail(Texture image, alignment align)
    {
        _image = image;
        _align = align;
    }

    /// An image without background aligned on the screen or in its area.
    public QEVuiThumbnail(Texture image, alignment align, relativeTo relTo) : this(image, align) => this.relTo = relTo;

    /// An image without background, aligned inside its box by `imageAlign`.
    public QEVuiThumbnail(Texture image, alignment align, alignment imageAlign, relativeTo relTo) : this(image, align, relTo) => _imageAlign = imageAlign;

    /// A screen-aligned image on a background box in `backgroundStyle`.
    public QEVuiThumbnail(string backgroundStyle, Texture image, alignment align) : this(image, align) => _backgroundStyle = backgroundStyle;

    /// A screen-aligned image on a background box, moved inside it by `imageOffset`.
    public QEVuiThumbnail(string backgroundStyle, Texture image, alignment align, Vector2 imageOffset)
        : this(backgroundStyle, image, align) => _imageOffset = imageOffset;

    /// A screen-aligned image on a background box, moved by `imageOffset` and aligned by `imageAlign`.
    public QEVuiThumbnail(string backgroundStyle, Texture image, alignment align, Vector2 imageOffset, alignment imageAlign)
        : this(backgroundStyle, image, align, imageOffset) => _imageAlign = imageAlign;

    /// The image's pixel size ((0, 0) without an image).
    public Vector2 getImageSize() => new(getImageWidth(), getImageHeight());
    /// The image's pixel width.
    public int getImageWidth() => _image == null ? 0 : _image.width;
    /// The image's pixel height.
    public int getImageHeight() => _image == null ? 0 : _image.height;
    /// The image width times the scale, in whole pixels.
    public int getScaledImageWidth() => (int)(getImageWidth() * scale);

    /// Draws the thumbnail at its alignment.
    public void draw() => draw(Vector2.zero, Vector2.zero);
    /// Draws the thumbnail at its alignment, moved by `offset`.
    public void draw(Vector2 offset) => draw(offset, Vector2.zero);

    /// Draws the thumbnail at its alignment, moved by `offset` and grown by `padding`. Nothing is
    /// drawn without an image, for an image 0 high, in an area too low for the offset and padding,
    /// or for an alignment without a rule.
    public void draw(Vector2 offset, Vector2 padding)
    {
        if (_image == null)
            return;
        float iw = _image.width, ih = _image.height;
        if (ih <= 0)
            return;
        float W = clampScreen.width(), H = clampScreen.height();
        var A = areaRect;
        bool screen = relTo == relativeTo.screen;
        float k = screen ? 1f : MathF.Min(ih - offset.y - 2 * padding.y, A.height - offset.y - 2 * padding.y) / ih;
        if (k <= 0f)
            return;
        Rect r;
        switch (_align)
        {
            case alignment.centerMiddle:
                r = screen
                    ? new Rect(offset.x + (W - iw) * 0.5f, offset.y + (H - ih) * 0.5f, iw, ih)
                    // centred horizontally by the unscaled width
                    : new Rect(offset.x + (A.width - iw) * 0.5f, offset.y + (A.height - k * ih) * 0.5f, k * iw, k * ih);
                break;
            case alignment.leftMiddle:
                r = screen
                    ? new Rect(offset.x, offset.y + (H - ih) * 0.5f, iw, ih)
                    : new Rect(offset.x + A.x, offset.y + A.y + (A.height - k * ih) * 0.5f, k * iw, k * ih);
                break;
            default:
                return;
        }
        scale = k;
        displayRect = QEVuiLabel.Grow(r, padding);
        if (!string.IsNullOrEmpty(_backgroundStyle))
            GUI.Box(displayRect, "", GUI.skin.GetStyle(_backgroundStyle));

        float dw = displayRect.width, dh = displayRect.height, sw = k * iw, sh = k * ih;
        var at = _imageAlign switch
        {
            alignment.leftMiddle => new Vector2(_imageOffset.x, (dh - sh) * 0.5f - _imageOffset.y),
            alignment.centerTop => new Vector2((dw - sw) * 0.5f, _imageOffset.y),
            _ => new Vector2((dw - sw) * 0.5f, (dh - sh) * 0.5f),
        };
        GUI.BeginGroup(displayRect);
        GUI.DrawTexture(new Rect(at.x, at.y, sw, sh), _image, ScaleMode.ScaleAndCrop);
        GUI.EndGroup();
    }
}
