namespace Brackmoor.Playtest;

/// <summary>One command of the tool; every subclass is offered on the command line.</summary>
public abstract class Verb
{
    /// <summary>The verb's name and arguments, such as "monkey --actions N".</summary>
    public abstract string Usage { get; }

    public abstract string Summary { get; }

    public string Name => Usage.Split(' ')[0];

    /// <exception cref="PlaytestException">The verb failed, and the tool is to exit with an error.</exception>
    public abstract void Run(Arguments arguments, TextWriter output);
}
