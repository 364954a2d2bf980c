namespace Game.Main1;

/// <summary>What is owned against what is needed, in red while it falls short.</summary>
public static class CostText
{
    public static string OfCoins(int owned, int needed) => Of(Utils.FormatCoinStr(owned), Utils.FormatCoinStr(needed), owned < needed);

    /// <summary>A stock beyond the need is not shown.</summary>
    public static string OfMaterial(int owned, int needed) => Of($"{Math.Min(owned, needed)}", $"{needed}", owned < needed);

    private static string Of(string owned, string needed, bool isShort) => $"<color={(isShort ? "red" : "green")}>{owned}</color>/{needed}";
}
