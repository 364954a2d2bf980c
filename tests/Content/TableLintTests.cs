/*
 * Loads the config tables of the game's assembly and checks the loaded rows against each other,
 * the asset list and the raw files. Reflection finds the tables, and the constructor reads them
 * into their static lists, which the tests then query through the properties and helpers below.
 * xUnit makes a new instance for each test, so that reading comes before each of them. Helpers
 * such as Ids take list cells apart, and an assertion over a whole collection reports all its
 * failing entries together.
 */
using System.Reflection;
using static Game.Main1.TDConfigUtils;

namespace Brackmoor.Tests;

/// <summary>Checks the shipped tables against each other, against the assets, and against what the code takes for granted.</summary>
public sealed partial class TableLintTests : HostTest
{
    /// <summary>
    /// Each kind kept here must have at least one level row, since an empty list fails the count
    /// from one.
    /// </summary>
    private static readonly EBuildingType[] s_kinds = [.. Enum.GetValues<EBuildingType>().Where(kind => kind != EBuildingType.None)];

    /// <summary>
    /// A table is a concrete type with a public static metaData property, so a new table of that
    /// form joins the checks with no change here.
    /// </summary>
    private static readonly Type[] s_tables =
    [
        .. typeof(TDItemConfigTable).Assembly.GetTypes().Where(type => !type.IsAbstract && StaticProperty(type, "metaData") != null),
    ];

    public TableLintTests()
    {
        Launcher.AddAssets();
        foreach (var table in s_tables.Select(MetaData))
        {
            // Each table brings its own parse callback, which is handed over with the file's name;
            // the tests look only at what these calls leave in the static lists.
            TableReadThreadWork.ReadSync(table.onParse, table.tableName);
        }
    }

    private static List<TDBuildingLobbyConfig> Lobbies => TDBuildingLobbyConfigTable.dataList;

    private static List<TDCarearConfig> Professions => TDCarearConfigTable.dataList;

    private static List<TDEnemiesConfig> Monsters => TDEnemiesConfigTable.dataList;

    private static List<TDOrderConfig> Orders => TDOrderConfigTable.dataList;

    private static IEnumerable<TDBuildingLevelRow> AllLevels => s_kinds.SelectMany(Levels);

    [Fact]
    public void EveryFileParsesAndHasTheColumnsOfItsRowClass()
    {
        // The constructor has read the tables by now, so anything those reads put in Errors fails
        // here, before the files are opened again.
        Assert.Empty(Errors);
        // Both lists are sorted and compared entry by entry, so a file without a table, a table
        // without a file and two tables with one file all fail.
        Assert.Equal(
            Package.Current.Files.Where(file => file.StartsWith("config/")).Order(),
            s_tables.Select(table => TableHelper.GetTableFilePath(MetaData(table).tableName)).Order());
        Assert.All(s_tables, table =>
        {
            var file = FileMgr.S.ReadSync(TableHelper.GetTableFilePath(MetaData(table).tableName)) ?? [];
            // The row class is found by name: the last five letters are cut off, so
            // TDItemConfigTable leads to TDItemConfig in the same assembly. A table that breaks
            // this naming fails the test.
            var rowType = table.Assembly.GetType(table.FullName![..^"Table".Length])!;
            var reader = new DataStreamReader(file);
            // The row type is known only at run time, so the generic reader is put together by
            // reflection. The keys of its dictionary are the column names that it knows.
            var columns = typeof(TDRowReader<>).MakeGenericType(rowType).GetMethod("GetFieldHeadIndex")!.Invoke(null, null);

            // First, no column of the file may be unknown to the reader, with case counting; then
            // no settable property of the row class may lack a column, whatever the case.
            Assert.Empty(reader.GetSchemeName().Except(((Dictionary<string, int>)columns!).Keys));
            Assert.Empty(OwnColumns(rowType).Except(reader.GetSchemeName(), StringComparer.OrdinalIgnoreCase));
            Assert.True(file[^1] == '\n', "A last line without a line feed is lost.");
            Assert.True(reader.GetRowCount() > 0);
            AssertNumbersParse(reader);
        });
    }

