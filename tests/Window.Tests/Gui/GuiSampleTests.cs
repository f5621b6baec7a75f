/*
 * Shows a panel of GUI controls in the bundled skin, together with a window and a second camera's
 * render target, and saves the picture. Sample redraws the controls on each OnGUI call and keeps
 * their values in its fields. The test sets the skin, the preview texture and the needed
 * characters before the first frame, since OnGUI relies on them. After four frames it checks a
 * preview pixel, compares drawn with measured glyph advances, and looks for keyboard focus.
 */
using Engine;
using Platform.Raylib;
using Strovane.Testing;

namespace Window.Tests.Gui;

/// Draws a small sample of every kind of control in the real window and keeps a screenshot.
[Collection("World")]
public class GuiSampleTests
{
    sealed class Sample : ScriptBehaviour
    {
        /// <summary>
        /// The controls hold no values of their own: each call passes these fields in and stores
        /// what comes back, so typing, scrolling or dragging would be lost without the assignments.
        /// </summary>
        public bool toggle = true;
        public string text = "你好，世界 — Hello";
        public Vector2 scroll = new(0, 40);
        public float slider = 0.6f;
        public Rect window = new(500, 150, 320, 210);
        public int frames;
        public RenderTexture preview;

        static readonly string[] Rows = { "Skull", "Mandible", "Clavicle", "Scapula", "Humerus", "Radius", "Ulna", "Sternum", "Ribs", "Pelvis", "Femur", "Tibia" };

        public override void OnGUI()
        {
            var skin = GUI.skin;
            GUI.Box(new Rect(0, 0, Screen.width, 48), "", skin.GetStyle("MpBarTop"));
            GUI.Label(new Rect(16, 0, 300, 48), "Strovane Anatomy", skin.GetStyle("MpBarTop"));
            GUI.Button(new Rect(Screen.width - 140, 8, 124, 32), "Settings", skin.GetStyle("MpButtonTool"));

            GUI.Box(new Rect(16, 64, 440, 520), "Panel");
            GUI.Button(new Rect(40, 110, 180, 36), "Show structure");
            toggle = GUI.Toggle(new Rect(236, 110, 196, 36), toggle, "Labels on");
            // The name goes to the next control drawn, so this must stay directly before the text
            // field that FocusControl("search") is meant to reach.
            GUI.SetNextControlName("search");
            text = GUI.TextField(new Rect(40, 162, 392, 34), text, 40);
            slider = GUI.HorizontalSlider(new Rect(40, 212, 392, 24), slider, 0, 1);
            GUI.Label(new Rect(40, 244, 392, 24), "Bones", skin.GetStyle("MpBarContentsTitleGrey87"));
            // Twelve rows of 34 make 408 units of content in a 290-high view. The starting offset
            // of 40 puts the first row out of sight and cuts into the second.
            scroll = GUI.BeginScrollView(new Rect(40, 272, 392, 290), scroll, new Rect(0, 0, 370, Rows.Length * 34));
            for (int i = 0; i < Rows.Length; i++)
            {
                var style = i % 3 == 0 ? skin.GetStyle("MpBarContentsNameColorBones") : skin.GetStyle("MpBarContentsNameGrey98");
                // The result is dropped and the state comes from the index, so row 3, "Scapula",
                // is drawn as on whatever is clicked.
                GUI.Toggle(new Rect(0, i * 34, 370, 30), i == 3, Rows[i], style);
            }
            GUI.EndScrollView();

            // Controls inside the callback are placed relative to the window's corner. The
            // returned rectangle is stored so that a drag carries over to the next call.
            window = GUI.Window(10, window, id =>
            {
                GUI.Label(new Rect(16, 44, 288, 60), "Windows draw above the panel and take the pointer first.", skin.GetStyle("MpBarTextGrey91"));
                GUI.Button(new Rect(16, 150, 136, 40), "Cancel");
                GUI.Button(new Rect(168, 150, 136, 40), "Confirm", skin.GetStyle("MpWindowSaveImageButtonConfirm"));
                GUI.DragWindow(new Rect(0, 0, 320, 36));
            }, "Save image");
            GUI.Label(new Rect(500, 390, 340, 30), "Tip: 骨骼 · Knochen · ossa", skin.GetStyle("MpSceneLabel"));
            GUI.Label(new Rect(500, 430, 340, 30), "Dark scene label", skin.GetStyle("MpSceneLabelDark"));
            if (preview != null)
            {
                GUI.DrawTexture(new Rect(500, 480, 96, 96), preview);
                GUI.Label(new Rect(610, 510, 230, 30), "A camera's render target", skin.GetStyle("MpBarTextGrey91"));
            }
            // The counter goes up once per OnGUI call, so focus is requested once, at the end of
            // the second call, when the named field has already been drawn.
            if (frames++ == 1) GUI.FocusControl("search");
        }
    }

    [WindowFact]
    public void Sample_panel_draws_and_is_saved_as_a_screenshot()
    {
        using var p = TestWindow.Open(880, 600);
        Harness.InstallApp();
        World.Init(p);
        GUISkin.Default = SkinLoader.LoadBundled();
        Assert.NotNull(GUISkin.Default);
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = new Color(0.16f, 0.17f, 0.19f, 1);
        var sample = new GameObject("gui").AddComponent<Sample>();
        var rt = new RenderTexture(64, 64, 16);
        var previewCam = new GameObject("preview").AddComponent<Camera>();
        previewCam.clearFlags = CameraClearFlags.SolidColor;
        previewCam.backgroundColor = new Color(0.24f, 0.55f, 0.99f, 1);
        previewCam.targetTexture = rt;
        // With an empty mask this camera draws no objects, so its target holds just the clear
        // colour, about (61, 140, 252).
        previewCam.cullingMask = 0;
        sample.preview = rt;
        GUI.RequireCodepoints(sample.text + "骨骼");
        for (int i = 0; i < 4; i++) World.Frame(1f / 60f);

        string path = Shots.PathFor("gui-sample.png");
        Assert.True(p.Screenshot(path));
        var img = Raylib_cs.Raylib.LoadImage(path);
        // The preview covers 96 by 96 from (500, 480), so its centre is (548, 528). Its blue
        // passes the limits, while the dark grey main background would not.
        var px = Raylib_cs.Raylib.GetImageColor(img, 548, 528);
        Raylib_cs.Raylib.UnloadImage(img);
        Assert.True(px.B > 200 && px.R < 100, $"the render target shows in the GUI ({px.R},{px.G},{px.B})");

        // what is drawn advances exactly as it was measured
        var fonts = (RaylibFontMetrics)p.Fonts;
        // The sample mixes a wide and a narrow Latin letter, an ideograph and full-width
        // punctuation. If the two advances differed, text would not end where layout expects it.
        foreach (var cp in "Wi你，")
            Assert.Equal(fonts.AtlasAdvance(FontFace.OpenSans, FontStyle.Normal, 14, cp), fonts.Advance(FontFace.OpenSans, FontStyle.Normal, 14, cp));
        Assert.NotEqual(0, GUIUtility.keyboardControl);
    }
}
