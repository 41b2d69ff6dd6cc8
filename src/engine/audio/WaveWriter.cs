using System.Buffers.Binary;

namespace Quillvane.Engine.Audio;

/// <summary>
/// Writes stereo float samples to a 16-bit PCM WAV file as they come; the sizes in its header are filled in when it
/// is closed, so a recording of any length streams to disk.
/// </summary>
public sealed class WaveWriter : IDisposable
{
    const int HeaderBytes = 44;
    readonly Stream stream;
    readonly byte[] chunk = new byte[8192];
    long dataBytes;

    public WaveWriter(string path, int sampleRate = AudioMixer.SampleRate)
    {
        stream = File.Create(path);
        SampleRate = sampleRate;
        WriteHeader();
    }

    public int SampleRate { get; }

    public double Seconds => dataBytes / 4.0 / SampleRate;

    /// <summary>Adds interleaved left and right samples in -1..1; beyond that they are clamped.</summary>
    public void Write(ReadOnlySpan<float> stereo)
    {
        int n = 0;
        foreach (float s in stereo)
        {
            short v = (short)Math.Clamp((int)MathF.Round(s * 32767f), -32768, 32767);
            BinaryPrimitives.WriteInt16LittleEndian(chunk.AsSpan(n), v);
            n += 2;
            if (n == chunk.Length) { stream.Write(chunk, 0, n); dataBytes += n; n = 0; }
        }
        stream.Write(chunk, 0, n);
        dataBytes += n;
    }

    void WriteHeader()
    {
        Span<byte> h = stackalloc byte[HeaderBytes];
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], (int)Math.Min(int.MaxValue, 36 + dataBytes));
        "WAVEfmt "u8.CopyTo(h[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], 2);
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], SampleRate * 4);
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], 4);
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[40..], (int)Math.Min(int.MaxValue, dataBytes));
        stream.Write(h);
    }

    public void Dispose()
    {
        stream.Position = 0;
        WriteHeader();
        stream.Dispose();
    }
}
