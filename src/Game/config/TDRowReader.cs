/*
 * Binds the properties of a row type to cell readers once, then fills rows through them.
 * GetFieldHeadIndex numbers each property by its place in s_columns, the file reader turns that
 * into an index per file column, and ReadRow uses it to pick from s_readers. Both arrays must
 * therefore keep the same order.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Game.Main1;

/// <summary>Fills a row class from a file: each <c>init</c> property is the column of that name with a capital first letter.</summary>
public static class TDRowReader<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)] TRow>
    where TRow : class, new()
{
    /// <summary>
    /// Must stand above s_readers, which is built from it, because static fields initialise in the
    /// order of the text.
    /// </summary>
    private static readonly PropertyInfo[] s_columns =
        Array.FindAll(typeof(TRow).GetProperties(), property => property.GetSetMethod() != null && char.IsLower(property.Name[0]));

    // Bound once, so that reading a cell involves no reflection.
    private static readonly Action<TRow, DataStreamReader>[] s_readers = Array.ConvertAll(s_columns, ReaderOf);

    /// <summary>Column name to field index.</summary>
    public static Dictionary<string, int> GetFieldHeadIndex()
    {
        var index = new Dictionary<string, int>(s_columns.Length);
        foreach (var column in s_columns)
        {
            // The count before the add is the property's place in s_columns; itemCount is entered
            // as ItemCount.
            index.Add(char.ToUpperInvariant(column.Name[0]) + column.Name[1..], index.Count);
        }

        return index;
    }

    public static TRow ReadRow(DataStreamReader reader, int[] filedIndex)
    {
        var row = new TRow();
        while (reader.MoreFieldOnRow() is >= 0 and var column)
        {
            // A negative index marks a file column without a property; its field is skipped so
            // that the reader gets to the next one.
            if (filedIndex[column] < 0)
            {
                reader.SkipField();
            }
            else
            {
                s_readers[filedIndex[column]](row, reader);
            }
        }

        return row;
    }

    /// <summary>
    /// Runs for each column property when the class initialises, so an unsupported type fails at
    /// first use, whatever columns the file has.
    /// </summary>
    private static Action<TRow, DataStreamReader> ReaderOf(PropertyInfo column) => Type.GetTypeCode(column.PropertyType) switch
    {
        TypeCode.Int32 => Bind(column, reader => reader.ReadInt()),
        TypeCode.Single => Bind(column, reader => reader.ReadFloat()),
        TypeCode.Boolean => Bind(column, reader => reader.ReadBool()),
        TypeCode.String => Bind(column, reader => reader.ReadString()),
        _ => throw new NotSupportedException($"{typeof(TRow).Name}.{column.Name} is not an int, float, bool or string."),
    };

    private static Action<TRow, DataStreamReader> Bind<T>(PropertyInfo column, Func<DataStreamReader, T> read)
    {
        // An open delegate, which takes the row as its first argument. Only the compiler enforces
        // init, so the setter also works on a finished object.
        var set = column.SetMethod!.CreateDelegate<Action<TRow, T>>();
        return (row, reader) => set(row, read(reader));
    }
}
