/*
 * Takes five pictures in one run: the title, the town, the workshop, the church and a fight. The
 * launch writes the town and the tutorial's progress together, so the game finds both when it
 * starts. The panels are opened by name, and the fight comes last because it leaves the town.
 */
namespace Brackmoor.Playtest;

/// <summary>The pictures of the README: a well-kept town in the release build, past its tutorial.</summary>
public sealed class ReadmeShots : ShotSubject
{
    /// <summary>
    /// This config has the tutorial, which is why Take has to set the guide's keys itself.
    /// </summary>
    public override string Config => GameOptions.WithTutorial;

    private static TownSave Town => new TownSave().Areas(2, 4, 5).Coins(12_800).Diamonds(360).Task(1045, 5)
        .Building(EBuildingType.Lobby, 5, new(4, 4)).Building(EBuildingType.Residential, 3, new(9, 4))
        .Building(EBuildingType.Furnace, 3, new(4, 9)).Building(EBuildingType.Church, 2, new(13, 9))
        .Building(EBuildingType.WareHouse, 3, new(9, 13)).Building(EBuildingType.Residential, 3, new(14, 14))
        .Miners(3, level: 8).Miners(1, EProfession.Knight, 14).Miners(1, EProfession.Acher, 12).Miners(1, EProfession.Scholar, 9)
        .Digging("Miner1", 1, 0).Digging("Miner2", 2, 0).Monster(1005, 3).Orders(302, 403)
        .Job(EBuildingType.Furnace, 201, startedSecondsAgo: 60).Job(EBuildingType.Furnace, 203, startedSecondsAgo: 20)
        .Stock(102, 30).Stock(103, 24).Stock(104, 18).Stock(203, 6).Stock(301, 14);

    public override void Take(Player player, Album album)
    {
        player.Game.Launch(() =>
        {
            Town.Write();
            // An empty list leaves no guide waiting, and the two GuideStop keys mark those
            // chapters as stopped.
            Prefs.SetString(GuideManager.m_waitGuideIDListKey, "[]");
            Array.ForEach([GuideSteps.FirstOrder, GuideSteps.Warehouse], chapter => Prefs.SetInt($"GuideStop_{chapter}", 1));
        });
        player.Tap("AcceptBtn");
        album.Add("readme/title");

        player.Start();
        // One notch outward widens the view a little before the camera is placed.
        player.Wheel(Screen.Bounds.Center, -1);
        player.Wait(3);
        App.cameraGroup?.MoveCameraToTargetPosImmediately(new Vector2(0.3f, -5.2f));
        // A single step lets the moved camera take effect in the frame that is shot.
        player.Game.Step();
        album.Add("readme/town");

        player.Tap("EntityBuild_103");
        player.Tap("ContinueBtn");
        album.Add("readme/workshop");
        player.Tap("CloseBtn");

        player.Tap("ChangeProfessionBtn");
        player.Tap("miner_101");
        player.Tap("NextProfession_202");
        album.Add("readme/church");

        new Arena(player).Enter(1006, EProfession.AcherMaster, EProfession.GunMan, EProfession.Swordman, EProfession.Knight);
        player.Wait(7.6);
        album.Add("readme/fight");
    }
}
