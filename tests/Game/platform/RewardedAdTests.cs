/*
 * Checks the rewarded advertisement from click to result, with failures, retries and the cooldowns
 * that follow. Play asks the manager for a video, and Hear stores every reported result in
 * m_results, so a result reported twice shows as a second entry. Faults are set on the local
 * advertisement service, and time is run forward instead of waited for.
 */
using System.Text.Json.Nodes;

namespace Brackmoor.Tests;

public sealed class RewardedAdTests : GameTest
{
    private readonly List<(bool IsSuccess, EAdResult Result)> m_results = [];

    /// <summary>
    /// Reads the analytics file anew at each use and keeps only the ids that start with AD, in the
    /// order in which they were written.
    /// </summary>
    private static IEnumerable<string> AdEvents => File.ReadAllLines(DataFolder.Locate(Analytics.FileName))
        .Select(line => $"{JsonNode.Parse(line)?["id"]}")
        .Where(id => id.StartsWith("AD"));

    [Fact]
    public void AWatchedVideoPaysOnceAndTheNextIsReady()
    {
        Player.Start();
        Play();
        // After 4.5 seconds one second is still announced, so the reward must not have come yet;
        // the next wait passes the end.
        Player.Wait(4.5);
        Assert.True(Player.Sees("1 秒后获得奖励"));
        Assert.Empty(m_results);

        Player.Wait(1);
        Assert.Equal([(true, EAdResult.success)], m_results);
        Assert.Equal(["ADClick", "ADShow", "ADFinished"], AdEvents);
        Assert.False(Player.Sees("跳过"));
        Assert.True(App.adManager.isCatchAd);
    }

    [Fact]
    public void SkippingPaysNothing()
    {
        Player.Start();
        Play();
        Player.Tap("跳过");
        Assert.True(Player.Sees("主动取消广告"));
        // Runs past the full length of the video, to show that no late reward follows the skip.
        Game.FastForward(6);

        Assert.Equal([(false, EAdResult.skip)], m_results);
        Assert.Equal(["ADClick", "ADShow"], AdEvents);
    }

    [Theory]
    [InlineData(AdFault.Load, EAdResult.noCatch, null)]
    [InlineData(AdFault.Show, EAdResult.fail, null)]
    [InlineData(AdFault.RewardDenied, EAdResult.fail, null)]
    [InlineData(AdFault.Render, EAdResult.renderFail, "OnViewRenderFail")]
    [InlineData(AdFault.Playback, EAdResult.error, "errMsg")]
    public void AFailureIsReportedInALaterFrameWithATip(AdFault fault, EAdResult result, string? error)
    {
        if (error is not null)
        {
            ExpectError(error);
        }

        // The fault is handed to Launch so that it is already in force for the first load.
        Game.Launch(() => LocalAdService.Fault = fault);
        Player.Start();
        Play();
        // Nothing may be reported within the call itself; the result comes in a later frame.
        Assert.Empty(m_results);
        Player.WaitFor("广告还没加载好呢。");

        Assert.Equal([(false, result)], m_results);
    }

    [Fact]
    public void FailedLoadsAreRetriedWithAGrowingPause()
    {
        Game.Launch(() => LocalAdService.Fault = AdFault.Load);
        Player.Tap("同意");
        Game.FastForward(60);
        // Five loads are made in the first minute. In the second, one more succeeds and the
        // loading stops at six.
        Assert.Equal(5, LocalAdService.LoadCount);

        LocalAdService.Fault = AdFault.None;
        Game.FastForward(60);
        Assert.Equal(6, LocalAdService.LoadCount);
        Assert.True(App.adManager.isCatchAd);
    }

    [Theory]
    [InlineData("confirm skip", EAdResult.success)]
    [InlineData("deny skip", EAdResult.skip)]
    [InlineData("notice skip", EAdResult.skip)]
    [InlineData("confirm complete skip", EAdResult.success)]
    public void AShowHasOneResultThatFollowsTheRewardCheck(string events, EAdResult result)
    {
        var listener = new RewardAdInteractionListener(new DefaultADManager(), Hear);
        var reward = new AdRewardInfo("金币", 3);
        // The listener is called directly, to try orders of events that are hard to play. A
        // confirmed reward outweighs a later skip, while the call without a reward, notice, does
        // not count as confirmation.
        var happenings = new Dictionary<string, Action>
        {
            ["confirm"] = () => listener.OnRewardVerify(true, reward),
            ["deny"] = () => listener.OnRewardVerify(false, reward),
            ["notice"] = () => listener.OnRewardVerify(true),
            ["complete"] = listener.OnVideoComplete,
            ["skip"] = listener.OnSkippedVideo,
        };

        Array.ForEach(events.Split(' '), name => happenings[name]());

        Assert.Equal([(result == EAdResult.success, result)], m_results);
    }

    [Fact]
    public void ACooldownIsNeitherLengthenedNorSaved()
    {
        Game.Launch();
        BuildingGameUtils.EnterAddDiamondADCooling();
        Game.FastForward(100);
        // Entered again with 80 seconds left. The remaining time stays at 80, where a restart
        // would have put it back to the full 180.
        BuildingGameUtils.EnterAddDiamondADCooling();
        BuildingGameUtils.EnterADCooling();
        Assert.Equal(80, BuildingGameUtils.GetAddDiamondRemainCoolingTime(), 0.5);

        Game.FastForward(81);
        Assert.False(BuildingGameUtils.IsAddDiamondADCooling());
        Assert.True(BuildingGameUtils.IsOrderAdCooling());

        // The order cooldown was still running before this launch, so its absence afterwards shows
        // that it was not saved.
        Game.Launch();
        Assert.False(BuildingGameUtils.IsOrderAdCooling());
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void TheSpeedUpCooldownEndsByAskingForAnOfferUnlessOneIsOpen(bool isOfferOpen, int requests)
    {
        Start(new TownSave().Orders(isOfferOpen ? [OrderManager.addDigSpeedOrderID] : []));
        var heard = 0;
        // Subscribed before the cooldown begins, so that the request made at its end is counted.
        new Subscriptions().On<OnCreateDigSpeedUpOrderArgs>(() => heard++);
        BuildingGameUtils.EnterDigSpeedUpADCooling();
        Game.FastForward(301);

        Assert.Equal((requests, false), (heard, BuildingGameUtils.m_digSpeedUpCooling));
    }

    private void Play() => App.adManager.PlayRewardAd(Hear);

    private void Hear(bool isSuccess, EAdResult result) => m_results.Add((isSuccess, result));
}
