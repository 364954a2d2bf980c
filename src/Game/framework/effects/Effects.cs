/*
 * Builds particle effects by layering emitters. The static emitters are templates that hold the
 * look of one kind of particle, and each effect copies them with "with", adding amounts, speeds
 * and places, so the templates themselves stay as they are. RewardBurst lists its layers directly,
 * while TownCelebration joins the groups that Firework and Cannon return.
 */
namespace Game.Main1;

/// <summary>The effects that greet good news; each call makes a new node, which waits for its <c>Play</c>.</summary>
public static class Effects
{
    /// <summary>
    /// Static fields are initialised from top to bottom, so the colours have to stand above the
    /// emitters that use them; below, they would still be default values when copied.
    /// </summary>
    private static readonly Color s_gold = Color.Hex(0xFFD23F);
    private static readonly Color s_cream = Color.Hex(0xFFF3B8);
    private static readonly Color s_amber = Color.Hex(0xFFA52E);

    /// <summary>
    /// Sets neither Burst nor Speed, so the effect that copies it has to choose them.
    /// </summary>
    private static readonly Emitter s_confetti = new(Particles.Confetti)
    {
        Colors = [s_gold, Color.Hex(0xFF5D5D), Color.Hex(0x4FC3FF), Color.White, Color.Hex(0xC07BFF), s_amber, Color.Hex(0xFF8FC7)],
        Life = (1.7f, 2.6f),
        Size = (26, 42),
        Gravity = 900,
        Drag = 2.6f,
        Angle = (0, 360),
        Spin = (-260, 260),
        Flutter = (0.8f, 2.2f),
        Fade = (0, 0.2f),
    };

    private static readonly Emitter s_stars = new(Particles.Star)
    {
        Colors = [s_gold, s_cream],
        Life = (0.8f, 1.3f),
        Size = (44, 84),
        Growth = (0.3f, 1),
        Gravity = 500,
        Drag = 3.2f,
        Angle = (0, 72),
        Spin = (-220, 220),
        Fade = (0, 0.25f),
    };

    /// <summary>
    /// Has no Burst: the copies set a Rate instead, and only the one in TownCelebration also sets a
    /// Duration.
    /// </summary>
    private static readonly Emitter s_twinkles = new(Particles.Spark)
    {
        Colors = [Color.White, s_cream],
        Life = (0.5f, 0.9f),
        Size = (40, 90),
        Growth = (0.1f, 1),
        Fade = (0.2f, 0.6f),
    };

    /// <summary>
    /// Burst is already 1 here, so a copy only needs a size and whatever else differs, such as
    /// another sprite.
    /// </summary>
    private static readonly Emitter s_flash = new(Particles.Glow)
    {
        Burst = 1,
        Colors = [s_cream],
        Life = 0.5f,
        Growth = (0.3f, 1),
        Fade = (0, 0.9f),
        Additive = true,
    };

    /// <summary>Light, stars and confetti from the middle of the reward popup, which then twinkles until it closes.</summary>
    public static ParticleEffect RewardBurst() => new(
        s_flash with { Sprite = Particles.Sunburst, Size = 1500, Life = 1.6f, Spin = 24, Colors = [s_amber] },
        s_flash with { Size = 1000 },
        s_flash with { Sprite = Particles.Ring, Size = 1150, Growth = (0.1f, 1), Life = 0.6f, Colors = [s_gold] },
        s_confetti with { Burst = 56, Speed = (700, 1900), Spread = 220 },
        s_stars with { Burst = 18, Speed = (900, 1700) },
        s_twinkles with { Rate = 9, Radius = (300, 520) });

    /// <summary>Fireworks and two confetti cannons that fill the screen around the node.</summary>
    public static ParticleEffect TownCelebration() => new(
    [
        .. Firework(0.1f, new(-260, 430), Color.Hex(0xFF6B8B)),
        .. Firework(0.4f, new(270, 560), Color.Hex(0x5FD4FF)),
        .. Firework(0.7f, new(40, 260), s_gold),
        .. Cannon(side: -1),
        .. Cannon(side: 1),
        s_twinkles with { Rate = 22, Duration = 1.6f, Area = new(960, 1400) },
    ]);

    /// <summary>
    /// The side is -1 or 1 and mirrors the cannon about the node: -1 gives x = -580 and direction
    /// 64, 1 gives x = 580 and direction 116, each 26 away from 90.
    /// </summary>
    private static Emitter[] Cannon(int side)
    {
        var confetti = s_confetti with { Offset = new(side * 580, -520), Direction = 90 + side * 26, Spread = 44, Speed = (1500, 4200) };
        // Both layers copy the same placed confetti, so the ribbons leave from the same spot, in
        // the same direction and at the same speeds.
        return [confetti with { Burst = 48 }, confetti with { Sprite = Particles.Ribbon, Burst = 8, Size = (64, 92) }];
    }

    /// <summary>
    /// Every layer gets the same delay and offset, so that flash, streaks and stars go off
    /// together; a layer added without them would come apart from the rest.
    /// </summary>
    private static Emitter[] Firework(float delay, Vector2 at, Color color) =>
    [
        s_flash with { Delay = delay, Offset = at, Size = 520, Life = 0.4f },
        new(Particles.Streak)
        {
            Delay = delay, Offset = at, Burst = 26, Speed = (850, 1150), Drag = 4, Gravity = 160, Life = (0.6f, 0.8f),
            Size = 120, Growth = (1, 0.6f), Aspect = 1.4f, FacesMotion = true, Colors = [color, color, Color.White],
        },
        s_stars with { Delay = delay, Offset = at, Burst = 8, Speed = (350, 600), Size = (34, 54), Colors = [color, s_cream] },
    ];
}
