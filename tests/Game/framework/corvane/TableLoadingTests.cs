using System.Text.Json;

namespace Brackmoor.Tests;

public sealed class TableLoadingTests : TableTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATableInResOverridesThePackagedOneAndAMissingOneStopsNothing(bool synchronous)
    {
        Workers.Synchronous = synchronous;
        File.WriteAllBytes(ResFile("TheNameConfig"), TableFile("Id|FullName", "1|独苗"));

        Load(TDTheNameConfigTable.metaData, TDAudioTable.metaData with { tableName = "Lost" }, TDItemConfigTable.metaData);

        Assert.Equal("独苗", Assert.Single(TDTheNameConfigTable.dataList).fullName);
        Assert.Equal("铜矿石", TDItemConfigTable.GetData(102)?.itemName);
        Assert.Equal(["Can't Find File config/Lost.txt", "Parse table error TDLost"], Errors.Take(2));
    }

    [Fact]
    public void AFileThatCannotBeReadIsLogged()
    {
        using var held = File.Open(ResFile("TheNameConfig"), FileMode.Create, FileAccess.Write, FileShare.None);

        Load(TDTheNameConfigTable.metaData, TDItemConfigTable.metaData);

        Assert.StartsWith("Read table error TDTheNameConfig", Errors[0]);
        Assert.NotEmpty(TDTheNameConfigTable.dataList);
        Assert.NotEmpty(TDItemConfigTable.dataList);
    }

    public static TheoryData<string, string, string, Func<object>> DamagedOverrides => new()
    {
        { "ProductConfig", "ProductAmount", "lots", () => TDProductConfigTable.dataList[0] },
        { "ProductConfig", "ProductionTime", "abc", () => TDProductConfigTable.dataList[0] },
        { "ProductConfig", "ProductionTime", "", () => TDProductConfigTable.dataList[0] },
        { "ProductConfig", "ProductionTime", "2147483648", () => TDProductConfigTable.dataList[0] },
        { "BuildingFurnaceConfig", "UpCoinCost", "free", () => TDBuildingFurnaceConfigTable.dataList[0] },
        { "EnemiesConfig", "BaseAtkSpd", "1,5", () => TDEnemiesConfigTable.dataList[0] },
    };

    /// <summary>A copy in Res whose numbers would read as 0 is refused whole, as a broken one is.</summary>
    [Theory]
    [MemberData(nameof(DamagedOverrides))]
    public void AnOverrideWithACellThatIsNoNumberIsRefused(string table, string column, string value, Func<object> firstRow)
    {
        var metaData = Array.Find(ProcedurePreload.Tables, tableData => tableData.tableName == table)!;
        Load(metaData);
        var packaged = JsonSerializer.Serialize(firstRow(), firstRow().GetType());
        File.WriteAllLines(ResFile(table), TableTest.PackagedWith(table, column, value));

        Load(metaData);

        Assert.Equal(packaged, JsonSerializer.Serialize(firstRow(), firstRow().GetType()));
        Assert.Equal($"Parse table error TD{table}", Errors[0]);
        Assert.Contains($"Line 4, column {column}: '{value}' is not", Errors[1]);
        Assert.Equal($"Res/config/{table}.txt is empty or broken, so the game's own table is used. Mend or remove that file.", Errors[2]);
    }

    [Fact]
    public void EveryTableOfTheGameCopiedIntoResIsTaken()
    {
        foreach (var table in ProcedurePreload.Tables)
        {
            File.WriteAllBytes(ResFile(table.tableName), Package.Current.ReadAllBytes($"config/{table.tableName}.txt")!);
        }

        File.WriteAllLines(ResFile("ProductConfig"), TableTest.PackagedWith("ProductConfig", "ProductAmount", " 7 "));
        File.WriteAllLines(ResFile("EnemiesConfig"), TableTest.PackagedWith("EnemiesConfig", "BaseAtkSpd", "2.5e-1"));

        Load(ProcedurePreload.Tables);

        Assert.Empty(Errors);
        Assert.Equal(7, TDProductConfigTable.dataList[0].productAmount);
        Assert.Equal(0.25f, TDEnemiesConfigTable.dataList[0].baseAtkSpd);
    }

    private static string ResFile(string stem) => FilePath.GetPersistentPath("Res/config/") + stem + ".txt";

    private static void Load(params TDTableMetaData[] tables)
    {
        var callbacks = 0;
        var task = TableMgr.S.ReadAll(tables, () => callbacks++);
        while (task.MoveNext())
        {
            Thread.Yield();
        }

        Log.Flush();
        Assert.Equal(1, callbacks);
    }
}
