using System.Globalization;
using System.Text;

namespace Corvane;

/// <summary>A cursor over the data rows of one table file, below its description, type and name lines.</summary>
public sealed class DataStreamReader
{
    private const int FILETYPE_ROW = 1;
    private const int FIELDNAME_ROW = 2;
    private const int SCHEME_ROW_LEN = 3;

    // Only the player's own copies of tables are held to this; the game's tables keep reading a bad number as 0.
    [ThreadStatic]
    private static bool t_isStrict;

    [ThreadStatic]
    private static string[]? t_readColumns;

    [ThreadStatic]
    private static string[]? t_lacking;

    private readonly TxtReader? m_txtReader;
    private readonly string[] m_schemeNames = [];
    private int m_curRow = SCHEME_ROW_LEN;
    private int m_curCol;

    public DataStreamReader(byte[]? fileData)
    {
        if (fileData == null)
        {
            return;
        }

        m_txtReader = new TxtReader();
        m_txtReader.ParseData(Encoding.UTF8.GetString(fileData), 0, FIELDNAME_ROW);
        if (m_txtReader.GetColName().Length < m_txtReader.GetCols())
        {
            throw new FormatException("The third line must name every column.");
        }

        m_schemeNames = m_txtReader.GetColName()[..m_txtReader.GetCols()];
        fieldTypes = Array.ConvertAll(m_schemeNames, PreReadFieldType);
    }

    public FieldType[] fieldTypes { get; } = [];

    private TxtReader Text => m_txtReader ?? throw new FileNotFoundException("The table has no file.");

    public int GetRowCount() => Text.GetRows() - SCHEME_ROW_LEN;

    public string[] GetSchemeName() => m_schemeNames;

    /// <summary>For each column of the file, the index of the row class's field of that name, or -1.</summary>
    public int[] GetFieldIndex(Dictionary<string, int> fieldSourceMap)
    {
        // The game reads the columns that both the row class and the game's own copy of the table have; a row class may serve
        // several tables, which do not all have each of its columns. A field without a column keeps its initial value in every row.
        if (t_isStrict)
        {
            var read = fieldSourceMap.Keys.Intersect(t_readColumns ?? []).ToList();
            t_lacking = [.. read.Except(m_schemeNames)];
            if (read.Count > 0 && t_lacking.Length == read.Count)
            {
                throw new FormatException("The table has none of the columns that the game reads.");
            }
        }

        return Array.ConvertAll(m_schemeNames, name => fieldSourceMap.GetValueOrDefault(name, -1));
    }

    /// <summary>The cursor's column; at the end of a row it is -1, and the cursor moves to the next row.</summary>
    public int MoreFieldOnRow()
    {
        if (m_curCol < m_schemeNames.Length)
        {
            return m_curCol;
        }

        m_curRow++;
        m_curCol = 0;
        return -1;
    }

    public FieldType NextFiledType() => fieldTypes[m_curCol];

    public void SkipSchemeName() => m_curRow += SCHEME_ROW_LEN;

    public void SkipField() => m_curCol++;

    public string ReadString() => Text.ReadString(m_curRow, m_schemeNames[m_curCol++]);

    public int ReadInt() => Helper.String2Int(ReadNumber("a whole number from -2147483648 to 2147483647", IsInt));

    public float ReadFloat() => Helper.String2Float(ReadNumber("a number from -1000000000 to 1000000000", IsFloat));

    /// <summary>A whole number above 0, or the word true, is true.</summary>
    public bool ReadBool() =>
        Helper.String2Bool(ReadNumber("a whole number, true or false", text => IsInt(text) || bool.TryParse(text, out _)));

    public Vector2 ReadVector2() => Helper.String2Vector2(ReadString());

    public Vector3 ReadVector3() => Helper.String2Vector3(ReadString());

    /// <summary>
    /// Runs a parse on this thread in which a number or flag cell that holds text other than a number throws, and so does a file
    /// without any column that the game reads; it notes the columns that the game reads and the file lacks.
    /// </summary>
    /// <param name="packagedColumns">The columns of the game's own copy of the table.</param>
    /// <param name="parse">The parse.</param>
    /// <param name="lacking">The columns of the game's copy that the row class reads and the file has not.</param>
    /// <remarks>An empty cell is a way to write 0 or false, and passes.</remarks>
    public static bool Strictly(string[] packagedColumns, Func<bool> parse, out string[] lacking)
    {
        (t_isStrict, t_readColumns, t_lacking) = (true, packagedColumns, null);
        try
        {
            return parse();
        }
        finally
        {
            lacking = t_lacking ?? [];
            (t_isStrict, t_readColumns, t_lacking) = (false, null, null);
        }
    }

    /// <summary>Logs every column that only the file, or only the row class, has.</summary>
    public void CheckFieldMatch(Dictionary<string, int> fieldSourceMap, string tableName)
    {
        foreach (var name in m_schemeNames.Except(fieldSourceMap.Keys))
        {
            Log.w("Found a new Field :{0} In {1}", name, tableName);
        }

        foreach (var name in fieldSourceMap.Keys.Except(m_schemeNames))
        {
            Log.e("Field :{0}  removed In {1}", name, tableName);
        }
    }

    private string ReadNumber(string kind, Func<string, bool> parses)
    {
        var (row, column) = (m_curRow, m_schemeNames[m_curCol]);
        var text = ReadString();
        if (t_isStrict && !string.IsNullOrWhiteSpace(text) && !parses(text))
        {
            // A number too large for its column is refused too: reading it as 0 would be as silent a change as reading a word.
            throw new FormatException($"Line {row + 1}, column {column}: '{text}' is not {kind}.");
        }

        return text;
    }

    private static bool IsInt(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out _);

    private static bool IsFloat(string text) => Helper.TryFloat(text, out _);

    private FieldType PreReadFieldType(string column) => Text.GetData(FILETYPE_ROW, column) switch
    {
        "int" => FieldType.Int,
        "float" => FieldType.Float,
        "string" => FieldType.String,
        "bool" => FieldType.Bool,
        _ => FieldType.Unkown,
    };
}
