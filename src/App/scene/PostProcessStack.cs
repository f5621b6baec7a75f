using System.Reflection;
using Engine;

namespace Strovane;

/// Where in the post-processing stack an effect runs.
public enum PostProcessEvent { BeforeTransparent = 0, BeforeStack = 1, AfterStack = 2 }

/// Registers an effect's settings with the stack: its renderer, where it runs and its menu name.
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PostProcessAttribute : Attribute
{
    public readonly Type renderer;
    public readonly PostProcessEvent eventType;
    public readonly string menuItem;

    public PostProcessAttribute(Type renderer, PostProcessEvent eventType, string menuItem)
    {
        this.renderer = renderer;
        this.eventType = eventType;
        this.menuItem = menuItem;
    }
}

/// One overridable parameter of an effect: a profile that does not override it keeps the default.
public class ParameterOverride<T>
{
    public T value;
    public bool overrideState;

    public ParameterOverride(T value) => this.value = value;

    public void Override(T x)
    {
        overrideState = true;
        value = x;
    }

    public static implicit operator T(ParameterOverride<T> p) => p.value;
}

public sealed class BoolParameter : ParameterOverride<bool> { public BoolParameter(bool v = false) : base(v) { } }
public sealed class IntParameter : ParameterOverride<int> { public IntParameter(int v = 0) : base(v) { } }
public sealed class FloatParameter : ParameterOverride<float> { public FloatParameter(float v = 0f) : base(v) { } }
public sealed class ColorParameter : ParameterOverride<Color> { public ColorParameter(Color v) : base(v) { } }

/// The settings of one effect in a profile; `enabled` switches it.
public abstract class PostProcessEffectSettings
{
    public BoolParameter enabled = new(false);

    /// Whether the effect draws anything now.
    public virtual bool IsEnabledAndSupported() => enabled.value;
}

/// Screen-space ambient occlusion, switched by the SSAO setting. This stack draws no occlusion
/// of its own; the setting is kept so the switch and the saved preference work.
public sealed class AmbientOcclusion : PostProcessEffectSettings
{
    public FloatParameter intensity = new(1f);

    public override bool IsEnabledAndSupported() => false;
}

/// The effects of a volume, in the order they were added.
public sealed class PostProcessProfile
{
    public readonly List<PostProcessEffectSettings> settings = new();

    public T AddSettings<T>() where T : PostProcessEffectSettings, new()
    {
        var s = new T();
        settings.Add(s);
        return s;
    }

    public bool TryGetSettings<T>(out T outSetting) where T : PostProcessEffectSettings
    {
        outSetting = settings.OfType<T>().FirstOrDefault();
        return outSetting != null;
    }

    public T GetSetting<T>() where T : PostProcessEffectSettings => settings.OfType<T>().FirstOrDefault();
}

/// A material made for one shader, handed to an effect renderer each frame.
public sealed class PropertySheet
{
    public readonly Material material;
    public PropertySheet(Shader shader) => material = new Material(shader) { name = shader != null ? shader.name : "PropertySheet" };
    public Material properties => material;

    // Matrices stay with the sheet: the outline program reconstructs nothing from them, and
    // materials here carry colours, vectors, floats and textures only.
    readonly Dictionary<string, Matrix4x4> matrices = new(StringComparer.Ordinal);
    public void SetMatrix(string name, Matrix4x4 value) => matrices[name] = value;
    public Matrix4x4 GetMatrix(string name) => matrices.TryGetValue(name, out var m) ? m : Matrix4x4.identity;
}

public sealed class PropertySheetFactory
{
    readonly Dictionary<Shader, PropertySheet> sheets = new();

    public PropertySheet Get(Shader shader)
    {
        if (shader == null) return null;
        if (!sheets.TryGetValue(shader, out var sheet)) sheets[shader] = sheet = new PropertySheet(shader);
        return sheet;
    }
}

/// The drawing commands effect renderers issue.
public sealed class PostProcessCommands
{
    /// Draws `source` into `destination` through the sheet's material over the whole viewport.
    public void BlitFullscreenTriangle(Texture source, RenderTexture destination, PropertySheet sheet, int pass, bool clear = false)
    {
        if (clear)
        {
            RenderTexture.active = destination;
            GL.Clear(true, true, Color.clear);
        }
        Graphics.Blit(source, destination, sheet != null ? sheet.material : null, pass);
    }
}

/// What an effect renderer gets: the camera, the image to read, where to write, the sheets and commands.
public sealed class PostProcessRenderContext
{
    public Camera camera;
    public RenderTexture source;
    public RenderTexture destination;
    public PropertySheetFactory propertySheets;
    public PostProcessCommands command;
}

/// Draws one effect from its settings.
public abstract class PostProcessEffectRenderer
{
    internal abstract void SetSettings(PostProcessEffectSettings s);
    public abstract void Render(PostProcessRenderContext context);
}

public abstract class PostProcessEffectRenderer<T> : PostProcessEffectRenderer where T : PostProcessEffectSettings
{
    public T settings { get; internal set; }
    internal override void SetSettings(PostProcessEffectSettings s) => settings = (T)s;
}

/// The post-processing stack on a camera: runs the enabled effects of its profile as the
/// camera's image step, those registered before the stack first. It enables itself only while
/// an effect draws, so a frame without effects costs nothing extra.
public class PostProcessLayer : ScriptBehaviour
{
    public PostProcessProfile profile = new();

    readonly PropertySheetFactory sheets = new();
    readonly PostProcessCommands commands = new();
    readonly Dictionary<PostProcessEffectSettings, PostProcessEffectRenderer> renderers = new();

    /// Switches the layer on exactly when some effect of the profile draws.
    public void Refresh() => enabled = profile != null && profile.settings.Any(s => s.IsEnabledAndSupported() && RendererOf(s) != null);

    static (Type renderer, PostProcessEvent at)? Registration(PostProcessEffectSettings s)
    {
        var a = s.GetType().GetCustomAttribute<PostProcessAttribute>();
        return a == null ? null : (a.renderer, a.eventType);
    }

    PostProcessEffectRenderer RendererOf(PostProcessEffectSettings s)
    {
        if (renderers.TryGetValue(s, out var r)) return r;
        var reg = Registration(s);
        if (reg == null) return renderers[s] = null;
        r = Activator.CreateInstance(reg.Value.renderer) as PostProcessEffectRenderer;
        r?.SetSettings(s);
        return renderers[s] = r;
    }

    /// The effects that draw now, in running order.
    public IReadOnlyList<PostProcessEffectSettings> ActiveEffects() =>
        profile == null ? Array.Empty<PostProcessEffectSettings>() :
        profile.settings.Where(s => s.IsEnabledAndSupported() && RendererOf(s) != null)
            .Select((s, i) => (s, i, at: Registration(s)!.Value.at))
            .OrderBy(t => t.at).ThenBy(t => t.i).Select(t => t.s).ToList();

    public override void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        var effects = ActiveEffects();
        if (effects.Count == 0) { Graphics.Blit(source, destination); return; }
        var cam = GetComponent<Camera>();
        var src = source;
        for (int i = 0; i < effects.Count; i++)
        {
            bool last = i == effects.Count - 1;
            var dst = last ? destination : RenderTexture.GetTemporary(source.width, source.height, 0);
            var context = new PostProcessRenderContext { camera = cam, source = src, destination = dst, propertySheets = sheets, command = commands };
            RendererOf(effects[i]).Render(context);
            if (src != source) RenderTexture.ReleaseTemporary(src);
            src = dst;
        }
    }
}
