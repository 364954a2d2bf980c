namespace Game.Main1;

/// <summary>The town's scene: the valley, its camera and the areas of land.</summary>
public static class TownScene
{
    /// <summary>The part of the world that the scenery covers, and so all that the camera may see.</summary>
    public static readonly Rect Bounds = Rect.Between(new(-23.4f, -29.6f), new(23.4f, 9));

    /// <summary>Shows the open land with the mountain and the first lodes above it.</summary>
    private static readonly Vector2 s_openingView = new(0, -2.6f);

    [Template("Assets/Game/Scenes/BuildGame.scene")]
    public static Node Build()
    {
        var camera = new TownCamera { Bounds = Bounds, MinSize = 7.2f, MaxSize = 16, Position = s_openingView };
        var ground = new SceneryView(Land.Scenery("valley")) { Name = "Ground", SortingOrder = TownOrder.Ground };
        ground.Add(Collider.Box(Layer.BuildingBg, Bounds.Size, Bounds.Center));
        ground.Add(new AdjustBg(Land.Picture("meadow"), camera));
        ground.Add(FallingWater());
        return new Node { ground, new CameraGroup(camera), new GridManager() };
    }

    /// <summary>Sets the painted waterfall above the grid's top corner in motion.</summary>
    private static ParticleEffect FallingWater()
    {
        var streaks = new Emitter(Particles.Streak)
        {
            Rate = 7,
            Life = 0.55f,
            Speed = (170, 210),
            Direction = -90,
            Spread = 0,
            Size = (40, 56),
            FacesMotion = true,
            Fade = (0.3f, 0.3f),
        };
        var foam = new Emitter(Particles.Puff) { Rate = 5, Life = 1, Speed = (10, 34), Spread = 160, Size = (26, 44), Growth = (0.4f, 1) };
        return new ParticleEffect(
            streaks with { Offset = new(0, 530), Area = new(38, 30) },
            streaks with { Offset = new(0, 325), Area = new(58, 16) },
            foam with { Offset = new(0, 390), Area = new(56, 8), Size = (20, 32) },
            foam with { Offset = new(0, 198), Area = new(90, 12) })
        {
            PlaysOnEnable = true,
        };
    }
}
