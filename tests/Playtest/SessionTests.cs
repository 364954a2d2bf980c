namespace Brackmoor.Tests;

public class SessionTests : GameTest
{
    [Fact]
    public void AnEditedSaveSurvivesAnAbsenceAndTheClockNeverRunsBehindIt()
    {
        Player.Start();
        var later = Game.Clock.Now.AddDays(30);

        Player.RestartWith(save => (save["timeTick"], save["playerData"]!["coinCount"]) = (later.Ticks, 4321));
        Player.Away(3600);

        Assert.Equal(4321, (int?)Player.Save["playerData"]?["coinCount"]);
        Assert.InRange(Game.Clock.Now, later.AddHours(1), later.AddHours(1.1));
    }
}
