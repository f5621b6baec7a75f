using Engine;

namespace Strovane;

/// On the key light: while the model is placed in AR, the light and the ambient colour follow the
/// tracker's estimate of the room's light; when AR ends they go back to what they were at start.
public class IlluminationEstimation : ScriptBehaviour
{
    public Light m_LightToEffect;
    public Color colour;
    public Color ambientColour;
    public float brightness;
    public IArTracking m_IlluminationManager;
    public float? m_Temperature;
    public float? m_AmbientIntensity;
    public bool nochange;

    /// Light units per unit of the tracker's ambient intensity.
    public const float IntensityScale = 0.0005f;

    public override void Start()
    {
        nochange = false;
        if (!m_LightToEffect) m_LightToEffect = GetComponent<Light>();
        if (m_LightToEffect)
        {
            brightness = m_LightToEffect.intensity;
            colour = m_LightToEffect.color;
        }
        ambientColour = RenderSettings.ambientLight;
    }

    /// Takes the tracker's light estimate, when the tracker runs, and applies it.
    public void initialise()
    {
        var tracker = ArTracking.current;
        if (tracker == null || !tracker.HasStateManager) return;
        m_IlluminationManager = tracker;
        nochange = false;
        forceUpdate();
    }

    public void forceUpdate()
    {
        if (m_IlluminationManager == null || nochange || !m_LightToEffect) return;
        m_AmbientIntensity = m_IlluminationManager.AmbientIntensity;
        if (m_AmbientIntensity.HasValue) m_LightToEffect.intensity = m_AmbientIntensity.Value * IntensityScale;
        m_Temperature = m_IlluminationManager.ColourTemperature;
        if (m_Temperature.HasValue)
        {
            var c = ColourTemperature.ToRGB(m_Temperature.Value);
            m_LightToEffect.color = Color.Lerp(Color.white, c, 0.5f);
            setAmbientHueAndBrightness(c, m_LightToEffect.intensity * 1.25f * 0.2f);
        }
    }

    /// The ambient light takes the hue of `col` and the value `b`, keeping its own saturation.
    public void setAmbientHueAndBrightness(Color col, float b)
    {
        Color.RGBToHSV(col, out var hue, out _, out _);
        Color.RGBToHSV(RenderSettings.ambientLight, out _, out var saturation, out _);
        RenderSettings.ambientLight = Color.HSVToRGB(hue, saturation, b);
    }

    public float getBrightness()
    {
        if (m_IlluminationManager != null && m_LightToEffect)
        {
            m_AmbientIntensity = m_IlluminationManager.AmbientIntensity;
            if (m_AmbientIntensity.HasValue) return m_AmbientIntensity.Value * IntensityScale;
        }
        return brightness;
    }

    public Color getAmbientColor()
    {
        if (m_IlluminationManager != null && m_LightToEffect)
        {
            m_Temperature = m_IlluminationManager.ColourTemperature;
            if (m_Temperature.HasValue) return ColourTemperature.ToRGB(m_Temperature.Value);
        }
        return colour;
    }

    /// The light and the ambient colour exactly as found at start; later estimates are ignored.
    public void uninitialise()
    {
        if (m_LightToEffect)
        {
            Debug.Log("Resetting light to normal");
            m_LightToEffect.color = colour;
            m_LightToEffect.intensity = brightness;
            RenderSettings.ambientLight = ambientColour;
        }
        nochange = true;
    }
}
