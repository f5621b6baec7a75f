/*
 * Checks how MP3 bytes are recognised, timed, turned into clips and played, using streams built in
 * memory. Expected lengths follow from the frame count, so 40 frames last 40 * 1152 / 44100 =
 * 1.045 s. Playback and download tests start with World.Init on a NullPlatform, and time then
 * passes only through World.Frame. World, Debug and Application.dataPath are static state, which
 * is why the class belongs to the World collection and does not run beside its other tests.
 */
using Engine;
using Platform.Raylib;

namespace Window.Tests;

/// Clips and sources on machines with and without sound: no test needs a sound device.
[Collection("World")]
public class AudioTests
{
    /// MPEG-1 layer III frames, 128 kbit/s, 44.1 kHz, stereo, silent payload: 417 bytes and 1152 samples each.
    static byte[] Mp3Frames(int count, bool id3 = false)
    {
        var bytes = new List<byte>();
        if (id3)
        {
            // The last four bytes hold the tag size with seven bits each, so 0x01, 0x00 means 1 *
            // 128 + 0.
            bytes.AddRange(new byte[] { (byte)'I', (byte)'D', (byte)'3', 3, 0, 0, 0, 0, 0x01, 0x00 });   // 128-byte tag
            bytes.AddRange(new byte[128]);
        }
        for (int i = 0; i < count; i++)
        {
            var frame = new byte[417];
            // This header fixes the frame size: 144 * 128000 / 44100 = 417.96, cut to 417 because
            // the padding bit is clear. Change the header and the array length must follow, or the
            // next frame is not where a scanner looks for it.
            frame[0] = 0xFF; frame[1] = 0xFB; frame[2] = 0x90; frame[3] = 0x00;
            bytes.AddRange(frame);
        }
        return bytes.ToArray();
    }

    static byte[] Noise(int n)
    {
        var b = new byte[n];
        // The fixed seed gives the same bytes on each run, so a noise case cannot pass once and
        // fail the next time.
        new Random(7).NextBytes(b);
        return b;
    }

    /// <summary>
    /// A leading tag and trailing junk must add nothing to the length: the third case still lasts
    /// 10 frames, 0.261 s.
    /// </summary>
    public static TheoryData<string, byte[], float> Streams => new()
    {
        { "plain", Mp3Frames(40), 40 * 1152 / 44100f },
        { "with a tag", Mp3Frames(40, id3: true), 40 * 1152 / 44100f },
        { "junk after the stream", Mp3Frames(10).Concat(Noise(300)).ToArray(), 10 * 1152 / 44100f },
    };

    [Theory]
    [MemberData(nameof(Streams))]
    public void ScannerTimesMpegStreams(string name, byte[] data, float seconds)
    {
        Assert.True(AudioMpegScanner.TryScan(data, out float s, out int rate, out int ch), name);
        Assert.Equal(seconds, s, 3);
        Assert.Equal(44100, rate);
        Assert.Equal(2, ch);
    }

    /// <summary>
    /// A single valid frame is refused too, so one matching header is not enough evidence of a
    /// stream.
    /// </summary>
    public static TheoryData<string, byte[]> NotAudio => new()
    {
        { "null", null },
        { "empty", Array.Empty<byte>() },
        { "noise", Noise(4000) },
        { "one frame only", Mp3Frames(1) },
        { "text", "Error 404: not found"u8.ToArray() },
        { "tag claiming more than the file", new byte[] { (byte)'I', (byte)'D', (byte)'3', 3, 0, 0, 0x7f, 0x7f, 0x7f, 0x7f } },
    };

    [Theory]
    [MemberData(nameof(NotAudio))]
    public void NothingButMpegIsTakenForAudio(string name, byte[] data)
    {
        Assert.False(AudioMpegScanner.TryScan(data, out _, out _, out _), name);
        // Both backends answer unusable data with null instead of an exception, for null and empty
        // input as well.
        Assert.Null(new AudioSilentBackend().Decode(data, ".mp3"));
        Assert.Null(new RaylibAudio(openDevice: false).Decode(data, ".mp3"));
    }

