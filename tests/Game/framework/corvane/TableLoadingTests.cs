/*
 * Checks how tables are loaded when a copy in Res/config competes with the packaged one. Each test
 * writes an override, runs Load, and then looks at the static table classes and at the logged
 * errors and warnings. A copy with an unreadable number is refused whole and the packaged table is
 * used, while a copy that lacks columns is taken with a warning. Load drives the loader to its
 * end, so the assertions after it see finished tables.
 */
using System.Text.Json;

namespace Brackmoor.Tests;

public sealed class TableLoadingTests : TableTest
{
    /// <summary>
    /// Collects warnings only; the tests read errors from Errors. The list exists before this body
    /// runs, because property initializers come first.
    /// </summary>
    public TableLoadingTests() => Log.MessageReceived += (message, _, type) =>
    {
        if (type == LogType.Warning)
        {
            Warnings.Add(message);
        }
    };

    private List<string> Warnings { get; } = [];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATableInResOverridesThePackagedOneAndAMissingOneStopsNothing(bool synchronous)
    {
        Workers.Synchronous = synchronous;
        File.WriteAllBytes(ResFile("TheNameConfig"), TableFile("Id|FullName", "1|独苗"));

        // The copied metadata names a file that exists neither in Res nor in the package. It
        // stands between two good tables, so the item table shows that loading went on after the
        // failure.
        Load(TDTheNameConfigTable.metaData, TDAudioTable.metaData with { tableName = "Lost" }, TDItemConfigTable.metaData);

        // A single row proves that the override replaces the packaged table and is not merged with
        // it.
        Assert.Equal("独苗", Assert.Single(TDTheNameConfigTable.dataList).fullName);
        Assert.Equal("铜矿石", TDItemConfigTable.GetData(102)?.itemName);
        Assert.Equal(["Can't Find File config/Lost.txt", "Parse table error TDLost"], Errors.Take(2));
    }

    [Fact]
    public void AFileThatCannotBeReadIsLogged()
    {
        // Opened without sharing and held until the test ends, so the loader's attempt to read the
        // file fails and the packaged table has to step in.
        using var held = File.Open(ResFile("TheNameConfig"), FileMode.Create, FileAccess.Write, FileShare.None);

        Load(TDTheNameConfigTable.metaData, TDItemConfigTable.metaData);

        Assert.StartsWith("Read table error TDTheNameConfig", Errors[0]);
        Assert.NotEmpty(TDTheNameConfigTable.dataList);
        Assert.NotEmpty(TDItemConfigTable.dataList);
    }

    /// <summary>Table, column, the cell's new text, and what the log says of it.</summary>
    public static TheoryData<string, string, string, string> DamagedOverrides => new()
    {
        { "ProductConfig", "ProductAmount", "lots", "Line 4, column ProductAmount: 'lots' is not a whole number" },
        { "ProductConfig", "ProductionTime", "2147483648", "'2147483648' is not a whole number from -2147483648 to 2147483647" },
        { "ProductConfig", "ProductionTime", "3 0", "'3 0' is not a whole number" },
        { "BuildingFurnaceConfig", "UpCoinCost", "free", "column UpCoinCost: 'free' is not a whole number" },
        { "EnemiesConfig", "BaseAtkSpd", "1,5", "column BaseAtkSpd: '1,5' is not a number" },
        { "guide_step", "KeyFrame", "yes", "column KeyFrame: 'yes' is not a whole number, true or false" },

        // The saved game cannot hold a number without end, nor one that a sum or a product of a few such would make endless.
        { "CarearConfig", "InitAtkSpd", "1e39", "column InitAtkSpd: '1e39' is not a number from -1000000000 to 1000000000" },
        { "CarearConfig", "InitAtkSpd", "NaN", "'NaN' is not a number" },
        { "CarearConfig", "RndAtkSpd", "Infinity", "'Infinity' is not a number" },
        { "CarearConfig", "InitAtkSpd", "-infinity", "'-infinity' is not a number" },
        { "EnemiesConfig", "BaseAtkSpd", "3e9", "'3e9' is not a number from -1000000000 to 1000000000" },
    };

