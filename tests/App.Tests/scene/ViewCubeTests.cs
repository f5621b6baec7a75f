/*
 * Drives the view cube of the built first scene without a window, checking where the pointer hits,
 * what a press starts, when the cube is shown and when its image is rendered. Each test builds a
 * Rig, which sets up the world and scene, and works it through Look, Hover and Press; these run
 * frames so that the components see the change. Results are then read back from Widget_click,
 * Gimbal and CameraControl. World, Globals and parts of CameraControl are static, so the class
 * belongs to the "World" collection, whose tests xunit runs one after another.
 */
using Engine;
using Strovane;

namespace App.Tests.scene;

/// The view cube of the first scene, headless: the pointer cast at its parts through the click
/// camera, the presets its parts start, and a hidden cube that ignores the pointer.
[Collection("World")]
public class ViewCubeTests
{
    /// <summary>
    /// Pointer y runs up from the bottom while the cube's box is placed from the top, so H is
    /// needed to convert one into the other.
    /// </summary>
    const int W = 1280, H = 800;
    const float Dt = 0.05f;

    sealed class Rig
    {
        public readonly NullPlatform platform = new(W, H);
        public readonly Widget_click click;
        public readonly Gimbal gimbal;
        public readonly CameraControl orbit;
        public ScriptedInput input => platform.ScriptedInput;

        public Rig()
        {
            // The order matters: modules and World come before the scene is built, and startup is
            // disabled before the first frame. The frame at the end runs with the main screen
            // already switched off.
            AppModules.Install();
            World.Init(platform);
            var scripts = FirstScene.Build();
            FirstScene.DisableStartup(scripts);
            World.Frame(Dt);
            // The cube on its own, drawn by its hook at (10, 50): the main screen stands aside.
            scripts.GetComponent<QEV_UImain>().enabled = false;
            click = GameObject.Find("Gimbalclick camera").GetComponent<Widget_click>();
            gimbal = GameObject.Find("Gimbal camera").GetComponent<Gimbal>();
            orbit = GameObject.Find("Main Camera Target").GetComponent<CameraControl>();
            World.Frame(Dt);
        }

        /// The box centre in pointer coordinates (bottom-left origin).
        public Vector2 Centre => new(ViewCubeGuiHook.X + ViewCubeGuiHook.Side / 2f, H - ViewCubeGuiHook.Y - ViewCubeGuiHook.Side / 2f);

        /// <summary>
        /// Sets the orbit camera directly, without a turn; the frame lets the cube follow before a
        /// test points at it or reads from it.
        /// </summary>
        public void Look(Quaternion q)
        {
            orbit.calcCamera(new cameraSetup(5f, q, Vector3.zero));
            World.Frame(Dt);
        }

        public void Hover(Vector2 at)
        {
            input.MoveMouse(at.x, at.y);
            World.Frame(Dt);
        }

        /// <summary>
        /// The frame between lets the click code see the button down before it goes up again.
        /// </summary>
        public void Press()
        {
            input.Press(0);
            World.Frame(Dt);
            input.Release(0);
            World.Frame(Dt);
        }
    }

    /// "edge_top_front" -> "edgeTopFront", "frontside" -> "front".
    static string Handler(string part)
    {
        // Cuts the last four letters; other names go on to the split.
        if (part.EndsWith("side")) return part[..^4];
        var bits = part.Split('_');
        // The first piece keeps its case and each later one gets a capital. An empty piece, as
        // from a doubled underscore, would throw at b[0]. The result serves as a key of
        // viewCubePresets and, with "Function" added, as a field name of Widget_click.
        return bits[0] + string.Concat(bits.Skip(1).Select(b => char.ToUpperInvariant(b[0]) + b[1..]));
    }

    /// <summary>
    /// Gives one theory case per part, so a part added to the cube is tested too and needs a preset
    /// under its Handler name.
    /// </summary>
    public static IEnumerable<object[]> PartNames() => ViewCube.Parts().Select(p => new object[] { p.name });