    [Fact]
    public void EveryIdThatARowNamesExists()
    {
        // An id of 0 is excused only where a filter drops it, as for diggedItemId; elsewhere 0
        // must be a row like any other id.
        Assert.All(ItemsGained().Concat(ItemsSpent()), id => Assert.NotNull(TDItemConfigTable.Find(id)));
        // An item's scanOrderID counts only when isScanRequired is 1; other items may hold
        // anything there.
        Assert.All(
            Lobbies.SelectMany(row => ParseInts(row.orderList))
                .Concat(TDItemConfigTable.dataList.Where(item => item.isScanRequired == 1).Select(item => item.scanOrderID)),
            id => Assert.NotNull(TDOrderConfigTable.Find(id)));
        Assert.All(Orders, order => Assert.NotNull(TDNPCConfigTable.Find(order.orderNPC)));
        Assert.All(Lobbies.SelectMany(row => Ids(row.monstersList)), id => Assert.NotNull(TDEnemiesConfigTable.Find(id)));
        Assert.All(
            Professions.SelectMany(row => ParseInts(row.nextCarear))
                .Concat(AllLevels.Where(row => row.hasCandidate == 1).Select(row => row.candidateID))
                .Concat(Lobbies.SelectMany(row => Ids(row.rndCandidateList))),
            id => Assert.NotNull(TDCarearConfigTable.Find(id)));
        // A profession may have 0 for no new skill, but a monster's skillId is always looked up. A
        // skill of type 1 must also be a member of ESkillName, which the cast alone would not
        // check.
        Assert.All(
            Professions.Select(row => row.newSkill).Where(id => id != 0).Concat(Monsters.Select(row => row.skillId)),
            id => Assert.True(TDSkillConfigTable.Find(id) is { } skill && (skill.skillType != 1 || Enum.IsDefined((ESkillName)id))));
        // A missing element gives null, which TryParse turns down, so this checks both the row and
        // its type. 301, 401 and 801 are checked whether or not a level names them.
        Assert.All(
            TDLevelMainConfigTable.dataList.SelectMany(row => Ids(row.mineralList)).Concat([301, 401, 801]),
            id => Assert.True(Enum.TryParse<EClearGridType>(TDElementConfigTable.Find(id)?.elementType, out _)));
        Assert.All(
            TDTestGuideTable.dataList.Select(step => step.nextGuideSmallStepID).Where(id => id != 0),
            id => Assert.NotNull(TDTestGuideTable.Find(id)));
    }

    [Fact]
    public void EveryAssetThatARowNamesExists()
    {
        // Cells hold only a part of a path, so each group fills in the path template for its
        // column. Only a guide step may leave its path empty.
        IEnumerable<string>[] paths =
        [
            TDItemConfigTable.dataList.Select(item => string.Format(Path.MaterialIconPath, item.itemRes)),
            TDItemConfigTable.dataList.Select(item => string.Format(Path.UI_ItemBg, item.itemBgLevel)),
            TDElementConfigTable.dataList.Select(element => string.Format(ClearPath.Clear_Entity_GridPrefab, element.elementId)),
            TDElementConfigTable.dataList.Select(element => ClearGridTemplates.PicturePath(element.elementId)),
            TDSkillConfigTable.dataList.Select(skill => string.Format(Path.skillIconPath, skill.skillIcon)),
            TDBuildingGeneralConfigTable.dataList.SelectMany(kind => Levels((EBuildingType)kind.buildingId)
                .Select(level => string.Format(Path.BuildingIconPath, kind.buildingRes, level.buildingLevel))),
            Professions.SelectMany(row => new[]
            {
                string.Format(Path.MinerSpinePath, row.spinePath),
                string.Format(Path.MinerSpinePath, row.spineAnimationPath),
                string.Format(Path.MinerSpineAnimatorControllerPath, row.spineAniControllerPath),
                string.Format(Path.MinerIconPath, row.carearId),
                string.Format(Path.RecruitMinerIconPath, row.carearId),
                string.Format(Path.MinerBgPath, row.carearLevel),
            }),
            Monsters.SelectMany(row => new[]
            {
                string.Format(Path.MinerSpinePath, row.spinePath),
                string.Format(Path.MinerSpineAnimatorControllerPath, row.spineAnimatorPath),
                string.Format(Path.LodeMonsterIconPath, row.enemyIcon),
            }),
            TDNPCConfigTable.dataList.Select(npc => string.Format(Path.Path_NPC_Spine, npc.npcSpineResPath)),
            TDNPCConfigTable.dataList.Select(npc => string.Format(Path.Path_NPC_ICON, npc.nPCId)),
            TDNPCConfigTable.dataList.Select(npc => string.Format(Path.Path_Entity_NPC, npc.artRes)),
            TDTestGuideTable.dataList.Select(step => step.spinePath).Where(path => path != ""),
        ];

        // Comparing with an empty list makes a failure show the missing paths themselves, each
        // once even if many rows share it.
        Assert.Equal([], paths.SelectMany(group => group).Distinct().Where(path => !Assets.Exists(path)));
    }

