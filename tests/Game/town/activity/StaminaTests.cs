/*
 * Checks how stamina returns over time, for miners and for the player, whose time away is credited
 * differently.
 */
namespace Brackmoor.Tests;

public sealed class StaminaTests : MinerTest
{
    [Fact]
    public void TimeAwayRestsAMinerByWholePeriodsAndTheRestCountsOn()
    {
        Start(Town(miners: 1).With(Stamina(1, 2)));
        Player.Away(1000);
        // A period is 180 seconds: 1000 hold five, 2 + 5 = 7, and 100 remain. The next point
        // therefore needs 80 more, between 70 and 82.
        Assert.Equal(7, Record(1).stamina);
        Game.FastForward(70);
        Assert.Equal(7, Record(1).stamina);
        Game.FastForward(12);
        Assert.Equal(8, Record(1).stamina);

        Player.Away(86_400);
        // A day would give 480 points, but 30 is the cap.
        Assert.Equal(30, Record(1).stamina);
    }

    [Fact]
    public void ThePlayerKeepsOnlyTheStartedPeriodOfTimeAway()
    {
        Start(new TownSave().Lobby().With(save =>
        {
            save.Data.playerData.stamina = 3;
            // The four whole periods of 1200 seconds give nothing; the 1150 of the fifth count, so
            // 50 more bring a point.
            save.RefreshLastRecoverStaminaTime(Clock.Now.AddSeconds(-(4 * 1200 + 1150)).Ticks);
        }));
        Game.FastForward(40);
        Assert.Equal(3, App.saveSystem.GetStamina());
        Game.FastForward(12);
        Assert.Equal(4, App.saveSystem.GetStamina());
    }
}