    [Fact]
    public void RaylibDecodesWithoutADevice()
    {
        // The extension is given without its dot here and with it elsewhere; both forms must work.
        var clip = new RaylibAudio(openDevice: false).Decode(Mp3Frames(40), "mp3");
        Assert.NotNull(clip);
        Assert.Equal(44100, clip.Frequency);
        Assert.InRange(clip.LengthSeconds, 0.9f, 1.1f);
    }

    [Fact]
    public void SilentSourcePlaysForTheClipsLengthAndStops()
    {
        World.Init(new NullPlatform());
        // Emptied first so that the log check at the end sees only lines from this test.
        Debug.ClearLines();
        var clip = AudioClip.FromBytes(Mp3Frames(40), ".mp3", "0x0c2040 00");
        Assert.True(clip);
        Assert.Equal(40 * 1152 / 44100f, clip.length, 3);

        var source = new GameObject("ui").AddComponent<AudioSource>();
        // Volume is held within 0 to 1: 7 becomes 1, and NaN becomes 0.
        source.volume = 7f;
        Assert.Equal(1f, source.volume);
        source.volume = float.NaN;
        Assert.Equal(0f, source.volume);

        source.Play();                              // no clip: a warning, nothing else
        Assert.False(source.isPlaying);
        source.clip = clip;
        source.Play();
        Assert.True(source.isPlaying);
        for (int i = 0; i < 30; i++) World.Frame(1f / 60f);   // 0.5 s
        Assert.True(source.isPlaying);
        // 30 + 40 frames make 70 / 60 = 1.17 s, beyond the clip's 1.045 s.
        for (int i = 0; i < 40; i++) World.Frame(1f / 60f);   // past 1.04 s
        Assert.False(source.isPlaying);

        source.Play();
        source.clip = null;                         // replacing the clip stops it
        Assert.False(source.isPlaying);
        source.clip = clip;
        source.Play();
        source.gameObject.SetActive(false);
        Assert.False(source.isPlaying);
        // The object is active again before the component is disabled, so the refused Play below
        // depends on enabled alone.
        source.gameObject.SetActive(true);
        source.enabled = false;
        source.Play();                              // a switched-off source stays silent
        Assert.False(source.isPlaying);

        Assert.Null(AudioClip.FromBytes("Error: no such file"u8.ToArray(), ".mp3", "x"));
        Assert.Contains(Debug.Lines, l => l.Contains("not made"));
    }

    [Fact]
    public void DownloadedMp3BecomesAClip()
    {
        World.Init(new NullPlatform());
        string dir = Path.Combine(Path.GetTempPath(), "strovane-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string file = Path.Combine(dir, "0x0c204000.mp3");
        File.WriteAllBytes(file, Mp3Frames(40));

        // Requests read local files only inside the data folder; the scratch folder stands in for it.
        string dataPath = Application.dataPath;
        // The setting is static, so the finally block puts it back even when a frame throws.
        Application.dataPath = dir;
        var found = WebRequest.Get(file);
        var missing = WebRequest.Get(Path.Combine(dir, "none.mp3"));
        found.Send();
        missing.Send();
        try
        {
            // Frames advance the scripted clock and the sleep lets real time pass. The limit of
            // 300 turns a request that never finishes into a failed assert instead of a hang.
            for (int i = 0; i < 300 && !(found.isDone && missing.isDone); i++) { World.Frame(1f / 60f); Thread.Sleep(1); }
        }
        finally { Application.dataPath = dataPath; }

        Assert.Null(found.error);
        var clip = found.GetAsset<AudioClip>();
        Assert.True(clip);
        Assert.Equal(40 * 1152 / 44100f, clip.length, 3);
        Assert.NotNull(missing.error);
        Assert.Null(missing.GetAsset<AudioClip>());
    }
}
