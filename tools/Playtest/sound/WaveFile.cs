namespace Brackmoor.Playtest;

/// <summary>Writes interleaved float samples as they come into a WAV file of 32-bit floats; the sizes are filled in at the end.</summary>
internal sealed class WaveFile : IDisposable
{
    private const short FloatFormat = 3;
    public const int HeaderBytes = 58;

    private readonly BinaryWriter m_writer;
    private readonly int m_channels;
    private long m_samples;

    public WaveFile(string path, int rate = Mixer.SampleRate, int channels = Mixer.Channels)
    {
        Path = path;
        // Others may read what has been written so far, once it has been flushed.
        m_writer = new BinaryWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read));
        m_channels = channels;
        Write("RIFF", 0);
        m_writer.Write("WAVE"u8);
        Write("fmt ", 18);
        m_writer.Write(FloatFormat);
        m_writer.Write((short)channels);
        m_writer.Write(rate);
        m_writer.Write(rate * channels * sizeof(float));
        m_writer.Write((short)(channels * sizeof(float)));
        m_writer.Write((short)(8 * sizeof(float)));
        m_writer.Write((short)0);
        Write("fact", 4);
        m_writer.Write(0);
        Write("data", 0);
    }

    public void Add(ReadOnlySpan<float> samples)
    {
        foreach (var sample in samples)
        {
            m_writer.Write(sample);
        }

        m_samples += samples.Length;
    }

    public string Path { get; }

    /// <summary>Puts what has been added into the file, where another reader finds it.</summary>
    public void Flush() => m_writer.Flush();

    public void Dispose()
    {
        var bytes = (int)(m_samples * sizeof(float));
        Patch(4, HeaderBytes - 8 + bytes);
        Patch(46, (int)(m_samples / m_channels));
        Patch(54, bytes);
        m_writer.Dispose();
    }

    private void Write(string tag, int size)
    {
        m_writer.Write(System.Text.Encoding.ASCII.GetBytes(tag));
        m_writer.Write(size);
    }

    private void Patch(int offset, int value)
    {
        m_writer.Seek(offset, SeekOrigin.Begin);
        m_writer.Write(value);
    }
}
