/*
 * Checks the change of a miner's profession in the church: refusals, payment, the light effect,
 * the skill hint and scrolling. OpenChurch prepares the town and leaves the church panel open; the
 * tests then pick a miner, a profession card and the change button, in that order, as the panel
 * demands.
 */
namespace Brackmoor.Tests;

public sealed class ChurchPanelTests : GameTest
{
    private const string ChangeBtn = "ChurchPanel/ChangeProfessionBtn";

    [Fact]
    public void EachRefusalIsExplainedAndChangesNothing()
    {
        // The 9 of item 103 are one short of the 10 that profession 202 costs, so that choice
        // fails on materials alone. The steps share one open panel, and each builds on the choice
        // left by the one before.
        OpenChurch(new TownSave().Miners(1).Miners(1, EProfession.Knight).Stock(203, 4).Stock(103, 9));
        (string? Choice, string Toast)[] steps =
        [
            (null, "未选择矿工！"),
            ("miner_101", "未选择要转职的职业"),
            ("NextProfession_201", "教堂等级不足,转职的职业所需教堂等级为2"),
            ("NextProfession_202", "转职材料不足,无法转职"),
            ("miner_302", "没有能转职的职业了"),
            ("miner_101", "未选择要转职的职业"),
        ];
        foreach (var (choice, toast) in steps)
        {
            if (choice is not null)
            {
                Player.Tap(choice);
            }

            Player.Tap(ChangeBtn);
            Assert.Contains(toast, Player.Texts);
            // Waiting for the toast to go keeps it from satisfying a later step. One text is
            // expected twice, the second time to show that picking a miner again clears the chosen
            // profession.
            Player.WaitUntilGone(toast);
        }

        Assert.Equal((101, 4), (App.saveSystem.GetAllMinerData()[0].professionID, App.saveSystem.GetMaterialCount(203)));
    }

    [Fact]
    public void AChangeIsPaidOnceAndEndsInTheOldAndNewValues()
    {
        OpenChurch(new TownSave().Miners(1).Stock(203, 9).Stock(103, 25));
        var miner = App.saveSystem.GetAllMinerData()[0];
        // Copied before the change, because the miner object itself takes on the new values, as
        // the later use of its attack speed shows.
        var (attack, speed) = (miner.attack, miner.attackSpeed);
        Player.Tap("miner_101");
        Player.Tap("NextProfession_202");
        // The point is found once, so the second tap lands on the same spot whatever state the
        // button is in by then. A double payment would show in the stock after the restart: 9 - 4
        // = 5 and 25 - 10 = 15.
        var button = Player.PointOf(ChangeBtn);
        Player.Tap(button);
        Player.Tap(button);
        Assert.False(Player.CanTap("ChurchPanel/CloseBtn"));

        Player.WaitFor("ChangeProfessionSuccessPanel", 2);
        Assert.Equal($"攻击 {attack} {attack + 12}", Player.TextOf("AtkRow"));
        Assert.Equal($"攻速 {speed:0.00} {miner.attackSpeed:0.00}", Player.TextOf("AtkSpeedRow"));
        Player.Tap("SkillIconBtn");
        Assert.True(Player.Sees("强力劈砍"));
        Player.Tap("ContinueBtn");
        Assert.True(Player.Sees("ClickPuMinerPromptGo") && Player.CanTap("miner_202/SelfBtn"));

        Player.Restart();
        var save = App.saveSystem;
        Assert.Equal((202, 5, 15), (save.GetAllMinerData()[0].professionID, save.GetMaterialCount(203), save.GetMaterialCount(103)));
    }

    [Theory]
    [InlineData(EProfession.Scholar, 301, "center")]
    [InlineData(EProfession.Acher, 306, "2_left")]
    [InlineData(EProfession.Acher, 307, "2_right")]
    [InlineData(EProfession.Miner, 202, "3_left")]
    [InlineData(EProfession.Miner, 204, "center")]
    [InlineData(EProfession.Miner, 201, "3_right")]
    public void TheLightRunsToTheChosenCard(EProfession from, int to, string effect)
    {
        OpenChurch(new TownSave().Miners(1, from), level: 5);
        // The price is read from the profession's table row and stocked in full, so each row can
        // pay whatever its target costs.
        TDConfigUtils.ParseProducts(TDCarearConfigTable.GetData(to)!.carearMaterial)
            .ForEach(need => App.saveSystem.AddMaterial(need.itemID, need.itemCount));
        Player.Tap($"miner_{(int)from}");
        Player.Tap($"NextProfession_{to}");
        Player.Tap(ChangeBtn);
        Player.Wait(1.2);

        var comet = Player.Find("VFX_Church_Zhuanzhi_" + effect).GetAll<Trail>().Single();
        // By now the light must have arrived, within 1 of the card's position.
        Assert.InRange(Vector2.Distance(comet.ScreenPosition, Player.Find($"NextProfession_{to}").ScreenPosition), 0, 1);
    }

    [Fact]
    public void ALongPressTellsOfTheSkillWithoutChoosingTheCard()
    {
        OpenChurch(new TownSave().Miners(1));
        Player.Tap("miner_101");
        Player.Hold("NextProfession_204", 1.2);
        Assert.True(Player.Sees("蓄力射击"));

        // The refusal for a missing profession proves that the long press selected nothing.
        Player.Tap(ChangeBtn);
        Assert.True(Player.Sees("未选择要转职的职业"));
        Assert.False(Player.Sees("蓄力射击"));
    }

    [Fact]
    public void TheLastOfManyMinersIsReachedByScrolling()
    {
        // The archer is added last and is the only one of the twelve miners with 204, so the tap
        // can only mean the end of the list.
        OpenChurch(new TownSave().Areas(2).Miners(11).Miners(1, EProfession.Acher));
        Player.Wheel("ChurchPanel/InfinityScrollView", -20);
        Player.Tap("miner_204");
        Assert.Equal(App.saveSystem.GetAllMinerData()[^1].name, Player.TextOf("NeedChangeProfessionMinerNameText"));
    }

    private void OpenChurch(TownSave town, int level = 1)
    {
        Start(town.Lobby(3).Building(EBuildingType.Church, level));
        Player.Tap("ChangeProfessionBtn");
    }
}
