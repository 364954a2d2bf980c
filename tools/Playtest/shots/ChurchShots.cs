/*
 * Walks the church panel through miners whose next professions differ in number, then changes one
 * miner and follows the change over time. The save supplies a miner for each case, and the taps
 * pick them by the profession number in their control's name. The last pick, miner_101 with
 * NextProfession_202, is the one that the change button then acts on, so it has to come last.
 */
namespace Brackmoor.Playtest;

/// <summary>The church with one, two, three and no professions to choose from, and a change from its start to its result.</summary>
public sealed class ChurchShots : ShotSubject
{
    public override void Take(Player player, Album album)
    {
        player.Game.Launch(new TownSave().Lobby(6).Areas(2).Building(EBuildingType.Church)
            .Miners(1, level: 8).Miners(1, EProfession.Acher, 14).Miners(1, EProfession.Scholar, 11).Miners(1, EProfession.Knight, 23)
            .Miners(3, level: 2).Stock(203, 9).Stock(103, 60).Stock(502, 2).Write);
        player.Start();
        player.Tap("ChangeProfessionBtn");
        player.Wait(0.5);
        album.Add("church/prompt");
        player.Tap("miner_204");
        player.Tap("NextProfession_306");
        player.Hold("NextProfession_307", 1.2);
        album.Add("church/two-professions");
        player.Tap("miner_201");
        album.Add("church/one-profession");
        player.Tap("miner_302");
        player.Wait(2);
        album.Add("church/last-profession");
        player.Tap("miner_101");
        player.Tap("NextProfession_202");
        album.Add("church/three-professions");
        player.Tap("ChurchPanel/ChangeProfessionBtn");
        // Each wait runs on from the shot before: the waits alone add up to 0.05, 0.6, 0.9 and
        // 1.25 seconds, for change-1 to change-4.
        foreach (var (i, seconds) in new[] { 0.05, 0.55, 0.3, 0.35 }.Index())
        {
            player.Wait(seconds);
            album.Add($"church/change-{i + 1}");
        }

        player.Wait(1);
        album.Add("church/result");
        player.Wait(3);
        player.Tap("SkillIconBtn");
        album.Add("church/result-skill");
    }
}
