namespace Game.Main1;

/// <summary>Draws from a table's list, whose weights are probabilities.</summary>
public static class WeightedDraw
{
    /// <summary>Null when the roll falls into what the weights leave short of 1.</summary>
    public static T? Pick<T>(IEnumerable<T>? entries, Func<T, float> weightOf) where T : class
    {
        var (roll, sum) = (Rng.Value, 0f);
        return entries?.FirstOrDefault(entry => roll <= (sum += weightOf(entry)));
    }
}
