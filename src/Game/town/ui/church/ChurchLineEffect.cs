/*
 * Plays a light that travels along the profession tree, made of three particle groups: a gathering
 * at the miner, a moving comet and a burst at the card. NameFor picks the effect's name from the
 * number of cards and the position, and the constructor turns that name into a path of four
 * points. OnStart plays all the groups at once; the delays in the emitters and in the tween are
 * what put them in sequence, and all are derived from GatherSeconds and RunSeconds.
 */
namespace Game.Main1;

/// <summary>Light gathers in the miner, runs down one branch of the profession tree and bursts on the card at its end.</summary>
[Template(Path.VFX_ChurchPanelLineEffect, Center, LeftOfTwo, RightOfTwo, LeftOfThree, RightOfThree)]
public sealed class ChurchLineEffect : Node
{
    private const string Center = "VFX_Church_Zhuanzhi_center";
    private const string LeftOfTwo = "VFX_Church_Zhuanzhi_2_left";
    private const string RightOfTwo = "VFX_Church_Zhuanzhi_2_right";
    private const string LeftOfThree = "VFX_Church_Zhuanzhi_3_left";
    private const string RightOfThree = "VFX_Church_Zhuanzhi_3_right";
    private const float GatherSeconds = 0.55f;
    /// <summary>
    /// The comet sets off at 0.55 s and reaches the card at 0.55 + 0.5 = 1.05 s.
    /// </summary>
    private const float RunSeconds = 0.5f;

    private static readonly Color s_cream = Color.Hex(0xFFF3B8);

    private static readonly Emitter s_glow = new(Particles.Glow)
    {
        Burst = 1,
        Colors = [Palette.Gold],
        Fade = (0.3f, 0.6f),
        Additive = true,
    };

    private static readonly Emitter s_sparks = new(Particles.Spark)
    {
        Colors = [Color.White, s_cream, Palette.Gold],
        Life = (0.35f, 0.7f),
        Size = (34, 72),
        Growth = (0.2f, 1),
        Fade = (0.2f, 0.5f),
    };

    private readonly Vector2[] m_way;
    private readonly Node m_comet;

    public ChurchLineEffect(string name)
    {
        // The first of two cards lies at -0.5 * 570 / 2 = -142.5, the first of three at -1 * 870 /
        // 3 = -290. Center takes the default 0, which is also where CardX puts a single card and
        // the middle one of three.
        var x = name switch
        {
            LeftOfTwo => ProfessionTree.CardX(0, 2),
            RightOfTwo => ProfessionTree.CardX(1, 2),
            LeftOfThree => ProfessionTree.CardX(0, 3),
            RightOfThree => ProfessionTree.CardX(2, 3),
            _ => 0,
        };
        var heart = new Vector2(0, ProfessionTree.FeetY + 120);
        // Down from the miner to the fork, sideways to the card's column, then down to the card.
        // For Center the two fork points coincide, which leaves a leg of length 0.
        m_way = [heart, new(0, ProfessionTree.ForkY), new(x, ProfessionTree.ForkY), new(x, ProfessionTree.CardY)];
        m_comet = Comet().At(heart.X, heart.Y);
        this.With(Gathering().At(heart.X, heart.Y), m_comet, Arrival().At(x, ProfessionTree.CardY));
    }

    /// <summary>The effect for the card at a position; null where there is no such branch.</summary>
    public static string? NameFor(int cardCount, int position) => (cardCount, position) switch
    {
        (1, 0) => Center,
        (1, _) => null,
        (2, 0) => LeftOfTwo,
        (2, _) => RightOfTwo,
        (_, 0) => LeftOfThree,
        (_, 1) => Center,
        _ => RightOfThree,
    };

    protected override void OnStart()
    {
        GetAll<ParticleEffect>().ForEach(effect => effect.Play());
        // For LeftOfThree the legs are 248, 290 and 229, 767 in all. Tweening the distance over
        // the whole path gives one easing from end to end, with no slowing at the corners.
        var length = m_way.Zip(m_way.Skip(1), Vector2.Distance).Sum();
        this.TweenValue(0, length, RunSeconds, MoveComet).Eased(Ease.InOutSine).Delayed(GatherSeconds);
    }

    private static ParticleEffect Gathering() => new(
        s_glow with { Size = 560, Life = GatherSeconds + 0.4f, Growth = (0.3f, 1) },
        s_glow with { Sprite = Particles.Ring, Size = 620, Life = GatherSeconds, Growth = (1, 0.1f) },
        s_sparks with { Rate = 70, Duration = GatherSeconds - 0.2f, Radius = (200, 260), Speed = -560, Life = 0.38f });

    /// <summary>
    /// The emitters wait for about GatherSeconds, as the tween does, so the comet does not glow at
    /// full length before it moves.
    /// </summary>
    private static Node Comet() => new()
    {
        new Trail(Particles.Beam) { Width = 76, Seconds = 0.9f, Color = s_cream, EndColor = Palette.Gold },
        new ParticleEffect(
            s_sparks with { Delay = GatherSeconds, Rate = 90, Duration = RunSeconds, Speed = (40, 160), LeftBehind = true },
            s_glow with { Delay = GatherSeconds - 0.1f, Size = 240, Life = RunSeconds + 0.3f, Colors = [s_cream], Fade = (0.1f, 0.2f) }),
    };

    private static ParticleEffect Arrival()
    {
        // The burst starts at 1 s, just before the comet arrives, so that no gap shows between the
        // two.
        const float Delay = GatherSeconds + RunSeconds - 0.05f;
        var flash = s_glow with { Delay = Delay, Fade = (0.05f, 0.7f), Growth = (0.2f, 1) };
        var sparks = s_sparks with { Delay = Delay };
        return new ParticleEffect(
            flash with { Sprite = Particles.Sunburst, Size = 820, Life = 1.1f, Spin = 50 },
            flash with { Size = 520, Life = 0.5f, Colors = [s_cream] },
            flash with { Sprite = Particles.Ring, Size = 760, Life = 0.55f },
            sparks with { Sprite = Particles.Star, Burst = 18, Speed = (600, 1100), Drag = 3.6f, Life = (0.7f, 1), Spin = 160 },
            sparks with { Rate = 44, Area = new(240, 300), Spread = 0, Speed = (160, 340) });
    }

    /// <summary>
    /// Spends the distance leg by leg. With 300 on the LeftOfThree path, the first leg takes 248
    /// and the remaining 52 lead to x = -52 on the second; nothing is left for the third, so its
    /// Lerp by 0 keeps the point. A leg of length 0 counts as passed, which avoids dividing by it.
    /// </summary>
    private void MoveComet(float distance)
    {
        var point = m_way[0];
        foreach (var corner in m_way.AsSpan(1))
        {
            var leg = Vector2.Distance(point, corner);
            point = leg <= distance ? corner : Vector2.Lerp(point, corner, distance / leg);
            distance = MathF.Max(0, distance - leg);
        }

        m_comet.Position = point;
    }
}
