/*
 * Builds the two burst effects that EntityMiner creates once for each miner and then replays.
 * Strike hangs under the figure, so it shrinks and mirrors with it, and plays whenever the mining
 * clip reaches its strike event. LevelUp hangs on the miner itself, outside the figure's scale,
 * and plays together with the level-up notice.
 */
namespace Game.Main1;

/// <summary>The particles around a working miner; each call makes a new node, which waits for its <c>Play</c>.</summary>
public static class DigEffects
{
    /// <summary>
    /// Shared by the streaks of a strike and by the ring and stars of a level-up, so a change here
    /// recolours both effects.
    /// </summary>
    private static readonly Color s_yellow = Color.Hex(0xffe45c);
    /// <summary>
    /// Colours only the single spark of a strike, which at 0.14 is the shortest-lived particle
    /// here.
    /// </summary>
    private static readonly Color s_flash = Color.Hex(0xfff8d0);

    /// <summary>Dust, chips of rock and sparks, sized for a figure at its full scale that faces left.</summary>
    public static ParticleEffect Strike() => new(
        new Emitter(Particles.Puff)
        {
            Burst = 3,
            Colors = [Color.Hex(0xe6d8c0, 0.85f)],
            Life = (0.35f, 0.5f),
            Size = (60, 90),
            Growth = (0.4f, 1),
            Speed = (120, 260),
            Spread = 160,
            Drag = 4,
            Angle = (0, 360),
            Fade = (0, 0.7f),
        },
        new Emitter(Particles.Shard)
        {
            Burst = 5,
            Colors = [Color.Hex(0x8d8aa0), Color.Hex(0x625d78), Color.Hex(0xb9b4c4)],
            Life = (0.42f, 0.55f),
            Size = (22, 38),
            Speed = (480, 780),
            Direction = 80,
            Spread = 90,
            Gravity = 2800,
            Angle = (0, 360),
            Spin = (-500, 500),
            Fade = (0, 0.2f),
        },
        new Emitter(Particles.Streak)
        {
            Burst = 8,
            Colors = [s_yellow, Color.White, Color.Hex(0xffa52e)],
            Life = (0.28f, 0.45f),
            Size = (80, 120),
            Growth = (1, 0.5f),
            Aspect = 1.6f,
            Speed = (900, 1500),
            Direction = 75,
            Spread = 150,
            Gravity = 1200,
            Drag = 5,
            FacesMotion = true,
        },
        new Emitter(Particles.Spark) { Burst = 1, Colors = [s_flash], Life = 0.14f, Size = 130, Growth = (0.4f, 1), Angle = (0, 90) });

    /// <summary>
    /// A flattened ring and twelve stars, sized in the miner's own units. The longest star life,
    /// 1.1, stays below the 1.3 seconds that the dig state cheers, so the stars are gone before the
    /// swinging resumes.
    /// </summary>
    public static ParticleEffect LevelUp() => new(
        new Emitter(Particles.Ring)
        {
            Burst = 1,
            Colors = [s_yellow],
            Life = 0.6f,
            Size = 260,
            Growth = (0.2f, 1),
            Aspect = 0.5f,
            Offset = new(0, -80),
            Fade = (0, 0.7f),
        },
        new Emitter(Particles.Star)
        {
            Burst = 12,
            Colors = [s_yellow, Color.White],
            Life = (0.7f, 1.1f),
            Size = (22, 38),
            Growth = (0.4f, 1),
            Speed = (260, 480),
            Spread = 200,
            Gravity = 380,
            Drag = 2.5f,
            Spin = (-220, 220),
        });
}
