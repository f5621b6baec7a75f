/*
 * Checks how IlluminationEstimation drives a Light and the scene's ambient colour from tracker
 * readings, and how it puts the saved values back. Rig builds a world with a scripted tracker and
 * a light of known intensity and colour; a test then sets the readings, calls initialise and reads
 * the light, the ambient colour and the getters. The tracker, the ambient light and the world are
 * global state, so the World collection keeps these tests from running in parallel with other
 * classes in it.
 */
using Engine;
using Strovane;

namespace App.Tests.camera;

/// The key light following the tracker's light estimate, and its exact restore.
[Collection("World")]
public class LightEstimationTests
{
    /// <summary>
    /// The light gets its 0.8 and its warm colour before the component joins the same object, so
    /// these are the values a restore must bring back.
    /// </summary>
    static (IlluminationEstimation est, Light light, ScriptedArTracking tracker) Rig()
    {
        AppModules.Install();
        World.Init(new NullPlatform());
        var tracker = new ScriptedArTracking();
        ArTracking.current = tracker;
        RenderSettings.ambientLight = new Color(0.2f, 0.3f, 0.6f, 1f);
        var go = new GameObject("Key light");
        var light = go.AddComponent<Light>();
        light.intensity = 0.8f;
        light.color = new Color(1f, 0.9f, 0.8f, 1f);
        var est = go.AddComponent<IlluminationEstimation>();
        World.Frame(0.1f);
        return (est, light, tracker);
    }

    /// <summary>
    /// Intensity is the reading divided by 2000: 1000 gives 0.5 here, and 600 gives 0.3 in the next
    /// test.
    /// </summary>
    [Fact]
    public void AThousandGivesIntensityAHalfAndWithATemperatureAmbientValueOneEighth()
    {
        var (est, light, tracker) = Rig();
        tracker.AmbientIntensity = 1000f;
        tracker.ColourTemperature = 4000f;
        Color.RGBToHSV(RenderSettings.ambientLight, out _, out var saturationBefore, out _);
        est.initialise();
        Assert.Equal(0.5f, light.intensity, 5);
        // The new ambient colour is mixed in HSV: hue from the temperature, saturation kept from
        // the old ambient colour, value from the reading.
        Color.RGBToHSV(RenderSettings.ambientLight, out var hue, out var saturation, out var value);
        Assert.Equal(0.125f, value, 5);
        Assert.Equal(saturationBefore, saturation, 4);
        Color.RGBToHSV(ColourTemperature.ToRGB(4000f), out var warmHue, out _, out _);
        Assert.Equal(warmHue, hue, 4);
        var c = ColourTemperature.ToRGB(4000f);
        Assert.Equal(Color.Lerp(Color.white, c, 0.5f), light.color);
        Assert.Equal(0.5f, est.getBrightness(), 5);
        Assert.Equal(c, est.getAmbientColor());
    }

    [Fact]
    public void WithoutATemperatureTheColoursStayAndTheGettersAnswerTheSavedValues()
    {
        var (est, light, tracker) = Rig();
        var ambient = RenderSettings.ambientLight;
        tracker.AmbientIntensity = 600f;
        est.initialise();
        Assert.Equal(0.3f, light.intensity, 5);
        Assert.Equal(new Color(1f, 0.9f, 0.8f, 1f), light.color);
        Assert.Equal(ambient, RenderSettings.ambientLight);
        Assert.Equal(est.colour, est.getAmbientColor());
        // With the reading gone, getBrightness answers the saved 0.8, although the light itself
        // was last set to 0.3.
        tracker.AmbientIntensity = null;
        Assert.Equal(0.8f, est.getBrightness());
    }

    [Fact]
    public void EndingARRestoresExactlyAndFreezesTheLight()
    {
        var (est, light, tracker) = Rig();
        var ambient = RenderSettings.ambientLight;
        tracker.AmbientIntensity = 1234f;
        tracker.ColourTemperature = 2500f;
        est.initialise();
        est.uninitialise();
        // No tolerance is given, so the saved number itself must come back, not a recalculated
        // one.
        Assert.Equal(0.8f, light.intensity);
        Assert.Equal(new Color(1f, 0.9f, 0.8f, 1f), light.color);
        Assert.Equal(ambient, RenderSettings.ambientLight);
        // A reading of 50 would dim the light to 0.025 if updates still reached it after
        // uninitialise.
        tracker.AmbientIntensity = 50f;
        est.forceUpdate();
        Assert.Equal(0.8f, light.intensity);
    }

    [Fact]
    public void WithoutATrackerStateNothingChanges()
    {
        var (est, light, tracker) = Rig();
        // The reading of 1000 is present but must be ignored without a state manager; otherwise
        // the intensity would become 0.5.
        tracker.HasStateManager = false;
        tracker.AmbientIntensity = 1000f;
        est.initialise();
        est.forceUpdate();
        Assert.Equal(0.8f, light.intensity);
        Assert.Equal(0.8f, est.getBrightness());
    }
}
