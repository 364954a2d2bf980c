namespace Game.Main1;

/// <summary>Keeps the HP bars of miners who stand close from covering each other: a bar that would is lifted over the other.</summary>
public static class MinerBars
{
    /// <summary>The bar's size and the space kept between two bars, in world units.</summary>
    public static readonly Vector2 Size = new(1.24f, 0.34f);

    private const float Gap = 0.04f;

    private static readonly List<EntityPlayer> s_shown = [];
    private static readonly List<Vector2> s_placed = [];

    static MinerBars() => Statics.OnReset(s_shown.Clear);

    public static void Add(EntityPlayer miner) => s_shown.Add(miner);

    public static void Remove(EntityPlayer miner) => s_shown.Remove(miner);

    /// <summary>Runs once a frame, after the fighters have moved: the bars of the figures nearer the front keep their places.</summary>
    public static void Arrange()
    {
        s_shown.Sort(static (a, b) => a.BarRest.Y.CompareTo(b.BarRest.Y));
        s_placed.Clear();
        foreach (var miner in s_shown)
        {
            if (!miner.HasBar)
            {
                continue;
            }

            var rest = miner.BarRest;
            var at = rest;
            for (var i = 0; i < s_placed.Count; i++)
            {
                var other = s_placed[i];
                if (MathF.Abs(other.X - at.X) < Size.X + Gap && MathF.Abs(other.Y - at.Y) < Size.Y + Gap)
                {
                    // Above that bar; which may cover one already passed, so the search begins again.
                    at.Y = other.Y + Size.Y + Gap;
                    i = -1;
                }
            }

            miner.LiftBar(at.Y - rest.Y);
            s_placed.Add(at);
        }
    }
}
