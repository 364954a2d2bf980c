namespace Game.Main1;

/// <summary>A short row that pops up in front of the town, rises and fades away.</summary>
public sealed class RisingNotice : Row
{
    private const float Rise = 90;

    public RisingNotice() : base(gap: 2) => SortingOrder = TownOrder.MinerNotice;

    public void Show(Vector2 from, float seconds)
    {
        (Active, Alpha, Position) = (true, 1, from);
        this.PopIn(from: 0.2f);
        this.MoveTo(from + new Vector2(0, Rise), seconds).Eased(Ease.OutCubic);
        this.FadeTo(0, seconds * 0.3f).Delayed(seconds * 0.7f).Then(() => Active = false);
    }
}
