using Engine;

namespace Strovane;

/// Draws the scene labels' leader lines (`Globals.labelLines`) right after the main camera has
/// rendered the scene, so they lie over the model and under the GUI.
public class DrawLines : ScriptBehaviour
{
    public const string ShaderName = "Hidden/Internal-Colored";

    public Vector3 start, end;
    /// Above 1 lines are thin quads; otherwise one-pixel lines.
    public float lineWidth = 2.5f;
    /// Line colour; each line's alpha replaces its alpha.
    public Color col = new(0.95f, 0.95f, 1f, 1f);
    public static Material lineMaterial;

    Camera _cam;

    public void setCol(Color c) => col = c;

    public override void Start() => CreateLineMaterial();

    public static void CreateLineMaterial()
    {
        if (lineMaterial) return;
        var shader = Shader.Find(ShaderName);
        if (shader == null) return;
        lineMaterial = new Material(shader) { name = "Leader lines" };
        lineMaterial.SetInt("_SrcBlend", 5);
        lineMaterial.SetInt("_DstBlend", 10);
        lineMaterial.SetInt("_Cull", 0);
        lineMaterial.SetInt("_ZWrite", 0);
    }

    /// Half width of a line quad in world units: 0.11 over the long side of the screen, doubled
    /// when the long side is at least twice the short one (both as the screen geometry gives them).
    public static float HalfWidth(int width, int height)
    {
        int L = width > height ? width : height, S = width > height ? height : width;
        if (L <= 0 || S <= 0) return 0f;
        return 1f / L * (L / S) * 0.11f;
    }

    /// The quad's sideways step: across the line within the screen plane (perpendicular to the
    /// line and to the view direction), so it faces the camera however far the pivot was panned;
    /// zero when the ends coincide, and the line is then skipped.
    public static Vector3 Across(Vector3 a, Vector3 b, Vector3 viewDirection, float halfWidth)
    {
        var side = Vector3.Cross(b - a, viewDirection);
        float m = side.magnitude;
        if (!(m > 1e-12f) || !float.IsFinite(m)) return Vector3.zero;
        return side / m * halfWidth;
    }

    public override void OnPostRender()
    {
        if (!Globals.showSceneLabels && !Globals.showSceneMarkup) return;
        var lines = Globals.labelLines;
        if (lines == null) return;
        if (!_cam) _cam = GetComponent<Camera>();
        if (!_cam) return;
        CreateLineMaterial();
        if (!lineMaterial) return;
        float w = HalfWidth(clampScreen.width(), clampScreen.height());
        var view = _cam.transform.rotation * Vector3.forward;
        foreach (var record in lines.Values)
        {
            if (record == null || !record.display) continue;
            start = _cam.ScreenToWorldPoint(record.start);
            end = _cam.ScreenToWorldPoint(record.end);
            var v = Across(start, end, view, w);
            if (v.sqrMagnitude == 0f) continue;
            // The shader multiplies vertex and material colour: the colour goes in once.
            var colour = new Color(col.r, col.g, col.b, record.alpha);
            lineMaterial.color = colour;
            lineMaterial.SetPass(0);
            if (lineWidth > 1f)
            {
                GL.Begin(GL.QUADS);
                GL.Color(Color.white);
                GL.Vertex(start + v);
                GL.Vertex(end + v);
                GL.Vertex(end - v);
                GL.Vertex(start - v);
                GL.End();
            }
            else
            {
                GL.Begin(GL.LINES);
                GL.Color(Color.white);
                GL.Vertex(start);
                GL.Vertex(end);
                GL.End();
            }
        }
    }

    public override void OnApplicationQuit()
    {
        if (lineMaterial) DestroyImmediate(lineMaterial);
        lineMaterial = null;
    }
}
