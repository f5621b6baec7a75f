using Engine;

namespace Strovane;

// Best view: off-screen renders from ten sides with the candidates green and everything else
// black; the side with the most green pixels wins.
public partial class CameraControl
{
    public const int BestViewSize = 256;
    const int StructureMask = 1 << 9;

    static readonly Color Green = new(0f, 1f, 0f, 1f);
    static readonly Color Black = new(0f, 0f, 0f, 1f);

    /// The ten sides in the order they are tried, each with its up direction.
    static readonly (Vector3 direction, Vector3 up)[] Sides =
    {
        (new Vector3(0f, 0f, 1f), Vector3.up),
        (new Vector3(0f, 0f, -1f), Vector3.up),
        (new Vector3(1f, 0f, 0f), Vector3.up),
        (new Vector3(-1f, 0f, 0f), Vector3.up),
        (new Vector3(1f, 0f, 1f).normalized, Vector3.up),
        (new Vector3(1f, 0f, -1f).normalized, Vector3.up),
        (new Vector3(-1f, 0f, -1f).normalized, Vector3.up),
        (new Vector3(-1f, 0f, 1f).normalized, Vector3.up),
        (new Vector3(0f, 1f, 0f), Vector3.right),
        (new Vector3(0f, -1f, 0f), Vector3.right),
    };

    /// The rotation of a camera at `dolly` from `target` that sees the most of `homeObjects`;
    /// `NothingVisible` when none of them shows from any side. `range` is the framed size.
    public Quaternion findBestVisible(GameObject[] homeObjects, Vector3 target, float dolly, float range)
    {
        if ((World.Platform == null || World.Platform.Graphics == null))
        {
            Debug.LogWarning("CameraControl: no graphics to search the best view with");
            return NothingVisible;
        }
        RenderTexture rt = null;
        GameObject go = null;
        try
        {
            setAllRlesToBlack();
            setRleToGreen(homeObjects);
            rt = new RenderTexture(BestViewSize, BestViewSize, 24);
            var cam = MakeSearchCamera(out go, rt);
            cam.nearClipPlane = 0.1f;
            cam.farClipPlane = range + range + dolly;
            cam.fieldOfView = FieldOfView();

            int best = -1, bestCount = 0;
            for (int i = 0; i < Sides.Length; i++)
            {
                setBestViewCameraPosition(cam, target, dolly, Sides[i].direction, Sides[i].up);
                int count = getArea(cam, rt);
                if (i == 0)
                {
                    best = 0;
                    bestCount = count;
                }
                else if (i < 8 ? count > bestCount : count > bestCount && bestCount < count / 3)
                {
                    // From above or below only when it is plainly better than every side view.
                    best = i;
                    bestCount = count;
                }
            }
            var side = Sides[best];
            setBestViewCameraPosition(cam, target, dolly, side.direction, side.up);
            return bestCount < 1 ? NothingVisible : cam.transform.rotation;
        }
        catch (Exception e)
        {
            Debug.LogError("CameraControl: best-view search failed: " + e.Message);
            return NothingVisible;
        }
        finally
        {
            CleanUp(go, rt);
        }
    }

    /// True when more than `minSize` pixels of the live view show a registered structure.
    public bool anythingVisible(int minSize)
    {
        var main = mainCameraComponent;
        if (!main || (World.Platform == null || World.Platform.Graphics == null)) return false;
        RenderTexture rt = null;
        GameObject go = null;
        try
        {
            setAllRlesToGreen();
            rt = new RenderTexture(BestViewSize, BestViewSize, 24);
            go = new GameObject("bestViewCamera");
            var cam = go.AddComponent<Camera>();
            cam.enabled = false;
            cam.CopyFrom(main);
            go.transform.position = main.transform.position;
            go.transform.rotation = main.transform.rotation;
            SetUpSearch(cam, rt);
            cam.projectionMatrix = main.projectionMatrix;
            int count = getArea(cam, rt);
            return minSize < count;
        }
        catch (Exception e)
        {
            Debug.LogError("CameraControl: visibility check failed: " + e.Message);
            return false;
        }
        finally
        {
            CleanUp(go, rt);
        }
    }

    Camera MakeSearchCamera(out GameObject go, RenderTexture rt)
    {
        go = new GameObject("bestViewCamera");
        var cam = go.AddComponent<Camera>();
        cam.enabled = false;
        SetUpSearch(cam, rt);
        return cam;
    }

    void SetUpSearch(Camera cam, RenderTexture rt)
    {
        cam.targetTexture = rt;
        cam.rect = new Rect(0f, 0f, 1f, 1f);
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = Black;
        cam.cullingMask = StructureMask;
        cam.allowHDR = false;
        cam.allowMSAA = false;
        if (rleShader != null) cam.SetReplacementShader(rleShader, "");
        else Debug.LogWarning("CameraControl: no ID-colour shader; the best-view renders use the structures' own shaders");
    }

    void CleanUp(GameObject go, RenderTexture rt)
    {
        if (go) DestroyImmediate(go);
        RenderTexture.active = null;
        if (rt != null)
        {
            rt.Release();
            DestroyImmediate(rt);
        }
        setRleColToDefault();
    }

    /// Green pixels of one render of the search camera.
    public int getArea(Camera cam, RenderTexture renderTexture)
    {
        int w = renderTexture.width, h = renderTexture.height;
        var tex = new Texture2D(w, h, TextureFormat.RGB24, false);
        var previous = RenderTexture.active;
        try
        {
            cam.Render();
            RenderTexture.active = renderTexture;
            tex.ReadPixels(new Rect(0f, 0f, w, h), 0, 0, false);
            int count = 0;
            foreach (var p in tex.GetPixels32())
                if (p.g == 255) count++;
            return count;
        }
        finally
        {
            RenderTexture.active = previous;
            DestroyImmediate(tex);
        }
    }

    /// Puts the search camera `dolly` from `target` along `direction`, looking at the target.
    public void setBestViewCameraPosition(Camera cam, Vector3 target, float dolly, Vector3 direction, Vector3 up)
    {
        cam.transform.position = target + direction * dolly;
        cam.transform.LookAt(target, up);
    }

    /// Every registered structure, shown or hidden, paints itself black in the ID renders.
    public void setAllRlesToBlack() => PaintAll(Black);

    public void setAllRlesToGreen() => PaintAll(Green);

    /// The shown ones of `objs` paint themselves green.
    public void setRleToGreen(GameObject[] objs)
    {
        if (objs == null) return;
        foreach (var go in objs)
            if (go && go.activeInHierarchy) Paint(go, Green);
    }

    /// Every registered structure gets its own ID colour back.
    public void setRleColToDefault()
    {
        var all = Globals.allObjects;
        if (all == null) return;
        foreach (var go in all.Values.ToArray())
        {
            if (!go) continue;
            var s = go.GetComponent<SelectionScript>();
            if (s) s.setRle();
        }
    }

    static void PaintAll(Color c)
    {
        var all = Globals.allObjects;
        if (all == null) return;
        foreach (var go in all.Values.ToArray())
            if (go) Paint(go, c);
    }

    static void Paint(GameObject go, Color c)
    {
        var r = go.GetComponent<Renderer>();
        if (!r) return;
        foreach (var m in r.materials)
            if (m != null) m.SetColor("_Rle", c);
    }
}
