using Engine;
using RL = Raylib_cs.Raylib;
using Raylib_cs;

namespace Platform.Raylib;

/// Sound through raylib's mini audio device. Without a device (no sound card, CI) clips still decode,
/// so their length is known, but nothing plays: raylib would accept the calls and stay silent, and
/// an unready device makes LoadSound return an invalid sound, so we never create one then.
public sealed class RaylibAudio : IAudioBackend
{
    sealed class Voice
    {
        public Sound Sound;
        public bool HasSound;
    }

    bool opened;

    public bool DeviceReady { get; private set; }

    public RaylibAudio(bool openDevice = true)
    {
        if (!openDevice) return;
        if (!SoundSystemPresent())
        {
            // Opening would only fill stderr with the sound library's complaints.
            Log.Warning("no sound device found: sound stays silent");
            return;
        }
        RL.InitAudioDevice();
        opened = true;
        DeviceReady = RL.IsAudioDeviceReady();
        if (!DeviceReady) Log.Warning("no audio device: sound stays silent");
    }

    public AudioClipData Decode(byte[] data, string fileType)
    {
        if (data == null || data.Length == 0) return null;
        string ext = NormaliseType(fileType);
        // Downloaded bytes are untrusted: hand only real MPEG streams to the native decoder.
        if (ext == ".mp3" && !AudioMpegScanner.TryScan(data, out _, out _, out _)) return null;
        if (ext != ".mp3" && ext != ".wav" && ext != ".ogg" && ext != ".flac" && ext != ".qoa") return null;

        Wave wave = RL.LoadWaveFromMemory(ext, data);
        if (!RL.IsWaveValid(wave)) return null;
        try
        {
            var clip = new AudioClipData
            {
                Frequency = (int)wave.SampleRate,
                Channels = (int)wave.Channels,
                Samples = (int)wave.SampleCount,          // frames, not samples × channels
                LengthSeconds = wave.SampleRate > 0 ? (float)wave.SampleCount / wave.SampleRate : 0f,
            };
            var voice = new Voice();
            if (DeviceReady)
            {
                voice.Sound = RL.LoadSoundFromWave(wave);
                voice.HasSound = RL.IsSoundValid(voice.Sound);
            }
            clip.Handle = voice;
            return clip;
        }
        finally
        {
            RL.UnloadWave(wave);
        }
    }

    /// A sound card, a sound server this user can reach, or a sound configuration of the user's own
    /// (an ALSA null device, for example, makes a silent but working device on machines without sound).
    static bool SoundSystemPresent()
    {
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd").Any()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH"))) return true;
        string home = Environment.GetEnvironmentVariable("HOME");
        if (!string.IsNullOrEmpty(home) && File.Exists(Path.Combine(home, ".asoundrc"))) return true;
        string run = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(run) &&
               (File.Exists(Path.Combine(run, "pulse", "native")) || File.Exists(Path.Combine(run, "pipewire-0")));
    }

    static string NormaliseType(string fileType)
    {
        string t = (fileType ?? ".mp3").Trim().ToLowerInvariant();
        if (t.Length == 0) t = ".mp3";
        return t[0] == '.' ? t : "." + t;
    }

    static bool Playable(object handle, out Voice v)
    {
        v = handle as Voice;
        return v != null && v.HasSound;
    }

    public void Play(object handle, float volume)
    {
        if (!Playable(handle, out var v)) return;
        RL.SetSoundVolume(v.Sound, Clamp01(volume));
        RL.PlaySound(v.Sound);
    }

    public void Stop(object handle)
    {
        if (Playable(handle, out var v)) RL.StopSound(v.Sound);
    }

    public void SetVolume(object handle, float volume)
    {
        if (Playable(handle, out var v)) RL.SetSoundVolume(v.Sound, Clamp01(volume));
    }

    public bool IsPlaying(object handle) => Playable(handle, out var v) && RL.IsSoundPlaying(v.Sound);

    public void Release(object handle)
    {
        if (!Playable(handle, out var v)) return;
        RL.UnloadSound(v.Sound);
        v.HasSound = false;
    }

    static float Clamp01(float x) => float.IsNaN(x) ? 0f : Math.Clamp(x, 0f, 1f);

    public void Close()
    {
        if (!opened) return;
        opened = false;
        if (DeviceReady) RL.CloseAudioDevice();
        DeviceReady = false;
    }
}