    [Fact]
    public void TheCubeHasTwentySixPartsEachWithAnActionSlot()
    {
        var rig = new Rig();
        var names = ViewCube.Parts().Select(p => p.name).ToList();
        // A cube has 6 faces, 12 edges and 8 corners, 26 in all. Distinct counts a repeated name
        // once, so two parts sharing a name cannot make up the number.
        Assert.Equal(26, names.Distinct().Count());
        foreach (var n in names) Assert.NotNull(rig.click.slotOf(n));
        Assert.Null(rig.click.slotOf("middle"));
        // The lookup minds case: a real part name in capitals finds no slot.
        Assert.Null(rig.click.slotOf("FRONTSIDE"));
    }

    [Theory]
    [MemberData(nameof(PartNames))]
    public void LookingFromAPartsPresetThePointerAtTheBoxCentreHitsThatPartAndAPressTurnsThere(string part)
    {
        var rig = new Rig();
        var preset = CameraControl.viewCubePresets[Handler(part)];
        rig.Look(preset);
        rig.Hover(rig.Centre);
        Assert.Equal(part, rig.click._hitName);
        var material = GameObject.Find(part).GetComponent<Renderer>().sharedMaterial;
        Assert.Equal(rig.click._widgetHighlColor, material.color);

        // Turns away and clears the switch and both hit names by hand, so the second half has to
        // find the part again instead of passing on what the first hover left.
        rig.Look(Quaternion.Euler(20f, 30f, 0f));
        rig.click._clickSwitch = false;
        rig.click._hitName = rig.click._lastHitName = null;
        rig.Look(preset);
        rig.Hover(rig.Centre);
        // A single frame with the button down runs before the checks, so the switch and the end of
        // the turn must be set by then, not on release.
        rig.input.Press(0);
        World.Frame(Dt);
        rig.input.Release(0);
        Assert.True(rig.click._clickSwitch);
        // q and -q are the same rotation, so a dot product near 1 or near -1 passes. It is the
        // cosine of half the angle between the two: 0.9999 allows about 1.6 degrees.
        Assert.True(Quaternion.Dot(rig.orbit.transitionEnd.rotation, preset) > 0.9999f
                    || Quaternion.Dot(rig.orbit.transitionEnd.rotation, preset) < -0.9999f, "the turn goes to the part's preset");
    }

    [Fact]
    public void ASecondPressWaitsForTheEndOfTheTurn()
    {
        var rig = new Rig();
        int presses = 0;
        // The counter replaces the slot's action, so the press starts no preset turn and the test
        // has to end the wait itself through clickSwitchFunction.
        rig.click.backFunction = () => presses++;
        rig.Hover(rig.Centre);
        Assert.Equal("backside", rig.click._hitName);
        rig.Press();
        rig.Press();
        Assert.Equal(1, presses);
        rig.click.clickSwitchFunction();
        // No frame runs between the release and this check, so the plain colour must be back as
        // soon as clickSwitchFunction returns.
        Assert.Equal(rig.click._widgetColor, GameObject.Find("backside").GetComponent<Renderer>().sharedMaterial.color);
        rig.Press();
        Assert.Equal(2, presses);
    }

    [Fact]
    public void TheEndOfAPresetTurnFreesTheCube()
    {
        var rig = new Rig();
        rig.Hover(rig.Centre);
        rig.Press();
        Assert.True(rig.click._clickSwitch);
        rig.input.MoveMouse(600, 400);
        // Stops at the first frame that finds the switch off. The cap of 30 frames makes a cube
        // that is never freed fail below instead of hanging the test.
        for (int i = 0; i < 30 && rig.click._clickSwitch; i++) World.Frame(Dt);
        Assert.False(rig.click._clickSwitch);
        Assert.True(CameraControl.animatingCameraBookmark, "freed on the frame before the turn ends");
        World.Frame(Dt);
        World.Frame(Dt);
        Assert.False(CameraControl.animatingCameraBookmark);
    }

