/*
 * Spends a budget of random actions over a row of games, giving each its own Monkey, seed and data
 * folder. A finding does not stop the row; the verb fails at the end if any game had one.
 */
namespace Brackmoor.Playtest;

/// <summary>Lets the monkey play game after game, each with the next seed, and prints every kind of finding once.</summary>
public sealed class MonkeyVerb : Verb
{
    /// <summary>Keeps the replay of a finding short.</summary>
    private const int ActionsPerGame = 4000;

    public override string Usage => "monkey --actions N [--shot FILE]";

    public override string Summary => "plays at random, checking the town and the save; the shot is of the last finding";

    public override void Run(Arguments arguments, TextWriter output)
    {
        var (options, total) = (arguments.GameOptions, arguments.Number("--actions", ActionsPerGame));
        var (findings, panels) = (new HashSet<string>(), new SortedSet<string>(StringComparer.Ordinal));
        var (seed, failedGames) = (options.Seed, 0);
        // A total of 10000 gives games of 4000, 4000 and 2000 actions if none ends early; what a
        // game leaves unused goes to later ones.
        for (var done = 0; done < total; seed++)
        {
            var folder = options.DataFolder is null ? null : System.IO.Path.Combine(options.DataFolder, $"seed-{seed}");
            using var monkey = new Monkey(options with { Seed = seed, DataFolder = folder });
            if (monkey.Play(Math.Min(ActionsPerGame, total - done)) is { } finding)
            {
                failedGames++;
                var lines = finding.Split('\n');
                // Findings are told apart by their first line; a repeat prints just that and its
                // last line.
                output.WriteLine(findings.Add(lines[0]) ? $"{finding}\n" : $"Again: {lines[0]}. {lines[^1]}");
                if (arguments.Option("--shot") is { } file && monkey.Game.IsRunning)
                {
                    monkey.Game.Shot(file);
                }
            }

            // Counting at least one action keeps the loop moving when a game fails before its
            // first.
            done += Math.Max(monkey.ActionsDone, 1);
            panels.UnionWith(monkey.PanelsSeen);
        }

        output.WriteLine($"{total} actions, seeds {options.Seed} to {seed - 1}. Panels seen: {string.Join(", ", panels)}.");
        if (failedGames > 0)
        {
            throw new PlaytestException($"{failedGames} game(s) ended in a finding.");
        }
    }
}
