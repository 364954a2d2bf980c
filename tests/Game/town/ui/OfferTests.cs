/*
 * Tests the offers that a video, diamonds or a daily free turn pay for: diamonds, faster digging
 * and restored stamina. Game.FastForward carries the tests over videos and cool-downs. The times
 * are chosen to fall shortly before or after a limit, so added waits or changed durations can turn
 * a result round.
 */
namespace Brackmoor.Tests;

public sealed class OfferTests : GameTest
{
    private const string SpeedNotice = "Order_99998";
    private const string StaminaNotice = "Order_99999";

    private static SaveSystem Saved => App.saveSystem;

    [Fact]
    public void DiamondVideosCoolDownAndEndAtFiveADay()
    {
        Start(new TownSave());
        Player.Tap("AddDiamondBtn");
        Player.Tap("LookADBtn");
        // A skipped video pays nothing and starts no cool-down, so WatchVideo can begin the next
        // one at once.
        Player.Tap("SkipBtn");
        Assert.Equal(0, Saved.GetDiamond());
        WatchVideo();
        Assert.Equal("20", Player.TextOf("DiamondValueText"));

        Player.Tap("AddDiamondBtn");
        Player.WaitFor("冷却中 02:55", seconds: 6);
        Player.Tap("LookADBtn");
        Assert.True(Player.Sees("广告正在冷却中,请稍后在来"));
        // The countdown stood at 02:55, or 175 seconds, so 176 are enough to end it.
        Game.FastForward(176);
        Assert.Equal("看视频", Player.TextOf("LookADBtn"));

        for (var video = 2; video <= 5; video++)
        {
            WatchVideo();
            // One second more than the three minutes of cool-down, after which the panel is opened
            // again for the next video.
            Game.FastForward(181);
            Player.Tap("AddDiamondBtn");
        }

        // Five videos at 20 diamonds each; after the fifth the button is gone even though the
        // cool-down has passed.
        Assert.Equal(100, Saved.GetDiamond());
        Assert.Equal((true, false), (Player.Sees("今天观看广告次数已达上限"), Player.Sees("LookADBtn")));
    }

    [Theory]
    [InlineData("LookADBtn", true, false)]
    [InlineData("CancelBtn", false, false)]
    [InlineData("CloseBtn", false, true)]
    public void EitherAnswerEndsTheSpeedOfferButClosingKeepsIt(string button, bool isSpedUp, bool isKept)
    {
        Start(BusyTown().Orders(OrderManager.addDigSpeedOrderID));
        Player.Tap(SpeedNotice);
        Player.Tap(button);
        Player.WaitUntilGone("ADDigSpeedUpPanel");
        // Watching and declining both remove the notice, and only watching starts the 30 minutes;
        // closing the panel leaves the offer open.
        Assert.Equal((isSpedUp, isSpedUp, isKept), (Saved.IsDigSpeedUp(), Player.Sees("30:00"), Player.Sees(SpeedNotice)));
    }

    [Fact]
    public void TheSpeedUpCountsDownAndIsOfferedAgainFiveMinutesAfterItsEnd()
    {
        Start(BusyTown().With(save => save.AddDigSpeedUpTime(65)));
        Player.WaitFor("00:59", seconds: 8);
        // From 00:59 this ends about 2 seconds after the speed-up. With 290 more, some 292 of the
        // 300 seconds have passed, so the offer must still be missing and then come within the
        // next 15.
        Game.FastForward(61);
        Assert.False(Player.Sees("DigSpeedUpObj"));
        Game.FastForward(290);
        Assert.False(Player.Sees(SpeedNotice));
        Player.WaitFor(SpeedNotice, seconds: 15);
    }

    [Theory]
    [InlineData(0, 0, "FreeRecoverStaminaBtn", true, 0)]
    [InlineData(1, 25, "LookADBtn", true, 25)]
    [InlineData(1, 20, "CostDiamondRecoverStaminaBtn", true, 0)]
    [InlineData(1, 19, "CostDiamondRecoverStaminaBtn", false, 19)]
    [InlineData(0, 25, "CancelBtn", false, 25)]
    public void StaminaIsFreeOnceADayAndThenHasAPrice(int usedFree, int diamonds, string button, bool isRested, int diamondsLeft)
    {
        var town = new TownSave().Lobby().Miners(1).Miners(1, EProfession.Scholar).Diamonds(diamonds)
            .Orders(OrderManager.recoverStaminaOrderID);
        Start(town.With(save => save.GetAllMinerData().ForEach(miner => miner.stamina = 5)));
        Game.Host.Run(() => Saved.AddTodayFreeRecoverStaminaCount(usedFree));
        Player.Tap(StaminaNotice);
        Assert.Equal((usedFree == 0, usedFree > 0), (Player.Sees("FreeRecoverStaminaBtn"), Player.Sees("LookADBtn")));
        Player.Tap(button);
        // Lets the video of the LookADBtn row play to its end; the other rows show no SkipBtn to
        // wait for.
        Player.WaitUntilGone("SkipBtn");
        Player.Wait(0.1);

        // A plain miner holds 30 at most, a scholar 80.
        Assert.Equal(isRested ? [30, 55] : [5, 5], Saved.GetAllMinerData().Select(miner => miner.stamina));
        Assert.Equal(diamondsLeft, Saved.GetDiamond());
        Assert.Equal(button == "FreeRecoverStaminaBtn" ? 1 : usedFree, Saved.GetTodayFreeRecoverStaminaCount());
        var isRefused = !isRested && button != "CancelBtn";
        Assert.Equal((isRefused, isRefused), (Player.Sees("钻石不足，无法恢复体力"), Player.Sees(StaminaNotice)));
    }

    /// <summary>
    /// Takes the dig count from GameSetting, so these towns follow a change of that setting.
    /// </summary>
    private static TownSave BusyTown() =>
        new TownSave().Lobby().With(save => save.UpdateIsFirstDigLodeFisnished(GameSetting.digSpeedUpOpenDigCount));

    /// <summary>
    /// Needs a panel with LookADBtn to be open, and runs half a second past the video's end so that
    /// its reward has been paid.
    /// </summary>
    private void WatchVideo()
    {
        Player.Tap("LookADBtn");
        Game.FastForward(RewardVideoScreen.Seconds + 0.5);
    }
}
