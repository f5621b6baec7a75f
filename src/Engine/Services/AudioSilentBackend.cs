namespace Engine;

/// The audio of a machine without sound: clips are recognised and timed, nothing is heard.
/// Only MP3 is recognised here; the window's backend decodes for real.
public sealed class AudioSilentBackend : IAudioBackend
{
    public bool DeviceReady => false;

    public AudioClipData Decode(byte[] data, string fileType)
    {
        if (!AudioMpegScanner.TryScan(data, out float seconds, out int rate, out int channels)) return null;
        return new AudioClipData
        {
            Handle = new object(),
            LengthSeconds = seconds,
            Frequency = rate,
            Channels = channels,
            Samples = (int)Math.Round(seconds * rate),
        };
    }

    public void Play(object handle, float volume) { }
    public void Stop(object handle) { }
    public void SetVolume(object handle, float volume) { }
    public bool IsPlaying(object handle) => false;
    public void Release(object handle) { }
}
