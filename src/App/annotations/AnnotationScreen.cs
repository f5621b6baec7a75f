using Engine;

namespace Strovane;

/// What the annotations take from the main screen on "Scripts": its skin, its UI scale and
/// whether the annotation tool tray is closed. Without a main screen (tools, small test scenes)
/// the built-in skin, scale 1 and an open tray stand in.
internal static class AnnotationScreen
{
    static QEV_UImain Main()
    {
        var scripts = GameObject.Find("Scripts");
        return scripts ? scripts.GetComponent<QEV_UImain>() : null;
    }

    public static GUISkin Skin()
    {
        var ui = Main();
        var skin = ui ? ui.getSkin() : null;
        return skin ?? LoadingScreen.Skin;
    }

    public static float UIScale()
    {
        var ui = Main();
        float s = ui ? ui.getUIscale() : 1f;
        return s > 0f && float.IsFinite(s) ? s : 1f;
    }

    /// Set by tests in place of the main screen's answer; back to null on a world reset.
    internal static bool? toolPanelClosedOverride;

    public static bool ToolPanelClosed()
    {
        if (toolPanelClosedOverride.HasValue) return toolPanelClosedOverride.Value;
        var ui = Main();
        return ui && ui.isToolPanelClosed();
    }

    public static T OnScripts<T>() where T : Component
    {
        var scripts = GameObject.Find("Scripts");
        return scripts ? scripts.GetComponent<T>() : null;
    }

    public static Camera MainCamera()
    {
        var go = GameObject.Find("Main Camera");
        var cam = go ? go.GetComponent<Camera>() : null;
        return cam ? cam : Camera.main;
    }

    /// Size of a text in a style of the skin; a missing skin measures nothing.
    public static Vector2 Measure(GUISkin skin, string style, string text)
    {
        if (skin == null) return Vector2.zero;
        var s = skin.FindStyle(style) ?? skin.label;
        return s.CalcSize(new GUIContent(text ?? ""));
    }

    /// The first selected structure's mesh with its vertices and normals, or null.
    public static Mesh StructureMesh(GameObject structure)
    {
        if (!structure) return null;
        var filter = structure.GetComponent<MeshFilter>();
        var mesh = filter ? filter.sharedMesh : null;
        return mesh != null && mesh.vertexCount > 0 ? mesh : null;
    }

    /// Index of the vertex nearest to p (strictly nearer replaces, so the first of equals wins)
    /// among those whose normal has a positive dot product with `facing`; with `facing` zero every
    /// vertex counts. 0 when none qualifies.
    public static int NearestVertex(Vector3[] vertices, Vector3[] normals, Vector3 p, Vector3 facing, bool facingTest)
    {
        int best = 0;
        float bestD = float.PositiveInfinity;
        for (int i = 0; i < vertices.Length; i++)
        {
            float d = (vertices[i] - p).sqrMagnitude;
            if (!(d < bestD)) continue;
            if (facingTest)
            {
                var n = normals != null && i < normals.Length ? normals[i] : Vector3.zero;
                if (!(Vector3.Dot(n, facing) > 0f)) continue;
            }
            bestD = d;
            best = i;
        }
        return best;
    }

    /// The camera's view direction (target towards camera) in the structure's own frame, so that
    /// the facing test holds on a mirrored model too.
    public static Vector3 CameraDirIn(GameObject structure)
    {
        var pivot = GameObject.Find("Main Camera Target");
        var orbit = pivot ? pivot.GetComponent<CameraControl>() : null;
        Vector3 c;
        if (orbit) c = orbit.getCameraDir();
        else
        {
            var cam = MainCamera();
            c = cam ? cam.transform.rotation * new Vector3(0f, 0f, -1f) : new Vector3(0f, 0f, -1f);
        }
        return structure ? structure.transform.InverseTransformVector(c) : c;
    }
}
