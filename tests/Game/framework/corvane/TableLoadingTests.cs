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
