namespace Brackmoor.Playtest;

/// <summary>The town's land out to its corners, and the sale of an area.</summary>
public sealed class LandShots : ShotSubject
{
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
        var (save, area) = (App.saveSystem, TDBuildingAreaConfigTable.dataList[1]);
        var lobby = BuildingGameUtils.DataBuildingDrawingManager.AllBuildingDrawingDataList[0];
        save.SaveBuildingData(new DataBuilding
        {
            buildingID = "Lobby",
            BuildingDrawingID = lobby.ID,
            Level = area.unlockRequirement,
            UseGridIdDataList = lobby.AddCellsTo([], new RowColData(3, 3)),
        });
        save.AddMaterial(area.unlockItemID, area.unlockCost, isForceAdd: true);
        player.Restart();
        player.Tap(Lock);
        album.Add("land/area-price");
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
        player.Wheel(Screen.Size / 2, notches: 20);
        Look("closest", new Vector2(1.5f, 0));
        player.Wheel(Screen.Size / 2, notches: -20);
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
