namespace Engine;

public partial class ScriptBehaviour
{
    /// An image effect on a camera's object: called after the camera has drawn into `source`;
    /// the effect must write `destination` (null = the screen). Only overrides are called.
    public virtual void OnRenderImage(RenderTexture source, RenderTexture destination) =>
        Graphics.Blit(source, destination);
}
