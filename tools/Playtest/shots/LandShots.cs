/*
 * Shows land from a new game, then the sale of area 2 at growing means, then a camera tour. The
 * sale goes from a lobby too low, to one without deeds, to one that can pay, with a fresh launch
 * for each change of save. TakeTour launches nothing, so it shows the town that TakeSale has just
 * enlarged.
 */
namespace Brackmoor.Playtest;

/// <summary>The town's land out to its corners, and the sale of an area.</summary>
public sealed class LandShots : ShotSubject
{
    private const int Deed = 901;
    private const string Lock = "Area2/UnlockAreaGrid/Lock";

    public override void Take(Player player, Album album)
    {
        player.Start();
        player.Wait(1);
        album.Add("land/new-game");
        player.Tap(Lock);
        album.Add("land/area-needs-level");

        TakeSale(player, album);
        TakeTour(player, album);
    }

    private static void TakeSale(Player player, Album album)
    {
        player.Game.Quit();
        player.Game.Launch(new TownSave().Lobby(3).Write);
        player.Start();
        player.Tap(Lock);
        album.Add("land/area-without-deeds");

        player.Game.Quit();
        var town = new TownSave().Lobby(9).Stock(Deed, 2).Miners(4);
        player.Game.Launch(town.Digging("Miner1", 1, 0).Digging("Miner2", 1, 1).Digging("Miner3", 2, 2).Digging("Miner4", 4, 0).Write);
        player.Start();
        player.Tap(Lock);
        album.Add("land/area-price");
        // The pause is cut before the tap, so that the clearing is still under way when its shot
        // is taken; TakeTour sets a longer one again.
        player.PauseSeconds = 0.15;
        player.Tap("UnlockBtn");
        album.Add("land/area-clearing");
        player.Wait(0.6);
        album.Add("land/celebration");
        player.Wait(3);
    }

    private static void TakeTour(Player player, Album album)
    {
        player.PauseSeconds = 1;
        Look("western-lodes", new Vector2(-13.2f, -6));
        Look("eastern-lodes", new Vector2(13.2f, -6));
        Look("lake", new Vector2(0, -99));
        player.Wheel(Screen.Size / 2, notches: 20);
        Look("closest", new Vector2(1.5f, 0));
        player.Wheel(Screen.Size / 2, notches: -20);
        // Two rows by three columns make six shots. The 99s lie far beyond the lodes at 13.2, so
        // these views rest on the camera's own limits.
        foreach (var (row, y) in new[] { ("top", 99), ("bottom", -99) })
        {
            foreach (var (column, x) in new[] { ("left", -99), ("middle", 0), ("right", 99) })
            {
                Look($"widest-{row}-{column}", new Vector2(x, y));
            }
        }

        void Look(string name, Vector2 at)
        {
            App.cameraGroup?.MoveCameraToTargetPosImmediately(at);
            player.Wait(0.1);
            album.Add("land/" + name);
        }
    }
}
