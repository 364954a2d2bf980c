namespace Brackmoor.Playtest;

/// <summary>The lodes' signs at the town's first view, in a new and a grown town, under the HUD's plates, and as the camera comes back from a fight.</summary>
public sealed class CounterShots : ShotSubject
{
    public override void Take(Player player, Album album)
    {
        player.Game.Launch(new TownSave().Lobby(2).Miners(1).Orders(101).Monster(1001, 1).Write);
        player.Start();
        player.Wait(1);
        album.Add("counters/new-town");

        player.Game.Quit();
        player.Game.Launch(Towns.Late().Monster(9001, 1).With(save => save.AddDigSpeedUpTime(1325)).Write);
        player.Start();
        player.Wait(1);
        album.Add("counters/grown-town");
        App.cameraGroup!.MoveCameraToTargetPosImmediately(new Vector2(0.4f, -6.8f));
        player.Wait(1);
        album.Add("counters/grown-town-under-the-hud");

        new Arena(player).WinFromTheTown();
        player.Wait(1);
        album.Add("counters/back-from-a-fight");
    }
}
