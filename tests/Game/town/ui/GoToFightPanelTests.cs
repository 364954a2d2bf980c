/*
 * Checks how a fighting team is put together, confirmed and remembered. Open starts a town with
 * six miners and a monster and opens the panel, Tap plays a row of taps, and Slots condenses the
 * five positions into one string to compare.
 */
namespace Brackmoor.Tests;

public sealed class GoToFightPanelTests : GameTest
{
    /// <summary>
    /// Shows a miner by the last character of its ID and an empty slot as "-", so the IDs must
    /// differ in that character.
    /// </summary>
    private string[] Slots =>
        [.. Enumerable.Range(0, 5).Select(i => ((GoToFightMinerPositionItem)Player.Find($"Slot_{i}")).GetMinerID()?[^1..] ?? "-")];

    [Fact]
    public void TapsAndDragsArrangeTheTeam()
    {
        Open(new TownSave());
        Player.Tap("FightBtn");
        Assert.True(Player.Sees("请先选择矿工战斗"));

        // The sixth miner finds no free slot and is left out.
        Tap("Miner_0", "Miner_1", "Miner_2", "Miner_3", "Miner_4", "Miner_5");
        Assert.Equal("12345", string.Concat(Slots));
        Tap("Miner_1", "Slot_4");
        Assert.Equal("1-34-", string.Concat(Slots));

        // A drop on a taken slot swaps the two, 1-34- to 4-31-; on an empty one it moves, to
        // 43-1-; outside the slots it changes nothing.
        Player.Drag("Slot_0", "Slot_3");
        Player.Drag("Slot_2", "Slot_1");
        Player.Drag("Slot_1", "FightBtn");
        Assert.Equal("43-1-", string.Concat(Slots));

        Tap("FightBtn", "再选选", "FightBtn", "继续出战");
        Player.WaitUntil(() => Modes.IsShowing(Scenes.FIGHT_GAME));
        Assert.Equal(["Miner1", "Miner3", "Miner4"], Arena.Fight.changeSceneData!.minerIDList);
        Assert.Equal(
            [("Miner4", 0), ("Miner3", 1), ("Miner1", 3)],
            App.saveSystem.GetLastChoiceMinerIDList().Select(choice => (choice.minerID, choice.fightPosItemIndex)));
    }

    [Fact]
    public void EachOpeningShowsTheSavedTeamAndNobodyTwice()
    {
        (string Miner, int Slot)[] saved = [("Miner2", 0), ("gone", 1), ("Miner3", 7)];
        // Only the first entry can be used: "gone" is no miner of this town and slot 7 lies beyond
        // the last, 4.
        Open(new TownSave().With(save => save.UpdateGoToFightPanelLastChoiceMinerData(
            saved.Select(each => new GoToFightChoiceMinerData { minerID = each.Miner, fightPosItemIndex = each.Slot }))));
        Player.Drag("Slot_0", "Slot_2");
        Tap("CloseBtn", "ExploreBtn");
        // The move to Slot_2 was never confirmed by a fight, so reopening goes back to the saved
        // slot and leaves no second copy.
        Assert.Equal("2----", string.Concat(Slots));
    }

    private void Open(TownSave town)
    {
        Start(town.Lobby(3).Miners(6).Monster(1001, 1));
        Player.Tap("ExploreBtn");
    }

    private void Tap(params string[] targets) => Array.ForEach(targets, what => Player.Tap(what));
}
