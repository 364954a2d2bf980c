/*
 * Sets up one town in which miners dig, rest and run out of stamina, then moves the camera from
 * one to the next. Dig runs first and follows the first miner through a swing and a level-up. The
 * lodes, the candidate and the exhausted miner come next, and the list, detail and skill panels
 * last, each opened from the one before.
 */
namespace Brackmoor.Playtest;

/// <summary>Miners at work and at rest, the lodes in their three states, and the miner panels.</summary>
public sealed class MinerShots : ShotSubject
{
    public override void Take(Player player, Album album)
    {
        player.Game.Launch(new TownSave().Areas(2, 3, 4, 5).Building(EBuildingType.Lobby, 4, new(7, 7)).Candidate(EProfession.Scholar)
            .Building(EBuildingType.Residential, 5, new(5, 11)).Building(EBuildingType.Residential, 4, new(11, 5))
            .Miners(2).Miners(1, EProfession.Knight, level: 30).Miners(1, EProfession.Acher, level: 7).Miners(3, level: 3)
            .Digging("Miner1", 1, 0).Digging("Miner3", 1, 1).Digging("Miner4", 1, 2).Monster(2003, 2)
            .With(save => save.AddExperenceToMiner("Miner1", 40))
            .With(save => save.GetAllMinerData()[1].stamina = 0)
            .With(save => save.UpdateIsFirstDigLodeFisnished(9)).Write);
        player.Start();
        Dig(player, album);
        Look("LodeEntity_2", "miners/occupied-lode");
        Look("LodeEntity_4", "miners/locked-lode");
        Look("BuildGame/1", "miners/candidate");

        var tired = App.Entity.GetEntity(App.saveSystem.GetAllMinerData()[1].entityID)!;
        // The shot waits until the miner with no stamina has been in its doze clip for over two
        // seconds, past the start of the pose.
        player.WaitUntil(() => tired.GetAll<Skeleton>()[0] is { Clip.Name: "doze", ClipTime: > 2 });
        App.cameraGroup?.MoveCameraToTargetPosImmediately(tired.WorldPosition);
        album.Add("miners/exhausted");

        player.Tap("PeopleBtn");
        album.Add("miners/list");
        player.Tap("骑士");
        album.Add("miners/detail");
        player.Tap("SkillBtn");
        album.Add("miners/skill");

        // Centres the camera on a named thing and shoots without waiting, so the move has to be
        // immediate.
        void Look(string what, string name)
        {
            App.cameraGroup?.MoveCameraToTargetPosImmediately(player.Find(what).WorldPosition);
            album.Add(name);
        }
    }

    private static void Dig(Player player, Album album)
    {
        App.cameraGroup?.MoveCameraToTargetPosImmediately(player.Find("LodeEntity_1").WorldPosition);
        var digger = App.Entity.GetEntity(App.saveSystem.GetAllMinerData()[0].entityID)!.GetAll<Skeleton>()[0];
        player.Wait(2.4);
        // The swing is caught by clip time, not by the clock. The window is only 0.07 seconds
        // wide, so coarse time steps could jump over it.
        player.WaitUntil(() => digger.ClipTime is > 0.78f and < 0.85f);
        album.Add("miners/digging", scale: 1);
        // Miner1 starts with 40 experience from the save; the shot waits for the level-up text
        // itself, then 0.3 seconds more.
        player.WaitFor("升级");
        player.Wait(0.3);
        album.Add("miners/yield-and-level-up", scale: 1);
    }
}
