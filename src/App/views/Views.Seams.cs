using Engine;

namespace Strovane;

// Least forms of the saved-view types that the global state and the structure code already use.
// Waiting for the saved-views subsystem, which replaces this file with the real stores and records.

/// A store of saved views (scenes, groups, cameras). Waiting for the saved-views subsystem.
public class bookmarks
{
    protected readonly Globals _globals;
    public viewState thisView;
    public cameraState thisCamera;
    public string currentViewName = "";

    public bookmarks(Globals globals)
    {
        _globals = globals;
    }

    /// Waiting for the saved-views subsystem: captures nothing yet.
    public void buildScene() { }

    /// Waiting for the saved-views subsystem: captures nothing yet.
    public void buildCamera() { }

    public void setView(viewState view) => thisView = view;

    /// Waiting for the saved-views subsystem: no views are held yet.
    public string[] getSystemScenes(string ignore) => Array.Empty<string>();

    /// Waiting for the saved-views subsystem: no views are held yet.
    public string[] getUserScenes() => Array.Empty<string>();
}

/// One saved scene view. Waiting for the saved-views subsystem.
public class viewState
{
    /// Waiting for the saved-views subsystem: applies nothing yet.
    public void display(int layer, bool updateSelection, bool useCamera, bool openTools, bool displaySlide) { }

    /// Waiting for the saved-views subsystem: restores nothing yet.
    public void select() { }
}

/// One saved camera pose. Waiting for the saved-views subsystem.
public class cameraState
{
    /// Waiting for the saved-views subsystem: does not move the camera yet.
    public void animateTo() { }
}

/// Back and forward navigation of views. Waiting for the saved-views subsystem.
public class history
{
    protected readonly Globals _globals;
    protected readonly int _startIndex;

    public history(Globals globals, int startIndex)
    {
        _globals = globals;
        _startIndex = startIndex;
    }
}

/// A pin as saved in a view.
public class scenePin
{
    public Vector3 position;
    public Quaternion rotation;
    public GameObject linkedObject;
    public string labelText = "";

    public scenePin(Vector3 position, Quaternion rotation, GameObject linkedObject, string labelText)
    {
        this.position = position;
        this.rotation = rotation;
        this.linkedObject = linkedObject;
        this.labelText = labelText ?? "";
    }
}

/// A scene label as saved in a view.
public class sceneLabel
{
    public Vector3 position;
    public GameObject linkedObject;
    public string labelText = "";
    public Vector2 offset;

    public sceneLabel(Vector3 position, GameObject linkedObject, string labelText, Vector2 offset)
    {
        this.position = position;
        this.linkedObject = linkedObject;
        this.labelText = labelText ?? "";
        this.offset = offset;
    }
}
