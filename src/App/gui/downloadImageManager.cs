using System.Collections;
using Engine;

namespace Strovane;

/// A fetched slide: the picture, its colour mask (or none), its label XML (or "") and the slide's
/// id and title. A slide whose picture could not be read has no picture and says why in `error`.
public class urlLabelledImageStruct
{
    public Texture2D image;
    public Texture2D rle;
    public string xml = "";
    public string id = "";
    public string title = "";
    /// Why the slide could not be shown; empty when the picture was read.
    public string error = "";

    public urlLabelledImageStruct(Texture2D image, Texture2D rle, string title, string xml, string id)
    {
        this.image = image;
        this.rle = rle;
        this.title = title ?? "";
        this.xml = xml ?? "";
        this.id = id ?? "";
    }

    /// A slide that could not be fetched.
    public static urlLabelledImageStruct Failed(string id, string title, string error) =>
        new(null, null, title, "", id) { error = error ?? "failed" };

    /// False when there is no picture to show.
    public bool ok => image != null && string.IsNullOrEmpty(error);
}

/// A fetched picture with its id and title.
public class urlImageStruct
{
    public Texture2D image;
    public string id = "";
    public string title = "";

    public urlImageStruct(Texture2D image, string id) : this(image, "", id) { }

    public urlImageStruct(Texture2D image, string title, string id)
    {
        this.image = image;
        this.title = title ?? "";
        this.id = id ?? "";
    }
}

/// Reads slides (picture, colour mask, label XML) and single pictures from the data folder in the
/// background and hands them to a callback on the main thread. One manager per run, on an engine
/// object of its own.
///
/// Slides are named, not addressed: only plain names are accepted and the files must lie in the
/// data folder's "Slides" folder, so a name from a shared view or a launch link cannot make the
/// viewer read anything else. Each slide load carries a serial; only the latest load calls back,
/// so a slower earlier load never replaces the slide asked for last.
public class downloadImageManager : ScriptBehaviour
{
    public delegate void DownloadLabelledImageCallback(urlLabelledImageStruct image);
    public delegate void DownloadImageCallback(urlImageStruct image);

    public const string ObjectName = "downloadImageManager";
    public const string SlidesFolder = "Slides";
    public const string DissectionsFolder = "Dissections";
    const int MaxNameLength = 120;

    internal static downloadImageManager _instance;
    static int _latestSlideLoad;

    /// The manager, made on first use on its own engine object.
    public static downloadImageManager Instance
    {
        get
        {
            if (!_instance)
            {
                var go = new GameObject(ObjectName);
                _instance = go.AddComponent<downloadImageManager>();
            }
            return _instance;
        }
    }

    /// Forgets the manager of the previous world.
    public static void ResetStatics()
    {
        _instance = null;
        _latestSlideLoad = 0;
    }

    /// The serial of the latest slide load (0 before the first).
    public static int latestSlideLoad => _latestSlideLoad;

    // ------------------------------------------------------------------ names and paths

