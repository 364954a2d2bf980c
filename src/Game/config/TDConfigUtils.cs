using System.Globalization;

namespace Game.Main1;

/// <summary>Parsers of list cells: ';' between entries, ',' inside one. A malformed entry throws unless said otherwise.</summary>
public static class TDConfigUtils
{
    /// <summary>"1;3;5"; an empty cell is an empty list.</summary>
    public static List<int> ParseInts(string? cell, char split = ';') =>
        string.IsNullOrEmpty(cell) ? [] : [.. Array.ConvertAll(cell.Split(split), int.Parse)];

    /// <summary>"101,5;102,3" as item and count; an empty cell is an empty list.</summary>
    public static List<ProductData> ParseProducts(string? cell, char entrySplit = ';', char partSplit = ',')
    {
        var products = new List<ProductData>();
        foreach (var entry in string.IsNullOrEmpty(cell) ? [] : cell.Split(entrySplit))
        {
            var parts = SplitEntry(entry, 2, partSplit);
            products.Add(new ProductData(int.Parse(parts[0]), int.Parse(parts[1])));
        }

        return products;
    }

    public static Vector2 ParsePoint(string cell, char split)
    {
        var parts = SplitEntry(cell, 2, split);
        return new Vector2(ParseFloat(parts[0]), ParseFloat(parts[1]));
    }

    /// <summary>For the optional offsets of icons and bars: a cell that is not a point is (0, 0).</summary>
    public static Vector2 ParsePointOrZero(string cell, char split = ';') =>
        cell.Split(split) is [var x, var y, ..] && float.TryParse(x, out var px) && float.TryParse(y, out var py) ? new(px, py) : default;

    public static float ParseFloat(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>Parses each entry from its parts. A bad entry, and an empty cell is one, is logged and skipped, or ends the list.</summary>
    public static List<T> ParseEntries<T>(
        string cell, int partCount, Func<string[], T> parse, Func<Exception, string> errorText, bool stopAtError = false)
    {
        var entries = new List<T>();
        foreach (var entry in cell.Split(';'))
        {
            try
            {
                entries.Add(parse(SplitEntry(entry, partCount, ',')));
            }
            catch (Exception failure) when (failure is FormatException or OverflowException)
            {
                Log.Error(errorText(failure));
                if (stopAtError)
                {
                    break;
                }
            }
        }

        return entries;
    }

    public static TDConfigUpgradBuildingConditionsData ParaseUpgradConditionData(string? upCost, char upCostSplit, char productSplit) =>
        new() { productDataList = ParseProducts(upCost, upCostSplit, productSplit) };

    /// <summary>Records the level for each listed seat that no earlier level opened.</summary>
    public static void ParaseUnlockProductPlaceData(string? productSeats, int builidngLevel, Dictionary<int, int> seatLevels, char split)
    {
        foreach (var seat in ParseInts(productSeats, split))
        {
            seatLevels.TryAdd(seat, builidngLevel);
        }
    }

    private static string[] SplitEntry(string entry, int partCount, char split)
    {
        var parts = entry.Split(split);
        return parts.Length >= partCount ? parts : throw new FormatException($"\"{entry}\" needs {partCount} values joined by '{split}'.");
    }
}
