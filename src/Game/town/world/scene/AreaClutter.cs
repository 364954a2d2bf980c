namespace Game.Main1;

/// <summary>The trees, bushes and rocks on a locked area, drawn as one piece of scenery for as long as they stand.</summary>
public sealed class AreaClutter : SceneryView
{
    public const float ShrinkSeconds = 0.5f;

    public AreaClutter(int areaID) : base(Land.Scenery($"area-{areaID}"))
    {
        Name = GridManager.clutterName;

        // Every cell of an area behind this one is shallower than this one's centre, and every cell of an area in front is deeper.
        SortingOrder = TownOrder.Standing(TownAreas.CenterOf(areaID));
    }

    public void Clear(bool isAnimated)
    {
        if (!isAnimated || !IsLive)
        {
            Active = false;
        }
        else if (Scenery is { } scenery)
        {
            Scenery = null;
            foreach (var stamp in scenery.Stamps)
            {
                Add(stamp.ToSprite()).ScaleTo(0, ShrinkSeconds);
            }

            this.TweenValue(0, 1, ShrinkSeconds, _ => { }).Then(DestroyChildren);
        }
    }
}
