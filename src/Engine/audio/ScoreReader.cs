namespace Brackmoor.Engine;

/// <summary>Reads the text of a ".score" file.</summary>
/// <remarks>
/// <code>
/// tempo 90                          // also: meter 3 (beats a bar), loop, room 0.3, volume 0.6
/// voice tune flute 0.8 -0.2         // name, instrument, gain, pan
/// voice strum harp 0.5 0.3 C3       // ... and the lowest note, for a voice that follows the chords
/// section A                         // "section A2 A" starts from a copy of A; naming a voice again replaces it
/// chords G | Em | C D               // the chords of a bar share it evenly
/// tune B4:2 A4:1 G4 | -:2 E4+G4!    // a length in beats holds until the next; "-" rests, "+" joins, "!" is loud, "?" soft
/// strum 0:1 5 10 chord              // the chord's bass (0), its degrees, or all of it; a drum's hit is "x"
/// play A A
/// </code>
/// A section is as long as its longest line, and shorter lines repeat. "|" must fall on a bar line, which catches miscounts.
/// </remarks>
public sealed partial class ScoreReader
{
    private readonly Dictionary<string, Voice> m_voices = [];
    private readonly Dictionary<string, Section> m_sections = [];
    private readonly List<ScoreNote> m_notes = [];
    private Section? m_section;
    private double m_beats;
    private float m_tempo = 120;
    private float m_meter = 4;
    private float m_room = 0.2f;
    private float m_volume = 1;
    private bool m_loops;

    private ScoreReader()
    {
    }

    private Section Current => m_section ?? throw new FormatException("notes must stand in a section");

    /// <exception cref="FormatException">The text is no score; the message names the line.</exception>
    public static Score Read(string text)
    {
        var reader = new ScoreReader();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            try
            {
                reader.ReadLine(lines[i].Split("//")[0].Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries));
            }
            catch (FormatException fault)
            {
                throw new FormatException($"line {i + 1}: {fault.Message}", fault);
            }
        }

        List<ScoreNote> notes = [.. reader.m_notes.OrderBy(note => note.Start)];
        return notes.Count > 0
            ? new Score(notes, reader.m_beats * 60 / reader.m_tempo, reader.m_loops, reader.m_room, reader.m_volume)
            : throw new FormatException("the score plays no note");
    }

    private static float Number(string word, float min, float max) => float.TryParse(word, out var value) && value >= min && value <= max
        ? value
        : throw new FormatException($"'{word}' is no number from {min} to {max}");

    private void ReadLine(string[] words)
    {
        switch (words)
        {
            case []:
                break;
            case ["tempo", var value]:
                m_tempo = Number(value, 20, 1000);
                break;
            case ["meter", var value]:
                m_meter = Number(value, 1, 16);
                break;
            case ["room", var value]:
                m_room = Number(value, 0, 1);
                break;
            case ["volume", var value]:
                m_volume = Number(value, 0, 10);
                break;
            case ["loop"]:
                m_loops = true;
                break;
            case ["voice", var name, var instrument, var gain, var pan, .. var floor]:
                var lowest = Chord.ParsePitch(floor is [var low] ? low : "C4");
                m_voices[name] = new Voice(Instrument.Named(instrument), Number(gain, 0, 10), Number(pan, -1, 1), lowest);
                break;
            case ["section", var name, .. var model]:
                m_sections[name] = m_section = model is [var other] ? SectionNamed(other).Copy() : new Section([], []);
                break;
            case ["chords", .. var symbols]:
                ReadChords(symbols);
                break;
            case ["play", .. var names]:
                Array.ForEach(names, name => Play(SectionNamed(name)));
                break;
            default:
                ReadSteps(m_voices.GetValueOrDefault(words[0]) ?? throw new FormatException($"unknown voice '{words[0]}'"), words[1..]);
                break;
        }
    }

    private Section SectionNamed(string name) =>
        m_sections.GetValueOrDefault(name) ?? throw new FormatException($"unknown section '{name}'");
}