    /// <summary>A copy in Res whose numbers would read as 0 where it meant something else is refused whole, as a broken one is.</summary>
    [Theory]
    [MemberData(nameof(DamagedOverrides))]
    public void AnOverrideWithACellThatIsNoNumberIsRefused(string table, string column, string value, string why)
    {
        var metaData = TableOf(table);
        // Loads once before the override is written, to learn what the packaged table holds in its
        // first row.
        Load(metaData);
        // Kept as JSON text, so that the later comparison is by value and does not depend on which
        // row object is in the list.
        var packaged = FirstRow(table);
        File.WriteAllLines(ResFile(table), TableTest.PackagedWith(table, column, value));

        Load(metaData);

        Assert.Equal(packaged, FirstRow(table));
        Assert.Equal($"Parse table error TD{table}", Errors[0]);
        Assert.Contains(why, Errors[1]);
        Assert.Equal($"Res/config/{table}.txt is empty or broken, so the game's own table is used. Mend or remove that file.", Errors[2]);
    }

    /// <summary>Table, the columns that its copy leaves out, and a column whose first cell the copy changes to 7.</summary>
    public static TheoryData<string, string[], string> ShortOverrides => new()
    {
        { "TasksConfig", ["RewardCount"], "TaskCount" },
        { "Level_MainConfig", ["TreasureBoxRewardPool"], "FoodRequired" },
        { "CarearConfig", ["IconPosition", "NextCarear", "InitAtkSpd"], "InitHP" },

        // Every row then has the key 0, and only the first is kept.
        { "ProductConfig", ["ItemId"], "ProductAmount" },
    };

    [Theory]
    [MemberData(nameof(ShortOverrides))]
    public void AnOverrideWithoutSomeColumnsIsTakenAndTheirFieldsKeepTheirInitialValues(string table, string[] lacking, string changed)
    {
        // rows[2] holds the column names and rows[3] the first data row. The 7 written there marks
        // the copy, so finding it later proves that the override was read and not the packaged
        // table.
        File.WriteAllLines(ResFile(table), TableTest.PackagedWithout(table, lacking, rows => rows[3][rows[2].IndexOf(changed)] = "7"));

        Load(TableOf(table));

        var what = lacking.Length == 1 ? "the column" : "the columns";
        Assert.Equal(
            [$"Res/config/{table}.txt lacks {what} {string.Join(", ", lacking)}, so every row reads 0, false or no text there."], Warnings);
        Assert.DoesNotContain(Errors, error => error.StartsWith("Parse table error") || error.Contains("is empty or broken"));
        var rows = TableRows(table);
        Assert.Equal(7, Cell(rows[0], changed));
        // A newly created row supplies the expected value for every lacking column, whatever its
        // type. This needs a row type with a public constructor without parameters.
        var fresh = Activator.CreateInstance(rows[0].GetType())!;
        Assert.All(rows, row => Assert.All(lacking, column => Assert.Equal(Cell(fresh, column), Cell(row, column))));
    }

    /// <summary>Table, column, the cell's new text, and what the first row then holds there.</summary>
    public static TheoryData<string, string, string, object> WrittenAsTheFormatAllows => new()
    {
        { "ProductConfig", "ProductionTime", "", 0 },
        { "ProductConfig", "ProductionTime", " ", 0 },
        { "ProductConfig", "ProductAmount", "-3", -3 },
        { "EnemiesConfig", "BaseAtkSpd", "", 0f },
        { "guide_step", "KeyFrame", "", false },
        { "guide_step", "KeyFrame", "2", true },
        { "guide_step", "KeyFrame", "-1", false },
        { "guide_step", "KeyFrame", " TRUE ", true },
        { "guide_step", "KeyFrame", "False", false },
    };

    [Theory]
    [MemberData(nameof(WrittenAsTheFormatAllows))]
    public void AnEmptyCellReadsAsZeroAndAFlagAsTheFormatSays(string table, string column, string value, object read)
    {
        // The flag cases show that 2 reads as true but -1 as false, so a flag is not simply
        // anything other than zero. Words are accepted in any of the tried spellings, with spaces
        // around them.
        File.WriteAllLines(ResFile(table), TableTest.PackagedWith(table, column, value));

        Load(TableOf(table));

        Assert.Empty(Errors);
        Assert.Equal(read, Cell(TableRow(table), column));
    }

