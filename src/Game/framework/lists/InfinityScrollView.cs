namespace Game.Main1;

/// <summary>The plain recycling grid.</summary>
public class InfinityScrollView(float width, float height, MoveDir moveDir = MoveDir.Vertical) : RecyclingList(width, height, moveDir)
{
    /// <summary>The rows of a horizontal list.</summary>
    public int HorizontalCount { get; set; } = 1;

    /// <summary>The columns of a vertical list.</summary>
    public int VerticalCount { get; set; } = 1;

    protected override int Lanes => IsHorizontal ? HorizontalCount : VerticalCount;

    public void Init<T>(int dataCount, Func<T> itemTemplate, Action<T, int> onShowAction) where T : InfinityBaseItem =>
        Bind(dataCount, itemTemplate, (index, item) => onShowAction((T)item, index));
}
