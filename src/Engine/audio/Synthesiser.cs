namespace Brackmoor.Engine;

/// <summary>Performs a score as it is heard: three minutes of music made in advance would take 30 MB, and far more to make.</summary>
/// <remarks>The mixer rents one for each sound and gives it back with its voices, so that once warm a sound and its notes allocate nothing.</remarks>
public sealed class Synthesiser
{
    // Up to this many sounds at once find a synthesiser made ahead: one for each score that has been prepared.
    private const int MostMadeAhead = 8;

    // A voice is handed back at the end of the block in which it fell silent, and a device asks for 1024 frames at most.
    private const float BlockSeconds = 1024f / Mixer.SampleRate;

    private static readonly Spares<Synthesiser> s_spares = new(() => new Synthesiser());
    private static long s_notesPlayed;
    private static int s_prepared;

    // Room for the most notes that any score rings at once, so that a synthesiser that played an effect plays music without growing.
    private readonly List<Tone> m_tones = new(capacity: 128);
    private readonly Reverb m_leftRoom = new(spread: 0);
    private readonly Reverb m_rightRoom = new(spread: 30);
    private Score m_score = null!;
    private bool m_loops;
    private int m_performance;
    private int m_nextNote;
    private long m_position;
    private long m_lapStart;
    private int m_lap;
    private long m_lastTone;
    private float m_rumble;

    static Synthesiser() => Statics.OnReset(() => s_prepared = 0);

    /// <param name="from">Where to begin, in seconds; notes struck earlier are not heard, and a loop's position wraps round.</param>
    /// <param name="performance">Tells one playing of the same score from another: each note of each lap is played differently, the same on a replay.</param>
    public Synthesiser(Score score, double from = 0, int performance = 0) => Begin(score, score.Loops, from, performance);

    private Synthesiser()
    {
    }

    /// <summary>How many notes all synthesisers have started, so that what a note costs can be measured.</summary>
    public static long NotesPlayed => Interlocked.Read(ref s_notesPlayed);

    /// <summary>Whether the last note's echo has died away, which in a loop it never has.</summary>
    public bool IsOver => !m_loops && m_nextNote == m_score.Notes.Count && m_position - m_lastTone > Frames(Reverb.TailSeconds);

    /// <summary>Makes ahead, on the thread that reads the score, what playing it will need: a synthesiser, voices for the most notes of
    /// each instrument that sound at once, and their wave tables; so that the thread that plays it makes nothing.</summary>
    public static void Prepare(Score score)
    {
        s_spares.Stock(Math.Min(MostMadeAhead, Interlocked.Increment(ref s_prepared)));
        double[] laps = score.Loops ? [0, score.Seconds] : [0];
        foreach (var notes in score.Notes.GroupBy(note => note.Instrument))
        {
            // A loop's last notes ring on into its next lap, and a stroke may hold a note 4% longer than written.
            var instrument = notes.Key;
            var changes = notes.SelectMany(note => laps.SelectMany(lap => new[]
            {
                (At: lap + note.Start, Change: 1),
                (At: lap + note.Start + instrument.Lasts(note.Length * 1.04f) + BlockSeconds, Change: -1),
            }));
            var (sounding, most) = (0, 0);
            foreach (var (_, change) in changes.OrderBy(change => change.At).ThenBy(change => change.Change))
            {
                sounding += change;
                most = Math.Max(most, sounding);
            }

            // One piece of music crosses into the next, and an effect may share an instrument with the music: two scores at once find their voices.
            instrument.Stock(2 * most);
            foreach (var pitch in notes.Select(note => note.Pitch).Distinct())
            {
                instrument.Prepare(pitch);
            }
        }
    }

    /// <summary>A spare synthesiser that plays the score from the start as a new one would.</summary>
    /// <param name="loops">Whether to play the score round and round, whatever it says itself.</param>
    internal static Synthesiser Rent(Score score, bool loops, double from, int performance)
    {
        var synthesiser = s_spares.Take();
        synthesiser.Begin(score, loops, from, performance);
        return synthesiser;
    }

