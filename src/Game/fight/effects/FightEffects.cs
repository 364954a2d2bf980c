/*
 * Holds the emitters from which the fight's effects are put together, and builds the normal
 * attacks' hits and shots. A template method copies shared emitters using with expressions and
 * passes them to Effect, or passes a body and a wake to Bullet; both give the node the same
 * sorting order. Offsets count from the fighter's feet, with y upwards and 0 degrees to the right.
 * Static fields initialise from top to bottom, so the colours and s_body must stay above the
 * emitters that read them. NormalHit draws BallHit in its default branch, so a new name without a
 * case looks like a ball hit.
 */
namespace Game.Main1;

/// <summary>The templates that skill data names. An effect stands at a fighter's feet and is drawn for a blow from the left.</summary>
public static partial class FightEffects
{
    /// <summary>Over every fighter.</summary>
    private const int Order = 20;

    /// <summary>
    /// The height at which blows land, 110 above the feet; emitters that belong on the ground
    /// replace it.
    /// </summary>
    private static readonly Vector2 s_body = new(0, 110);
    private static readonly Color s_gold = Color.Hex(0xffc933);
    private static readonly Color s_fire = Color.Hex(0xff7a2e);
    private static readonly Color s_ice = Color.Hex(0x7fdcff);
    private static readonly Color s_leaf = Color.Hex(0xb2ec5c);
    private static readonly Color s_blood = Color.Hex(0xe8483f);
    private static readonly Color s_violet = Color.Hex(0xa98bff);

    /// <summary>
    /// The full range of angles turns each hit differently. A picture with a fixed direction has to
    /// set Angle itself, as ClawHit does with 0.
    /// </summary>
    private static readonly Emitter s_impact = new(FightSprites.Impact)
    {
        Burst = 1,
        Offset = s_body,
        Life = 0.26f,
        Size = 150,
        Growth = (0.55f, 1),
        Angle = (0, 360),
    };

    /// <summary>
    /// FacesMotion turns each streak along its flight, and Growth shrinks it to 0.4 of its size
    /// while the drag slows it.
    /// </summary>
    private static readonly Emitter s_sparks = new(Particles.Streak)
    {
        Burst = 7,
        Offset = s_body,
        Life = (0.22f, 0.36f),
        Radius = 30,
        Speed = (500, 900),
        Drag = 6,
        Size = (60, 90),
        Growth = (1, 0.4f),
        Aspect = 1.5f,
        FacesMotion = true,
        Colors = [Color.White, s_gold],
    };

    /// <summary>
    /// Sets no colour of its own, so skills tint it; Additive brightens what lies behind.
    /// </summary>
    private static readonly Emitter s_flash = new(Particles.Glow)
    {
        Burst = 1,
        Offset = s_body,
        Life = 0.3f,
        Size = 420,
        Growth = (0.5f, 1),
        Fade = (0, 0.9f),
        Additive = true,
    };

    private static readonly Emitter s_ring = new(Particles.Ring)
    {
        Burst = 1,
        Offset = s_body,
        Life = 0.4f,
        Size = 340,
        Growth = (0.2f, 1),
        Fade = (0, 0.6f),
    };

    /// <summary>
    /// Must come after s_ring, which it copies as the class initialises. The default offset brings
    /// the ring from body height down to the feet, and the aspect of 0.32 flattens it so that it
    /// seems to lie on the ground.
    /// </summary>
    private static readonly Emitter s_groundRing = s_ring with { Offset = default, Aspect = 0.32f, Size = 520, Life = 0.55f };

    /// <summary>
    /// Ends up at (-30, 120): a little above body height and towards the attacker on the left.
    /// </summary>
    private static readonly Emitter s_slash = new(Particles.Slash)
    {
        Burst = 1,
        Offset = s_body + new Vector2(-30, 10),
        Life = 0.28f,
        Size = 260,
        Growth = (0.7f, 1),
        Angle = 15,
        Spin = -160,
    };

