namespace Strovane;

// Enumerator names double as folder and XML attribute names ("dbgerman", attribute "latin"),
// so they stay lower case and must not be renamed.
public enum supportedLanguages
{
    english = 0,
    german = 1,
    french = 2,
    spanish = 3,
    portuguese = 4,
    chinese = 5,
    japanese = 6,
    latin = 7,
}

/// Kind of a related-media entry or of a saved view's media.
public enum mediaType
{
    none = 0,
    movie = 1,
    slide = 2,
    dissectionSlide = 3,
    url = 4,
    model = 5,
    text = 6,
}

/// Which widget of the contents tree or the search list a click came from.
public enum senderType
{
    dot = 0,
    bar = 1,
    folderdot = 2,
    folderbar = 3,
    rootbar = 4,
    systembutton = 5,
    searchBookmark = 6,
}

/// Level of the saved-view lists being shown or edited.
public enum bookmarkModes
{
    scene = 0,
    group = 1,
    camera = 2,
}

/// Layout of the slide viewer in the left tray.
public enum slideViewerDisplayModes
{
    hidden = 0,
    halfHeight = 1,
    halfWidth = 2,
    fullWidth = 3,
    undefined = 4,
}
