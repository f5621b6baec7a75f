namespace Engine;

/// Headless graphics: remembers every pass, blit, immediate batch and upload, and answers
/// read-backs from a script (opaque black unless scripted).
public sealed class RecordingGraphics : IGraphicsBackend
{
    public sealed record Pass(Camera camera, RenderTexture target, Shader replacementShader, string replacementTag,
        IReadOnlyList<Renderer> renderers, CameraPass detail);
    public sealed record BlitCall(Texture source, RenderTexture destination, Material material, Rect? viewport);

    public readonly List<Pass> passes = new();
    public readonly List<BlitCall> blits = new();
    public readonly List<(RenderTexture target, GLBatch batch)> immediate = new();
    public readonly List<Texture2D> uploads = new();
    public readonly List<Texture> releases = new();
    public readonly List<Mesh> meshReleases = new();
    public readonly List<RenderTexture> created = new();

    Func<RenderTexture, int, int, Color32> readback;

    /// Read-backs call this per pixel with (target or null for the screen, x, y).
    public void ScriptReadback(Func<RenderTexture, int, int, Color32> pixel) => readback = pixel;

    /// The screen size that CaptureScreen reports.
    public int screenWidth = 1280, screenHeight = 800;

    public void Clear()
    {
        passes.Clear(); blits.Clear(); immediate.Clear(); uploads.Clear(); releases.Clear(); meshReleases.Clear(); created.Clear();
    }

    // The engine reuses a camera's items from pass to pass, so the record keeps its own copy.
    public void RenderCamera(CameraPass pass)
    {
        var copy = (CameraPass)pass.Clone();
        copy.items = pass.items.Select(RenderPipeline.CopyItem).ToList();
        passes.Add(new Pass(pass.camera, pass.target, pass.replacementShader, pass.replacementTag,
            pass.items.Select(i => i.renderer).ToList(), copy));
    }

    public void Blit(Texture source, RenderTexture destination, Material material, Rect? viewport) =>
        blits.Add(new BlitCall(source, destination, material, viewport));

    public void DrawImmediate(RenderTexture target, IReadOnlyList<GLBatch> batches)
    {
        foreach (var b in batches) immediate.Add((target, b));
    }

    public Color32[] ReadPixels(RenderTexture source, int x, int y, int width, int height)
    {
        var result = new Color32[Math.Max(0, width) * Math.Max(0, height)];
        for (int j = 0; j < height; j++)
            for (int i = 0; i < width; i++)
                result[j * width + i] = readback != null ? readback(source, x + i, y + j) : new Color32(0, 0, 0, 255);
        return result;
    }

    public Color32[] CaptureScreen(out int width, out int height)
    {
        width = screenWidth;
        height = screenHeight;
        return ReadPixels(null, 0, 0, width, height);
    }

    public void UploadTexture(Texture2D texture) => uploads.Add(texture);
    public void CreateRenderTexture(RenderTexture texture) => created.Add(texture);
    public void ReleaseTexture(Texture texture) => releases.Add(texture);
    public void ReleaseMesh(Mesh mesh) => meshReleases.Add(mesh);
}
