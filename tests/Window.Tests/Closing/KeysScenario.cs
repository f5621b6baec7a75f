/*
 * Runs one long keyboard test against a live app window, where each step starts from the state the
 * step before it left. The skull is picked once and the shortcuts up to Delete work with it; the
 * undo and redo steps then need that clearing to be the latest change. On/off keys are mostly
 * pressed twice, with the state between the presses kept in a local, so that Feature judges both
 * halves and the next step finds the earlier state again. The static helpers read structure state
 * by name, wait for the camera and build a sound clip in memory.
 */
using Engine;
using Strovane;
using Strovane.Testing;
using static Window.Tests.Closing.Closing;

namespace Window.Tests.Closing;

/// The keyboard shortcuts pressed over the viewer with the skull picked, each once, and a key
/// typed into the search box that must reach the box alone.
[Collection("World")]
public class KeysScenario
{
    /// <summary>
    /// Reads the object's flag at the moment of the call, so callers keep the answer in a local
    /// before the next key changes it.
    /// </summary>
    static bool Active(string name) => Globals.allObjects[name].activeSelf;

    static bool Xray(string name) => Globals.allObjects[name].GetComponent<SelectionScript>().xray;

    /// <summary>
    /// The result of RunUntil is dropped, so reaching the limit of 300 does not fail the test by
    /// itself.
    /// </summary>
    static void WaitForCamera(AppHarness app) =>
        app.RunUntil(() => !CameraControl.animatingCameraHome && !CameraControl.animatingCameraBookmark, 300);

