using System.Text;

namespace Brackmoor.Tests;

/// <summary>A test that feeds small files to tables.</summary>
public abstract class TableTest : HostTest
{
    /// <summary>A table file from its name line and data lines, with '|' standing for a tab.</summary>
    protected static byte[] TableFile(string names, params string[] rows) =>
        Encoding.UTF8.GetBytes(string.Concat(new[] { names, names, names }.Concat(rows).Select(line => line.Replace('|', '\t') + "\n")));

    protected static void Parse(TDTableMetaData table, string names, params string[] rows) =>
        TableReadThreadWork.ReadTable(new TableInfo(table.onParse, table.tableName), TableFile(names, rows));
}
