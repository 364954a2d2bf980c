namespace Brackmoor.Playtest;

/// <summary>Plays a script of steps.</summary>
public sealed class RunVerb : Verb
{
    public override string Usage => "run FILE";

    public override string Summary => $"plays a script (- is standard input) of: {Script.Steps}";

    public override void Run(Arguments arguments, TextWriter output)
    {
        using var lines = arguments.Word(0) == "-" ? Console.In : File.OpenText(arguments.Word(0));
        using var game = new HeadlessGame(arguments.GameOptions);
        new Script(new Player(game), output).Run(lines);
        game.Quit();
        game.ThrowIfErrors();
    }
}
