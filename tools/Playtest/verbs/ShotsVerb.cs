/*
 * Picks subjects from the catalogue by part of their name and lets each drive its own headless
 * game, with an album for the given folder. Playtest failures are gathered in the loop and thrown
 * together at the end, so a run that ends in an error may still have left pictures.
 */
namespace Brackmoor.Playtest;

/// <summary>Takes the pictures of every <see cref="ShotSubject"/>, each in a game of its own.</summary>
public sealed class ShotsVerb : Verb
{
    public override string Usage => "shots DIR [SUBJECT]";

    public override string Summary => "writes a PNG of every screen and panel, and contact sheets of all pictures and clips";

    public override void Run(Arguments arguments, TextWriter output)
    {
        var (folder, wanted) = (arguments.Word(0), arguments.Words.ElementAtOrDefault(1) ?? "");
        var all = Catalogue.AllOf<ShotSubject>();
        var subjects = all.FindAll(subject => subject.Name.Contains(wanted, StringComparison.OrdinalIgnoreCase));
        if (subjects.Count == 0)
        {
            throw new PlaytestException($"The subjects are: {string.Join(", ", all.Select(subject => subject.Name))}.");
        }

        // One subject's failure does not cost the pictures of the others.
        List<string> failures = [];
        foreach (var subject in subjects)
        {
            try
            {
                // A config given on the command line wins; the subject's own only fills in for
                // null.
                using var game = new HeadlessGame(arguments.GameOptions with { Config = arguments.GameOptions.Config ?? subject.Config });
                subject.Take(new Player(game), new Album(game, folder, output));
                // Errors that the game only recorded would otherwise go unnoticed after Take
                // returned.
                game.ThrowIfErrors();
            }
            catch (PlaytestException fault)
            {
                failures.Add($"{subject.Name}: {fault.Message}");
            }
        }

        if (failures.Count > 0)
        {
            throw new PlaytestException(string.Join('\n', failures));
        }
    }
}
