/*
 * Reads a script line by line and has the player act on each. Run splits a line into words, Carry
 * picks the step by their pattern and carries it out, and the game's errors are looked at after
 * every step. With an errors writer they are printed, counted and cleared, and the script goes on;
 * without one the first ends it. A step that itself throws ends the script in both cases.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Brackmoor.Playtest;

/// <summary>Has a player carry out steps, one a line. "#" begins a comment line; quotes keep words together.</summary>
/// <param name="errors">Where the errors that the game logs are printed as the script goes on past them; null ends it at the first.</param>
public sealed partial class Script(Player player, TextWriter output, TextWriter? errors = null)
{
    public const string Steps = "start, scene NAME, wait SECONDS, tap WHAT, quicktap WHAT, quicktap2 WHAT, doubleclick WHAT MS, hold WHAT, "
        + "drag WHAT WHAT, type TEXT, away SECONDS, texts, objects, save, shot FILE";

    // Beyond this, a wait passes in long frames.
    private const double LongWait = 60;

    private static readonly JsonSerializerOptions s_readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public void Run(TextReader lines)
    {
        // Blank and comment lines count too, so that the number matches the script's own line.
        for (var number = 1; lines.ReadLine()?.Trim() is { } line; number++)
        {
            if (line is "" or ['#', ..])
            {
                continue;
            }

            try
            {
                Carry([.. Word().Matches(line).Select(match => match.Groups[1].Value)]);
                if (errors is not null)
                {
                    PrintErrors(errors, number, line);
                }

                // After PrintErrors the list is empty, so this throws only when no errors writer
                // was given.
                player.Game.ThrowIfErrors();
            }
            catch (PlaytestException fault)
            {
                // Puts the line in front of the message, as the message alone does not say which
                // step failed.
                throw new PlaytestException($"line {number} ({line}): {fault.Message}");
            }
        }
    }

    /// <summary>How many errors of the game the script has printed and gone on past.</summary>
    public int ErrorsPrinted { get; private set; }

    private void PrintErrors(TextWriter errors, int number, string line)
    {
        foreach (var error in player.Game.Errors)
        {
            errors.WriteLine($"line {number} ({line}): the game logged: {string.Join('\n', error.Split('\n').Take(4))}");
        }

        // Counted before the list is cleared, so that adding the errors still listed later counts
        // none twice.
        ErrorsPrinted += player.Game.Errors.Count;
        player.Game.Errors.Clear();
    }

    /// <summary>
    /// The range also turns away NaN, which fails both comparisons.
    /// </summary>
    private static double Seconds(string word) =>
        double.TryParse(word, out var seconds) && seconds is >= 0 and < 1e9 ? seconds : throw new PlaytestException("That is no time.");

    private static double Milliseconds(string word) =>
        int.TryParse(word, out var milliseconds) && milliseconds is >= 0 and < 10_000
            ? milliseconds / 1000.0
            : throw new PlaytestException("The gap between the clicks is a number of milliseconds.");

    /// <summary>
    /// Both alternatives capture into group 1, which leaves the quotes out: tap "Big Button" gives
    /// two words, tap and Big Button.
    /// </summary>
    [GeneratedRegex("\"(?<1>[^\"]*)\"|(?<1>\\S+)")]
    private static partial Regex Word();

    private void Carry(string[] words)
    {
        // A script that does not begin with "start" sees the game from its very first screen.
        if (!player.Game.IsRunning)
        {
            player.Game.Launch();
        }

        // Joining the rest lets most steps take names with spaces unquoted. The drag step needs
        // exactly two words after it, so there such names need quotes. A line has at least one
        // word, since blank ones are skipped.
        var rest = string.Join(' ', words[1..]);
        // The order of the cases matters: the guarded wait comes first, so 61 seconds are
        // fast-forwarded while 60 are played. For doubleclick the last word is the gap:
        // "doubleclick Big Button 250" clicks Big Button with 0.25 s between.
        Action step = words switch
        {
            ["start"] => player.Start,
            ["scene", var name] => () => player.EnterScene(name),
            ["wait", var time] when Seconds(time) > LongWait => () => player.Game.FastForward(Seconds(time)),
            ["wait", var time] => () => player.Wait(Seconds(time)),
            ["tap", _, ..] => () => player.Tap(rest),
            ["quicktap", _, ..] => () => player.QuickTap(rest),
            ["quicktap2", _, ..] => () => player.QuickTap(rest, QuickTap.TwoFrames),
            ["doubleclick", _, .., var gap] => () => player.DoubleClick(string.Join(' ', words[1..^1]), Milliseconds(gap)),
            ["hold", _, ..] => () => player.Hold(rest),
            ["drag", var from, var to] => () => player.Drag(from, to),
            ["type", _, ..] => () => player.Type(rest),
            ["away", var time] => () => player.Away(Seconds(time)),
            ["texts"] => () => player.Texts.ForEach(text => output.WriteLine(text.ReplaceLineEndings(" "))),
            ["objects"] => () => player.Objects.ForEach(output.WriteLine),
            ["save"] => () => output.WriteLine(player.Save.ToJsonString(s_readable)),
            ["shot", _, ..] => () => player.Shot(rest),
            _ => throw new PlaytestException($"The steps are: {Steps}."),
        };
        step();
    }
}
