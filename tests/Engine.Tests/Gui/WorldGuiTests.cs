/*
 * Drives a GUI behaviour through whole World frames on an 800 by 600 null platform, so scripted
 * clicks and typing pass through the frame loop before the panel sees them. Start sets up the
 * world, the skin and the panel, then runs one frame. Each test queues input after that, runs more
 * frames and reads what the panel recorded.
 */
using Engine;

namespace Engine.Tests.Gui;

[Collection("World")]
public class WorldGuiTests
{
    sealed class Panel : ScriptBehaviour
    {
        public int clicks;
        public string text = "";
        public override void OnGUI()
        {
            if (GUI.Button(new Rect(100, 100, 120, 40), "Go")) clicks++;
            text = GUI.TextField(new Rect(100, 200, 200, 30), text, 8);
        }
    }

    static (NullPlatform p, Panel panel) Start()
    {
        var p = new NullPlatform(800, 600);
        World.Init(p);
        GUISkin.Default = SkinLoader.BuiltIn();
        var panel = new GameObject("ui").AddComponent<Panel>();
        World.Frame(0.016f);
        return (p, panel);
    }

    [Fact]
    public void Scripted_click_reaches_a_behaviours_button_and_raises_the_guard()
    {
        var (p, panel) = Start();
        int guards = 0;
        GUI.OnControlUnderPointer = () => guards++;
        try
        {
            // pointer positions are bottom-left: GUI y 120 is 480 from the bottom of 600
            p.ScriptedInput.Click(150, 480);
            // The click takes two frames, the press in the first and the release in the second.
            World.Frame(0.016f);
            World.Frame(0.016f);
            Assert.Equal(1, panel.clicks);
            Assert.True(guards > 0);
            Assert.IsType<RecordingGuiRenderer>(p.GuiRenderer);
            Assert.NotNull(((RecordingGuiRenderer)p.GuiRenderer).FindText("Go"));
            Assert.True(Gestures.IsOverGuiQuery(new Vector2(150, 480)));
            Assert.False(Gestures.IsOverGuiQuery(new Vector2(700, 50)));
        }
        finally { GUI.OnControlUnderPointer = null; }
    }

    [Fact]
    public void Typed_text_reaches_the_focused_field_through_the_frame_loop()
    {
        var (p, panel) = Start();
        // GUI y is 600 - 385 = 215, inside the field's 200 to 230.
        p.ScriptedInput.Click(150, 385);
        World.Frame(0.016f);
        World.Frame(0.016f);
        // Eleven characters are cut to the field's limit of 8, "héllo wö", and Backspace then
        // removes the ö.
        p.ScriptedInput.Type("héllo wörld");
        p.ScriptedInput.Tap(KeyCode.Backspace);
        World.Frame(0.016f);
        Assert.Equal("héllo w", panel.text);
    }
}
