/*
 * Reads the config tables as a player would meet them and fails when a row would leave the game
 * stuck: a start that cannot be paid for, a fight without end, an area, order or task out of
 * reach. Most checks look at rows one by one. The task check instead plays the list in order and
 * carries the town's state from task to task. It shares Obtainable with the order check, which
 * works out the goods that a town of given levels can have.
 */
using static Game.Main1.TDConfigUtils;

namespace Brackmoor.Tests;

/// <summary>The checks that keep the game playable from its first tap to its last task.</summary>
public sealed partial class TableLintTests
{
    private const int StartingCoins = 800;

    [Fact]
    public void TheRowsThatTheCodeNamesExist()
    {
        Assert.All([102, 10001, 10002], id => Assert.NotNull(TDItemConfigTable.Find(id)));
        // A missing row gives null, and the comparison is then false, so this also proves that the
        // orders exist. A level above the last lobby keeps them out of the orders that are chosen
        // by lobby level.
        Assert.All([90001, 99998, 99999], id => Assert.True(TDOrderConfigTable.Find(id)?.lobbyLevel > Lobbies.Count));
        Assert.NotNull(TDEnemiesConfigTable.Find(9001));
        Assert.NotNull(TDLevelMainConfigTable.Find(1001));
        Assert.All(s_kinds, kind => Assert.NotNull(TDBuildingGeneralConfigTable.Find((int)kind)));
    }

    [Fact]
    public void ANewGameCanStartWhateverItBuysFirst()
    {
        // Adds up the price of all that a level 1 lobby allows. A building with the requirements
        // 1, 1 and 3 counts twice, so at 100 coins it adds 200. If the sum fits in the starting
        // coins, no purchase can shut out another.
        var onSale = TDBuildingGeneralConfigTable.dataList.Sum(kind =>
            ParseInts(kind.buildRequirement).Count(level => level <= 1) * Levels((EBuildingType)kind.buildingId)[0].upCoinCost);
        Assert.InRange(onSale, 1, StartingCoins);

        Assert.True(TDBuildingResidentialConfigTable.dataList[0].population >= 2);
        Assert.All([Lobbies[0], Levels(EBuildingType.Residential)[0]], row =>
            Assert.True(row.hasCandidate == 1 && TDCarearConfigTable.Find(row.candidateID)?.hireCost == 0));
        Assert.True(TDOrderConfigTable.Find(90001) is { RequirementType: ERewardType.Item, requirementId: 102, requirementCount: 1 });
        Assert.Equal(1, TDBuildingAreaConfigTable.Find(1)?.isInitArea);

        // Candidates gather around the lobby's fifth cell.
        Assert.True(ParseInts(TDBuildingGeneralConfigTable.Find(101)?.buildingSize) is [var rows, var columns] && rows * columns >= 5);

        // Auto-dig sends only miners with more than 10 stamina.
        Assert.All(Professions, profession => Assert.True(profession.maxStmia >= 20));
    }

    [Fact]
    public void EveryFightComesToAnEnd()
    {
        // The outer fighters stand well off the monster's line, and damage is rounded down.
        Assert.All(Professions.Select(row => row.attackRange).Concat(Monsters.Select(row => row.attackRange)), r => Assert.True(r >= 150));
        // The weakest attack is set against the strongest defence, so all other pairs hold too.
        // With a defence of 150 the attack must be at least 1 + 1.5 = 2.5. The next line adds the
        // full random part to the defence for the same reason.
        Assert.True(Professions.Min(row => row.initAtk) >= 1 + Monsters.Max(row => row.baseDef) / 100f);
        Assert.True(Monsters.Min(row => row.baseAtk) >= 1 + Professions.Max(row => row.initDef + row.rndDef) / 100f);
        Assert.All(Professions.Select(row => row.initAtkSpd).Concat(Monsters.Select(row => row.baseAtkSpd)), s => Assert.True(s > 0));
    }

    /// <summary>
    /// Both sides are sorted but only the steps are made distinct, so a chapter listed twice in
    /// GuideLessons fails as well.
    /// </summary>
    [Fact]
    public void EveryTutorialChapterSaysWhatItNeeds()
    {
        // Otherwise a chapter could come when its taps lead nowhere, and the player cannot skip it.
        Assert.Equal(TDTestGuideTable.dataList.Select(step => step.guideBigStepID).Distinct().Order(), GuideLessons.Chapters.Order());
    }

