/*
 * Builds the start scene in code on a platform that draws nothing, runs a few frames and checks
 * the objects, tags, parents and components found in it. Each test calls World.Init and then
 * FirstScene.Build, so it starts from its own scene, and steps World.Frame by hand before looking
 * at results that need an update. The world is static, hence the shared "World" collection.
 */
using Engine;
using Strovane;

namespace App.Tests.app;

[Collection("World")]
public class FirstSceneTests
{
    [Fact]
    public void WellKnownObjectsAreWhereTheManagersLookForThem()
    {
        AppModules.Install();
        World.Init(new NullPlatform());
        var scripts = FirstScene.Build();
        World.Frame(1f / 60f);

        Assert.Same(scripts, GameObject.Find("Scripts"));
        foreach (var name in new[] { "Main Camera", "Main Camera Target", "Rle Camera", "ScreenCamera", "Gimbal camera", "InternetCheck", "walls", "Key light" })
            Assert.True(GameObject.Find(name), name + " missing");

        var main = GameObject.FindWithTag("MainCamera");
        Assert.Same(GameObject.Find("Main Camera"), main);
        Assert.Same(main.GetComponent<Camera>(), Camera.main);
        Assert.Same(GameObject.Find("Main Camera Target").transform, main.transform.parent);
        // The camera looks along +Z at its pivot.
        Assert.True(Vector3.Dot(main.transform.forward, (main.transform.parent.position - main.transform.position).normalized) > 0.999f);

        // The picking camera hangs under the main camera, so it follows every move of the view.
        var picking = GameObject.FindWithTag("RleCam");
        Assert.Same(main.transform, picking.transform.parent);
        foreach (var name in new[] { "Rle Camera", "ScreenCamera", "Gimbal camera" })
            Assert.False(GameObject.Find(name).GetComponent<Camera>().enabled, name + " must render on demand only");
        // Several cameras exist but three were just found disabled, so a single entry means that
        // only the enabled main camera is listed.
        Assert.Single(Camera.allCameras);

        Assert.Single(GameObject.FindGameObjectsWithTag("wall"));
        Assert.Equal(LightType.Directional, GameObject.Find("Key light").GetComponent<Light>().type);
        Assert.Equal(0.9f, RenderSettings.ambientIntensity);

        Assert.True(scripts.GetComponent<QEV_UImain>());
        Assert.True(scripts.GetComponent<StartupScene>());
        Assert.True(GameObject.Find("Main Camera Target").GetComponent<CameraControl>());
        Assert.True(picking.GetComponent<RleCamera>());
    }

    [Fact]
    public void TheKeyLightTurnsWithTheView()
    {
        World.Init(new NullPlatform());
        FirstScene.Build();
        World.Frame(1f / 60f);
        var main = GameObject.Find("Main Camera").transform;
        var light = GameObject.Find("Key light").transform;
        Assert.Same(main, light.parent);
        // The inverse camera rotation brings the light's direction into camera space, where +Z
        // points into the view. A z above 0.5 puts the light within 60 degrees of the viewing
        // direction.
        var seen = Quaternion.Inverse(main.rotation) * light.forward;
        Assert.True(seen.z > 0.5f, "it shines from behind the viewer onto what the camera sees: " + seen);

        // Orbited half way round the body: the light, seen from the camera, has not moved.
        GameObject.Find("Main Camera Target").GetComponent<CameraControl>().rotateCamera(Quaternion.AngleAxis(180f, Vector3.up));
        // The orbit is checked after one more frame, which gives the camera control a chance to
        // apply it.
        World.Frame(1f / 60f);
        // The view began along +Z, so half a turn about the up axis must leave it along -Z.
        Assert.True(Vector3.Dot(main.forward, Vector3.back) > 0.999f, "the camera looks at the back now");
        Assert.True(Vector3.Distance(seen, Quaternion.Inverse(main.rotation) * light.forward) < 1e-4f);
    }

    [Fact]
    public void PlaceholderGoesWhenTheModelArrives()
    {
        AppModules.Install();
        World.Init(new NullPlatform());
        FirstScene.Build();
        World.Frame(0.1f);
        // The placeholder must be seen first, or its absence at the end would say nothing about
        // the model's arrival.
        Assert.True(GameObject.Find(FirstScene.PlaceholderName));
        // An empty object with the tag is enough to stand for the model. Ten frames of 0.1 then
        // allow one second for the placeholder to go.
        new GameObject("Body") { tag = "RootModel" };
        for (int i = 0; i < 10; i++) World.Frame(0.1f);
        Assert.False(GameObject.Find(FirstScene.PlaceholderName));
    }
}
