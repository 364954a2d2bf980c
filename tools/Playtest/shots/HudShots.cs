/*
 * Fills the HUD with orders, candidates, a monster and a running speed-up, then opens the three
 * offers in turn. Each offer is closed before the next button is tapped. The diamond offer is
 * opened once more after its video, to show it cooling down.
 */
namespace Brackmoor.Playtest;

/// <summary>The HUD with a full column of notices, and the three offers.</summary>
public sealed class HudShots : ShotSubject
{
    public override void Take(Player player, Album album)
    {
        var town = new TownSave().Lobby(5).Miners(3).Coins(128_400).Diamonds(360).Stock(102, 12).Task(1009, 12)
            .Orders(101, 106, 102, 107, OrderManager.addDigSpeedOrderID, OrderManager.recoverStaminaOrderID)
            .Candidate().Candidate(EProfession.Swordman, seat: 2).Monster(2005, 2).With(save => save.AddDigSpeedUpTime(1325));
        player.Game.Launch(town.Write);
        player.Start();
        album.Add("hud/notices");
        foreach (var (button, name) in new[] { ("Order_99998", "speed"), ("Order_99999", "stamina"), ("AddDiamondBtn", "diamonds") })
        {
            player.Tap(button);
            album.Add($"hud/offer-{name}");
            player.Tap("CloseBtn");
        }

        player.Tap("AddDiamondBtn");
        player.Tap("LookADBtn");
        // The wait outlasts the video by three seconds, so the offer is reopened only after it has
        // ended.
        player.Wait(RewardVideoScreen.Seconds + 3);
        player.Tap("AddDiamondBtn");
        album.Add("hud/offer-diamonds-cooling");
    }
}
