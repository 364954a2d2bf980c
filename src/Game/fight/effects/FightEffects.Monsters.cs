/*
 * Builds the nodes for the monsters' skills from the emitters shared across FightEffects, adding
 * new ones only for pictures that no shared emitter shows. Howl and Thunderbolt have their hit or
 * blow drawn by standing effects, while Stone is a bullet with a collider check and StoneHit is
 * the effect for its impact.
 */
namespace Game.Main1;

// The monsters' skills.
public static partial class FightEffects
{
    /// <summary>
    /// The waves move right at 1000 for 0.7, so each covers about 700 while it grows from 0.15 of
    /// its size to full. The dust is thrown the same way.
    /// </summary>
    [Template(Path.FightSkillEntity, "Howl")]
    public static Node Howl() => Effect(
        s_groundRing with { Size = 900, Life = 0.7f, Colors = [s_violet] },
        s_dust with { Burst = 10, Direction = 10, Spread = 30, Speed = (500, 1500) },
        new Emitter(FightSprites.Wave)
        {
            Burst = 1,
            Rate = 8,
            Duration = 0.55f,
            Offset = new(90, 170),
            Direction = -3,
            Spread = 0,
            Speed = 1000,
            Life = 0.7f,
            Size = 230,
            Growth = (0.15f, 1),
            Fade = (0, 0.6f),
        });

    [Template(Path.FightSkillEntity, "HowlHit")]
    public static Node HowlHit() => Effect(
        s_ring with { Size = 260, Colors = [s_violet] },
        s_stars with { Offset = new(0, 210), Speed = (250, 400), Life = (0.6f, 0.8f), Colors = [s_gold, s_violet] });

    [Template(Path.FightSkillEntity, "Thunderbolt")]
    public static Node Thunderbolt()
    {
        // Used twice to make a flicker: the first bolt is gone at 0.2 and the second, slightly
        // smaller and tilted, appears at 0.22. The hammer starts 420 up and heads straight down,
        // with strong drag to brake it.
        var bolt = new Emitter(FightSprites.Bolt) { Burst = 1, Size = 250, Life = 0.2f, Fade = (0, 0.3f) };
        return Effect(
            s_groundRing with { Colors = [s_ice] },
            s_dust with { Burst = 8, Speed = (250, 480) },
            s_flash with { Size = 800, Colors = [s_ice] },
            bolt,
            bolt with { Delay = 0.22f, Size = 230, Angle = 4, Life = 0.26f },
            new Emitter(FightSprites.Hammer)
            {
                Burst = 1,
                Offset = new(0, 420),
                Direction = -90,
                Spread = 0,
                Speed = 2200,
                Drag = 14,
                Size = 270,
                Life = 0.65f,
            },
            s_sparks with { Rate = 30, Duration = 0.4f, Burst = 12, Speed = (700, 1300), Colors = [s_ice, Color.White, s_gold] });
    }

    /// <summary>
    /// The body keeps its normal scale, and the wide, pale trail fades out after 0.2.
    /// </summary>
    [Template(Path.FightSkillEntity, "Stone")]
    public static Node Stone() =>
        Bullet(new Sprite(FightSprites.Stone), new Trail { Width = 56, Seconds = 0.2f, Color = Color.Hex(0xfff0cf, 0.7f) });

    [Template(Path.FightSkillEntity, "StoneHit")]
    public static Node StoneHit() => Effect(s_dust, s_chips with { Burst = 9, Size = (24, 46) }, s_impact with { Size = 170 });
}
