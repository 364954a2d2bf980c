namespace Corvane;

/// <summary>Parses one table file; the bytes are null when the file was not found.</summary>
public delegate void DTableOnParse(byte[]? fileData);

/// <summary>What the loader needs to know of a table: how to parse it, and its file stem.</summary>
public sealed record TDTableMetaData(DTableOnParse onParse, string tableName);

/// <summary>The lists of tables that the game loads.</summary>
public static class TableConfig
{
    static TableConfig() => Statics.OnReset(() => preLoadTableArray = delayLoadTableArray = null);

    public static TDTableMetaData[]? preLoadTableArray { get; set; }

    public static TDTableMetaData[]? delayLoadTableArray { get; set; }
}

/// <summary>Where table files lie.</summary>
public static class TableHelper
{
    public static string GetTableFilePath(string tableName) => $"config/{tableName}.txt";
}
