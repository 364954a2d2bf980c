/*
 * Builds the nodes for the miners' skills by copying the emitters shared across FightEffects and
 * changing only what a skill needs. The Template attribute ties a path and one or more names to
 * each method; a method that serves several names receives the one asked for. Standing effects go
 * through Effect, while flying shots go through Bullet, which also gives them their collider
 * check. Since a with expression makes a copy, the shared emitters stay as they are for the other
 * skills.
 */
namespace Game.Main1;

// The miners' skills.
public static partial class FightEffects
{
    /// <summary>
    /// Sets no colours, so each user supplies its own. The initialiser reads no static field
    /// declared in another file, because C# leaves the order of initialisers between the files of a
    /// partial class undefined.
    /// </summary>
    private static readonly Emitter s_rising = new(Particles.Spark)
    {
        Rate = 16,
        Duration = 0.6f,
        Area = new(150, 60),
        Spread = 0,
        Speed = (220, 380),
        Life = 0.6f,
        Size = 52,
        Fade = (0.15f, 0.4f),
    };

    [Template(Path.FightSkillEntity, "HeavyBlow")]
    public static Node HeavyBlow() => Effect(
        s_groundRing with { Colors = [s_fire] },
        s_dust with { Burst = 9, Speed = (250, 520) },
        s_flash with { Colors = [s_fire] },
        s_slash with { Size = 560, Life = 0.45f, Spin = -90, Offset = new(-50, 170), Colors = [s_fire] },
        s_slash with { Size = 470, Life = 0.4f, Spin = -90, Offset = new(-40, 170), Colors = [Color.Hex(0xfff09a)] },
        s_sparks with { Burst = 14, Speed = (800, 1500), Size = (90, 140), Colors = [s_gold, s_fire, Color.White] },
        s_impact with { Size = 230, Life = 0.34f });

    /// <summary>
    /// Both names share the wake and differ only in the picture. A name other than ChargedArrow
    /// gets the ball, so a third one needs its own case here.
    /// </summary>
    [Template(Path.FightSkillEntity, "ChargedArrow", "ChargedBall")]
    public static Node ChargedShot(string name)
    {
        // The wide, tinted trail lasts 0.3 and the narrow one 0.22, so the bright core ends before
        // its coloured edge does.
        var wake = new Node
        {
            new Trail { Width = 54, Seconds = 0.3f, Color = s_ice, EndColor = s_violet },
            new Trail { Width = 20, Seconds = 0.22f },
            new Sprite(Particles.Glow) { Color = s_ice }.Scaled(1.6f),
        };
        return Bullet(new Sprite(name == "ChargedArrow" ? FightSprites.Arrow : FightSprites.Ball).Scaled(1.5f), wake);
    }

    /// <summary>
    /// The second ring keeps the shared size of 340 and starts 0.08 later, so it follows inside the
    /// first one of 440. The sparks head right, onward from a blow that comes from the left.
    /// </summary>
    [Template(Path.FightSkillEffectEntity, "ChargedHit")]
    public static Node ChargedHit() => Effect(
        s_flash with { Colors = [s_ice] },
        s_ring with { Size = 440, Colors = [s_ice] },
        s_ring with { Delay = 0.08f },
        s_sparks with { Burst = 12, Direction = -10, Spread = 110, Speed = (800, 1600), Size = (100, 150), Colors = [Color.White, s_ice] },
        s_stars with { Sprite = Particles.Spark, Burst = 8, Size = (50, 80), Colors = [s_ice, Color.White] },
        s_impact with { Sprite = Particles.Burst, Size = 240, Life = 0.3f });

    [Template(Path.FightSkillEntity, "Rally")]
    public static Node Rally()
    {
        // Each emitter of this effect carries the same delay of 0.3; change them together, or the
        // shield parts from its ring and glow.
        var shield = new Emitter(Icons.Shield) { Delay = 0.3f, Offset = new(0, 50), Spread = 0, Speed = 70, Fade = (0.1f, 0.4f) };
        return Effect(
            s_groundRing with { Delay = 0.3f, Size = 320, Life = 0.8f, Colors = [s_ice] },
            s_flash with { Delay = 0.3f, Size = 300, Life = 0.6f, Colors = [s_ice.WithAlpha(0.5f)] },
            s_rising with { Delay = 0.3f, Colors = [s_ice, Color.White] },
            shield with { Burst = 1, Size = 124, Growth = (0.3f, 1) });
    }

    [Template(Path.FightSkillEntity, "ArrowVolley")]
    public static Node ArrowVolley() =>
        Effect(s_groundRing with { Size = 320, Colors = [s_leaf] }, s_rising with { Colors = [s_leaf, Color.White] });

    /// <summary>The damage is dealt as this begins, so the first arrows are born all along their way, the lowest at the target.</summary>
    [Template(Path.FightSkillEntity, "ArrowRain")]
    public static Node ArrowRain()
    {
        // Shared by the arrows and the impacts, so that the hits show up in the same area the
        // arrows fall into.
        var (middle, patter) = (new Vector2(70, 130), new Vector2(280, 120));
        return Effect(
            s_groundRing with { Offset = new(70, 0), Size = 560, Life = 1.1f, Colors = [s_leaf] },
            Falling(0.04f) with { Burst = 4 },
            Falling(0.12f) with { Burst = 4 },
            Falling(0.2f) with { Burst = 4 },
            Falling(0.28f) with { Burst = 3, Rate = 44, Duration = 0.35f },
            s_dust with { Burst = 3, Rate = 12, Duration = 0.6f, Offset = new(70, 10), Area = new(320, 30) },
            s_impact with { Burst = 3, Rate = 14, Duration = 0.6f, Offset = middle, Area = patter, Size = (70, 115) });

        // Makes arrows that fly for the given seconds and end 50 short of their aim point. The
        // negative radius sets them back along their path by the distance they will cover plus 50:
        // for 0.04 that is 2400 * 0.04 + 50 = 146, for 0.28 it is 722. Speed and Radius must use
        // the same 2400, or the arrows stop at the wrong height.
        Emitter Falling(float seconds) => new(FightSprites.Arrow)
        {
            Offset = middle,
            Area = patter,
            Direction = -72,
            Spread = 4,
            Speed = 2400,
            Radius = -2400 * seconds - 50,
            Life = seconds,
            Size = 145,
            FacesMotion = true,
            Fade = (0, 0.1f),
        };
    }

    [Template(Path.FightSkillEntity, "Scatter")]
    public static Node Scatter()
    {
        // Starts 260 to the left of the target, on the shooter's side. The streaks and the balls
        // copy it with the same speed range, so they fly as one shot; the balls reset Aspect and
        // Growth to stay round and keep their size. The lower drag, 2 instead of 6, carries them
        // farther.
        var fan = s_sparks with { Burst = 12, Offset = new(-260, 100), Direction = 2, Spread = 44, Drag = 2, Life = (0.16f, 0.24f) };
        var pepper = new Vector2(220, 200);
        return Effect(
            Smoke(s_body) with { Burst = 9, Area = pepper, Size = (90, 140), Life = (0.6f, 1) },
            s_flash with { Colors = [s_fire] },
            fan with { Speed = (1500, 2600), Size = (130, 190), Colors = [s_gold, s_fire] },
            fan with { Sprite = FightSprites.Ball, Speed = (1500, 2600), Size = 26, Aspect = 1, Growth = (1, 1), Colors = [Color.White] },
            s_impact with { Burst = 3, Rate = 24, Duration = 0.3f, Offset = new(30, 130), Area = pepper, Size = (80, 150) });
    }
}
