/*
 * Opens the reward panel and a tip from code, then lays a highlight mask over them.
 */
namespace Brackmoor.Playtest;

/// <summary>The popups and masks that every mode shares.</summary>
public sealed class PopupShots : ShotSubject
{
    public override void Take(Player player, Album album)
    {
        player.Start();
        GetRewardPanel.Open([new(ERewardType.Coin, 0, 1200), new(ERewardType.Diamond, 0, 5), new(ERewardType.Item, 604, 1)]);
        ShowTipsArgs.Create(GameSetting.Tips_warehouseFull).Fire(this);
        player.Wait(0.6);
        album.Add("common/reward");

        var mask = Stage.RootCanvas.Add(new CircleShaderControl { SortingOrder = App.OverlayOrder });
        // The mask's first target is the reward panel's own button, so that panel must still be
        // open here.
        mask.InitTwoTarget((Widget)player.Find("ContinueBtn")!, new Vector2(-200, 500));
        player.Wait(2);
        album.Add("common/highlight-mask");
    }
}
