/*
 * Describes the board's particle effects as sets of emitters. The static emitters are shared
 * bases: the methods copy them using "with" and change a few values, so an edit to a base reaches
 * the effects built on it. Bursts serve single events such as a blast or a landing, while Fuse and
 * Motes emit at a steady rate and start by themselves.
 */
namespace Game.Main1;

/// <summary>The particle effects of the board; each call makes a new node.</summary>
public static class BoardEffects
{
    /// <summary>
    /// The colours stand above the emitters because static fields are set in the order written, and
    /// the emitters copy them.
    /// </summary>
    private static readonly Color s_cream = Color.Hex(0xFFF3B8);
    private static readonly Color s_amber = Color.Hex(0xFFA52E);

    private static readonly Emitter s_dust = new(Particles.Puff)
    {
        Burst = 4,
        Colors = [Color.Hex(0xE8D5BC, 0.75f)],
        Life = (0.3f, 0.5f),
        Size = (60, 95),
        Growth = (0.5f, 1.2f),
        Radius = (15, 45),
        Speed = (60, 200),
        Drag = 5,
        Angle = (0, 360),
        Fade = (0, 0.8f),
    };

    private static readonly Emitter s_flash = new(Particles.Glow)
    {
        Burst = 1,
        Colors = [s_cream],
        Life = 0.2f,
        Size = 220,
        Growth = (0.6f, 1),
        Fade = (0, 0.9f),
        Additive = true,
    };

    /// <summary>
    /// Must stay below s_flash, which it copies. It keeps the single burst, the cream colour and
    /// the fade, but is not additive.
    /// </summary>
    private static readonly Emitter s_ring = s_flash with { Sprite = Particles.Ring, Life = 0.4f, Growth = (0.15f, 1), Additive = false };

    /// <summary>
    /// Has no burst, rate or speed of its own, so each effect that uses it must give them.
    /// </summary>
    private static readonly Emitter s_sparks = new(Particles.Spark)
    {
        Colors = [s_cream, s_amber, Color.White],
        Life = (0.35f, 0.6f),
        Size = (36, 64),
        Growth = (1, 0.4f),
        Drag = 4,
    };

    /// <summary>The cell swells and fades as its chips fly.</summary>
    public static ParticleEffect Crumble(int elementId) => new(
        new(ClearGridTemplates.PicturePath(elementId)) { Burst = 1, Life = 0.14f, Size = 138, Growth = (1, 1.22f), Fade = (0, 0.8f) },
        s_dust,
        s_flash with { Colors = [s_cream.WithAlpha(0.6f)] },
        new(Particles.Shard)
        {
            Burst = 9,
            Colors = ChipColors(elementId),
            Life = (0.45f, 0.75f),
            Size = (26, 54),
            Area = new(80, 80),
            Speed = (250, 700),
            Spread = 200,
            Gravity = 2600,
            Angle = (0, 360),
            Spin = (-500, 500),
            Fade = (0, 0.25f),
        });

    /// <summary>
    /// The short delay lets the cell begin to crumble before its item flies out.
    /// </summary>
    public static ParticleEffect Gain(string icon) => new(new Emitter(icon)
    {
        Burst = 1,
        Delay = 0.04f,
        Life = 0.75f,
        Size = 88,
        Growth = (0.4f, 1),
        Speed = 520,
        Spread = 16,
        Drag = 4,
        Fade = (0, 0.3f),
    });

    /// <summary>
    /// Dark smoke and a fiery cloud are both made from the dust and keep its drag, so they shoot
    /// out and then slow down. The smoke lives up to 0.8 seconds and outlasts the other layers.
    /// </summary>
    public static ParticleEffect Blast() => new(
        s_dust with { Burst = 9, Colors = [Color.Hex(0x5E4C66, 0.85f)], Life = (0.5f, 0.8f), Size = (120, 180), Speed = (350, 750) },
        s_flash with { Size = 560, Life = 0.3f, Colors = [s_amber.WithAlpha(0.4f)] },
        s_ring with { Size = 520 },
        s_dust with { Burst = 9, Colors = [s_amber, Palette.Gold], EndColor = Palette.Red, Size = (100, 150), Speed = (250, 650) },
        s_ring with { Sprite = Particles.Burst, Size = 260, Life = 0.18f, Angle = (0, 360), Fade = (0, 0.4f) },
        s_sparks with { Burst = 14, Speed = (700, 1500), Gravity = 900 });

    /// <summary>
    /// Based on the flash, so it stays one additive sprite that grows to its full size.
    /// </summary>
    public static ParticleEffect Halo(Color color) =>
        new(s_flash with { Sprite = Particles.Sunburst, Size = 560, Life = 0.4f, Spin = 60, Colors = [color] });

    /// <summary>
    /// The ring takes the given colour alone, while the sparks mix it with cream.
    /// </summary>
    public static ParticleEffect Reveal(Color color) => new(
        s_ring with { Size = 380, Colors = [color] },
        s_sparks with { Burst = 10, Speed = (450, 800), Colors = [color, s_cream] });

    /// <summary>
    /// Starts along a flat strip 110 wide instead of around a point. At 62 below the middle it lies
    /// near the lower edge of a cell, whose picture in Crumble is 138 high, or 69 to each side.
    /// </summary>
    public static ParticleEffect LandingDust() =>
        new(s_dust with { Burst = 3, Offset = new(0, -62), Area = new(110, 0), Radius = 0, Size = (30, 48), Life = (0.25f, 0.35f) });

    /// <summary>
    /// Seven puffs in place of the base's four, as here the dust stands alone, without chips or a
    /// flash.
    /// </summary>
    public static ParticleEffect Puff() => new(s_dust with { Burst = 7 });

    /// <summary>
    /// At 22 sparks a second that live about 0.3 seconds, some six or seven are alight at a time.
    /// </summary>
    public static ParticleEffect Fuse() => new(s_sparks with { Rate = 22, Life = (0.2f, 0.4f), Size = (22, 44), Speed = (60, 220) })
    {
        // ClearGridTemplates only adds the fuse to the bomb's picture and does not play it, so it
        // has to start by itself.
        PlaysOnEnable = true,
    };

    /// <summary>Specks that drift through the lamplight.</summary>
    public static ParticleEffect Motes() => new(new Emitter(Particles.Glow)
    {
        Rate = 3,
        Area = new(960, 1300),
        Offset = new(0, 250),
        Life = (3, 5),
        Size = (16, 30),
        Speed = (8, 26),
        Colors = [s_cream],
        Fade = (0.3f, 0.5f),
        Additive = true,
    })
    {
        // Three specks a second that live 3 to 5 seconds keep about twelve afloat.
        PlaysOnEnable = true,
    };

    /// <summary>
    /// Elements without an entry, such as 102 or the treasure 301, get the pale grey chips at the
    /// end. A new element needs a line here only if its chips should match its picture.
    /// </summary>
    private static Color[] ChipColors(int elementId) => elementId switch
    {
        101 => [Color.Hex(0xC98450), Color.Hex(0x94562F)],
        103 => [Color.Hex(0x45BFA4), Color.Hex(0xF58A3C)],
        104 => [Color.Hex(0x6A6C9C), Color.Hex(0x3C3A5E)],
        105 => [Color.Hex(0xFFE680), Color.Hex(0xF5AE24)],
        106 => [Color.Hex(0xE3B4C4), Color.Hex(0xA87898)],
        _ => [Color.Hex(0xE6ECF5), Color.Hex(0xA3B0C8)],
    };
}