    [Fact]
    public void TheWeightsOfEveryDrawAddUpToOne()
    {
        // An order's rewardId is taken as a weighted list only when its reward type is Item.
        IEnumerable<string>[] draws =
        [
            Lobbies.Select(row => row.monstersList),
            Lobbies.Select(row => row.rndCandidateList),
            Monsters.Select(row => row.rewardList),
            Orders.Where(row => row.RewardType == ERewardType.Item).Select(row => row.rewardId),
            TDMineListConfigTable.dataList.Select(row => row.mineList),
            TDLevelMainConfigTable.dataList.Select(row => row.mineralList),
        ];

        // The weight is the last number of each entry: "101,0.3;102,0.7" gives 0.3 + 0.7 = 1.
        // Rounding to four decimals lets float error through.
        Assert.All(draws.SelectMany(cells => cells), cell => Assert.Equal(1, cell.Split(';').Sum(e => ParseFloat(e.Split(',')[^1])), 4));
    }

    [Fact]
    public void LevelsAndSeatsCountFromOneWithoutGaps()
    {
        Assert.All(s_kinds, kind => AssertCountsFromOne(Levels(kind).Select(row => row.buildingLevel)));
        // Seats are joined over all levels in row order: if level 1 opens seat 1 and level 2 opens
        // 2 and 3, the result is 1, 2, 3. A seat opened twice or out of order fails.
        Assert.All(Workshops(), table => AssertCountsFromOne(table.dataList.SelectMany(row => ParseInts(row.productSeats))));
        AssertCountsFromOne(Lobbies.SelectMany(row => ParseInts(row.hireSeats)));
        // With a highest levelMax of 10 this asks for levels 2 to 10. Level 1 needs no row, and a
        // missing row fails because null is not above 0.
        Assert.All(Enumerable.Range(2, Professions.Max(row => row.levelMax) - 1), l => Assert.True(TDRoleExpConfigTable.Find(l)?.exp > 0));
        Assert.All(TDBuildingGeneralConfigTable.dataList, row => Assert.Equal(row.buildingCounts, ParseInts(row.buildRequirement).Count));

        // The catalogue's seat count is only a note, so it must not drift from the seats that the level tables open.
        Assert.All(TDBuildingGeneralConfigTable.dataList, row => Assert.Equal(
            (row.buildingId, (BuildingTables.Of((EBuildingType)row.buildingId) as IProductionTable)?.SeatCount ?? 0),
            (row.buildingId, row.productSeats)));
        // Each miner of a lode needs a dig position and a required level. Requirements of 2, 3 and
        // 5 mean three miners and a lobbyLevelRequired of 2, the lowest.
        Assert.All(TDMineListConfigTable.dataList, lode =>
        {
            Assert.Equal(lode.minerCount, lode.digPositionList.Split(';').Length);
            Assert.Equal(lode.minerCount, ParseInts(lode.minerCountRequirement).Count);
            Assert.Equal(lode.lobbyLevelRequired, ParseInts(lode.minerCountRequirement).Min());
        });
    }

