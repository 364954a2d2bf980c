/*
 * Runs one arena through a win, a brawl, a defeat with a revive, and a second defeat that is given
 * up to get back to the town. The team picker is shot from there, and last come three panels
 * opened straight from code. The steps share one running game, so each depends on the screen where
 * the one before ended.
 */
using static Game.Main1.EProfession;

namespace Brackmoor.Playtest;

/// <summary>The team picker, a full team's fight and both results, a revive, and the panels that nothing opens.</summary>
public sealed class FightShots : ShotSubject
{
    public override void Take(Player player, Album album)
    {
        var arena = new Arena(player);
        arena.Enter(1005, new(AcherMaster, 9), new(GunMan, 6), new(Scholar, 12), new(Knight, 8), new(Swordman, 15));
        player.Wait(2.3);
        album.Add("fight/run-in");
        player.Wait(7);
        album.Add("fight/battle");
        arena.Finish();
        player.Wait(2);
        album.Add("fight/victory");

        arena.Enter(2003, new Squad(Miner, Level: 5, Count: 5));
        player.Wait(9);
        album.Add("fight/brawl");

        arena.Run(3008, Acher, Miner, GeologyExpert, Knight, GunMan);
        player.Wait(2);
        album.Add("fight/defeat");

        // The revive is paid in diamonds, so its exact cost is added before the button is tapped.
        App.saveSystem.AddDiamond(GameSetting.reviveCost);
        player.Tap("ReviveBtn");
        player.Wait(2.5);
        album.Add("fight/revived");

        // The revive ended the first defeat, so the fight is run again to reach a result that can
        // be given up.
        arena.Run(3008, Acher, Miner, GeologyExpert, Knight, GunMan);
        player.Wait(2);
        player.Tap("GiveupBtn");
        player.Start();
        player.Tap("ExploreBtn");
        // Three miners are too few for a full team, which makes the fight button bring up the
        // question shot next.
        Array.ForEach(["Miner_0", "Miner_3", "Miner_4"], miner => player.Tap(miner));
        album.Add("fight/team-picker");
        player.Tap("FightBtn");
        album.Add("fight/team-not-full");
        player.Tap("再选选");
        player.Tap("GoToFightPanel/CloseBtn");

        foreach (var panel in (string[])[nameof(BuyPropPanel), nameof(GoFightPanel), nameof(BossComingPanel)])
        {
            App.OpenUIForm($"Assets/Game/UIForm/FightGame/{panel}/{panel}.prefab", UIGroup.FightGame);
            player.WaitFor(panel);
            player.Settle();
            album.Add($"older/{panel}");
            // The form is found by its type name and closed from code; if none matches, nothing is
            // closed.
            Stage.RootCanvas.GetAll<UGuiFormLogicBase>().Find(form => form.GetType().Name == panel)?.CloseSelf();
        }
    }
}