    /// <summary>Hands back the notes that still sound and then the synthesiser, which must not be read again.</summary>
    internal void Return()
    {
        foreach (var tone in m_tones)
        {
            tone.Sound.Return();
        }

        m_tones.Clear();
        s_spares.Give(this);
    }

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
                m_tones[i].Sound.Return();
                m_tones.RemoveAt(i);
            }
        }

        AddRoom(buffer);
        m_position = end;
    }

    private static long Frames(double seconds) => (long)Math.Round(seconds * Mixer.SampleRate);

    private void Begin(Score score, bool loops, double from, int performance)
    {
        (m_score, m_loops, m_performance) = (score, loops, performance);
        var into = Frames(loops && score.Seconds > 0 ? from % score.Seconds : from);
        m_lap = loops && score.Seconds > 0 ? (int)(from / score.Seconds) : 0;
        m_lapStart = -into;
        m_nextNote = 0;
        while (m_nextNote < score.Notes.Count && Frames(score.Notes[m_nextNote].Start) < into)
        {
            m_nextNote++;
        }

        (m_position, m_lastTone, m_rumble) = (0, 0, 0);
        m_leftRoom.Clear();
        m_rightRoom.Clear();
    }

    private void StartNotesBefore(long end)
    {
        var notes = m_score.Notes;
        while (true)
        {
            if (m_nextNote == notes.Count && m_loops)
            {
                (m_nextNote, m_lapStart, m_lap) = (0, m_lapStart + Frames(m_score.Seconds), m_lap + 1);
            }

            if (m_nextNote == notes.Count || m_lapStart + Frames(notes[m_nextNote].Start) is var start && start >= end)
            {
                return;
            }

            m_tones.Add(Tone.Of(notes[m_nextNote], start, m_score.Volume, Stroke.Of(m_performance, m_lap, m_nextNote)));
            Interlocked.Increment(ref s_notesPlayed);
            m_nextNote++;
        }
    }

    private void AddRoom(Span<float> mix)
    {
        var room = m_score.Room;
        for (var i = 0; i + 1 < mix.Length; i += 2)
        {
            // The bass stays dry, or the room would boom.
            var middle = (mix[i] + mix[i + 1]) / 2 + 1e-12f;
            m_rumble += 0.03f * (middle - m_rumble);
            mix[i] += room * m_leftRoom.Next(middle - m_rumble);
            mix[i + 1] += room * m_rightRoom.Next(middle - m_rumble);
        }
    }

    /// <summary>A note that is sounding, placed between the speakers.</summary>
    private readonly record struct Tone(Sounding Sound, long Start, float Left, float Right)
    {
        private const int BlockFrames = 256;

        public static Tone Of(ScoreNote note, long start, float volume, Stroke stroke)
        {
            // No player strikes twice with quite the same pitch, length or force.
            var instrument = note.Instrument;
            var frequency = 440 * float.Exp2((note.Pitch - 69) / 12f) * (1 + instrument.Wander * stroke.Spread(0));
            var sound = instrument.Play(frequency, note.Length * (1 + 0.04f * stroke.Spread(1)), stroke);
            var gain = volume * note.Gain * (1 + 0.05f * stroke.Spread(2));
            var (right, left) = MathF.SinCos((note.Pan + 1) * MathF.PI / 4);
            return new Tone(sound, start, gain * left, gain * right);
        }

        /// <returns>Whether there is more to come.</returns>
        public bool AddTo(Span<float> mix)
        {
            Span<float> mono = stackalloc float[BlockFrames];
            for (; mix.Length >= Mixer.Channels; mix = mix[(mono.Length * Mixer.Channels)..])
            {
                mono = mono[..Math.Min(mono.Length, mix.Length / Mixer.Channels)];
                mono.Clear();
                var more = Sound.AddTo(mono);
                for (var i = 0; i < mono.Length; i++)
                {
                    mix[2 * i] += mono[i] * Left;
                    mix[2 * i + 1] += mono[i] * Right;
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