    // Inherited columns are left out, because not every kind of building has all the shared ones.
    private static IEnumerable<string> OwnColumns(Type rowType) => rowType.GetProperties()
        .Where(property => property.DeclaringType == rowType && property.GetSetMethod() != null).Select(property => property.Name);

    // The game reads a mistyped number as 0 without a word.
    private static void AssertNumbersParse(DataStreamReader reader)
    {
        // The reader keeps its own place; row only limits the loop and names the row in the
        // message.
        for (var row = 0; row < reader.GetRowCount(); row++)
        {
            while (reader.MoreFieldOnRow() >= 0)
            {
                // The type must be asked for before the cell is read, and a tuple's parts are
                // evaluated from left to right.
                var (type, cell) = (reader.NextFiledType(), reader.ReadString());
                // Only Int and Float cells are tried. "12a" in an Int column fails, while an empty
                // cell is let through below.
                var parses = type == FieldType.Int ? int.TryParse(cell, out _) : type != FieldType.Float || float.TryParse(cell, out _);
                Assert.True(parses || cell == "", $"Data row {row + 1}: \"{cell}\" is no {type}.");
            }
        }
    }

    /// <summary>
    /// The lower limit of 1 makes an empty list fail, as [1] is then expected. For 1, 2, 4 the
    /// expected list is 1, 2, 3.
    /// </summary>
    private static void AssertCountsFromOne(IEnumerable<int> numbers) =>
        Assert.Equal(Enumerable.Range(1, Math.Max(1, numbers.Count())), numbers);

    /// <summary>
    /// FlattenHierarchy is needed to find a static property that a table inherits from its base
    /// class.
    /// </summary>
    private static PropertyInfo? StaticProperty(Type type, string name) =>
        type.GetProperty(name, BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy);

    /// <summary>
    /// Call it only with types from s_tables, which are known to have the property.
    /// </summary>
    private static TDTableMetaData MetaData(Type table) => (TDTableMetaData)StaticProperty(table, "metaData")!.GetValue(null)!;

    private static IReadOnlyList<TDBuildingLevelRow> Levels(EBuildingType kind) => BuildingTables.Of(kind)?.dataList ?? [];

    /// <summary>
    /// OfType drops both the kinds without a table and the tables that produce nothing.
    /// </summary>
    private static IEnumerable<IProductionTable> Workshops() => s_kinds.Select(BuildingTables.Of).OfType<IProductionTable>();

    /// <summary>The first number of each entry of a list cell.</summary>
    private static IEnumerable<int> Ids(string cell) =>
        cell.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(entry => int.Parse(entry.Split(',')[0]));

    /// <summary>
    /// A new column that hands out items must be added here, or its ids go unchecked. Order rewards
    /// go through the game's own parser, not through Ids.
    /// </summary>
    private static IEnumerable<int> ItemsGained() =>
    [
        .. TDMineListConfigTable.dataList.SelectMany(lode => Ids(lode.mineList)),
        .. Workshops().SelectMany(table => table.dataList).SelectMany(row => Ids(row.productList)),
        .. Monsters.SelectMany(monster => Ids(monster.rewardList)),
        .. Orders.SelectMany(order => TDOrderConfigTable.GetRewardDataListByID(order.orderId)).Select(reward => reward.itemId),
        .. TDTasksConfigTable.dataList.Select(task => task.rewardId),
        .. TDTestGuideTable.dataList.SelectMany(step => Ids(step.addItem)),
        .. TDElementConfigTable.dataList.Select(element => element.diggedItemId).Where(id => id != 0),
    ];

    /// <summary>
    /// The counterpart for costs and requirements; requirementId and unlockItemID are single ids,
    /// and the others are lists.
    /// </summary>
    private static IEnumerable<int> ItemsSpent() =>
    [
        .. AllLevels.SelectMany(row => Ids(row.upCost)),
        .. TDProductConfigTable.dataList.SelectMany(recipe => Ids(recipe.materialList)),
        .. Professions.SelectMany(profession => Ids(profession.carearMaterial)),
        .. Orders.Select(order => order.requirementId),
        .. TDBuildingAreaConfigTable.dataList.Select(area => area.unlockItemID),
    ];
}