    /// <summary>
    /// Each string picks one branch below. A new case needs a branch of its own: without one the
    /// pointer stays at the centre, where it hits the cube and the press is counted.
    /// </summary>
    [Theory]
    [InlineData("outside")]
    [InlineData("miss")]
    [InlineData("setting off")]
    [InlineData("not displayed")]
    public void NothingIsCalledOutsideTheBoxOnAMissOrWhileTheCubeIsHidden(string how)
    {
        var rig = new Rig();
        int calls = 0;
        // The counter goes into the slot of each part, so a press that reaches any of them shows,
        // not just one on the part facing the viewer.
        foreach (var (name, _) in ViewCube.Parts()) Slot(rig.click, name, () => calls++);
        var at = rig.Centre;
        if (how == "outside") at = new Vector2(200f, 200f);
        // One pixel in from the box's top-left corner: with the box at (10, 50) this is (11, 800 -
        // 50 - 1) = (11, 749). The point is inside the box but beside the cube, so the cast itself
        // has to miss.
        if (how == "miss") at = new Vector2(ViewCubeGuiHook.X + 1f, H - ViewCubeGuiHook.Y - 1f);
        if (how == "setting off") Globals.showGimbal = false;
        if (how == "not displayed")
        {
            rig.gimbal.GetComponent<ViewCubeGuiHook>().enabled = false;
            rig.gimbal.display = false;
        }
        rig.Hover(at);
        rig.Press();
        Assert.Equal(0, calls);
        Assert.Null(rig.click._hitName);
        Assert.False(CameraControl.animatingCameraBookmark);
    }

    static void Slot(Widget_click c, string part, Action a)
    {
        // Finds the public field by name, "edge_top_front" giving "edgeTopFrontFunction". GetField
        // returns null for an unknown name, so a renamed field ends in a NullReferenceException at
        // SetValue.
        var field = typeof(Widget_click).GetField(Handler(part) + "Function");
        field.SetValue(c, a);
    }

    [Fact]
    public void OnlyTheCubeOfTheLanguageIsShown()
    {
        var rig = new Rig();
        var manager = GameObject.Find("Gimbals").GetComponent<GimbalManager>();
        Assert.Equal(ViewCube.Languages.Length, manager.gimbals.Length);
        manager.enableGimbal("german");
        Assert.Equal(new[] { "Gimbal_german" }, manager.gimbals.Where(g => g.activeSelf).Select(g => g.name));
        // An unknown language turns the German cube off as well, rather than leaving the last one
        // on.
        manager.enableGimbal("klingon");
        Assert.DoesNotContain(manager.gimbals, g => g.activeSelf);
    }

    [Fact]
    public void TheMainCameraNeverDrawsTheCube()
    {
        var rig = new Rig();
        Assert.False(GameObject.Find("Main Camera").GetComponent<Camera>().SeesLayer(ViewCube.Layer));
        Assert.True(rig.gimbal.cubeCamera.SeesLayer(ViewCube.Layer));
        Assert.Equal(new Vector3(ViewCubeGuiHook.X, ViewCubeGuiHook.Y, ViewCubeGuiHook.Side), rig.gimbal.getGimbalPosition());
    }

    /// The body's front in the world, from the demo skeleton: the sternum lies in front of the spine.
    static Vector3 BodyFrontOfTheDemo()
    {
        GameObject[] roots = null;
        var runner = new GameObject("Loader").AddComponent<CameraControl>();
        // The component is there to host the loading coroutine. The coroutine still advances with
        // the frames while the component is disabled.
        runner.enabled = false;
        runner.StartCoroutine(GltfSceneLoader.Load("Skeleton", r => roots = r));
        // Loading is over when the callback sets roots; after 500 frames the wait gives up and the
        // assert fails.
        for (int i = 0; i < 500 && roots == null; i++) World.Frame(Dt);
        Assert.NotNull(roots);
        Vector3 Centre(string name) => GameObject.Find(name).GetComponent<Renderer>().bounds.center;
        var d = Centre("Sternum") - Centre("Vertebra_T6");
        // Drops the height difference between the two bones, leaving a horizontal direction.
        d.y = 0f;
        return d.normalized;
    }

