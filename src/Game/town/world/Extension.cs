using System.Globalization;

namespace Game.Main1;

/// <summary>Two small text conversions.</summary>
public static class Extension
{
    public static string ToStringFormat(this DateTime dateTime) => dateTime.ToString("yyyy-MM-dd HH-mm-ss", CultureInfo.InvariantCulture);

    /// <summary>Reads a point such as "1.5;-2"; anything else is logged and gives the origin.</summary>
    public static Vector2 StringToPositon(this string str, char splitChar)
    {
        if (str.Split(splitChar) is [var first, var second] && float.TryParse(first, out var x) && float.TryParse(second, out var y))
        {
            return new Vector2(x, y);
        }

        Log.Error("字符串转position错误！！");
        return Vector2.Zero;
    }
}
