/*
 * Reads samples at fixed offsets instead of walking the chunks, so Read accepts only a plain
 * 44-byte header followed by the sound data. Peak and Rms then measure the loudness of any stretch
 * of those samples.
 */
using System.Buffers.Binary;

namespace MonsterMarch.Tests.Audio;

/// <summary>Reads back a mono 16-bit WAV file as the player's audio device would get it.</summary>
internal static class WavSamples
{
    private const int HeaderBytes = 44;

    public static (short[] Samples, int SampleRate) Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(bytes, 8, 8));
        // Format 1 is uncompressed PCM, followed by one channel and 16 bits per sample.
        Assert.Equal((1, 1, 16), (BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)), BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)),
            BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34))));
        int dataBytes = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40));
        // The data must fill the rest of the file, so an extra chunk after it fails here.
        Assert.Equal(bytes.Length - HeaderBytes, dataBytes);
        var samples = new short[dataBytes / 2];
        for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(HeaderBytes + i * 2));
        return (samples, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
    }

    public static int Peak(ReadOnlySpan<short> samples)
    {
        int peak = 0;
        // Widened to int first, because Math.Abs throws on a short of -32768; here that sample
        // gives 32768.
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs((int)s));
        return peak;
    }

    /// <summary>The root mean square, as a fraction of full scale.</summary>
    public static double Rms(ReadOnlySpan<short> samples)
    {
        double sum = 0;
        foreach (var s in samples) sum += (double)s * s;
        // An empty span gives 0 instead of dividing zero by zero.
        return Math.Sqrt(sum / Math.Max(1, samples.Length)) / short.MaxValue;
    }
}
