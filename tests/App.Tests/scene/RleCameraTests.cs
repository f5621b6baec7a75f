/*
 * Checks the picking side of the scene, where a second camera draws structures in id colours into
 * a small texture around the pointer and the colour read back tells what lies there. The tests
 * build a StructureWorld, move the scripted mouse, run a frame so the cameras take up the new
 * state, then render the picking camera by hand. They cover its aim under a lens shift, its zoom,
 * what it draws, how long a read colour lasts and the cursor matrix.
 */
using Engine;
using Strovane;
using static App.Tests.scene.StructureWorld;

namespace App.Tests.scene;

[Collection("World")]
public class RleCameraTests
{
    /// The main camera's projection with a horizontal lens shift, as the main screen sets it when a tray is open.
    static Matrix4x4 Shifted(Camera cam, float shift)
    {
        var p = Matrix4x4.Perspective(cam.fieldOfView, cam.aspect, cam.nearClipPlane, cam.farClipPlane);
        // This entry is multiplied by depth, and the later divide by depth cancels that, so the
        // picture slides sideways by the same amount at any distance.
        p[0, 2] = -shift;
        return p;
    }

    [Theory]
    [InlineData(0f, 640f, 400f)]
    [InlineData(0.3f, 640f, 400f)]
    [InlineData(-0.45f, 200f, 650f)]
    [InlineData(0.6f, 1100f, 90f)]
    public void ThePointersPointLandsOnTheSampledPixelWhateverTheLensShift(float shift, float x, float y)
    {
        var w = new StructureWorld();
        w.mainCamera.projectionMatrix = Shifted(w.mainCamera, shift);
        w.platform.ScriptedInput.MoveMouse(x, y);
        w.Frame();
        w.pickCamera.Render();

        // Something 4 units deep exactly under the pointer, as the main camera shows it.
        var world = w.mainCamera.ScreenToWorldPoint(new Vector3(x, y, 4f));
        var onTarget = w.pickCamera.WorldToViewportPoint(world);
        // With a target 16 pixels wide, 1/16 of the viewport lets the point miss the centre by at
        // most one pixel.
        Assert.InRange(onTarget.x, 0.5f - 1f / 16f, 0.5f + 1f / 16f);
        Assert.InRange(onTarget.y, 0.5f - 1f / 16f, 0.5f + 1f / 16f);
        Assert.True(onTarget.z > 0f);

        // The zoom keeps one target pixel to about one screen pixel.
        var beside = w.mainCamera.ScreenToWorldPoint(new Vector3(x + 4f, y, 4f));
        var besideOnTarget = w.pickCamera.WorldToViewportPoint(beside);
        // Four screen pixels should span about four target pixels: a viewport difference of 0.25
        // gives 0.25 × 16 = 4.
        Assert.InRange((besideOnTarget.x - onTarget.x) * 16f, 3.5f, 4.5f);
    }

    [Fact]
    public void OnDemandRenderDrawsIdColoursOfStructuresNearThePointerOnly()
    {
        var w = new StructureWorld(("Femur_L", "Femur", "Skeletal system", 10, 20, 30), ("Liver", "Liver", "Digestive", 50, 20, 30));
        w.Register("Femur_L", "Liver");
        var near = w["Femur_L"]; var far = w["Liver"];
        near.SetActive(true); far.SetActive(true);
        near.transform.position = new Vector3(-0.5f, -0.5f, 0f);       // the triangle covers the view centre
        far.transform.position = new Vector3(3f, 2f, 0f);
        w.platform.ScriptedInput.MoveMouse(640, 400);
        w.Frame();
        // Drops whatever the frame itself drew, so that the Assert.Single below counts the
        // explicit render alone.
        w.graphics.Clear();
        w.pickCamera.Render();
        var pass = Assert.Single(w.graphics.passes);
        Assert.Same(w.rle.rle, pass.target);
        Assert.Equal(RleCamera.ShaderName, pass.replacementShader.name);
        Assert.Equal("RenderType", pass.replacementTag);
        Assert.Contains(near.GetComponent<Renderer>(), pass.renderers);
        Assert.DoesNotContain(far.GetComponent<Renderer>(), pass.renderers);
    }

    [Fact]
    public void ColourIsTheLatestReadBackHoweverOld()
    {
        var w = new StructureWorld();
        Assert.Equal(new Color(0, 0, 0, 1), w.rle.getPixelCol());
        w.pickColour = new Color32(12, 34, 56, 255);
        Assert.Equal(new Color(0, 0, 0, 1), w.rle.getPixelCol());   // no render, no new colour
        w.pickCamera.Render();
        Assert.Equal((Color)new Color32(12, 34, 56, 255), w.rle.getPixelCol());
        w.pickColour = new Color32(0, 0, 0, 255);
        // A new scripted colour is not seen until the next render; until then the last one read
        // stands.
        Assert.Equal((Color)new Color32(12, 34, 56, 255), w.rle.getPixelCol());
        Assert.Null(RenderTexture.active);
    }

    [Fact]
    public void CursorSelectionMatrixIsTheScreenOverThePatch()
    {
        var w = new StructureWorld();
        // The pointer at 123, 45 leaves no trace in the expected matrix, which is pure scale: 1280
        // / 16 = 80 across and 800 / 16 = 50 up.
        var m = w.rle.cursorSelectionMatrix(123f, 45f, 16f);
        var expected = Matrix4x4.zero;
        expected[0, 0] = 1280f / 16f;
        expected[1, 1] = 800f / 16f;
        expected[2, 2] = 1f;
        expected[3, 3] = 1f;
        Assert.Equal(expected, m);
    }
}
