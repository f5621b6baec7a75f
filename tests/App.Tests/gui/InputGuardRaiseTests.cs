/*
 * Runs controls through `GuiWorld` frames and reads back which input guards they raised. Pointer
 * guards depend on what lies under the pointer, the shortcut guard on a field that is taking text.
 * Each check therefore places the pointer, lets a frame pass, clears the guards and draws once
 * more, so that only the last frame counts.
 */
using Engine;
using Strovane;

namespace App.Tests.gui;

[Collection("World")]
public class InputGuardRaiseTests
{
    /// <summary>
    /// Covers x 100 to 220 and y 100 to 140, so (150, 120) is inside and (600, 600) outside.
    /// </summary>
    static readonly Rect ButtonRect = new(100, 100, 120, 40);

    [Theory]
    // what is drawn, pointer (GUI pixels), pressed | guards raised in the following frame
    [InlineData("button", 150, 120, false, "clicking,camera,rollovers")]
    [InlineData("button", 150, 120, true, "clicking,camera,rollovers")]
    [InlineData("button", 600, 600, false, "")]
    [InlineData("button", 600, 600, true, "")]
    [InlineData("message window", 640, 260, false, "clicking,camera,rollovers")]
    [InlineData("message window", 40, 40, false, "")]
    [InlineData("dialog", 40, 40, false, "clicking,camera,rollovers")]
    [InlineData("field", 150, 120, false, "clicking,camera,rollovers")]
    public void AControlUnderThePointerRaisesOnlyThePointerGuards(string what, float x, float y, bool press, string expected)
    {
        var w = new GuiWorld();
        var message = new QEVuiFixedMessageWindow(10, "T", "OK", "win", new GUIStyle { fixedWidth = 200, fixedHeight = 30 }, "btn") { display = true };
        // The dialog is drawn at (400, 300, 400, 200), yet the case at (40, 40) expects the
        // guards: a modal dialog claims the pointer outside its own area too.
        var dialog = new QEVuiModalInputWindow(20, "x", () => { }, () => { }, new SizedTexture(32, 32), "btn", GUI.skin.label, "win") { display = true };
        var field = new QEVuiLabel("text", alignment.leftMiddle, null, relativeTo.rect, ButtonRect.size) { edit = true, areaRect = ButtonRect };
        w.Draw = what switch
        {
            "button" => () => GUI.Button(ButtonRect, "Go", "btn"),
            "message window" => () => message.draw(1f),
            "dialog" => () => dialog.draw(new Rect(400, 300, 400, 200), 1f),
            _ => () => field.draw(),
        };
        w.MoveTo(x, y);
        w.Frame();
        GuiWorld.ClearGuards();
        if (press) w.input.Press(0);
        w.Frame();
        Assert.Equal(expected, GuiWorld.Guards());
    }

    [Fact]
    public void ShortcutsAreBlockedOnlyWhileAFieldTakesText()
    {
        var w = new GuiWorld();
        var field = new QEVuiLabel("name", alignment.leftMiddle, null, relativeTo.rect, ButtonRect.size) { edit = true, areaRect = ButtonRect };
        bool drawField = true;
        // Reads `drawField` anew in each pass, so the test can stop drawing the field later
        // without replacing the callback.
        w.Draw = () => { if (drawField) field.draw(); };
        w.MoveTo(600, 600);
        w.Frame();
        Assert.Equal("", GuiWorld.Guards());

        w.Click(150, 120); // focus
        // Moving off the field keeps its focus but removes the pointer guards, which leaves
        // `shortcuts` alone in the result.
        w.MoveTo(600, 600);
        w.Frame();
        GuiWorld.ClearGuards();
        w.input.Type("s");
        w.Frame();
        Assert.Equal("shortcuts", GuiWorld.Guards());
        Assert.Equal("names", field.getText());

        w.Click(600, 600); // a press elsewhere drops the focus
        GuiWorld.ClearGuards();
        w.Frame();
        Assert.Equal("", GuiWorld.Guards());

        // A field that is focused but no longer drawn takes no text.
        w.Click(150, 120);
        drawField = false;
        w.MoveTo(600, 600);
        w.Frame();
        GuiWorld.ClearGuards();
        w.Frame();
        Assert.Equal("", GuiWorld.Guards());
    }
}
