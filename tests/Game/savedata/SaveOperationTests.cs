/*
 * Calls SaveSystem directly, without starting the game, and checks what its operations return,
 * which events they raise and what they write. xUnit builds a new instance for each test, so the
 * constructor gives every test a new game in a memory store, with config tables parsed from short
 * text. Tables and event bus are static, which is why Statics.Reset runs before and after each
 * test. Operations change the data and raise events at once, while writing waits for OnUpdate, so
 * a test of m_store.Writes has to call that first.
 */
using System.Text;

namespace Brackmoor.Tests;

/// <summary>The save system's rules over small tables of their own, so that balancing the game cannot disturb them.</summary>
public sealed class SaveOperationTests : IDisposable
{
    private readonly MemorySaveStore m_store = new(ESaveDataAddress.Local);
    private readonly SaveSystem m_save;
    private readonly List<EGameEvent> m_heard = [];

    public SaveOperationTests()
    {
        Statics.Reset();
        TDBuildingAreaConfigTable.Parse(Table("AreaId IsInitArea UnlockItemID UnlockCost", "1 1 901 0", "2 0 901 3"));
        TDBuildingWareHouseConfigTable.Parse(Table("BuildingLevel StorageCapacity", "1 100", "2 300"));
        TDBuildingResidentialConfigTable.Parse(Table("BuildingLevel Population", "1 2"));
        TDCarearConfigTable.Parse(Table(
            "CarearId LevelMax MaxStmia NewSkill AttackRange InitHP InitAtk InitDef RndHP RndAtkSpd",
            "101 7 30 0 150 100 10 5 3 0.5",
            "202 9 40 2001 250 200 20 8 0 0.1"));
        // The row of a level holds the experience needed to reach it from the level below: 10 + 20
        // = 30 lead from 1 to 3.
        TDRoleExpConfigTable.Parse(Table("Level Exp", "2 10", "3 20", "4 30", "5 50", "6 80", "7 100"));
        TDTheNameConfigTable.Parse(Table("Id FullName", "1 阿石"));
        TDOrderConfigTable.Parse(Table(
            "OrderId OrderType RewardType RequirementType", "1 3 0 2", "2 3 0 2", "3 -1 0 2", "4 -1 0 2", "5 4 0 2"));
        m_save = new SaveSystem(m_store, new MemorySaveStore(ESaveDataAddress.Server));
        m_save.OnInit(null);
        // Clearing the writes after OnInit, and subscribing only then, leaves a test with nothing
        // but the writes and events it causes itself.
        m_store.Writes.Clear();
        foreach (var id in Enum.GetValues<EGameEvent>())
        {
            App.Event.Subscribe((int)id, (_, e) => m_heard.Add((EGameEvent)e.Id));
        }
    }

    public void Dispose() => Statics.Reset();

    [Fact]
    public void ChangesInOneFrameAreWrittenOnceAndRefusalsNotAtAll()
    {
        // A new game has 800 coins and no diamonds, items or orders. As || goes on only after a
        // false, the assertion passes only when all four calls have run and refused.
        Assert.False(m_save.ReduceCoin(801) || m_save.ReduceDiamond(1) || m_save.ReduceMaterial(102, 1) || m_save.RemoveOrder(1));
        m_save.RemoveProductionObject("unknown");
        m_save.RemoveMinerDigLode("unknown");
        m_save.OnUpdate();
        Assert.Empty(m_heard);
        Assert.Empty(m_store.Writes);

        List<int> totals = [];
        new Subscriptions().On<CoinChangeArgs>(e => totals.Add(e.coinCount));
        Assert.True(m_save.ReduceCoin(800));
        m_save.AddMaterial([new(ERewardType.Coin, 0, 7), new(ERewardType.Diamond, 0, 2), new(ERewardType.Item, 102, 4)]);
        m_save.OnUpdate();
        // Nothing is pending any more, so this second update must not write again.
        m_save.OnUpdate();

        // The event carries the new total, 800 - 800 = 0 and then 0 + 7. Of the reward list only
        // the 4 items count as material.
        Assert.Equal([0, 7], totals);
        Assert.Equal((2, 4), (m_save.GetDiamond(), m_save.GetAllMaterialCount()));
        Assert.Single(m_store.Writes);
    }

