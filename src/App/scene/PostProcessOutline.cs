using Engine;

namespace Strovane;

/// The outline effect's parameters: outline width in pixels, the normal change that counts as an
/// edge, and the outline colour.
[PostProcess(typeof(PostProcessOutlineRenderer), PostProcessEvent.BeforeStack, "Vestrel/Post Process Outline")]
public sealed class PostProcessOutline : PostProcessEffectSettings
{
    public IntParameter scale = new(1);
    public FloatParameter normalThreshold = new(0.4f);
    public ColorParameter color = new(Color.white);
}

/// Runs "Hidden/Vestrel/Outline Post Process" over the frame; it reads the replacement image
/// "_RenderTexture" that `RenderReplacementShaderToTexture` publishes.
public sealed class PostProcessOutlineRenderer : PostProcessEffectRenderer<PostProcessOutline>
{
    public const string ShaderName = "Hidden/Vestrel/Outline Post Process";

    public override void Render(PostProcessRenderContext context)
    {
        var sheet = context.propertySheets.Get(Shader.Find(ShaderName));
        if (sheet == null) { context.command.BlitFullscreenTriangle(context.source, context.destination, null, 0); return; }
        var m = sheet.properties;
        m.SetFloat("_Scale", settings.scale.value);
        m.SetFloat("_NormalThreshold", settings.normalThreshold.value);
        var projection = context.camera ? context.camera.projectionMatrix : Matrix4x4.identity;
        sheet.SetMatrix("_ClipToView", GL.GetGPUProjectionMatrix(projection, true).inverse);
        m.SetColor("_Color", settings.color.value);
        context.command.BlitFullscreenTriangle(context.source, context.destination, sheet, 0);
    }
}
