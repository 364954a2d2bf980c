namespace Brackmoor.Engine;

/// <summary>A chord symbol such as "Em7" or "D/F#", from which accompanying voices pick their notes.</summary>
internal sealed record Chord(int Root, int Bass, int[] Intervals)
{
    private static readonly Dictionary<string, int[]> s_qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["sus"] = [0, 5, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
    };

    public static Chord Parse(string symbol)
    {
        var parts = symbol.Split('/');
        var root = ReadLetter(parts[0], out var quality);
        var intervals = s_qualities.GetValueOrDefault(quality) ?? throw new FormatException($"unknown chord '{symbol}'");
        return new Chord(root, parts.Length > 1 ? ReadLetter(parts[1], out _) : root, intervals);
    }

    /// <summary>The pitch of a note name such as "F#4".</summary>
    public static int ParsePitch(string name) => ReadLetter(name, out var octave) + 12 * (int.Parse(octave) + 1);

    /// <summary>The chord's 1st, 3rd, 5th or 7th, plus 7 for each octave up, counted from the first root at or above the floor.</summary>
    public int Degree(int degree, int floor)
    {
        if (degree == 0)
        {
            return AtOrAbove(Bass, floor);
        }

        var octave = Math.DivRem(degree - 1, 7, out var step);
        if (step % 2 != 0)
        {
            throw new FormatException($"{degree} is no degree of a chord");
        }

        return AtOrAbove(Root, floor) + 12 * octave + (step / 2 < Intervals.Length ? Intervals[step / 2] : 12);
    }

    /// <summary>All tones within the octave above the floor, so that one chord moves to the next by small steps.</summary>
    public IEnumerable<int> Close(int floor) => Intervals.Select(interval => AtOrAbove(Root + interval, floor));

    private static int AtOrAbove(int tone, int floor) => floor + ((tone - floor) % 12 + 12) % 12;

    private static int ReadLetter(string text, out string rest)
    {
        var tone = text.Length > 0 ? "C D EF G A B".IndexOf(text[0]) : -1;
        if (tone < 0)
        {
            throw new FormatException($"'{text}' is no note");
        }

        var shift = text[1..] switch { ['#', ..] => 1, ['b', ..] => -1, _ => 0 };
        rest = text[(shift == 0 ? 1 : 2)..];
        return tone + shift;
    }
}
