namespace Engine;

/// Decodes and plays sound clips; silent when the machine has no sound device.
public interface IAudioBackend
{
}
