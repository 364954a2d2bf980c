/*
 * Turns a section's chord and voice lines into bars and steps, then lays the played sections end
 * to end as timed notes. ReadChords and ReadSteps only gather, and need a current section. Play
 * settles pitches and seconds, so it sees just what was gathered before it ran. m_beats carries
 * each section's end over to the next one's start.
 */
namespace Brackmoor.Engine;

public sealed partial class ScoreReader
{
    // In beats: lengths such as thirds never add up exactly.
    private const double Slack = 0.01;

    private void ReadChords(string[] symbols)
    {
        foreach (var bar in string.Join(' ', symbols).Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // Bars are appended, so in a copied section they follow the model's.
            Current.Bars.Add(Array.ConvertAll(bar.Split(' '), Chord.Parse));
        }
    }

    private void ReadSteps(Voice voice, string[] words)
    {
        // A copied section shares its model's lines; the first mention of a voice there starts a
        // fresh line, and later ones extend it.
        if (!Current.Lines.TryGetValue(voice, out var line) || line.Owner != Current)
        {
            Current.Lines[voice] = line = new Line(Current, []);
        }

        foreach (var word in words)
        {
            if (word == "|")
            {
                // The remainder is to the nearest multiple: in 4/4, 3.995 beats gives -0.005 and
                // passes, while 5 gives 1 and throws.
                if (Math.Abs(Math.IEEERemainder(line.Beats, m_meter)) > Slack)
                {
                    throw new FormatException($"a bar line stands at beat {line.Beats}");
                }

                continue;
            }

            var parts = word.TrimEnd('!', '?').Split(':');
            var beats = parts.Length > 1 ? Number(parts[1], 0.01f, 64) : line.Steps.LastOrDefault()?.Beats ?? 1;
            line.Steps.Add(new Step(parts[0], beats, word[^1] switch { '!' => 1.35f, '?' => 0.6f, _ => 1 }));
        }
    }

    private void Play(Section section)
    {
        var beats = section.Lines.Values.Select(line => line.Beats).Append(section.Bars.Count * m_meter).Max();
        foreach (var (voice, line) in section.Lines.Where(pair => pair.Value.Steps.Count > 0))
        {
            var at = 0.0;
            // Without the slack, thirds adding up to 3.9999 of 4 beats would start one step too
            // many. A last step may ring past the section's end.
            for (var i = 0; at < beats - Slack; i++)
            {
                var step = line.Steps[i % line.Steps.Count];
                var (start, length) = ((m_beats + at) * 60 / m_tempo, step.Beats * 60 / m_tempo);
                foreach (var pitch in step.Tones.Split('+').SelectMany(tone => Pitches(tone, voice, section, at)))
                {
                    m_notes.Add(new ScoreNote(voice.Instrument, start, length, pitch, voice.Gain * step.Accent, voice.Pan));
                }

                at += step.Beats;
            }
        }

        m_beats += beats;
    }

    /// <summary>
    /// The slack keeps a beat of 3.9999 in 4/4 from taking the chord of the bar before.
    /// </summary>
    private IEnumerable<int> Pitches(string tone, Voice voice, Section section, double beat) => tone switch
    {
        "-" => [],
        "x" => [voice.Floor],
        "chord" => section.ChordAt((beat + Slack) / m_meter).Close(voice.Floor),
        [>= '0' and <= '9', ..] => [section.ChordAt((beat + Slack) / m_meter).Degree(int.Parse(tone), voice.Floor)],
        _ => [Chord.ParsePitch(tone)],
    };

    /// <summary>
    /// Compared by reference as a key, so a redeclared voice leaves lines already written with the
    /// old one.
    /// </summary>
    private sealed class Voice(Instrument instrument, float gain, float pan, int floor)
    {
        public Instrument Instrument => instrument;
        public float Gain => gain;
        public float Pan => pan;
        public int Floor => floor;
    }

    private sealed record Step(string Tones, float Beats, float Accent);

    private sealed record Line(Section Owner, List<Step> Steps)
    {
        public double Beats => Steps.Sum(step => (double)step.Beats);
    }

    private sealed class Section(List<Chord[]> bars, Dictionary<Voice, Line> lines)
    {
        public List<Chord[]> Bars => bars;
        public Dictionary<Voice, Line> Lines => lines;

        public Section Copy() => new([.. bars], new(lines));

        public Chord ChordAt(double bar)
        {
            var chords = bars.Count > 0 ? bars[(int)bar % bars.Count] : throw new FormatException("the section has no chords to follow");
            // With two chords, bar 2.5 gives index 1, the second.
            return chords[(int)(bar % 1 * chords.Length)];
        }
    }
}
