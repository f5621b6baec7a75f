namespace Engine;

/// Plays one clip at a time. Without a sound device a playing clip is silent but still "plays" for
/// its length, so code that waits for the end of a clip behaves the same on every machine.
public sealed class AudioSource : Behaviour
{
    AudioClip current;
    float volumeValue = 1f;
    double silentUntil = -1;

    public AudioClip clip
    {
        get => current;
        set
        {
            if (ReferenceEquals(current, value)) return;
            Stop();
            current = value;
        }
    }

    /// 0..1; other values are clamped, NaN counts as 0.
    public float volume
    {
        get => volumeValue;
        set
        {
            volumeValue = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (current && current.loaded) Guard(() => current.Backend.SetVolume(current.Handle, volumeValue));
        }
    }

    public bool isPlaying
    {
        get
        {
            if (!current || !current.loaded) return false;
            if (current.Backend.DeviceReady)
            {
                bool playing = false;
                Guard(() => playing = current.Backend.IsPlaying(current.Handle));
                return playing;
            }
            return Time.realtimeSinceStartup < silentUntil;
        }
    }

    /// Starts the clip from its beginning; nothing happens without a clip or while switched off.
    public void Play()
    {
        if (!isActiveAndEnabled) return;
        if (!current || !current.loaded)
        {
            Debug.LogWarning("audio source on \"" + name + "\" has no clip to play");
            return;
        }
        var c = current;
        Guard(() => c.Backend.Play(c.Handle, volumeValue));
        silentUntil = c.Backend.DeviceReady ? -1 : Time.realtimeSinceStartup + c.length;
    }

    public void Stop()
    {
        silentUntil = -1;
        if (current && current.loaded)
        {
            var c = current;
            Guard(() => c.Backend.Stop(c.Handle));
        }
    }

    internal override void EngineDisable() => Stop();
    internal override void EngineDestroy() => Stop();

    static void Guard(Action a)
    {
        try { a(); }
        catch (Exception e) { Debug.LogWarning("audio: " + e.Message); }
    }
}
