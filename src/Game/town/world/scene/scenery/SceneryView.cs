namespace Game.Main1;

/// <summary>Shows a piece of scenery in the world.</summary>
public class SceneryView(Scenery? scenery) : Node
{
    public Scenery? Scenery { get; protected set; } = scenery;

    protected override void Draw(DrawList list)
    {
        foreach (var tile in Scenery?.Tiles ?? [])
        {
            tile.Draw(list);
        }
    }
}
