namespace Game.Main1;

/// <summary>One picture standing in a piece of scenery; lengths are pixels, y down.</summary>
public sealed record Stamp(Picture Picture, Vector2 Foot, float Scale)
{
    public Rect Bounds { get; } = new(Foot - Picture.Origin * Scale, Picture.Size * Scale);

    public Sprite ToSprite() => new Sprite(Picture).Scaled(Scale).At(Foot.X / Screen.PixelsPerUnit, -Foot.Y / Screen.PixelsPerUnit);
}

/// <summary>Still pictures, cut into tiles that are each rasterised once, so that a forest costs a frame a few quads.</summary>
public sealed class Scenery
{
    /// <param name="name">What the scenery is called in logs.</param>
    /// <param name="stamps">Back to front.</param>
    public Scenery(string name, Stamp[] stamps)
    {
        Stamps = stamps;
        Tiles =
        [
            .. stamps.SelectMany(stamp => TilesUnder(stamp.Bounds.Inflate(SceneryTile.Bleed)), (stamp, tile) => (stamp, tile))
                .GroupBy(pair => pair.tile, pair => pair.stamp)
                .Select(group => new SceneryTile($"{name} {group.Key}", group.Key, [.. group])),
        ];
    }

    public IReadOnlyList<Stamp> Stamps { get; }

    public SceneryTile[] Tiles { get; }

    private static IEnumerable<(int Column, int Row)> TilesUnder(Rect bounds)
    {
        for (var row = (int)MathF.Floor(bounds.Y / SceneryTile.Side); row * SceneryTile.Side < bounds.Max.Y; row++)
        {
            for (var column = (int)MathF.Floor(bounds.X / SceneryTile.Side); column * SceneryTile.Side < bounds.Max.X; column++)
            {
                yield return (column, row);
            }
        }
    }
}