    // The amounts come from tables, which an override may make as large or as far below nothing as it likes.
    [Theory]
    [InlineData(int.MaxValue, 9, int.MaxValue)]
    [InlineData(5, -9, 0)]
    public void CountsStopAtNothingAndAtTheLargestInt(int first, int then, int count)
    {
        // Brings the totals to zero for the cases below. The diamonds are there already, so a
        // reduction by 0 has to succeed.
        Assert.True(m_save.ReduceCoin(m_save.GetCoin()) && m_save.ReduceDiamond(m_save.GetDiamond()) && m_save.ReduceStamina(m_save.GetStamina()));
        foreach (var item in (int[])[SaveSystem.CoinItemID, SaveSystem.DiamondItemID, 101, 102])
        {
            // Coins and diamonds have item ids too, through which AddMaterial reaches their
            // totals. int.MaxValue + 9 must not wrap round, and 5 - 9 must give 0, not -4. The sum
            // of 101 and 102 is held to the same limit.
            m_save.AddMaterial(item, first);
            m_save.AddMaterial(item, then);
        }

        m_save.AddStamina(first);
        m_save.AddStamina(then);

        Assert.All(
            [m_save.GetCoin(), m_save.GetDiamond(), m_save.GetMaterialCount(101), m_save.GetAllMaterialCount(), m_save.GetStamina()],
            total => Assert.Equal(count, total));
    }

    /// <summary>
    /// The capacity is 100: 95 + 5 just fits, 95 + 10 warns, and a full warehouse warns even when
    /// nothing is added. isForced silences the warning. The count event follows in all cases, after
    /// any warning.
    /// </summary>
    [Theory]
    [InlineData(95, 5, false, false)]
    [InlineData(95, 10, false, true)]
    [InlineData(100, 0, false, true)]
    [InlineData(100, 10, true, false)]
    public void AWarehouseWithoutRoomWarnsButTakesTheItems(int stored, int added, bool isForced, bool warns)
    {
        m_save.AddMaterial(101, stored);
        m_heard.Clear();

        m_save.AddMaterial(102, added, isForced);

        EGameEvent[] warning = warns ? [EGameEvent.ShowTips, EGameEvent.OnWareHouseFull] : [];
        Assert.Equal([.. warning, EGameEvent.OnMaterialCountChange], m_heard);
        Assert.Equal(stored + added, m_save.GetAllMaterialCount());
    }

    [Fact]
    public void BuildingsAreSavedOnceAndTheWarehouseGrowsWithItsLevel()
    {
        var warehouse = m_save.CreateBuildingData((int)EBuildingType.WareHouse, [], isSaveData: true)!;
        // The building is stored already, so this must not raise a second OnCreateBuilding.
        m_save.SaveBuildingData(warehouse);
        Assert.True(m_save.UpgradBuilding(warehouse.buildingID));

        Assert.Equal([EGameEvent.OnCreateBuilding, EGameEvent.OnUpgradBuilding], m_heard);
        Assert.Equal(300, m_save.GetWareHouseCapacity());
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-4[0-9a-f]{3}-[89ab][0-9a-f]{3}-[0-9a-f]{12}$", warehouse.buildingID);
    }

    [Fact]
    public void AnAreaIsPaidForOnce()
    {
        m_save.AddMaterial(901, 7);

        // Evaluated from left to right: the first call pays 3 of the 7, the second is refused.
        // Paying twice would leave 1, not 4.
        Assert.Equal([true, false], [m_save.UnlockArea(2), m_save.UnlockArea(2)]);
        Assert.Equal([1, 2], m_save.GetUnlockGridAreaList());
        Assert.Equal(4, m_save.GetMaterialCount(901));
    }

