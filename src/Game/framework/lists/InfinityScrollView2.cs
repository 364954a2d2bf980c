namespace Game.Main1;

/// <summary>The recycling list with staggered pop-in and, if asked, a limit on how fast elements are made.</summary>
public class InfinityScrollView2(float width, float height, MoveDir moveDir = MoveDir.Vertical) : RecyclingList(width, height, moveDir)
{
    private double m_setDataTime;
    private double m_lastSpawnTime;

    /// <summary>Elements across the direction of scrolling.</summary>
    public int itemColumn { get; set; } = 1;

    /// <summary>Seconds between two new elements; below 0, all are made at once.</summary>
    public float spawnDelayTime { get; set; } = -1;

    public bool isShowAnimation { get; set; }

    protected override int Lanes => itemColumn;

    public void SetData<T>(int datalen, Func<T> itemTemplate, Action<int, T> updateCallBack) where T : InfinityBaseItem
    {
        m_setDataTime = m_lastSpawnTime = Time.Now;
        Bind(datalen, itemTemplate, (index, item) => updateCallBack(index, (T)item));
    }

    /// <summary>Scrolls to an entry; alignment 0 puts it at the start of the view, 1 in the middle, 2 at the end.</summary>
    public void ScrollToItem(int itemIndex, float duration = 0, int alignment = 0)
    {
        var view = IsHorizontal ? Rect.Width : Rect.Height;
        var target = Math.Clamp(OffsetOf(Math.Min(itemIndex, DataLength)) - alignment * view / 2, 0, MaxOffset);
        StopMovement();
        this.TweenValue(Offset, target, duration, offset => Offset = offset);
    }

    protected override bool MayCreate()
    {
        if (Time.Now - m_lastSpawnTime < spawnDelayTime)
        {
            return false;
        }

        m_lastSpawnTime = Time.Now;
        return true;
    }

    protected override void OnCreated(int index, InfinityBaseItem item)
    {
        if (isShowAnimation)
        {
            item.ShowAnimation(index, m_setDataTime);
        }
    }
}