    [Fact]
    public void EveryItemHasASourceAndAUse()
    {
        var items = TDItemConfigTable.dataList.Select(item => item.itemId).ToList();

        Assert.Empty(items.Except(ItemsGained()));
        Assert.Empty(items.Except(ItemsSpent()));
        // Sorted lists are compared, not sets: a product that two workshop levels both list fails
        // unless it has two recipes.
        Assert.Equal(
            TDProductConfigTable.dataList.Select(recipe => recipe.itemId).Order(),
            Workshops().SelectMany(table => table.dataList).SelectMany(row => Ids(row.productList)).Order());

        // The padlock tells a player who lacks the price where it comes from.
        Assert.All(TDBuildingAreaConfigTable.dataList.Where(area => area.isInitArea != 1), area =>
            Assert.NotEqual("", TDItemConfigTable.Find(area.unlockItemID)?.approachWayDescribe ?? ""));
    }

    [Fact]
    public void NoLevelCostsFewerCoinsThanTheOneBeforeIt()
    {
        // Zip pairs each level with the next, so 100, 100, 250 passes and 100, 90 fails.
        Assert.All(s_kinds, kind => Assert.All(Levels(kind).Zip(Levels(kind).Skip(1)), step => Assert.True(
            step.Second.upCoinCost >= step.First.upCoinCost, $"{kind} {step.Second.buildingLevel} costs less than the level before it.")));
    }

    [Fact]
    public void NobodyBringsTwoOrdersAtOnce()
    {
        // The town keeps one open order of each type, so an order's type must be its visitor; the offers come whatever is open.
        Assert.All(Orders, order => Assert.Equal(OrderManager.IsSpecialOrder(order.orderId) ? -1 : order.orderNPC, order.orderType));

        // The buyer of a surplus, whom every fifth refresh brings, would be turned away by an open order of the same visitor.
        var drawn = Lobbies.SelectMany(row => ParseInts(row.orderList))
            .Concat(Orders.Where(order => order.lobbyLevel <= Lobbies.Count).Select(order => order.orderId))
            .Select(id => TDOrderConfigTable.Find(id)?.orderType)
            .ToHashSet();
        // The set drawn joins the types of the orders in the lobbies' lists with those of all
        // orders at a lobby level that can be reached. A scan order must have a type outside it.
        Assert.All(
            TDItemConfigTable.dataList.Where(item => item.isScanRequired == 1),
            item => Assert.DoesNotContain(TDOrderConfigTable.Find(item.scanOrderID)?.orderType, drawn));
    }

    [Fact]
    public void EveryAreaCanBeReached()
    {
        Assert.All(TDBuildingAreaConfigTable.dataList.Where(area => area.isInitArea != 1), area =>
        {
            Assert.Contains(area.areaId, TDBuildingAreaConfigTable.unlockNextAreaDic[area.preArea]);
            // The requirement must rise from an area to the one after it, so going back through
            // preArea cannot run in a circle and has to end at an initial area. A missing
            // predecessor gives null and fails.
            Assert.True(TDBuildingAreaConfigTable.Find(area.preArea)?.unlockRequirement < area.unlockRequirement);
            Assert.InRange(area.unlockRequirement, 1, Lobbies.Count);
        });
    }

    [Fact]
    public void OrdersAskOnlyForWhatTheirLobbyLevelCanMake()
    {
        Assert.All(Lobbies, lobby =>
        {
            var level = lobby.buildingLevel;
            // Takes each workshop as high as this lobby level allows. The count of allowed rows
            // serves as the level, which Obtainable uses to take that many rows from the start.
            var goods = Obtainable(level, kind => Levels(kind).Count(row => row.lobbyLevelRequirement <= level));
            Assert.Empty(ParseInts(lobby.orderList).Select(id => TDOrderConfigTable.Find(id)?.requirementId ?? 0).Except(goods));
        });
    }

