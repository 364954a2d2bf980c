/*
 * Names the sprite files that emitters draw, as full asset paths. The pictures are white because
 * the Colors of an emitter tint them, as Effects does.
 */
namespace Game.Main1;

/// <summary>The pictures that effects are made of: all white, to be tinted, and pointing right where they point.</summary>
public static class Particles
{
    public const string Beam = Folder + "beam.png";
    public const string Burst = Folder + "burst.png";
    public const string Confetti = Folder + "confetti.png";
    public const string Dot = Folder + "dot.png";
    public const string Flame = Folder + "flame.png";
    public const string Glow = Folder + "glow.png";
    public const string Puff = Folder + "puff.png";
    public const string Ray = Folder + "ray.png";
    public const string Ribbon = Folder + "ribbon.png";
    public const string Ring = Folder + "ring.png";
    public const string Shard = Folder + "shard.png";
    public const string Slash = Folder + "slash.png";
    public const string Spark = Folder + "spark.png";
    public const string Star = Folder + "star.png";
    public const string Streak = Folder + "streak.png";
    public const string Sunburst = Folder + "sunburst.png";

    /// <summary>
    /// Ends in a slash because file names are appended directly: Beam becomes
    /// "Assets/Game/VFX/Sprites/beam.png". As a constant it may stand below its uses.
    /// </summary>
    private const string Folder = "Assets/Game/VFX/Sprites/";
}
