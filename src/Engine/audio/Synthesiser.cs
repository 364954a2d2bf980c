namespace Brackmoor.Engine;

/// <summary>Performs a score as it is heard: three minutes of music made in advance would take 30 MB, and far more to make.</summary>
public sealed class Synthesiser(Score score)
{
    private readonly List<Tone> m_tones = [];
    private readonly Reverb m_leftRoom = new(spread: 0);
    private readonly Reverb m_rightRoom = new(spread: 30);
    private int m_nextNote;
    private long m_position;
    private long m_lapStart;
    private long m_lastTone;
    private float m_rumble;

    /// <summary>Whether the last note's echo has died away, which in a loop it never has.</summary>
    public bool IsOver => m_nextNote == score.Notes.Count && m_position - m_lastTone > Frames(Reverb.TailSeconds);

    /// <summary>Fills the buffer with the next interleaved stereo samples at the mixer's rate.</summary>
    public void Read(Span<float> buffer)
    {
        buffer.Clear();
        var end = m_position + buffer.Length / Mixer.Channels;
        StartNotesBefore(end);
        for (var i = m_tones.Count - 1; i >= 0; i--)
        {
            m_lastTone = end;
            var wait = (int)Math.Max(0, m_tones[i].Start - m_position);
            if (!m_tones[i].AddTo(buffer[(wait * Mixer.Channels)..]))
            {
                m_tones.RemoveAt(i);
            }
        }

        AddRoom(buffer);
        m_position = end;
    }

    private static long Frames(double seconds) => (long)Math.Round(seconds * Mixer.SampleRate);

    private void StartNotesBefore(long end)
    {
        while (m_nextNote < score.Notes.Count && m_lapStart + Frames(score.Notes[m_nextNote].Start) is var start && start < end)
        {
            m_tones.Add(new Tone(score.Notes[m_nextNote++], start, score.Volume));
            if (m_nextNote == score.Notes.Count && score.Loops)
            {
                (m_nextNote, m_lapStart) = (0, m_lapStart + Frames(score.Seconds));
            }
        }
    }

    private void AddRoom(Span<float> mix)
    {
        for (var i = 0; i + 1 < mix.Length; i += 2)
        {
            // The bass stays dry, or the room would boom.
            var middle = (mix[i] + mix[i + 1]) / 2 + 1e-12f;
            m_rumble += 0.03f * (middle - m_rumble);
            mix[i] += score.Room * m_leftRoom.Next(middle - m_rumble);
            mix[i + 1] += score.Room * m_rightRoom.Next(middle - m_rumble);
        }
    }

    /// <summary>A note that is sounding.</summary>
    private sealed class Tone(ScoreNote note, long start, float volume)
    {
        private readonly IEnumerator<float> m_samples =
            note.Instrument.Play(440 * float.Exp2((note.Pitch - 69) / 12f), note.Length).GetEnumerator();

        // No player strikes twice with quite the same force.
        private readonly float m_gain = volume * note.Gain * (1 + 0.07f * (float)Math.Sin(note.Start * 91.7 + note.Pitch));

        public long Start => start;

        /// <returns>Whether there is more to come.</returns>
        public bool AddTo(Span<float> mix)
        {
            var (right, left) = MathF.SinCos((note.Pan + 1) * MathF.PI / 4);
            for (var i = 0; i + 1 < mix.Length; i += 2)
            {
                if (!m_samples.MoveNext())
                {
                    return false;
                }

                var sample = m_samples.Current * m_gain;
                mix[i] += sample * left;
                mix[i + 1] += sample * right;
            }

            return true;
        }
    }
}
