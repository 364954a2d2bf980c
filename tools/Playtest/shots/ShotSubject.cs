namespace Brackmoor.Playtest;

/// <summary>A part of the game worth looking at; <c>playtest shots</c> takes every subclass.</summary>
public abstract class ShotSubject
{
    public string Name => GetType().Name;

    public virtual string Config => GameOptions.NoTutorial;

    /// <summary>Brings a game that is not yet launched to each sight, and adds it to the album.</summary>
    public abstract void Take(Player player, Album album);
}

/// <summary>The folder that the shots go to.</summary>
public sealed class Album(HeadlessGame game, string folder, TextWriter output)
{
    /// <summary>Saves the present frame under a name such as "town/lobby".</summary>
    public void Add(string name, float scale = 0.5f)
    {
        var file = System.IO.Path.Combine(folder, name + ".png");
        game.Shot(file, scale);
        output.WriteLine(file);
    }
}