    [Fact]
    public void AnEmptyCellLeavesTheRestOfTheOverrideInForce()
    {
        File.WriteAllLines(ResFile("ProductConfig"), TableTest.Packaged("ProductConfig", rows =>
        {
            // Copper ingot, then brick.
            rows[3][rows[2].IndexOf("ProductionTime")] = "10";
            rows[4][rows[2].IndexOf("ProductAmount")] = "";
        }));

        Load(TableOf("ProductConfig"));

        Assert.Empty(Errors);
        // Row 201 takes the new time 10 and keeps its amount 2. Row 202 keeps its time 40 and
        // reads 0 for the emptied amount, so the empty cell affects nothing but itself.
        Assert.Equal((10, 2), (TDProductConfigTable.GetData(201)!.productionTime, TDProductConfigTable.GetData(201)!.productAmount));
        Assert.Equal((40, 0), (TDProductConfigTable.GetData(202)!.productionTime, TDProductConfigTable.GetData(202)!.productAmount));
    }

    [Fact]
    public void EveryTableOfTheGameCopiedIntoResIsTaken()
    {
        // Unchanged copies must pass the same checks as edited ones, so a packaged table with a
        // cell that the reader refuses would show up here in Errors.
        foreach (var table in ProcedurePreload.Tables)
        {
            File.WriteAllBytes(ResFile(table.tableName), Package.Current.ReadAllBytes($"config/{table.tableName}.txt")!);
        }

        // These two files replace the plain copies just written. Their changed cells prove that
        // Res was read, and that spaces around a number and an exponent are allowed: 2.5e-1 is
        // 0.25, which a float holds exactly.
        File.WriteAllLines(ResFile("ProductConfig"), TableTest.PackagedWith("ProductConfig", "ProductAmount", " 7 "));
        File.WriteAllLines(ResFile("EnemiesConfig"), TableTest.PackagedWith("EnemiesConfig", "BaseAtkSpd", "2.5e-1"));

        Load(ProcedurePreload.Tables);

        Assert.Empty(Errors);
        Assert.Equal(7, TDProductConfigTable.dataList[0].productAmount);
        Assert.Equal(0.25f, TDEnemiesConfigTable.dataList[0].baseAtkSpd);
    }

    /// <summary>
    /// The guide step table is not among the preloaded ones and is appended. Single throws for an
    /// unknown stem, and would also throw if the table were listed twice.
    /// </summary>
    private static TDTableMetaData TableOf(string stem) =>
        ProcedurePreload.Tables.Append(TDGuideStepTable.metaData).Single(table => table.tableName == stem);

    /// <summary>
    /// A theory that uses another table needs its own arm here, because any other stem yields the
    /// guide step rows.
    /// </summary>
    private static IReadOnlyList<object> TableRows(string stem) => stem switch
    {
        "ProductConfig" => TDProductConfigTable.dataList,
        "BuildingFurnaceConfig" => TDBuildingFurnaceConfigTable.dataList,
        "EnemiesConfig" => TDEnemiesConfigTable.dataList,
        "TasksConfig" => TDTasksConfigTable.dataList,
        "CarearConfig" => TDCarearConfigTable.dataList,
        "Level_MainConfig" => TDLevelMainConfigTable.dataList,
        _ => TDGuideStepTable.dataList,
    };

    private static object TableRow(string stem) => TableRows(stem)[0];

    /// <summary>
    /// Turns a column name into its property name by lowering the first letter, as from
    /// ProductAmount to productAmount. It fails if the row type has no such public property.
    /// </summary>
    private static object? Cell(object row, string column) => row.GetType().GetProperty(char.ToLowerInvariant(column[0]) + column[1..])!.GetValue(row);

    private static string FirstRow(string stem) => JsonSerializer.Serialize(TableRow(stem), TableRow(stem).GetType());

    private static string ResFile(string stem) => FilePath.GetPersistentPath("Res/config/") + stem + ".txt";

    /// <summary>
    /// Steps the loader by hand until it has no more work, yielding the thread between steps so
    /// that workers can get on. The callback must come exactly once, even when tables fail.
    /// </summary>
    private static void Load(params TDTableMetaData[] tables)
    {
        var callbacks = 0;
        var task = TableMgr.S.ReadAll(tables, () => callbacks++);
        while (task.MoveNext())
        {
            Thread.Yield();
        }

        // Flushed before returning, so that a test looks at Errors and Warnings only after the log
        // has been worked off.
        Log.Flush();
        Assert.Equal(1, callbacks);
    }
}
