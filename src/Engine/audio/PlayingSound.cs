namespace Brackmoor.Engine;

/// <summary>A sound in the mixer, which begins as soon as its score has been read.</summary>
internal sealed class PlayingSound(int id, string assetPath, Task<Score?> score, SoundGroup group, float volume, bool loop)
{
    private const int BlockSamples = 512 * Mixer.Channels;

    // The gain glides from silence to full in 0.4 s, since a jump would click.
    private const float GlidePerFrame = 2.5f / Mixer.SampleRate;

    private float m_gain = loop ? 0 : volume * group.Gain;
    private Synthesiser? m_synthesiser;
    private bool m_stopped;
    private long m_frames;

    public int Id => id;

    public string AssetPath => assetPath;

    /// <summary>How far the sound has been heard; a loop counts on across its laps.</summary>
    public double Seconds => (double)Interlocked.Read(ref m_frames) / Mixer.SampleRate;

    public void Stop() => m_stopped = true;

    /// <returns>Whether there is more to come.</returns>
    public bool AddTo(Span<float> buffer)
    {
        if (score is not { IsCompleted: true, Result: { } read })
        {
            return !score.IsCompleted && !m_stopped;
        }

        m_synthesiser ??= new Synthesiser(read with { Loops = loop }, performance: id);
        Span<float> block = stackalloc float[BlockSamples];
        var target = m_stopped ? 0 : volume * group.Gain;
        for (; !buffer.IsEmpty; buffer = buffer[block.Length..])
        {
            block = block[..Math.Min(block.Length, buffer.Length)];
            m_synthesiser.Read(block);
            Interlocked.Add(ref m_frames, block.Length / Mixer.Channels);
            for (var i = 0; i + 1 < block.Length; i += 2)
            {
                m_gain += Math.Clamp(target - m_gain, -GlidePerFrame, GlidePerFrame);
                buffer[i] += block[i] * m_gain;
                buffer[i + 1] += block[i + 1] * m_gain;
            }
        }

        return !m_synthesiser.IsOver && !(m_stopped && m_gain <= 0);
    }
}
