using System.Text;

namespace Brackmoor.Tests;

/// <summary>A test that feeds small files to tables.</summary>
public abstract class TableTest : HostTest
{
    /// <summary>A table file from its name line and data lines, with '|' standing for a tab.</summary>
    protected static byte[] TableFile(string names, params string[] rows) =>
        Encoding.UTF8.GetBytes(string.Concat(new[] { names, names, names }.Concat(rows).Select(line => line.Replace('|', '\t') + "\n")));

    /// <summary>The lines of a packaged table, with one cell of its first row changed.</summary>
    internal static IEnumerable<string> PackagedWith(string table, string column, string value) =>
        Packaged(table, rows => rows[3][rows[2].IndexOf(column)] = value);

    /// <summary>The lines of a packaged table without some of its columns, after a change to its cells.</summary>
    internal static IEnumerable<string> PackagedWithout(string table, string[] columns, Action<List<List<string>>> change) =>
        Packaged(table, rows =>
        {
            change(rows);
            foreach (var at in columns.Select(column => rows[2].IndexOf(column)).OrderDescending())
            {
                rows.ForEach(cells => cells.RemoveAt(at));
            }
        });

    /// <summary>The lines of a packaged table, after a change to its cells, line by line.</summary>
    internal static IEnumerable<string> Packaged(string table, Action<List<List<string>>> change)
    {
        var text = Package.Current.ReadAllText($"config/{table}.txt")!;
        var rows = text.TrimEnd('\n').Split('\n').Select(cells => cells.Split('\t').ToList()).ToList();
        change(rows);
        return rows.Select(row => string.Join('\t', row));
    }

    protected static void Parse(TDTableMetaData table, string names, params string[] rows) =>
        TableReadThreadWork.ReadTable(new TableInfo(table.onParse, table.tableName), TableFile(names, rows));
}
