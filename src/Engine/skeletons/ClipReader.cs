/*
 * Turns the line-based clip text into clips keyed by name, which ClipSet then serves. Read splits
 * a text into lines, and ReadLine picks a handler by the shape of the words; tracks and events
 * replace the open clip with a changed copy. An include runs Read again on the same instance, so
 * its clips land in the same dictionary, and a clip must be defined before a line can copy or
 * amend it. A malformed line raises a FormatException that names its file and line.
 */
using System.Globalization;

namespace Brackmoor.Engine;

/// <summary>Reads the text format of clips, which docs/content.md describes.</summary>
internal sealed class ClipReader(Func<string, string?> readFile)
{
    private readonly Dictionary<string, Clip> m_clips = [];
    /// <summary>
    /// A path in here is passed over when included again, which also ends a circle of includes.
    /// </summary>
    private readonly HashSet<string> m_included = [];
    private string? m_open;

    private Clip OpenClip
    {
        get => m_clips[m_open ?? throw new FormatException("Tracks and events belong under a clip.")];
        // Storing a clip also opens it, and takes the place of a clip with the same name.
        set => m_clips[m_open = value.Name] = value;
    }

    public Dictionary<string, Clip> Read(string path, string text)
    {
        // Keeps an included text from adding to the clip that its includer has open.
        m_open = null;
        foreach (var (index, line) in text.Split('\n').Index())
        {
            try
            {
                // Text from '#' on is dropped, and a blank line gives an empty array, which
                // ReadLine ignores.
                ReadLine(path, line.Split('#')[0].Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries));
            }
            catch (FormatException error)
            {
                throw new FormatException($"{path}, line {index + 1}: {error.Message}", error);
            }
        }

        // After an include, the outer text needs a new "clip" or "amend" line before its next
        // track or event.
        m_open = null;
        return m_clips;
    }

    private void ReadLine(string path, string[] words)
    {
        switch (words)
        {
            case []:
                break;
            case ["include", var file]:
                Include(Beside(path, file));
                break;
            case ["clip", var name, "like", var model]:
                // The copy shares the model's tracks and events until a later line replaces them,
                // which leaves the model as it was.
                OpenClip = Existing(model) with { Name = name };
                break;
            case ["clip", var name, var length, .. var flags] when flags is [] or ["loop"]:
                OpenClip = new Clip(name, Positive(length), Loops: flags is ["loop"]);
                break;
            case ["amend", var name]:
                OpenClip = Existing(name);
                break;
            case ["event", var time, var text, .. var values] when values.Length <= 2:
                var numbers = Array.ConvertAll(values, Number);
                // Missing values count as 0, and the first loses its fraction: "event 0.4 hit 2.7
                // 1.5" gives 2 and 1.5.
                AddEvent(new ClipEvent(Number(time), text, (int)numbers.ElementAtOrDefault(0), numbers.ElementAtOrDefault(1)));
                break;
            // This shape fits nearly any line of three words or more, so it must stay below the
            // keywords. "clip walk 1 looped" ends up here, as a track of a part named "clip".
            case [var part, var channel, _, ..]:
                SetTrack(ReadTrack(part, ReadChannel(channel), words[2..]));
                break;
            default:
                throw new FormatException("This is neither an include, a clip, an event nor a track.");
        }
    }

    private void Include(string path)
    {
        if (m_included.Add(path))
        {
            Read(path, readFile(path) ?? throw new FormatException($"There is no file '{path}'."));
        }
    }

    private Clip Existing(string name) => m_clips.GetValueOrDefault(name) ?? throw new FormatException($"There is no clip '{name}' yet.");

    /// <summary>
    /// Both ends of the clip are allowed. The sort is stable, so events at the same time keep the
    /// order in which they were added.
    /// </summary>
    private void AddEvent(ClipEvent added) => OpenClip = added.Time >= 0 && added.Time <= OpenClip.Length
        ? OpenClip with { Events = [.. OpenClip.Events.Append(added).OrderBy(each => each.Time)] }
        : throw new FormatException("The event lies outside the clip.");

    /// <summary>
    /// A part has at most one track per channel; a later one replaces it, which is how a copied or
    /// amended clip changes a movement.
    /// </summary>
    private void SetTrack(Track track) => OpenClip = OpenClip with
    {
        Tracks = [.. OpenClip.Tracks.Where(old => old.Part != track.Part || old.Channel != track.Channel), track],
    };

    private static Track ReadTrack(string part, Channel channel, string[] words)
    {
        // A period of 0 stands for a track without "every".
        var (course, period, delay) = words switch
        {
            [.. var start, "every", var every, "from", var from] => (start, Positive(every), Number(from)),
            [.. var start, "every", var every] => (start, Positive(every), 0),
            _ => (words, 0, 0),
        };
        // "sway -5 5 every 2" becomes the keys 0:-5, 1:5 and 2:-5. Without a period, "sway" is
        // read as a key and fails.
        Keyframe[] keys = course switch
        {
            ["sway", var a, var b] when period > 0 => [Smooth(0, a), Smooth(period / 2, b), Smooth(period, a)],
            [var constant] when !constant.Contains(':') => [Smooth(0, constant)],
            _ => [.. course.Select(ReadKey)],
        };
        // Times must strictly rise, so two keys at the same time are refused; a single key passes.
        return keys.Zip(keys.Skip(1)).All(pair => pair.First.Time < pair.Second.Time)
            ? new Track(part, channel, keys, period, delay)
            : throw new FormatException("The keys are not in time order.");
    }

    private static Keyframe ReadKey(string word) => word.Split(':') switch
    {
        [var time, var value] => Smooth(Number(time), value),
        [var time, var value, var ease] => new Keyframe(Number(time), Number(value), ReadEase(ease)),
        _ => throw new FormatException($"'{word}' is not a key."),
    };

    private static Keyframe Smooth(float time, string value) => new(time, Number(value), Ease.InOutSine);

    /// <summary>
    /// Null is the valid result for "step", not a failure.
    /// </summary>
    private static Ease? ReadEase(string word) => word switch
    {
        "linear" => Ease.Linear,
        "in" => Ease.InQuad,
        "out" => Ease.OutQuad,
        "back" => Ease.OutBack,
        "step" => null,
        _ => throw new FormatException($"'{word}' is not an ease."),
    };

    /// <summary>
    /// The letter test keeps out numbers, which Enum.TryParse would accept. "scale-x" matches
    /// ScaleX once the hyphen is gone.
    /// </summary>
    private static Channel ReadChannel(string word) =>
        char.IsLetter(word[0]) && Enum.TryParse<Channel>(word.Replace("-", ""), ignoreCase: true, out var channel)
            ? channel
            : throw new FormatException($"'{word}' is not a channel.");

    private static float Number(string word) => float.TryParse(word, CultureInfo.InvariantCulture, out var number)
        ? number
        : throw new FormatException($"'{word}' is not a number.");

    private static float Positive(string word) =>
        Number(word) is > 0 and var number ? number : throw new FormatException($"'{word}' is not a length of time.");

    /// <summary>The package path of a file that is named relative to another.</summary>
    internal static string Beside(string path, string relative)
    {
        // From "units/orc/orc.clips", "../walk.clips" gives "units/walk.clips". A ".." with no
        // folder left to remove stays in the path.
        List<string> steps = [.. path.Split('/').SkipLast(1)];
        foreach (var step in relative.Split('/'))
        {
            if (step == ".." && steps.Count > 0)
            {
                steps.RemoveAt(steps.Count - 1);
            }
            else
            {
                steps.Add(step);
            }
        }

        return string.Join('/', steps);
    }
}
