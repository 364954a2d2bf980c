namespace Brackmoor.Engine;

/// <summary>Performs a score as it is heard: three minutes of music made in advance would take 30 MB, and far more to make.</summary>
/// <param name="from">Where to begin, in seconds; notes struck earlier are not heard, and a loop's position wraps round.</param>
/// <param name="performance">Tells one playing of the same score from another: each note of each lap is played differently, the same on a replay.</param>
public sealed class Synthesiser(Score score, double from = 0, int performance = 0)
{
    private readonly List<Tone> m_tones = [];
    private readonly Reverb m_leftRoom = new(spread: 0);
    private readonly Reverb m_rightRoom = new(spread: 30);
    private int m_nextNote = FirstNoteFrom(score, from);
    private long m_position;
    private long m_lapStart = -Frames(Into(score, from));
    private int m_lap = LapOf(score, from);
    private long m_lastTone;
    private float m_rumble;

    /// <summary>Whether the last note's echo has died away, which in a loop it never has.</summary>
    public bool IsOver => !score.Loops && m_nextNote == score.Notes.Count && m_position - m_lastTone > Frames(Reverb.TailSeconds);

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

    private static double Into(Score score, double seconds) => score.Loops && score.Seconds > 0 ? seconds % score.Seconds : seconds;

    private static int LapOf(Score score, double seconds) => score.Loops && score.Seconds > 0 ? (int)(seconds / score.Seconds) : 0;

    private static int FirstNoteFrom(Score score, double seconds)
    {
        var at = Frames(Into(score, seconds));
        var first = 0;
        while (first < score.Notes.Count && Frames(score.Notes[first].Start) < at)
        {
            first++;
        }

        return first;
    }

    private void StartNotesBefore(long end)
    {
        while (true)
        {
            if (m_nextNote == score.Notes.Count && score.Loops)
            {
                (m_nextNote, m_lapStart, m_lap) = (0, m_lapStart + Frames(score.Seconds), m_lap + 1);
            }

            if (m_nextNote == score.Notes.Count || m_lapStart + Frames(score.Notes[m_nextNote].Start) is var start && start >= end)
            {
                return;
            }

            m_tones.Add(new Tone(score.Notes[m_nextNote], start, score.Volume, Stroke.Of(performance, m_lap, m_nextNote)));
            m_nextNote++;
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

    /// <summary>A note that is sounding, placed between the speakers.</summary>
    private sealed class Tone
    {
        private const int BlockFrames = 256;

        private readonly Sounding m_sound;
        private readonly float m_left;
        private readonly float m_right;

        public Tone(ScoreNote note, long start, float volume, Stroke stroke)
        {
            Start = start;

            // No player strikes twice with quite the same pitch, length or force.
            var instrument = note.Instrument;
            var frequency = 440 * float.Exp2((note.Pitch - 69) / 12f) * (1 + instrument.Wander * stroke.Spread(0));
            m_sound = instrument.Play(frequency, note.Length * (1 + 0.04f * stroke.Spread(1)), stroke);
            var gain = volume * note.Gain * (1 + 0.05f * stroke.Spread(2));
            var (right, left) = MathF.SinCos((note.Pan + 1) * MathF.PI / 4);
            (m_left, m_right) = (gain * left, gain * right);
        }

        public long Start { get; }

        /// <returns>Whether there is more to come.</returns>
        public bool AddTo(Span<float> mix)
        {
            Span<float> mono = stackalloc float[BlockFrames];
            for (; mix.Length >= Mixer.Channels; mix = mix[(mono.Length * Mixer.Channels)..])
            {
                mono = mono[..Math.Min(mono.Length, mix.Length / Mixer.Channels)];
                mono.Clear();
                var more = m_sound.AddTo(mono);
                for (var i = 0; i < mono.Length; i++)
                {
                    mix[2 * i] += mono[i] * m_left;
                    mix[2 * i + 1] += mono[i] * m_right;
                }

                if (!more)
                {
                    return false;
                }
            }

            return true;
        }
    }
}
