namespace Brackmoor.Playtest;

/// <summary>Plays a script of steps.</summary>
public sealed class RunVerb : Verb
{
    public override string Usage => "run FILE [--errors stop|go]";

    public override string Summary => $"plays a script (- is standard input) of: {Script.Steps}";

    public override void Run(Arguments arguments, TextWriter output)
    {
        using var lines = arguments.Word(0) == "-" ? Console.In : File.OpenText(arguments.Word(0));
        using var game = new HeadlessGame(arguments.GameOptions);

        // Going on past the game's errors lets the screen that a fault has left be read; the run still fails at its end.
        var goesOn = arguments.Option("--errors") switch
        {
            null or "stop" => false,
            "go" => true,
            _ => throw new PlaytestException("--errors is stop or go."),
        };
        var script = new Script(new Player(game), output, goesOn ? Console.Error : null);
        script.Run(lines);
        game.Quit();
        if (goesOn && script.ErrorsPrinted + game.Errors.Count > 0)
        {
            throw new PlaytestException($"The game logged {script.ErrorsPrinted + game.Errors.Count} error(s), printed above.");
        }

        game.ThrowIfErrors();
    }
}
