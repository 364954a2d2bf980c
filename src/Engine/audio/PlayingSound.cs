using System.Numerics;

namespace Brackmoor.Engine;

/// <summary>A sound in the mixer, which begins as soon as its score has been read.</summary>
/// <param name="from">Where in the sound it starts, in seconds; a loop's position wraps round its length.</param>
/// <param name="loopsShare">While its written notes last, the loops that play with it are turned down to this share; 1 leaves them.</param>
internal sealed class PlayingSound(int id, string assetPath, Task<Score?> score, SoundGroup group, float volume, bool loop, double from, float loopsShare = 1)
{
    /// <summary>Music fades in over this long, so that it comes in under the piece that is leaving.</summary>
    public const float FadeSeconds = 1;

    /// <summary>A stopped sound falls this fast from the moment that it is stopped, so that the next music crosses a tail of it.</summary>
    public const float TailDecibelsPerSecond = 12;

    /// <summary>Loops come back over this long after the notes that turned them down.</summary>
    public const float ReleaseSeconds = 0.3f;

    private const int BlockSamples = 512 * Mixer.Channels;
    private const float FadePerFrame = 1 / (FadeSeconds * Mixer.SampleRate);

    // -60 dB: there the tail is let go.
    private const float Gone = 1e-3f;

    // A change of volume glides over 0.4 s, since a jump would click.
    private const float GlidePerFrame = 2.5f / Mixer.SampleRate;

    // Loops make way within 50 ms, so that a fanfare's first note is already clear of them.
    private const float DuckPerFrame = 1 / (0.05f * Mixer.SampleRate);
    private const float ReturnPerFrame = 1 / (ReleaseSeconds * Mixer.SampleRate);

    private static readonly float s_tailPerFrame = MathF.Pow(10, -TailDecibelsPerSecond / 20 / Mixer.SampleRate);

    private float m_level = volume * group.Gain;
    private float m_volume = volume;
    private float m_fade = loop ? 0 : 1;
    private float m_tail = 1;
    private float m_share = 1;
    private Synthesiser? m_synthesiser;
    private double m_writtenSeconds = double.PositiveInfinity;
    private volatile bool m_stopped;
    private long m_frames = (long)Math.Round(from * Mixer.SampleRate);

    public int Id => id;

    public string AssetPath => assetPath;

    public bool Loops => loop;

    /// <summary>How far into the sound it has been heard; a loop counts on across its laps.</summary>
    public double Seconds => (double)Interlocked.Read(ref m_frames) / Mixer.SampleRate;

    /// <summary>The share that the loops are to play at now: less than 1 while this sound's written notes last.</summary>
    public float LoopsShare => loopsShare < 1 && !m_stopped && Seconds - from < m_writtenSeconds ? loopsShare : 1;

    /// <summary>A change glides there, so that it does not click.</summary>
    public float Volume
    {
        set => m_volume = value;
    }

    /// <summary>From now on it falls away, and is gone in a few seconds.</summary>
    public void Stop() => m_stopped = true;

    /// <param name="loopsShare">What the other sounds ask of a loop: the share of its volume that it plays at.</param>
    /// <returns>Whether there is more to come.</returns>
    public bool AddTo(Span<float> buffer, float loopsShare = 1)
    {
        if (score is not { IsCompleted: true, Result: { } read })
        {
            return !score.IsCompleted && !m_stopped;
        }

        if (m_synthesiser is null)
        {
            m_synthesiser = Synthesiser.Rent(read, loop, from, id);
            m_writtenSeconds = read.Seconds;
        }

        Span<float> block = stackalloc float[BlockSamples];
        var (level, stopped, share) = (m_volume * group.Gain, m_stopped, loop ? loopsShare : 1);
        for (; !buffer.IsEmpty; buffer = buffer[block.Length..])
        {
            block = block[..Math.Min(block.Length, buffer.Length)];
            m_synthesiser.Read(block);
            Interlocked.Add(ref m_frames, block.Length / Mixer.Channels);
            if (m_level == level && m_fade >= 1 && m_share == share && !stopped)
            {
                // Steady, as a sound is nearly always: one gain for the whole block.
                AddScaled(block, buffer, m_level * m_share * m_tail);
                continue;
            }

            for (var i = 0; i + 1 < block.Length; i += 2)
            {
                m_level += Math.Clamp(level - m_level, -GlidePerFrame, GlidePerFrame);
                m_fade = Math.Min(1, m_fade + FadePerFrame);
                m_share += Math.Clamp(share - m_share, -DuckPerFrame, ReturnPerFrame);
                m_tail *= stopped ? s_tailPerFrame : 1;

                // A quarter sine coming in, against the tail going out, keeps the sum near an even power.
                var gain = m_level * m_share * m_tail * (m_fade >= 1 ? 1 : MathF.Sin(m_fade * MathF.PI / 2));
                buffer[i] += block[i] * gain;
                buffer[i + 1] += block[i + 1] * gain;
            }
        }

        if (m_synthesiser.IsOver || m_tail <= Gone)
        {
            // The mixer drops a sound that is over, so its synthesiser goes back for the next sound.
            m_synthesiser.Return();
            return false;
        }

        return true;
    }

    private static void AddScaled(ReadOnlySpan<float> block, Span<float> buffer, float gain)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var scale = new Vector<float>(gain);
            for (; i + Vector<float>.Count <= block.Length; i += Vector<float>.Count)
            {
                (new Vector<float>(buffer[i..]) + new Vector<float>(block[i..]) * scale).CopyTo(buffer[i..]);
            }
        }

        for (; i < block.Length; i++)
        {
            buffer[i] += block[i] * gain;
        }
    }
}
