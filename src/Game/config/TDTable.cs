using System.Diagnostics.CodeAnalysis;

namespace Game.Main1;

/// <summary>The body of every table: its rows by key and in file order, reached through the table class's name.</summary>
/// <remarks>Each parse fills a fresh instance, so a subclass keeps its derived lookups in plain instance fields.</remarks>
public abstract class TDTable<TTable, TKey, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)] TRow>(string stem, Func<TRow, TKey> keyOf)
    where TTable : TDTable<TTable, TKey, TRow>, new()
    where TKey : notnull
    where TRow : class, new()
{
    private readonly string m_stem = stem;
    private readonly Dictionary<TKey, TRow> m_dataCache = [];
    private readonly List<TRow> m_dataList = [];

    static TDTable() => Statics.OnReset(() => S = new TTable());

    /// <summary>The table as last parsed; empty before that.</summary>
    public static TTable S { get; private set; } = new();

    public static TDTableMetaData metaData { get; } = new(Parse, S.m_stem);

    public static int count => S.m_dataCache.Count;

    /// <summary>The rows in file order. This is the table's own list: do not change it.</summary>
    public static List<TRow> dataList => S.m_dataList;

    /// <summary>The row of that key, or null after a warning.</summary>
    public static TRow? GetData(TKey key)
    {
        var row = Find(key);
        if (row == null)
        {
            Corvane.Log.w("Can't find key {0} in {1}", key, typeof(TRow).Name);
        }

        return row;
    }

    /// <summary>The row of that key, for callers to whom a miss is no surprise.</summary>
    public static TRow? Find(TKey key) => S.m_dataCache.GetValueOrDefault(key);

    /// <summary>Throws at the first malformed row; the rows before it stay.</summary>
    public static void Parse(byte[]? fileData)
    {
        var table = S = new TTable();
        var reader = new DataStreamReader(fileData);
        var rowCount = reader.GetRowCount();
        var fieldIndex = reader.GetFieldIndex(TDRowReader<TRow>.GetFieldHeadIndex());
        for (var i = 0; i < rowCount; i++)
        {
            var row = TDRowReader<TRow>.ReadRow(reader, fieldIndex);
            table.OnAddRow(row);
            table.CompleteRowAdd(row);
        }

        Corvane.Log.i("Parse Success " + typeof(TRow).Name);
    }

    public static void Reload(byte[]? fileData) => Parse(fileData);

    /// <summary>Builds derived lookups. It also sees a row that was refused for repeating a key, where the first row must win.</summary>
    protected virtual void CompleteRowAdd(TRow row)
    {
    }

    private void OnAddRow(TRow row)
    {
        if (m_dataCache.TryAdd(keyOf(row), row))
        {
            m_dataList.Add(row);
        }
        else
        {
            Corvane.Log.e("Invaild,  {0}Table Id already exists {1}", typeof(TRow).Name, keyOf(row));
        }
    }
}
