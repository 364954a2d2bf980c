namespace Brackmoor.Engine;

/// <summary>Lets a stopped game start again in the same process with all static state fresh.</summary>
public static class Statics
{
    private static readonly List<Action> s_resets = [];

    /// <summary>Registers, from a static constructor, what puts that class's state back to how it began.</summary>
    public static void OnReset(Action reset)
    {
        lock (s_resets)
        {
            s_resets.Add(reset);
        }
    }

    public static void Reset()
    {
        // By index: a reset may touch a class for the first time, which then registers its own.
        for (var i = 0; i < s_resets.Count; i++)
        {
            s_resets[i]();
        }
    }
}
