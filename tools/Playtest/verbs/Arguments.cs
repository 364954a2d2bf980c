/*
 * Splits a verb's command line once, in the constructor, and lets the verb read words and options
 * by position or name. Option names are checked at once, but values only when Number, Switch or
 * GameOptions reads them. Misuse adds the verb's usage to each complaint.
 */
namespace Brackmoor.Playtest;

/// <summary>What follows the verb on the command line: plain words and "--name value" pairs.</summary>
public sealed class Arguments
{
    private static readonly string[] s_common = ["--seed", "--data", "--config"];

    private readonly Dictionary<string, string> m_options = [];
    private readonly List<string> m_words = [];
    private readonly string m_usage;

    /// <param name="words">The command line after the verb.</param>
    /// <param name="usage">The verb's usage, which names the options that it takes besides the common ones.</param>
    public Arguments(string[] words, string usage)
    {
        m_usage = usage;
        for (var i = 0; i < words.Length; i++)
        {
            if (!words[i].StartsWith("--", StringComparison.Ordinal))
            {
                // A single dash does not make an option, so "-" and "-5" are words.
                m_words.Add(words[i]);
            }
            else if (i + 1 < words.Length && s_common.Concat(usage.Split(' ', '[')).Contains(words[i]))
            {
                // The next word is taken as the value whatever it looks like, and a repeated
                // option keeps its last value.
                m_options[words[i]] = words[++i];
            }
            else
            {
                throw Misuse($"{words[i]} is unknown or lacks its value");
            }
        }
    }

    public GameOptions GameOptions => new() { Seed = Number("--seed", 1), DataFolder = Option("--data"), Config = Option("--config") };

    public IReadOnlyList<string> Words => m_words;

    public string Word(int index) => index < m_words.Count ? m_words[index] : throw Misuse("An argument is missing");

    public string? Option(string name) => m_options.GetValueOrDefault(name);

    /// <summary>
    /// The fallback stands in for a missing option only; text that is no whole number, such as
    /// "1.5", is an error.
    /// </summary>
    public int Number(string name, int fallback) =>
        Option(name) is not { } text ? fallback
        : int.TryParse(text, out var number) ? number
        : throw Misuse($"{name} takes a whole number");

    public bool Switch(string name, bool fallback) => Option(name) switch
    {
        null => fallback,
        "on" => true,
        "off" => false,
        _ => throw Misuse($"{name} takes on or off"),
    };

    private PlaytestException Misuse(string problem) => new($"{problem}.\nusage: playtest {m_usage}");
}
