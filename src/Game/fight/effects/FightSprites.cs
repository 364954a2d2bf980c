namespace Game.Main1;

/// <summary>The pictures of the fight's bullets and effects; those that point, point right.</summary>
public static class FightSprites
{
    public const string Arrow = Folder + "arrow.png";
    public const string Ball = Folder + "ball.png";
    public const string Bolt = Folder + "bolt.png";
    public const string Claws = Folder + "claws.png";
    public const string Hammer = Folder + "hammer.png";
    public const string Impact = Folder + "impact.png";
    public const string Stone = Folder + "stone.png";
    public const string Wave = Folder + "wave.png";

    private const string Folder = "Assets/Game/VFX/FightGame/";
}
