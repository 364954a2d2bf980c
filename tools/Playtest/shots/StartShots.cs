/*
 * Goes from launch through consent, a failed check and loading, then starts the game and captures
 * a rewarded video. The store fault is set during launch and must be cleared before the retry, or
 * loading would not be reached.
 */
namespace Brackmoor.Playtest;

/// <summary>The screens before the town, and the rewarded video.</summary>
public sealed class StartShots : ShotSubject
{
    public override void Take(Player player, Album album)
    {
        player.Game.Launch(() => LocalStore.Faults = StoreFaults.Check);
        player.Wait(0.5);
        album.Add("start/consent");
        player.Tap("AcceptBtn");
        album.Add("start/login");
        player.Tap("SdkLoginBtn");
        album.Add("start/check-failed");

        LocalStore.Faults = StoreFaults.None;
        player.PauseSeconds = 0;
        player.Tap("RenZhengBtn");
        player.WaitFor("加载中");
        player.WaitUntil(() => player.Find("ProgressSlider") is Bar { Value: > 0 });
        album.Add("start/loading");

        player.Start();
        App.adManager.PlayRewardAd(null);
        // The numbers are gaps, not times: the shots fall 0.38, 0.54, 0.74, 1.19, 2.69 and 3.99 s
        // after the call.
        foreach (var (i, seconds) in new[] { 0.38, 0.16, 0.2, 0.45, 1.5, 1.3 }.Index())
        {
            player.Wait(seconds);
            album.Add($"start/video-{i + 1}");
        }
    }
}