    /// <summary>
    /// Stays low, 15 above the feet, in an area much wider than high, so the puffs seem to come off
    /// the ground.
    /// </summary>
    private static readonly Emitter s_dust = new(Particles.Puff)
    {
        Burst = 6,
        Offset = new(0, 15),
        Area = new(90, 16),
        Spread = 190,
        Speed = (120, 300),
        Drag = 4,
        Life = (0.45f, 0.7f),
        Size = (60, 100),
        Growth = (0.4f, 1),
        Spin = (-60, 60),
        Fade = (0, 0.7f),
        Colors = [Color.Hex(0xfff0cf), Color.Hex(0xe2c9a0)],
    };

    /// <summary>
    /// The strong gravity pulls the chips back down within their short life, unlike the sparks,
    /// which only slow down.
    /// </summary>
    private static readonly Emitter s_chips = new(FightSprites.Stone)
    {
        Burst = 6,
        Offset = s_body,
        Spread = 170,
        Speed = (300, 620),
        Gravity = 2200,
        Life = (0.4f, 0.6f),
        Size = (20, 38),
        Spin = (-500, 500),
    };

    private static readonly Emitter s_stars = new(Particles.Star)
    {
        Burst = 5,
        Offset = s_body,
        Speed = (350, 600),
        Drag = 5,
        Life = (0.4f, 0.6f),
        Size = (32, 50),
        Spin = (-300, 300),
        Colors = [s_gold],
    };

    /// <summary>What a normal attack leaves, by the weapon that dealt it.</summary>
    [Template(Path.FightSkillEffectEntity, "PickHit", "StaffHit", "SwordHit", "ClawHit", "TuskHit", "BiteHit", "ArrowHit", "BallHit")]
    public static Node NormalHit(string name) => name switch
    {
        "PickHit" => Effect(s_sparks, s_chips with { Burst = 4 }, s_impact),
        "StaffHit" => Effect(s_ring with { Size = 220, Colors = [s_violet] }, s_stars, s_impact with { Size = 120 }),
        "SwordHit" => Effect(s_slash, s_sparks with { Colors = [Color.White, s_ice] }, s_impact with { Size = 120 }),
        "ClawHit" => Effect(
            s_sparks with { Colors = [Color.White, s_blood] },
            s_impact with { Sprite = FightSprites.Claws, Size = 190, Angle = 0, Life = 0.4f }),
        "TuskHit" => Effect(s_dust, s_sparks with { Direction = 50, Spread = 80 }, s_impact with { Size = 190 }),
        "BiteHit" => Effect(s_ring with { Size = 260, Colors = [s_leaf] }, s_chips, s_impact with { Size = 170 }),
        "ArrowHit" => Effect(s_sparks with { Burst = 5, Direction = 180, Spread = 150 }, s_impact with { Size = 105 }),
        _ => Effect(Smoke(s_body) with { Burst = 4 }, s_sparks with { Colors = [s_fire, s_gold] }, s_impact with { Size = 135 }),
    };

    /// <summary>
    /// A thin, short trail without a colour; the ball's is wider and runs from gold to fire.
    /// </summary>
    [Template(Path.FightSkillEntity, "Arrow")]
    public static Node Arrow() => Bullet(new Sprite(FightSprites.Arrow), new Trail { Width = 10, Seconds = 0.14f });

    [Template(Path.FightSkillEntity, "Ball")]
    public static Node Ball() =>
        Bullet(new Sprite(FightSprites.Ball), new Trail { Width = 26, Seconds = 0.16f, Color = s_gold, EndColor = s_fire });

    /// <summary>
    /// Dust turned into smoke: it spreads in all directions from the given point instead of along
    /// the ground, and the negative gravity makes it rise.
    /// </summary>
    private static Emitter Smoke(Vector2 at) =>
        s_dust with { Offset = at, Spread = 360, Gravity = -260, Colors = [Color.Hex(0xf3e7e0), Color.Hex(0xb9aab4)] };

    private static ParticleEffect Effect(params Emitter[] emitters) => new(emitters) { SortingOrder = Order };

    private static Node Bullet(Node body, Node wake)
    {
        // The check sits on the outer node, the one that is moved, because it looks for colliders
        // at its own node's position. It reports nothing until whoever fires the bullet sets
        // triggerPlayerAction.
        var bullet = new Node { SortingOrder = Order }.With(wake, body);
        bullet.Add(new ColliderCheck());
        return bullet;
    }
}