    /// A slide name that names a file and nothing else: letters, digits, blanks, "_", "-" and
    /// "."; not empty, no "..", no separator, no drive or scheme colon.
    public static bool isPlainSlideName(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Length > MaxNameLength) return false;
        if (name.Contains("..", StringComparison.Ordinal) || name.Trim() != name) return false;
        foreach (var c in name)
            if (!(char.IsLetterOrDigit(c) || c == ' ' || c == '_' || c == '-' || c == '.')) return false;
        return !Path.IsPathRooted(name);
    }

    /// The data folder's slide folder.
    public static string slidesRoot() => Path.GetFullPath(Path.Combine(Application.dataPath, SlidesFolder));

    /// The picture path of a named slide ("Slides/Dissections/name.jpg" for a dissection slide,
    /// "Slides/name.jpg" otherwise), or null (logged) for a name that is not plain.
    public static string slidePath(string name, bool dissection)
    {
        if (!isPlainSlideName(name))
        {
            Debug.LogWarning("Slide name refused: \"" + name + "\"");
            return null;
        }
        var path = Path.GetFullPath(Path.Combine(slidesRoot(), dissection ? DissectionsFolder : "", name + ".jpg"));
        return IsUnderSlides(path) ? path : null;
    }

    static bool IsUnder(string path, string root)
    {
        var full = Path.GetFullPath(path);
        var prefix = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        return full.StartsWith(prefix, StringComparison.Ordinal);
    }

    static bool IsUnderSlides(string path) => IsUnder(path, slidesRoot());

    // A local file path: no URL scheme, no "file:" form.
    static bool IsFilePath(string path) =>
        !string.IsNullOrEmpty(path) && !path.Contains("://", StringComparison.Ordinal)
        && !path.StartsWith("file:", StringComparison.OrdinalIgnoreCase) && path.IndexOf('\0') < 0;

    static bool HasImageExtension(string path)
    {
        var ext = Path.GetExtension(path).ToLowerInvariant();
        return ext == ".jpg" || ext == ".png";
    }

    // ------------------------------------------------------------------ slides

    /// Loads a named slide (see `slidePath`). A refused name reads nothing and reports a failed
    /// slide in the next frame, so the caller can close its slide area.
    public void downloadSlide(string name, bool dissection, string title, DownloadLabelledImageCallback callback)
    {
        var path = slidePath(name, dissection);
        if (path == null)
        {
            int serial = ++_latestSlideLoad;
            StartCoroutine(ReportNextFrame(serial, callback, urlLabelledImageStruct.Failed(name, title, "the slide name is not a plain name")));
            return;
        }
        downloadLabelledImageFromURL(path, title, name, callback);
    }

    /// Loads the slide whose picture is at `url` (a file path in the data folder's "Slides" folder
    /// ending in ".jpg" or ".png"), its mask beside it (".png") and its labels (".xml"), one after
    /// the other, and calls `callback` once with the result, unless a later slide load has started
    /// meanwhile. Another extension is ignored; a path outside the slides or a URL is refused
    /// (logged) and reports a failed slide.
    public void downloadLabelledImageFromURL(string url, string title, string id, DownloadLabelledImageCallback callback)
    {
        if (url == null || !HasImageExtension(url))
        {
            Debug.Log("Slide picture ignored (not .jpg or .png): " + url);
            return;
        }
        int serial = ++_latestSlideLoad;
        if (!IsFilePath(url) || !IsUnderSlides(url))
        {
            Debug.LogWarning("Slide path refused (not a file in the slide folder): " + url);
            StartCoroutine(ReportNextFrame(serial, callback, urlLabelledImageStruct.Failed(id, title, "the slide path is outside the slide folder")));
            return;
        }
        StartCoroutine(LabelledFetch(Path.GetFullPath(url), title, id, callback, serial));
    }

    IEnumerator LabelledFetch(string path, string title, string id, DownloadLabelledImageCallback callback, int serial)
    {
        var picture = FileRead.Start(path, SlideImages.DecodePicture);
        yield return picture;
        string maskPath = path[..^4] + ".png";
        if (!picture.ok || picture.result == null)
        {
            string why = picture.error != null ? picture.error.Message : "not a readable picture";
            Debug.LogWarning("Slide picture could not be read: " + path + " (" + why + ")");
            Debug.LogWarning("Slide mask not read: " + maskPath);
            Report(serial, callback, urlLabelledImageStruct.Failed(id, title, why));
            yield break;
        }

        var mask = FileRead.Start(maskPath, SlideImages.DecodeMask);
        yield return mask;
        bool maskOk = mask.ok && mask.result != null;
        if (!maskOk) Debug.Log("Slide without a readable mask, shown unlabelled: " + maskPath);

        // Labels are of no use without a mask, so they are read only with one.
        string xml = "";
        if (maskOk)
        {
            var labelsPath = path[..^4] + ".xml";
            var labels = FileRead.Text(labelsPath);
            yield return labels;
            if (labels.ok) xml = labels.result ?? "";
            else Debug.Log("Slide without labels, shown unlabelled: " + labelsPath);
        }

        if (serial != _latestSlideLoad)
        {
            Debug.Log("Slide " + id + " arrived after a later slide was asked for; dropped");
            yield break;
        }
        var image = picture.result.ToTexture(id);
        var rle = maskOk ? mask.result.ToTexture(id + " mask") : null;
        Report(serial, callback, new urlLabelledImageStruct(image, rle, title, xml, id));
    }

    // A refusal answers like a load, in a later frame, so the caller has finished asking by then.
    static IEnumerator ReportNextFrame(int serial, DownloadLabelledImageCallback callback, urlLabelledImageStruct result)
    {
        yield return null;
        Report(serial, callback, result);
    }

    static void Report(int serial, DownloadLabelledImageCallback callback, urlLabelledImageStruct result)
    {
        if (serial != _latestSlideLoad || callback == null) return;
        callback(result);
    }

    // ------------------------------------------------------------------ single pictures

    /// Loads one picture (".jpg" or ".png", a file path in the data folder) and hands it to
    /// `callback` with the id.
    public void downloadImageFromURL(string url, string id, DownloadImageCallback callback)
    {
        if (url == null || !HasImageExtension(url)) return;
        if (!IsFilePath(url) || !IsUnder(url, Path.GetFullPath(Application.dataPath)))
        {
            Debug.LogWarning("Picture path refused (not a file in the data folder): " + url);
            return;
        }
        StartCoroutine(ImageFetch(Path.GetFullPath(url), id, callback));
    }

    IEnumerator ImageFetch(string path, string id, DownloadImageCallback callback)
    {
        var picture = FileRead.Start(path, SlideImages.DecodePicture);
        yield return picture;
        if (!picture.ok || picture.result == null)
        {
            Debug.LogWarning("error downloading image " + path);
            yield break;
        }
        if (callback != null) callback(new urlImageStruct(picture.result.ToTexture(id), id));
    }
}

