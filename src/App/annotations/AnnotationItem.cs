using System.Collections;
using Engine;

namespace Strovane;

/// What a pin and a scene label share: the opacity of the name label, the two fade routines that
/// race each other through their cancel flags, and the depth test that picks one of them once
/// the camera has come to rest.
public abstract class AnnotationItem : ScriptBehaviour
{
    /// Opacity of the name label, 0 to 1.
    public float fade;
    /// Seconds for a full fade.
    public float fadeSpeed = 1f;
    public bool cancelFadeIn;
    public bool cancelFadeOut;
    /// Tolerance factor of the depth test.
    public float slush = 0.3f;
    /// The shared depth camera object and its depth render.
    public GameObject depthCam;
    public DepthRender depthRender;

    /// Wait of a starting fade before it changes anything; a fade overtaken in it has no effect.
    public const float FadeDelay = 0.3f;

    /// Labels draw their leader line from the start of a fade-in to the end of a fade-out.
    protected virtual void FadeInRuns() { }
    protected virtual void FadeOutEnded() { }

    /// The fade-in routine; the caller starts it (on this item or on its manager).
    public IEnumerator FadeIn()
    {
        cancelFadeOut = true;
        cancelFadeIn = false;
        yield return new WaitForSeconds(FadeDelay);
        if (!this || cancelFadeIn) yield break;
        FadeInRuns();
        while (fade < 1f)
        {
            fade += Time.deltaTime / fadeSpeed;
            if (cancelFadeIn) break;
            yield return null;
            if (!this) yield break;
        }
        fade = 1f;
    }

    /// The fade-out routine, the mirror image of the fade-in.
    public IEnumerator FadeOut()
    {
        cancelFadeIn = true;
        cancelFadeOut = false;
        yield return new WaitForSeconds(FadeDelay);
        if (!this || cancelFadeOut) yield break;
        while (fade > 0f)
        {
            fade -= Time.deltaTime / fadeSpeed;
            if (cancelFadeOut) break;
            yield return null;
            if (!this) yield break;
        }
        fade = 0f;
        FadeOutEnded();
    }

    /// What the depth test decides for an anchor at viewport depth `anchorZ` (its distance in front
    /// of the camera) over a depth image that reads `depth` there: 1 fade in, -1 fade out, 0 leave
    /// alone (exactly at the widened depth). An anchor at or behind the camera plane is hidden,
    /// whatever the image says.
    public static int DepthDecision(float anchorZ, float depth, float slush)
    {
        if (!(anchorZ > 0f)) return -1;
        float widened = depth + depth / 60f * slush;
        if (anchorZ < widened) return 1;
        if (anchorZ > widened) return -1;
        return 0;
    }

    /// The depth image's texel under a screen point (pixels, bottom-left origin), kept inside the image.
    public static (int x, int y) DepthTexel(Vector2 screen, int screenWidth, int screenHeight, int size)
    {
        size = Math.Max(1, size);
        float fx = screen.x * size / Math.Max(1, screenWidth), fy = screen.y * size / Math.Max(1, screenHeight);
        int x = float.IsNaN(fx) ? 0 : (int)Math.Clamp(fx, 0f, size - 1);
        int y = float.IsNaN(fy) ? 0 : (int)Math.Clamp(fy, 0f, size - 1);
        return (x, y);
    }

    /// Runs the depth test for an anchor and starts the chosen fade on this item; an inactive item
    /// starts none.
    protected void TestDepthAt(Vector3 viewportPos, Vector2 screenPos)
    {
        if (!depthRender && depthCam) depthRender = depthCam.GetComponent<DepthRender>();
        if (!depthRender) return;
        int size = depthRender.renderTexture != null ? depthRender.renderTexture.width : DepthRender.TargetSize;
        var (x, y) = DepthTexel(screenPos, Screen.width, Screen.height, size);
        float d = depthRender.getDepth(x, y);
        int decision = DepthDecision(viewportPos.z, d, slush);
        if (decision == 0 || !isActiveAndEnabled) return;
        StartCoroutine(decision > 0 ? FadeIn() : FadeOut());
    }

    /// Starts a routine here when this item's object is active; an inactive one starts none.
    protected void StartIfActive(IEnumerator routine)
    {
        if (gameObject.activeInHierarchy) StartCoroutine(routine);
    }
}
