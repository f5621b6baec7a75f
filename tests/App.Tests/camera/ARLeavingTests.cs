/*
 * Checks that leaving AR restores the main view even when this manager never entered it. The scene
 * is put by hand into the state AR leaves it in, with key light and picking camera under an AR
 * camera, and unloadARscene is then called once. Parents, light pose, shadow bias and sampled
 * camera must be back afterwards.
 */
using Engine;
using Strovane;

namespace App.Tests.camera;

[Collection("World")]
public class ARLeavingTests
{
    [Fact]
    public void LeavingARPutsTheKeyLightAndThePickingCameraBackUnderTheMainCamera()
    {
        World.Init(new NullPlatform());
        var scripts = FirstScene.Build();
        FirstScene.DisableStartup(scripts);
        World.Frame(1f / 60f);
        var main = GameObject.Find("Main Camera");
        var keyLight = GameObject.Find("Key light");
        var picking = GameObject.Find("Rle Camera");
        // Taken before the light is moved, as the pose to compare with at the end.
        var lightPose = keyLight.transform.localRotation;

        // What the AR mode does on entering: both under the AR camera, the finer shadow bias, and
        // the AR camera sampled for picks.
        var arCamera = new GameObject("ARCamera");
        arCamera.transform.position = new Vector3(3f, 1f, 2f);
        arCamera.transform.rotation = Quaternion.Euler(0f, 120f, 0f);
        var arCam = arCamera.AddComponent<Camera>();
        arCam.enabled = false;
        // Passing false keeps the local pose, so the light turns with its new parent.
        keyLight.transform.SetParent(arCamera.transform, false);
        picking.transform.SetParent(arCamera.transform, false);
        keyLight.GetComponent<Light>().shadowBias = 0.01f;
        picking.GetComponent<RleCamera>().parentCamera = arCam;
        Globals.showGimbal = true;

        var ar = scripts.GetComponent<ARsceneManager>();
        ar.unloadARscene();

        Assert.Same(main.transform, keyLight.transform.parent);
        Assert.Same(main.transform, picking.transform.parent);
        Assert.Equal(lightPose, keyLight.transform.localRotation);
        Assert.Equal(ARsceneManager.MainViewShadowBias, keyLight.GetComponent<Light>().shadowBias);
        Assert.Same(main.GetComponent<Camera>(), picking.GetComponent<RleCamera>().parentCamera);
        Assert.True(Globals.showGimbal, "never entered here, so the view cube's setting is left alone");
        Assert.False(ar.supportsARKit);
    }
}
