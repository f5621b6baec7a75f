namespace Engine;

/// Decodes and plays sound clips; silent when the machine has no sound device.
/// Handles are opaque to the engine: whatever the backend returned from Decode.
public interface IAudioBackend
{
    /// False when no playback device could be opened; clips still decode and know their length.
    bool DeviceReady { get; }

    /// Decodes an encoded clip (fileType like ".mp3"); null when the bytes are not such audio.
    AudioClipData Decode(byte[] data, string fileType);

    void Play(object handle, float volume);
    void Stop(object handle);
    void SetVolume(object handle, float volume);
    bool IsPlaying(object handle);
    void Release(object handle);
}

/// What a backend knows about a decoded clip.
public sealed class AudioClipData
{
    public object Handle;
    public float LengthSeconds;
    public int Frequency;
    public int Channels;
    public int Samples;
}
