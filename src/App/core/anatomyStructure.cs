namespace Strovane;

/// One structure of the contents database. Records are built once by the contents reader and
/// shared read-only afterwards.
public class anatomyStructure
{
    public string hexcode = "";
    public string anatomyName = "";
    public string icon = "";
    public string root = "";
    public string category = "";
    public string folder1 = "";
    public string folder2 = "";
    public string folder3 = "";
    public string folder4 = "";
    public string folder5 = "";
    public string modelName = "";
    public int R;
    public int G;
    public int B;
    /// Membership of content layers 0 to 4.
    public bool[] contentLayers;
    public string galleryScene = "";
    public int layer = -1;
    public string suffix = "";

    public string[] getFolderNameList() => new[] { folder1, folder2, folder3, folder4, folder5 };

    public string[] getFolderAndAnatomyNameList() =>
        new[] { folder1, folder2, folder3, folder4, folder5, anatomyName };

    public string[] getRootAndFolderNameList() => new[] { root, folder1, folder2, folder3, folder4, folder5 };
}

/// One related-media entry of a model: a gallery view (or slide) and the layer to show it in.
public class bestview
{
    public string name = "";
    public int layer = 2;
    public mediaType type = mediaType.none;

    public bestview(string name, int layer)
    {
        this.name = name ?? "";
        this.layer = layer;
    }

    public bestview(string name, int layer, mediaType type) : this(name, layer)
    {
        this.type = type;
    }
}

/// One labelled region of a dissection slide.
public class slideComponent
{
    public string name = "";
    public string model = "";

    public slideComponent(string name, string model)
    {
        this.name = name ?? "";
        this.model = model ?? "";
    }
}

/// Names of media kinds as they appear in saved views.
public static class Structure
{
    /// The media kind of its name as written in saved views. Exact and case-sensitive: "Movie" is
    /// not a movie.
    public static mediaType stringToMediaType(string name) => name switch
    {
        "movie" => mediaType.movie,
        "slide" => mediaType.slide,
        "dissectionSlide" => mediaType.dissectionSlide,
        "url" => mediaType.url,
        "model" => mediaType.model,
        "text" => mediaType.text,
        _ => mediaType.none,
    };
}
