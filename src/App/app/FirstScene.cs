using Engine;

namespace Strovane;

/// The scene the app starts with: the managers on "Scripts", the orbit camera rig and the
/// well-known objects other components look up by name or tag.
public static class FirstScene
{
    /// Distance of the main camera from its pivot at start.
    public const float StartDistance = 3f;

    /// Layer of the structures, the one the cameras draw.
    public const int StructureLayer = 9;

    public static GameObject Build()
    {


        // Objects first: Awake runs inside AddComponent and may look any of them up.
        var scripts = new GameObject("Scripts");

        var pivot = new GameObject("Main Camera Target");
        var mainCamera = new GameObject("Main Camera") { tag = "MainCamera" };
        mainCamera.transform.SetParent(pivot.transform, false);
        mainCamera.transform.localPosition = new Vector3(0f, 0f, -StartDistance);

        var picking = new GameObject("Rle Camera") { tag = "RleCam" };
        picking.transform.SetParent(mainCamera.transform, false);

        var capture = new GameObject("ScreenCamera");
        var gimbal = new GameObject("Gimbal camera");
        var internet = new GameObject("InternetCheck");
        var walls = new GameObject("walls") { tag = "wall" };

        var keyLight = new GameObject("Key light");
        keyLight.transform.rotation = Quaternion.Euler(40f, -30f, 0f);

        // The global state hub and the content database reader come first, so the managers find them:
        scripts.AddComponent<Globals>();
        scripts.AddComponent<DatabaseReader>();
        scripts.AddComponent<WindowManager>();
        scripts.AddComponent<LanguageStatus>();
        scripts.AddComponent<StartupScene>();
        scripts.AddComponent<StartupSceneLoader>();
        scripts.AddComponent<QEV_MainApp>();
        scripts.AddComponent<QEV_UImain>();
        scripts.AddComponent<QEV_ObjectManager>();
        scripts.AddComponent<SceneMarkup>();
        scripts.AddComponent<SceneLabels>();
        scripts.AddComponent<ScenePins>();
        scripts.AddComponent<ARsceneManager>();

        pivot.AddComponent<CameraControl>();
        picking.AddComponent<RleCamera>();
        internet.AddComponent<InternetCheck>();

        return scripts;
    }
}