    [Fact]
    public void MinersFillTheResidencesInPlacingOrder()
    {
        m_save.CreateBuildingData((int)EBuildingType.Residential, [], isSaveData: true);
        m_save.CreateBuildingData((int)EBuildingType.Residential, [], isSaveData: true);

        // A residence houses 2, so the third miner goes to the second residence, where one place
        // is left for the fourth.
        string[] ids = [Hire().id, Hire().id, Hire().id];
        Assert.Equal([ids[..2], ids[2..]], m_save.GetResidentialDataList().Select(residence => residence.minderIDList.ToArray()));
        Assert.True(m_save.IsCanPutMinerToResidential());

        Hire();
        Assert.False(m_save.IsCanPutMinerToResidential());
    }

    [Fact]
    public void NewMinersDrawTheirBonusesAndKeepThemInANewProfession()
    {
        // The fixed seed makes the 40 draws repeatable. RndHP 3 adds 1 to 3 to the InitHP of 100,
        // and all three results must turn up.
        Rng.Seed(1);
        var miners = Enumerable.Range(0, 40).Select(_ => Hire()).ToList();
        Assert.Equal([101, 102, 103], miners.Select(miner => miner.hp).Distinct().Order());
        Assert.All(miners, miner => Assert.InRange(miner.attackSpeedRandomSeed, 0.1f, 0.5f));

        var miner = miners[0];
        var bonus = miner.hp - 100;
        m_save.AddExperenceToMiner(miner.id, 30);
        Assert.True(m_save.ChangeProfession(miner.id, 202));

        // The hp bonus is carried over, not drawn again. The level stays, AttackRange 250 becomes
        // 2.5, and stamina remains 30 though row 202 allows 40.
        Assert.Equal((3, 210 + bonus, 23, 9, 2.5f, 30), (miner.level, miner.hp, miner.attack, miner.def, miner.attackRange, miner.stamina));
        Assert.Equal([2001], miner.skillID);
    }

    /// <summary>
    /// In the second case 30 + 120 = 150 pays 50 for level 5 and 80 for level 6, which leaves 20.
    /// On reaching LevelMax 7 the surplus is dropped, and a miner already there gains nothing. A
    /// loss stops at 0 and costs no level.
    /// </summary>
    [Theory]
    [InlineData(4, 30, 19, 4, 49)]
    [InlineData(4, 30, 120, 6, 20)]
    [InlineData(6, 0, 500, 7, 0)]
    [InlineData(7, 3, 500, 7, 3)]
    [InlineData(4, 3, -9, 4, 0)]
    public void ExperienceCarriesOverLevelsUpToTheCap(int level, int experience, int gained, int newLevel, int newExperience)
    {
        var miner = Hire();
        (miner.level, miner.experience) = (level, experience);

        Assert.Equal(newLevel != level, m_save.AddExperenceToMiner(miner.id, gained));
        Assert.Equal((newLevel, newExperience), (miner.level, miner.experience));
    }

    [Fact]
    public void AMinersStaminaStaysBetweenNothingAndItsCap()
    {
        var miner = Hire();
        // Of the 30 a miner starts with, 31 is refused whole and takes nothing, then 4 leaves 26.
        Assert.Equal([false, true], [m_save.ReduceMinerStamina(miner.id, 31), m_save.ReduceMinerStamina(miner.id, 4)]);

        m_save.AddMinerStamia(miner, int.MaxValue);
        Assert.Equal(30, miner.stamina);
        m_save.AddMinerStamia(miner, -31);
        Assert.Equal(0, miner.stamina);
    }

    [Fact]
    public void ANewMinerTakesANameNobodyInTownHasUntilTheTableRunsOut()
    {
        TDTheNameConfigTable.Parse(Table("Id FullName", "1 阿石", "2 栓子", "3 铁蛋"));
        Hire().name = "阿石";
        // A candidate waiting in the lobby holds a name just as a hired miner does.
        var candidate = m_save.CreateMinerData(EProfession.Miner);
        candidate.name = "栓子";
        m_save.AddLobbyRecruitMinerData(new LobbyRecruitMinerData { minerData = candidate });

        // The one name left must come up every time, not one time in three.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal("铁蛋", m_save.CreateMinerData(EProfession.Miner).name));

        Hire().name = "铁蛋";
        // With all names taken, used ones are given out again. These miners are never added, so
        // the draws do not affect each other.
        var names = Enumerable.Range(0, 40).Select(_ => m_save.CreateMinerData(EProfession.Miner).name).Distinct();
        Assert.Equal(["栓子", "铁蛋", "阿石"], names.OrderBy(name => name, StringComparer.Ordinal));
    }