    [Fact]
    public void EachTaskCanBeDoneWithWhatTheTasksBeforeItBuilt()
    {
        var levels = s_kinds.ToDictionary(kind => kind, _ => 0);
        HashSet<int> professions = [(int)EProfession.Miner];
        var residences = 0;
        var tasks = TDTasksConfigTable.dataList;

        // The rows must stand in the order of play: the ids 1, 2, 3 need the next tasks 2, 3, 0.
        // The walk below relies on this.
        Assert.Equal([.. tasks.Skip(1).Select(task => task.taskId), 0], tasks.Select(task => task.nextTask));
        // Assert.All goes on after a failed task, and the state may then lag behind, so look at
        // the first failure before the later ones.
        Assert.All(tasks, task =>
        {
            // Read before the task changes anything, so a task that raises the lobby is judged by
            // the lobby's old level.
            var lobby = levels[EBuildingType.Lobby];
            var goods = Obtainable(lobby, kind => levels[kind]);
            var param = Helper.String2Int(task.taskParam);
            var kind = (EBuildingType)param;
            Assert.True(Enum.IsDefined((ETaskType)task.taskType));
            switch ((ETaskType)task.taskType)
            {
                case ETaskType.BuildingCount:
                    // The index counts from 0: a task for three buildings asks about number 2, the
                    // last of them.
                    Assert.True(lobby >= TDBuildingGeneralConfigTable.GetCreateBuildingNeedLobbyLevel(param, task.taskCount - 1));
                    levels[kind] = Math.Max(levels[kind], 1);
                    residences = kind == EBuildingType.Residential ? task.taskCount : residences;
                    break;
                case ETaskType.BuildingLevel:
                    // Levels must be asked for one at a time: at level 1 the next such task must
                    // want 2. The increment stands inside the assertion, so removing the assertion
                    // would stop the count.
                    Assert.Equal(task.taskCount, ++levels[kind]);
                    Assert.True(lobby >= Levels(kind)[task.taskCount - 1].lobbyLevelRequirement);
                    Assert.Empty(Ids(Levels(kind)[task.taskCount - 1].upCost).Except(goods));
                    break;
                case ETaskType.MinerCount:
                    var beds = TDBuildingResidentialConfigTable.Find(levels[EBuildingType.Residential])?.population;
                    // With two residences of 3 beds up to 6 miners can be asked for. Without a
                    // residence row beds is null and the check fails.
                    Assert.True(task.taskCount <= residences * beds);
                    break;
                case ETaskType.MinerCareer:
                    var target = Professions.Single(row => row.carearId == param);
                    // A profession gained by an earlier task, or the first Miner, must lead to
                    // this one. It is added only at the end, so it cannot serve as its own source.
                    Assert.Contains(Professions, from => professions.Contains(from.carearId) && ParseInts(from.nextCarear).Contains(param));
                    Assert.True(levels[EBuildingType.Church] >= target.churchLevelRequired);
                    Assert.Empty(Ids(target.carearMaterial).Except(goods));
                    professions.Add(param);
                    break;
            }
        });
        Assert.Equal(Lobbies.Count, levels[EBuildingType.Lobby]);
    }

    /// <summary>What a town can dig and make without luck, given its lobby and the level of each workshop.</summary>
    private static HashSet<int> Obtainable(int lobbyLevel, Func<EBuildingType, int> levelOf)
    {
        HashSet<int> goods =
        [
            (int)EItemType.Coin,
            (int)EItemType.Diamond,
            .. TDMineListConfigTable.dataList.Where(lode => lode.lobbyLevelRequired <= lobbyLevel).SelectMany(lode => Ids(lode.mineList)),
        ];
        var recipes = s_kinds.SelectMany(kind => Levels(kind).Take(levelOf(kind))).OfType<TDProductionLevelRow>()
            .SelectMany(row => Ids(row.productList)).Select(TDProductConfigTable.Find).OfType<TDProductConfig>().ToList();
        // Adds one new item a round until no recipe has all its materials. The order of recipes
        // does not matter: if B needs A and stands before it, B is passed over until A is in. Each
        // round adds an item, so recipes that need each other cannot keep the loop going.
        while (recipes.Find(recipe => !goods.Contains(recipe.itemId) && goods.IsSupersetOf(Ids(recipe.materialList))) is { } next)
        {
            goods.Add(next.itemId);
        }

        return goods;
    }
}
