namespace Brackmoor.Tests;

/// <summary>A test with a headless game of its own, not yet launched; any error that the game logs unexpectedly fails it.</summary>
public abstract partial class GameTest : IDisposable
{
    private readonly List<string> m_expectedErrors = [];

    protected GameTest(string? config = GameOptions.NoTutorial)
    {
        Game = new HeadlessGame(new GameOptions { Config = config });
        Player = new Player(Game);
    }

    protected HeadlessGame Game { get; }

    protected Player Player { get; }

    public virtual void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
        Assert.All(m_expectedErrors, expected => Assert.Contains(Game.Errors, error => error.Contains(expected)));
        Game.Errors.RemoveAll(error => m_expectedErrors.Exists(error.Contains));
        Game.ThrowIfErrors();
    }

    /// <summary>Starts the game on that town, in place of whatever was saved, and waits until it takes input.</summary>
    protected void Start(TownSave town)
    {
        Game.Launch(town.Write);
        Player.Start();
    }

    /// <summary>Changes one cell in a table's first row; to be called before the game starts.</summary>
    protected void OverrideTable(string table, string column, string value)
    {
        var folder = Directory.CreateDirectory(System.IO.Path.Combine(Game.DataFolder, "Res", "config"));
        File.WriteAllLines(System.IO.Path.Combine(folder.FullName, table + ".txt"), TableTest.PackagedWith(table, column, value));
    }

    /// <summary>By the end of the test, the game must have logged an error that contains the text.</summary>
    protected void ExpectError(string text) => m_expectedErrors.Add(text);
}
