/*
 * Feeds small tables to the config parsers and checks what they keep, skip or refuse. Most tests
 * hand over a header and rows with cells parted by bars, then read the rows back through the
 * table's own lookups and compare the errors gathered on the way. What a bad cell costs depends on
 * the table: a zero, one entry, the rest of a list or the rest of the table.
 */
using System.Text;

namespace Brackmoor.Tests;

public sealed class TableParsingTests : TableTest
{
    [Fact]
    public void CellsAreMatchedByColumnNameAndBadNumbersReadAsZero()
    {
        // A number without end, or beyond what a few sums and products keep finite, would be one that the saved game cannot hold.
        Parse(TDSkillConfigTable.metaData, "SkillDsc|Stranger|CD|SkillId|SkillDamage", " a;b,c |x| 7 |1|0.25", "|x|2147483648|2|fast",
            "|||3|1e39", "|||4|NaN", "|||5|-Infinity", "|||6|-2e9", "|||7|-1e9");

        // Text keeps its blanks and separators while the number 7 is read despite them. 2147483648
        // is one more than an int holds and gives 0; -2e9 gives 0 too, but -1e9 is kept. The
        // unknown column is passed over, and the skill name, which has no column, is empty.
        Assert.Equal(
            [(1, " a;b,c ", 7, 0.25f, ""), (2, "", 0, 0f, ""), (3, "", 0, 0f, ""), (4, "", 0, 0f, ""), (5, "", 0, 0f, ""), (6, "", 0, 0f, ""),
                (7, "", 0, -1e9f, "")],
            TDSkillConfigTable.dataList.Select(row => (row.skillId, row.skillDsc, row.cD, row.skillDamage, row.skillName)));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// A byte order mark and either line end are accepted. A last row without a line end is not
    /// read, so level 3 is missing from the second case. The first line sets the width: with one
    /// column there, Exp is not read and stays 0.
    /// </summary>
    [Theory]
    [InlineData("\uFEFFa\tb\r\nint\tint\r\nLevel\tExp\r\n2\t50\r\n", "2:50")]
    [InlineData("a\tb\nint\tint\nLevel\tExp\n2\t50\n3\t100", "2:50")]
    [InlineData("a\nint\nLevel\tExp\n2\t50\n", "2:0")]
    [InlineData("", "")]
    public void TheFirstLineAndTheLineEndsDecideWhatIsRead(string file, string rows)
    {
        TDRoleExpConfigTable.Parse(Encoding.UTF8.GetBytes(file));

        Assert.Equal(rows, string.Join(' ', TDRoleExpConfigTable.dataList.Select(row => $"{row.level}:{row.exp}")));
    }

    [Fact]
    public void TheFirstRowOfARepeatedKeyWins()
    {
        Parse(TDBuildingAreaConfigTable.metaData, "AreaId|NextAreas", "1|2;3", "1|4", "2|");

        Assert.Equal(["Invaild,  TDBuildingAreaConfigTable Id already exists 1"], Errors);
        Assert.Equal(2, TDBuildingAreaConfigTable.count);
        Assert.Equal([2, 3], TDBuildingAreaConfigTable.unlockNextAreaDic[1]);
        // An empty cell still gives its key an entry, with an empty list.
        Assert.Empty(TDBuildingAreaConfigTable.unlockNextAreaDic[2]);
    }

    /// <summary>
    /// The bad rows are a cost without its amount, a list whose last semicolon leaves an empty
    /// entry, and a row with nothing in it.
    /// </summary>
    [Theory]
    [InlineData("2|101")]
    [InlineData("2|101,3;")]
    [InlineData("")]
    public void AMalformedRowEndsTheTableAndKeepsWhatCameBefore(string row)
    {
        Parse(TDBuildingChurchConfigTable.metaData, "BuildingLevel|UpCost", "1|101,3;102,4", row, "3|");

        Assert.Equal("Parse table error TDBuildingChurchConfig", Errors[0]);
        Assert.Equal([new(101, 3), new(102, 4)], TDBuildingChurchConfigTable.GetUpgradDataByBuildingLevel(1)?.productDataList);
        Assert.Null(TDBuildingChurchConfigTable.GetUpgradDataByBuildingLevel(2));
        // Row 3 is well formed, but it comes after the bad one and is never read.
        Assert.Null(TDBuildingChurchConfigTable.GetData(3));
    }

    [Fact]
    public void AWorkshopSeatOpensAtTheFirstLevelThatListsIt()
    {
        Parse(TDBuildingFurnaceConfigTable.metaData, "BuildingLevel|ProductSeats|ProductList", "1|1;2|201;202", "2||", "3|1;3|203;201");

        var furnace = Assert.IsAssignableFrom<IProductionTable>(BuildingTables.Of(EBuildingType.Furnace));
        // Seat 1 is listed at levels 1 and 3 and opens at 1; seat 4 is listed nowhere and gets
        // 99999.
        Assert.Equal([1, 1, 3, 99999], Enumerable.Range(1, 4).Select(furnace.GetProductSeatUnlockLevel));
        Assert.Equal([201, 202], furnace.GetProductItemData(1));
        Assert.Null(furnace.GetProductItemData(2));
        Assert.Equal(3, TDBuildingFurnaceConfigTable.GetProductUnlockBuildingLevel(201));
        Assert.Empty(TDBuildingForgeHouseConfigTable.dataList);
    }

    [Fact]
    public void TheLobbySkipsABadOrderButStopsAtABadMonster()
    {
        Parse(TDBuildingLobbyConfigTable.metaData, "BuildingLevel|OrderList|MonstersList", "1|11;x;12|1,0.5;2;3,0.5", "2|21|", "2|22|4,1");

        Assert.Equal([11, 12], TDBuildingLobbyConfigTable.GetOrderListByLobbyLevel(1));
        // Two rows for one level add up their orders, but the monsters stay those of the first
        // row, here none.
        Assert.Equal([21, 22], TDBuildingLobbyConfigTable.GetOrderListByLobbyLevel(2));
        Assert.Equal([], TDBuildingLobbyConfigTable.GetMonsterDataByLevel(2));
        // Level 7 has no row and is answered with the monsters of level 1, whose list ends before
        // the malformed 2.
        Assert.Equal([new(1, 0.5f)], TDBuildingLobbyConfigTable.GetMonsterDataByLevel(7));
        Assert.Equal(5, Errors.Count);
    }

    /// <summary>
    /// Coin and Diamond stand for items 10001 and 10002 whatever the id cell says. Item gives the
    /// full count of each id listed, up to the first bad one, so 202 after x is lost. The type is
    /// matched by case: coin gives nothing.
    /// </summary>
    [Theory]
    [InlineData("Coin|201,1", "10001x3", 0)]
    [InlineData("Diamond|", "10002x3", 0)]
    [InlineData("Item|201,0.5;202,0.5", "201x3 202x3", 0)]
    [InlineData("Item|201,0.5;x,0.2;202,0.3", "201x3", 1)]
    [InlineData("Item|", "", 1)]
    [InlineData("coin|", "", 2)]
    public void AnOrdersRewardFollowsItsType(string reward, string expected, int errors)
    {
        Parse(TDOrderConfigTable.metaData, "OrderId|RequirementType|RewardCount|RewardType|RewardId", "1|Item|3|" + reward);

        Assert.Equal(expected, string.Join(' ', TDOrderConfigTable.GetRewardDataListByID(1).Select(r => $"{r.itemId}x{r.itemCount}")));
        Assert.Equal(errors, Errors.Count);
    }

    [Fact]
    public void ALodeSkipsABadRewardButABadDigPositionEndsTheTable()
    {
        Parse(TDMineListConfigTable.metaData, "MineID|DigPositionList|MineList", "7|1.5,2;3,-1|101,0.7;abc;102,0.3", "8|1|", "9|0,0|");

        Assert.Equal([new(101, 0.7f), new(102, 0.3f)], TDMineListConfigTable.GetLodeRewardDataList("7"));
        // Lode 8 stays in the list although its position is bad, but reading stops there and 9 is
        // missing.
        Assert.Equal([7, 8], TDMineListConfigTable.dataList.Select(lode => lode.mineID));
        Assert.Equal(new(3, -1), TDMineListConfigTable.GetDigPosByIndex("7", 1));
        Assert.Equal(default, TDMineListConfigTable.GetDigPosByIndex("7", 2));
        Assert.Equal(default, TDMineListConfigTable.GetDigPosByIndex("8", 0));
        // An index past the end and a lode without positions both return the default, each with
        // its own error.
        Assert.Equal(["index 错误", "没有找到矿脉数据"], Errors.TakeLast(2));
    }

    [Fact]
    public void EachFurtherBuildingNeedsItsOwnLobbyLevel()
    {
        Parse(TDBuildingGeneralConfigTable.metaData, "BuildingId|BuildRequirement", "101|", "102|1;3");

        // An empty requirement allows one building, two levels allow two, and an unknown building
        // none.
        Assert.Equal([1, 2, 0], Enumerable.Range(101, 3).Select(TDBuildingGeneralConfigTable.GetBuildingCreateMaxCount));
        // The count already built picks the level: 1 for the first, 3 for the second, and 9999
        // once the list is used up.
        Assert.Equal(
            [1, 3, 9999], Enumerable.Range(0, 3).Select(n => TDBuildingGeneralConfigTable.GetCreateBuildingNeedLobbyLevel(102, n)));
    }

    [Fact]
    public void MineralsAreDrawnByShareAndTheFirstTakesTheRest()
    {
        Parse(TDLevelMainConfigTable.metaData, "MineId|MineralList", "1|101,0.1;7;101,0.9;102,0.25");
        // The draws below use the shares that this call sets up for the level.
        TDLevelMainConfigTable.SetGridTypeRandomDic(1);

        var draws = Enumerable.Range(0, 2000).CountBy(_ => TDLevelMainConfigTable.GetVeinsGridRandomID()).ToDictionary();
        Assert.Equal([101, 102], draws.Keys.Order());
        // A quarter of 2000 draws is 500, give or take chance. Were the shares scaled to their
        // sum, 0.25 of 1.25 would give about 400, outside the range.
        Assert.InRange(draws[102], 430, 570);
    }

    /// <summary>
    /// 41 has no file of its own here and falls back to the plain Language table.
    /// </summary>
    [Theory]
    [InlineData(40, "Language_zh")]
    [InlineData(10, "Language_en")]
    [InlineData(41, "Language")]
    public void TheChosenLanguagePicksItsFileIfThereIsOne(int language, string stem)
    {
        TDLanguageTable.SwitchLanguage(language);

        Assert.Equal(stem, TDLanguageTable.GetLanguageMetaData().tableName);
    }
}
