namespace Brackmoor.Tests;

/// <summary>What the player is told of a copy kept aside is also in the log, word for word, for whoever reads the player's account later.</summary>
public sealed class RescueToldInLogTests : GameTest
{
    [Fact]
    public void TheToastNamingTheKeptCopyIsLoggedAsShown()
    {
        Game.Launch();
        Player.Start();
        Game.Quit();
        File.WriteAllText(System.IO.Path.Combine(Game.DataFolder, "prefs.backup.db"), "no store at all");
        Game.Launch();
        Player.Start();

        var copy = System.IO.Path.GetFileName(Assert.Single(Directory.GetFiles(Game.DataFolder, "prefs.damaged-*.db")));
        var toast = Assert.Single(Player.Texts, text => text.EndsWith(copy, StringComparison.Ordinal));
        Assert.Equal($"Told the player: {toast}", Assert.Single(Game.LogLines, line => line.StartsWith("Told the player: ", StringComparison.Ordinal)));
    }
}