/// Decoded pixels of a slide file (row 0 at the bottom), made in the background and turned into a
/// texture on the main thread.
internal sealed class SlideImages
{
    public readonly int width, height;
    public readonly Color32[] pixels;

    SlideImages(int width, int height, Color32[] pixels)
    {
        this.width = width;
        this.height = height;
        this.pixels = pixels;
    }

    /// A picture: PNG or JPG through the platform's codec (a plain PNG without one).
    public static SlideImages DecodePicture(byte[] bytes)
    {
        var codec = Texture.codec;
        if (codec != null && codec.Decode(bytes, out int w, out int h, out var px) && Valid(w, h, px)) return new SlideImages(w, h, px);
        return PngImage.TryDecode(bytes, out w, out h, out px) && Valid(w, h, px) ? new SlideImages(w, h, px) : null;
    }

    /// A mask: its exact 8-bit channels, so the PNG reader of plain files comes first; the codec
    /// only reads what that reader does not handle.
    public static SlideImages DecodeMask(byte[] bytes)
    {
        if (PngImage.TryDecode(bytes, out int w, out int h, out var px) && Valid(w, h, px)) return new SlideImages(w, h, px);
        var codec = Texture.codec;
        return codec != null && codec.Decode(bytes, out w, out h, out px) && Valid(w, h, px) ? new SlideImages(w, h, px) : null;
    }

    static bool Valid(int w, int h, Color32[] px) =>
        w > 0 && h > 0 && w <= Texture2D.MaxSize && h <= Texture2D.MaxSize && px != null && px.Length >= w * h;

    public Texture2D ToTexture(string textureName)
    {
        var t = new Texture2D(width, height, TextureFormat.RGBA32, false) { name = textureName ?? "", wrapMode = TextureWrapMode.Clamp };
        t.SetPixels32(pixels.Length == width * height ? pixels : pixels[..(width * height)]);
        t.Apply(false);
        return t;
    }
}
