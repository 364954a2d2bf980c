/*
 * Checks the reward popup and the toasts through what the player can see on screen. Each test
 * starts the game, opens popups directly or fires toast messages as events, lets game time pass
 * and then reads texts or rectangles from the widgets.
 */
namespace Brackmoor.Tests;

public sealed class PopupTests : GameTest
{
    [Fact]
    public void AReusedRewardPopupShowsOnlyItsOwnEntries()
    {
        Player.Start();
        GetRewardPanel.Open([new(ERewardType.Coin, 0, 111), new(ERewardType.Item, 102, 222)]);
        Player.WaitFor("222");
        Player.Tap("继续");

        GetRewardPanel.Open([new(ERewardType.Diamond, 0, 333)]);
        Player.WaitFor("333");
        Assert.Equal(["333"], Player.TextsIn("MaterialParent"));
    }

    [Fact]
    public void EveryToastIsShownAndThenGoes()
    {
        Player.Start();
        // All seven toasts are fired with no frame between them, so none may replace or drop
        // another. They are still listed in order after one second and gone after two.
        var messages = Enumerable.Range(0, 7).Select(i => $"第{i}条").ToList();
        messages.ForEach(message => ShowTipsArgs.Create(message).Fire(this));
        Player.Wait(1);
        Assert.Equal(messages, Player.TextsIn("TipsItemParent"));

        Player.Wait(1);
        Assert.Empty(Player.TextsIn("TipsItemParent"));
    }

    [Fact]
    public void AToastLeavesTheRewardPopupsTitleInView()
    {
        Player.Start();
        GetRewardPanel.Open([new(ERewardType.Coin, 0, 100)]);
        ShowTipsArgs.Create(GameSetting.Tips_warehouseFull).Fire(this);
        Player.Wait(1);

        // The label's parent is measured instead of the label, because the ribbon behind the title
        // is larger than its text.
        var ribbon = ((Widget)Player.Find("获得奖励").Parent!).ScreenRect;
        var toast = Player.Find(GameSetting.Tips_warehouseFull).GetInParents<TipsItem>()!.ScreenRect;
        Assert.True(toast.Intersect(ribbon).IsEmpty, $"The toast at {toast} covers the title at {ribbon}.");
    }
}