    /// Looking at the body's front face-on, the cube's face toward the viewer reads that
    /// language's front name; from behind, its back name.
    [Theory]
    [InlineData("english", true)]
    [InlineData("english", false)]
    [InlineData("german", true)]
    [InlineData("japanese", false)]
    public void TheFaceTowardAViewerOfTheBodysFrontReadsFront(string language, bool fromFront)
    {
        var rig = new Rig();
        var front = BodyFrontOfTheDemo();
        Assert.True(Vector3.Dot(front, ViewCube.BodyFront) > 0.9f, "the body's front faces " + front);
        GameObject.Find("Gimbals").GetComponent<GimbalManager>().enableGimbal(language);
        var from = fromFront ? front : -front;
        // The camera sits on the `from` side of the pivot, looking back at it.
        rig.Look(Quaternion.LookRotation(-from, Vector3.up));
        var view = rig.gimbal.cubeCamera.transform.forward;
        // view points away from the viewer, so the label facing the viewer has the normal most
        // opposed to it, with a dot near -1, and ascending order puts it first. Blank labels are
        // skipped.
        var toward = ViewCubeLabel.Shown().Where(l => l.text != "").OrderBy(l => Vector3.Dot(l.worldNormal, view)).First();
        Assert.Equal(ViewCube.FaceNames[language][fromFront ? 0 : 1], toward.text);
    }

    /// The cube image is rendered once for a view and again only when something it shows changed.
    [Fact]
    public void TheCubeRendersOnlyWhenItsImageWouldChange()
    {
        var rig = new Rig();
        Globals.showGimbal = true;
        rig.gimbal.display = true;
        rig.Look(Quaternion.Euler(20f, 30f, 0f));
        // Look has already run a frame, so this view's render is counted and the idle frames must
        // add none.
        int first = rig.gimbal.renderCount;
        for (int i = 0; i < 5; i++) World.Frame(Dt);
        Assert.Equal(first, rig.gimbal.renderCount);

        rig.Look(Quaternion.Euler(20f, 31f, 0f));
        Assert.Equal(first + 1, rig.gimbal.renderCount);

        // A part turning orange under the pointer.
        rig.Look(CameraControl.viewCubePresets["front"]);
        int beforeHover = rig.gimbal.renderCount;
        rig.Hover(rig.Centre);
        Assert.Equal("frontside", rig.click._hitName);
        Assert.Equal(beforeHover + 1, rig.gimbal.renderCount);

        // Hidden by the setting, nothing renders; shown again, it renders once.
        Globals.showGimbal = false;
        for (int i = 0; i < 3; i++) World.Frame(Dt);
        int hidden = rig.gimbal.renderCount;
        Assert.Equal(beforeHover + 1, hidden);
        Globals.showGimbal = true;
        for (int i = 0; i < 3; i++) World.Frame(Dt);
        Assert.Equal(hidden + 1, rig.gimbal.renderCount);

        // Nothing visible has changed here: invalidate alone makes the next frame render.
        rig.gimbal.invalidate();
        World.Frame(Dt);
        Assert.Equal(hidden + 2, rig.gimbal.renderCount);
    }

    /// The key light turning or changing colour while the view stays put renders the cube again,
    /// once; a frame with nothing changed renders nothing.
    [Theory]
    [InlineData("turn")]
    [InlineData("colour")]
    [InlineData("strength")]
    [InlineData("ambient")]
    public void AChangeOfTheLightOnTheCubeRendersItAgainOnce(string change)
    {
        var rig = new Rig();
        Globals.showGimbal = true;
        rig.gimbal.display = true;
        rig.Look(Quaternion.Euler(20f, 30f, 0f));
        var key = GameObject.Find("Key light").GetComponent<Light>();
        Assert.Same(key, Light.sceneLight);
        int before = rig.gimbal.renderCount;
        // Kept to show below that the view did not move, so the extra render must come from the
        // light.
        var view = rig.gimbal.transform.rotation;
        switch (change)
        {
            case "turn": key.transform.localRotation = Quaternion.Euler(10f, 60f, 0f); break;
            case "colour": key.color = new Color(1f, 0.8f, 0.6f, 1f); break;
            case "strength": key.intensity *= 0.5f; break;
            // Takes "ambient", and would also take any string not listed above.
            default: RenderSettings.ambientLight = new Color(0.4f, 0.3f, 0.3f, 1f); break;
        }
        World.Frame(Dt);
        Assert.Equal(view, rig.gimbal.transform.rotation);
        Assert.Equal(before + 1, rig.gimbal.renderCount);
        for (int i = 0; i < 3; i++) World.Frame(Dt);
        Assert.Equal(before + 1, rig.gimbal.renderCount);
    }
}
