using System.Globalization;

namespace Corvane;

/// <summary>One value of the data record, kept as text; reading a number from a text that is none throws.</summary>
public sealed class RecordCell(string key, string text = "")
{
    /// <exception cref="ArgumentException">The key or the value holds a separator, and could not be read back.</exception>
    public string stringValue
    {
        get => text;
        set => text = key.AsSpan().ContainsAny('|', ':') || value.Contains('|')
            ? throw new ArgumentException($"Cannot record '{key}' = '{value}': a key may hold no '|' or ':', and a value no '|'.")
            : value;
    }

    public bool boolValue
    {
        get => text == "1";
        set => stringValue = value ? "1" : "0";
    }

    public int intValue
    {
        get => text.Length == 0 ? 0 : int.Parse(text, CultureInfo.InvariantCulture);
        set => stringValue = value.ToString(CultureInfo.InvariantCulture);
    }

    public float floatValue
    {
        get => text.Length == 0 ? 0 : float.Parse(text, CultureInfo.InvariantCulture);
        set => stringValue = value.ToString(CultureInfo.InvariantCulture);
    }
}