    /// A mono 16-bit WAV file of silence.
    static byte[] SilentWav(float seconds)
    {
        const int rate = 22050;
        // One second gives 22050 samples, thus 44100 data bytes behind a 44-byte header; the cast
        // drops any fraction of a sample.
        int samples = (int)(rate * seconds);
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        // Chunk names go out as raw bytes, because BinaryWriter puts a length prefix before a
        // string.
        w.Write("RIFF"u8.ToArray());
        // The RIFF size leaves out its own first 8 bytes: 36 bytes of header plus the data, 44136
        // for one second.
        w.Write(36 + samples * 2);
        w.Write("WAVEfmt "u8.ToArray());
        w.Write(16);
        // The casts matter: BinaryWriter picks the field width from the argument type, and these
        // header fields are two bytes wide.
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        // Bytes per second: one channel of two-byte samples at 22050 Hz makes 44100.
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8.ToArray());
        w.Write(samples * 2);
        // A new array is all zeros, which is silence in signed 16-bit samples.
        w.Write(new byte[samples * 2]);
        w.Flush();
        return stream.ToArray();
    }

    [WindowFact]
    public void EveryShortcutOnceAndNoneFromATextField()
    {
        var (app, ui) = Started();
        using var _ = app;
        LeftTraySettled(app, ui);
        app.ClickStructure("Skull");
        Assert.Equal(new[] { Globals.allObjects["Skull"] }, Globals.currentSelection);
        WaitForCamera(app);

        // No shortcut from a text field: "h" typed into the search box leaves the skull shown.
        var searchButton = new Vector2(Width - ui._rightCategoryButtonsAndContentsWidth + ui._topToolbarHeight / 2f, ui._topToolbarHeight / 2f);
        app.Click(searchButton);
        app.Frames(15);
        app.ClickControl(ui._searchTermString, "MpBarTopSearch");
        // Tap sends the key and Type the character, so the check covers both: the box gets its "h"
        // and the skull stays.
        app.Input.Tap(KeyCode.H);
        app.Type("h");
        app.Frames(2);
        Feature("no shortcut from a text field", Active("Skull") && ui._searchTermString == "h",
            "\"h\" typed into the search box goes into the box (\"" + ui._searchTermString + "\") and hides nothing");
        app.Click(searchButton);
        app.Frames(15);
        // The keys below act on the selection, so the skull is picked again if the search left
        // nothing selected.
        if (Globals.currentSelection.Length == 0) app.ClickStructure("Skull");

        app.Press(KeyCode.H);
        bool hidden = !Active("Skull");
        app.Press(KeyCode.S);
        Feature("keys h and s", hidden && Active("Skull"), "h hides the picked skull and s shows it again");

        // The skull should go solid, x-ray (x), solid (g), x-ray (o), solid (o), ending as it
        // began.
        app.Press(KeyCode.X);
        bool x = Xray("Skull");
        app.Press(KeyCode.G);
        bool g = !Xray("Skull");
        app.Press(KeyCode.O);
        bool o = Xray("Skull");
        app.Press(KeyCode.O);
        Feature("keys x, g, o", x && g && o && !Xray("Skull"), "x, g and o each flip the skull between x-ray and solid");

        app.Press(KeyCode.I);
        // The sacrum stands for the structures that are not picked: inspect must hide it and
        // ending inspect must bring it back.
        bool inspected = Globals.inspectToggle && !Active("Sacrum");
        app.Press(KeyCode.I);
        WaitForCamera(app);
        Feature("key i", inspected && !Globals.inspectToggle && Active("Sacrum"), "i starts and ends inspect");

        app.Press(KeyCode.C);
        app.Frames(3);
        bool context = Globals.contextToggle;
        app.Press(KeyCode.C);
        app.Frames(10);
        WaitForCamera(app);
        Feature("key c", context && !Globals.contextToggle, "c starts and ends context");

        app.Press(KeyCode.E);
        // Unlike inspect, examine is checked by the sacrum's ghost flag, not by its being hidden.
        bool examined = Globals.examineToggle && Globals.allObjects["Sacrum"].GetComponent<SelectionScript>().ghost;
        app.Press(KeyCode.E);
        Feature("key e", examined && !Globals.examineToggle, "e starts and ends examine");

        app.Press(KeyCode.T);
        app.Frames(3);
        Feature("key t", ui._structureTextButton.getToggleState(), "t opens the structure text");

        app.Press(KeyCode.M);
        bool multi = ui.getSelectionState();
        app.Press(KeyCode.M);
        Feature("key m", multi && !ui.getSelectionState(), "m switches multi-select on and off");

        // The demo content has no pronunciation clips: the skull's clip is put in place as if it
        // had been read, a second of silence.
        var source = ui.audioSource();
        source.clip = AudioClip.FromBytes(SilentWav(1f), ".wav", "skull");
        Assert.True(source.clip, "the test clip did not load");
        app.Press(KeyCode.A);
        Feature("key a", source.isPlaying, "a plays the pronunciation");
        // Stopped here so that the one-second clip does not play on into the next steps.
        source.Stop();

        bool anaglyph = Globals.anaglyph;
        app.Press(KeyCode.A, EventModifiers.Alt);
        bool flipped = Globals.anaglyph != anaglyph;
        app.Press(KeyCode.A, EventModifiers.Alt);
        Feature("key Alt+A", flipped && Globals.anaglyph == anaglyph, "Alt+A switches the red-cyan view on and off");

        app.Frames(5);
        app.Press(KeyCode.Delete);
        app.Frames(3);
        Feature("key Delete", Globals.currentSelection.Length == 0 && !Active("Skull"), "Delete clears everything");

        app.Frames(3);
        // Redo returns to the cleared state, which the Command pair below needs as its own
        // starting point.
        app.Press(KeyCode.Z, EventModifiers.Control);
        app.Frames(3);
        bool undone = Active("Skull");
        app.Press(KeyCode.Y, EventModifiers.Control);
        app.Frames(3);
        Feature("keys Ctrl+Z/Y", undone && !Active("Skull"), "Ctrl+Z steps back before the clear and Ctrl+Y forward again");

        app.Press(KeyCode.Z, EventModifiers.Command);
        app.Frames(3);
        undone = Active("Skull");
        app.Press(KeyCode.Y, EventModifiers.Command);
        app.Frames(3);
        Feature("keys Super+Z/Y", undone && !Active("Skull"), "Super+Z steps back and Super+Y forward");

        app.Press(KeyCode.D, EventModifiers.Control | EventModifiers.Alt | EventModifiers.Shift);
        app.Frames(3);
        bool demo = ui._galleryDemo;
        app.Press(KeyCode.Escape);
        app.Frames(3);
        Feature("keys Ctrl+Alt+Shift+D and Escape", demo && !ui._galleryDemo, "the demo starts and Escape stops it");
    }
}
