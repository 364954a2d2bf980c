/*
 * Types item ids and amounts into the test panel, taps confirm and judges the outcome by toasts,
 * the reward popup and the save. Grant is the shared path for refused and accepted input. The
 * release case opens the panel from code under the WithTutorial options and expects it gone within
 * half a second.
 */
namespace Brackmoor.Tests;

public sealed class TestPanelTests : GameTest
{
    [Fact]
    public void OnlyAKnownItemInAPositiveAmountIsGranted()
    {
        Start(new TownSave().Stock(101, 5));
        Player.Tap("TestBtn");
        (string Id, string Count, string Toast)[] refusals =
        [
            ("101", "", "输入框不能为空"), ("101", "abc", "输入格式错误:"), ("99999999999", "1", "输入格式错误:"),
            ("77", "1", "未找到itemID：77 的物品"), ("101", "0", "数量必须大于0"), ("101", "-3", "数量必须大于0"),
        ];
        // Two toasts serve two rows each, so one must be gone before the next grant, or a leftover
        // would pass for the new answer.
        foreach (var (id, count, toast) in refusals)
        {
            Grant(id, count);
            Assert.True(Player.Sees(toast) && !Player.Sees("GetRewardPanel"), $"{id} x {count}");
            Player.WaitUntilGone(toast);
        }

        Grant("101", "900");
        Player.Tap("ContinueBtn");
        Grant("10002", "100");
        Assert.Contains("100", Player.TextsIn("GetRewardPanel"));
        // The 5 in stock and the 900 granted make 905, while item 10002 is counted as diamonds.
        Assert.Equal((905, 100), (App.saveSystem.GetMaterialCount(101), App.saveSystem.GetDiamond()));
    }

    [Fact]
    public void AReleaseBuildClosesThePanelHoweverItIsOpened()
    {
        Game.Options = Game.Options with { Config = GameOptions.WithTutorial };
        Player.Start();
        App.OpenUIForm(TestPanel.AssetPath, UIGroup.BuildGame);
        Player.Wait(0.5);
        Assert.False(App.UI.HasUIForm(TestPanel.AssetPath));
    }

    private void Grant(string id, string count)
    {
        Player.Tap("ItemIDInputField");
        Player.Type(id);
        Player.Tap("ItemCountInputField");
        Player.Type(count);
        Player.Tap("TestPanel/ConfirmBtn");
    }
}
