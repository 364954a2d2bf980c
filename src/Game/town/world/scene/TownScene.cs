namespace Game.Main1;

/// <summary>The town's scene.</summary>
[Template("Assets/Game/Scenes/BuildGame.scene")]
public sealed class TownScene : Node
{
    public TownScene() => Add(new CameraGroup(new Camera { Position = new RowColData(4, 4).Center() }));
}
