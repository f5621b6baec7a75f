/*
 * Holds light settings and the scene-wide ambient and fog values. A light enters the shared light
 * index when enabled and leaves it when disabled or destroyed; sceneLight scans that index afresh
 * on each read, so changes to intensity or type count at once.
 */
namespace Engine;

public enum LightType { Spot, Directional, Point, Area }
public enum LightShadows { None, Hard, Soft }

/// A light. The lit shader uses the brightest enabled directional light; others are stored only.
public class Light : Behaviour
{
    public LightType type { get; set; } = LightType.Directional;
    public Color color { get; set; } = Color.white;
    public float intensity { get; set; } = 1f;
    public float range { get; set; } = 10f;
    public float spotAngle { get; set; } = 30f;
    public float shadowBias { get; set; } = 0.05f;
    public float shadowNormalBias { get; set; } = 0.4f;
    public float shadowStrength { get; set; } = 1f;
    public LightShadows shadows { get; set; } = LightShadows.None;
    public int cullingMask { get; set; } = -1;

    /// The light the lit shader uses: the brightest enabled directional light; null when there is none.
    public static Light sceneLight
    {
        get
        {
            Light best = null;
            foreach (var l in RendererIndex.lights.Items)
            {
                if (l == null || !l.isActiveAndEnabled || l.type != LightType.Directional) continue;
                // The first candidate is taken whatever its intensity, even 0. The strict
                // comparison keeps the earlier light on a tie: intensities 1, 2, 2 select the
                // second. Colour plays no part.
                if (best == null || l.intensity > best.intensity) best = l;
            }
            return best;
        }
    }

    internal override void EngineEnable() => RendererIndex.lights.Add(this);
    internal override void EngineDisable() => RendererIndex.lights.Remove(this);
    internal override void EngineDestroy() => RendererIndex.lights.Remove(this);
}

/// Scene-wide lighting values.
public static class RenderSettings
{
    public static Color ambientLight { get; set; } = DefaultAmbient;
    public static float ambientIntensity { get; set; } = 1f;
    public static bool fog { get; set; }

    /// <summary>
    /// Computed on each read, so the ambientLight initialiser above does not depend on static
    /// initialisation order.
    /// </summary>
    static Color DefaultAmbient => new(0.2f, 0.2f, 0.2f, 1f);

    internal static void Reset()
    {
        ambientLight = DefaultAmbient;
        ambientIntensity = 1f;
        fog = false;
    }
}