    [Fact]
    public void AnOpenOrderClashesWithItsIdAndItsType()
    {
        m_save.SaveOrderData(new() { orderID = 1 });
        m_save.SaveOrderData(new() { orderID = 3 });

        Assert.False(m_save.SaveOrderData(new() { orderID = 1 }));
        // Order 2 counts as existing because it shares type 3 with the open order 1. Type -1
        // clashes by id only, so order 4 stays free beside order 3.
        Assert.Equal([1, 2, 3], Enumerable.Range(1, 5).Where(m_save.IsExistOrder));
    }

    [Fact]
    public void ADiggerIsListedOnceAndTheLodeOutlastsIt()
    {
        m_save.AddMinerToDigLode("2", "m", 1);
        m_save.AddMinerToDigLode("2", "m", 3);
        m_save.AddMonsterToLode(2003, "2");
        Assert.Equal("2", m_save.FindLodeDataByMinerID("m", out var digger)?.id);
        Assert.Equal((3, 1), (digger?.digPositionIndex, m_save.GetLodeMinerCount("2")));

        m_save.RemoveMinerDigLode("m");

        Assert.Equal(("2003", 0), (Assert.Single(m_save.GetLodeDataList()).monsterTableID, m_save.GetLodeMinerCount("2")));
    }

    [Fact]
    public void ADigSpeedUpReplacesTheLastAndAnnouncesItsEnd()
    {
        List<bool> changes = [];
        new Subscriptions().On<OnAddDigSpeedTimeArgs>(e => changes.Add(e.isStartDigSpeedUp));
        m_save.AddDigSpeedUpTime(120);
        m_save.AddDigSpeedUpTime(1.5f);
        // The 1.5 replaced the 120, so 0.5 is left and the factor is still 2. The next reduction
        // stops at 0, not -0.5, and brings the factor back to 1.
        m_save.ReduceDigSpeedUpTime(1);
        Assert.Equal(2, m_save.GetDigSpeedUp());

        m_save.ReduceDigSpeedUpTime(1);

        Assert.Equal([true, true, false], changes);
        Assert.Equal((0, 1), (m_save.GetDigSpeedUpRemainTime(), m_save.GetDigSpeedUp()));
    }

    [Fact]
    public void SubscriptionsHearOnceAndEndTogether()
    {
        var (events, calls) = (new Subscriptions(), 0);
        void Count() => calls++;
        // Both delegates made from Count compare equal, so the second must not count: one coin and
        // one diamond change give 2 calls, not 3.
        events.On<CoinChangeArgs>(Count).On<CoinChangeArgs>(Count).On<DiamondChangeArgs>(Count);
        m_save.AddCoin(1);
        m_save.AddDiamond(1);

        events.Clear();
        m_save.AddCoin(1);
        m_save.AddDiamond(1);

        Assert.Equal(2, calls);
    }

    /// <summary>The column names stand in for the description and type lines too.</summary>
    private static byte[] Table(string columns, params string[] rows) =>
        Encoding.UTF8.GetBytes(string.Join('\n', [columns, columns, columns, .. rows, ""]).Replace(' ', '\t'));

    /// <summary>
    /// CreateMinerData only makes a miner, and AddMiner puts it into the save. The object returned
    /// is the one the save holds, so a test can set its level or name directly.
    /// </summary>
    private MinerData Hire()
    {
        var miner = m_save.CreateMinerData(EProfession.Miner);
        m_save.AddMiner(miner);
        return miner;
    }
}
