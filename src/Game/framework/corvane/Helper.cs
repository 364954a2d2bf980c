using System.Globalization;

namespace Corvane;

/// <summary>Forgiving conversions of a table cell: what does not parse reads as zero or false.</summary>
public static class Helper
{
    public static int String2Int(string? text) => int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public static long String2Int64(string? text) => long.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>The largest size of a decimal number in a table: sums and products of a few such stay finite, and so can be saved.</summary>
    public const float FloatLimit = 1e9f;

    public static float String2Float(string? text) => TryFloat(text, out var value) ? value : 0;

    /// <summary>A decimal number no larger than the limit; the words for infinity and for no number are none.</summary>
    public static bool TryFloat(string? text, out float value)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && MathF.Abs(value) <= FloatLimit)
        {
            return true;
        }

        value = 0;
        return false;
    }

    public static bool String2Bool(string? text) => String2Int(text) > 0 || (bool.TryParse(text, out var value) && value);

    public static Vector2 String2Vector2(string? text, char split = ',')
    {
        var vector = String2Vector3(text, split);
        return new Vector2(vector.X, vector.Y);
    }

    public static Vector3 String2Vector3(string? text, char split = ',')
    {
        var parts = text?.Split(split) ?? [];
        return new Vector3(Component(0), Component(1), Component(2));

        float Component(int index) => String2Float(parts.ElementAtOrDefault(index));
    }

    public static bool IsConfigStringValid(string? text) => text is not (null or "" or "-1" or "null" or "Null" or "NULL");
}
