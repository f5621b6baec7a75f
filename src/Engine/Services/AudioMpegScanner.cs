namespace Engine;

/// Walks MPEG audio frame headers to tell whether bytes are an MP3 stream and how long it plays.
/// No decoding: the silent backend needs only the length, and a real backend decodes itself.
public static class AudioMpegScanner
{
    // Bit rates in kbit/s, indexed [version row][layer row][index]; row 0 = MPEG-1, row 1 = MPEG-2/2.5.
    static readonly int[,,] BitRates =
    {
        {
            { 0, 32, 64, 96, 128, 160, 192, 224, 256, 288, 320, 352, 384, 416, 448 },
            { 0, 32, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320, 384 },
            { 0, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320 },
        },
        {
            { 0, 32, 48, 56, 64, 80, 96, 112, 128, 144, 160, 176, 192, 224, 256 },
            { 0, 8, 16, 24, 32, 40, 48, 56, 64, 80, 96, 112, 128, 144, 160 },
            { 0, 8, 16, 24, 32, 40, 48, 56, 64, 80, 96, 112, 128, 144, 160 },
        },
    };
    static readonly int[] Mpeg1Rates = { 44100, 48000, 32000 };

    /// Fewer frames than this in a row is taken for noise that happens to look like a header.
    const int MinFrames = 2;

    /// True when the bytes hold a run of MPEG audio frames; the out values describe the stream.
    public static bool TryScan(byte[] data, out float seconds, out int sampleRate, out int channels)
    {
        seconds = 0; sampleRate = 0; channels = 0;
        if (data == null || data.Length < 4) return false;
        int pos = SkipId3(data);
        long totalSamples = 0;
        int frames = 0;
        // Find the first header, then require frames to follow one another exactly.
        while (pos + 4 <= data.Length)
        {
            if (!ReadHeader(data, pos, out int frameLength, out int samplesPerFrame, out int rate, out int ch))
            {
                if (frames > 0) break;      // trailing tag or junk after the stream
                pos++;
                continue;
            }
            if (frames == 0) { sampleRate = rate; channels = ch; }
            frames++;
            totalSamples += samplesPerFrame;
            pos += frameLength;
        }
        if (frames < MinFrames || sampleRate == 0) { sampleRate = 0; channels = 0; return false; }
        seconds = (float)((double)totalSamples / sampleRate);
        return true;
    }

    static int SkipId3(byte[] d)
    {
        if (d.Length >= 10 && d[0] == 'I' && d[1] == 'D' && d[2] == '3')
        {
            // The tag size is a 28-bit "synchsafe" integer: 7 bits per byte.
            int size = (d[6] & 0x7f) << 21 | (d[7] & 0x7f) << 14 | (d[8] & 0x7f) << 7 | (d[9] & 0x7f);
            int footer = (d[5] & 0x10) != 0 ? 10 : 0;
            long end = 10L + size + footer;
            return end <= d.Length ? (int)end : d.Length;
        }
        return 0;
    }

    static bool ReadHeader(byte[] d, int p, out int frameLength, out int samplesPerFrame, out int rate, out int channels)
    {
        frameLength = 0; samplesPerFrame = 0; rate = 0; channels = 0;
        if (d[p] != 0xFF || (d[p + 1] & 0xE0) != 0xE0) return false;
        int version = (d[p + 1] >> 3) & 3;        // 0 = 2.5, 2 = 2, 3 = 1, 1 = reserved
        int layer = (d[p + 1] >> 1) & 3;          // 1 = III, 2 = II, 3 = I, 0 = reserved
        int bitrateIndex = d[p + 2] >> 4;
        int rateIndex = (d[p + 2] >> 2) & 3;
        int padding = (d[p + 2] >> 1) & 1;
        if (version == 1 || layer == 0 || bitrateIndex == 0 || bitrateIndex == 15 || rateIndex == 3) return false;

        bool mpeg1 = version == 3;
        int layerRow = 3 - layer;                 // 0 = I, 1 = II, 2 = III
        int kbps = BitRates[mpeg1 ? 0 : 1, layerRow, bitrateIndex];
        rate = Mpeg1Rates[rateIndex] >> (mpeg1 ? 0 : version == 2 ? 1 : 2);
        channels = (d[p + 3] >> 6) == 3 ? 1 : 2;

        if (layerRow == 0)
        {
            samplesPerFrame = 384;
            frameLength = (12 * kbps * 1000 / rate + padding) * 4;
        }
        else
        {
            samplesPerFrame = layerRow == 2 && !mpeg1 ? 576 : 1152;
            frameLength = samplesPerFrame / 8 * kbps * 1000 / rate + padding;
        }
        return frameLength > 4;
    }
}
