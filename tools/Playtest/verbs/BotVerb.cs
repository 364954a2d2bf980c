/*
 * Plays one whole game with the bot, then judges the diary of that run against the pace targets.
 * Missing a target fails the verb only after the figures have been printed.
 */
namespace Brackmoor.Playtest;

/// <summary>Lets the bot play a new game, and reports its pace.</summary>
public sealed class BotVerb : Verb
{
    public override string Usage => "bot [--videos off] [--trace on]";

    public override string Summary => "plays a new game to the end of the task chain, and prints the play time at each milestone";

    public override void Run(Arguments arguments, TextWriter output)
    {
        var options = arguments.GameOptions;
        using var game = new HeadlessGame(options with { Config = options.Config ?? GameOptions.WithTutorial });
        // The bot and the targets get the same choice, so that the pace is judged by how the game
        // was played.
        var watchesVideos = arguments.Switch("--videos", true);
        var diary = new Diary(game, output, arguments.Switch("--trace", false));
        new Bot(new Player(game), diary, watchesVideos).Play();

        diary.PrintSummary();
        var missed = Targets.MissedBy(diary, watchesVideos).ToList();
        missed.ForEach(target => output.WriteLine($"missed: {target}"));

        // Quitting comes before the error check so that errors logged on the way out count too.
        game.Quit();
        game.ThrowIfErrors();
        output.WriteLine($"finished: {diary.Now / 3600:F1} hours, longest wait {diary.LongestTask.Seconds / 60:F0} minutes");
        if (missed.Count > 0)
        {
            throw new PlaytestException("The game can be finished, but its tables miss a target.");
        }
    }
}
