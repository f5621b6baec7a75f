namespace Engine;

/// A decoded sound. Made from the bytes of a file or a download; the backend keeps the samples.
public sealed class AudioClip : EngineObject
{
    AudioClipData data;
    IAudioBackend backend;

    /// Seconds the clip plays.
    public float length => data != null ? data.LengthSeconds : 0f;
    public int frequency => data != null ? data.Frequency : 0;
    public int channels => data != null ? data.Channels : 0;
    /// Sample frames (one per channel group).
    public int samples => data != null ? data.Samples : 0;
    /// False once the audio data was unloaded.
    public bool loaded => data != null;

    internal object Handle => data?.Handle;
    internal IAudioBackend Backend => backend;

    AudioClip() { }

    /// Decodes a clip; null (with a log line) when the bytes are not audio of that type.
    /// fileType is the file's extension, ".mp3" when not given.
    public static AudioClip FromBytes(byte[] bytes, string fileType = ".mp3", string clipName = "")
    {
        if (bytes == null || bytes.Length == 0)
        {
            Debug.LogWarning("audio clip \"" + clipName + "\" not made: no data");
            return null;
        }
        var b = CurrentBackend();
        AudioClipData decoded;
        try
        {
            decoded = b.Decode(bytes, fileType);
        }
        catch (Exception e)
        {
            Debug.LogWarning("audio clip \"" + clipName + "\" not decoded: " + e.Message);
            decoded = null;
        }
        if (decoded == null)
        {
            Debug.LogWarning("audio clip \"" + clipName + "\" not made: the data is not " + (fileType ?? ".mp3") + " audio");
            return null;
        }
        return new AudioClip { data = decoded, backend = b, name = clipName ?? "" };
    }

    /// Frees the backend's copy of the samples; the clip stays but no longer plays.
    public void UnloadAudioData()
    {
        if (data == null) return;
        try { backend.Release(data.Handle); }
        catch (Exception e) { Debug.LogWarning("audio clip \"" + name + "\" not released: " + e.Message); }
        data = null;
    }

    /// The platform's audio, or silence when the platform has none.
    internal static IAudioBackend CurrentBackend() => World.Platform?.Audio ?? Silent;

    static readonly AudioSilentBackend Silent = new();

    /// Headless runs get silent audio that still times MP3 clips; downloads and built-in resources
    /// ("x.mp3") decode to clips through the resource decoders. Installed by EngineModules.
    internal static void Install()
    {
        NullPlatform.DefaultAudio = () => new AudioSilentBackend();
        Resources.RegisterLoader<AudioClip>((bytes, ext) => FromBytes(bytes, string.IsNullOrEmpty(ext) ? ".mp3" : "." + ext));
    }
}
