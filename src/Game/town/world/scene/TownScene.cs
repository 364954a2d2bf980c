namespace Game.Main1;

/// <summary>The town's scene: the valley, its camera and the areas of land.</summary>
public static class TownScene
{
    /// <summary>The part of the world that the scenery covers, and so all that the camera may see.</summary>
    public static readonly Rect Bounds = Rect.Between(new(-23.4f, -27), new(23.4f, 9));

    /// <summary>Shows the open land with the mountain and the first lodes above it.</summary>
    private static readonly Vector2 s_openingView = new(0, -2.6f);

    [Template("Assets/Game/Scenes/BuildGame.scene")]
    public static Node Build()
    {
        var camera = new TownCamera { Bounds = Bounds, MinSize = 7.2f, MaxSize = 16, Position = s_openingView };
        var ground = new SceneryView(Land.Scenery("valley")) { Name = "Ground", SortingOrder = TownOrder.Ground };
        ground.Add(Collider.Box(Layer.BuildingBg, Bounds.Size, Bounds.Center));
        ground.Add(new AdjustBg(Land.Picture("meadow"), camera));
        return new Node { ground, new CameraGroup(camera), new GridManager() };
    }
}
