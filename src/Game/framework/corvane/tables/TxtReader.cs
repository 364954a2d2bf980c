/*
 * Turns the text of a table into rows of string cells and converts single cells on request.
 * ParseData has to run first, since it fills the rows and the column names that the other methods
 * only read. Every typed Read method ends in GetData, which finds the column by name and takes the
 * cell, and Helper does the conversion. Rows are counted from 0 over the stored lines, and the
 * name line is one of them when it is stored.
 */
namespace Corvane;

/// <summary>Splits tab-separated text into lines and cells, and finds a cell by row and column name.</summary>
public sealed class TxtReader
{
    private readonly List<string[]> m_lines = [];
    private string[] m_colName = [];

    /// <summary>Only lines that end in a line feed count. There is no quoting.</summary>
    public bool ParseData(string? fileData, int start_line, int colNameLine)
    {
        if (fileData == null)
        {
            return false;
        }

        var lines = fileData.Split('\n');
        // The piece after the last line feed is skipped: "a\nb\n" splits into three pieces and
        // gives two rows.
        for (var i = start_line; i < lines.Length - 1; i++)
        {
            // Without this cut, the last cell of a CRLF line would keep its carriage return, and
            // the last column's name would match nothing.
            var cells = (lines[i].EndsWith('\r') ? lines[i][..^1] : lines[i]).Split('\t');
            m_lines.Add(cells);
            // Counted in lines of the text, not in stored rows.
            if (i == colNameLine)
            {
                m_colName = cells;
            }
        }

        return true;
    }

    public int GetRows() => m_lines.Count;

    /// <summary>The first line decides how many columns there are.</summary>
    public int GetCols() => m_lines.Count > 0 ? m_lines[0].Length : 0;

    public string[] GetColName() => m_colName;

    /// <summary>
    /// The match is exact and case-sensitive; the first of two equal names wins, and an unknown one
    /// gives -1.
    /// </summary>
    public int GetColIndex(string? colName) => Array.IndexOf(m_colName, colName);

    public string[] GetARow(int row) => m_lines[row];

    public string GetField(int row, int column) => column < m_lines[row].Length
        ? m_lines[row][column]
        : throw new FormatException($"Line {row + 1} has no cell {column + 1}.");

    /// <summary>
    /// An unknown column or a row past the end gives null, but a row too short for a known column
    /// throws in GetField.
    /// </summary>
    public string? GetData(int row, string? colName) =>
        row < m_lines.Count && GetColIndex(colName) is >= 0 and var column ? GetField(row, column) : null;

    public int ReadInt(int row, string colName) => Helper.String2Int(GetData(row, colName));

    public long ReadInt64(int row, string colName) => Helper.String2Int64(GetData(row, colName));

    public float ReadFloat(int row, string colName) => Helper.String2Float(GetData(row, colName));

    public bool ReadBool(int row, string colName) => Helper.String2Bool(GetData(row, colName));

    public string ReadString(int row, string colName) => GetData(row, colName) ?? "";

    public int[] ReadIntArray(int row, string colName, char split) =>
        Array.ConvertAll(ReadStringArray(row, colName, split), Helper.String2Int);

    public long[] ReadInt64Array(int row, string colName, char split) =>
        Array.ConvertAll(ReadStringArray(row, colName, split), Helper.String2Int64);

    public string[] ReadStringArray(int row, string colName, char split)
    {
        var cell = ReadString(row, colName);
        return Helper.IsConfigStringValid(cell) ? cell.Split(split) : [];
    }
}
