/*
 * Lays entries out in lines of Lanes elements and keeps elements only for those in or near the
 * view. Subclasses call Bind, which measures one element, sizes the content and fills the view.
 * From then on OnFrame works out the visible range from the scroll offset, hides elements that
 * left it into a queue, and takes them from there for entries that came in. An element is thus
 * either in the dictionary under its index or waiting in the queue.
 */
namespace Game.Main1;

/// <summary>A scroll view that keeps only the entries in view alive, and reuses the elements that scroll out.</summary>
public abstract class RecyclingList : ScrollView
{
    private readonly Dictionary<int, InfinityBaseItem> m_filledIds = [];
    private readonly Queue<InfinityBaseItem> m_UnUseItems = new();
    private Func<InfinityBaseItem> m_template = () => new InfinityBaseItem();
    private Action<int, InfinityBaseItem>? m_fill;
    /// <summary>
    /// Measured once, from the first element made, and kept for later calls of Bind, which also
    /// reuse the queued elements; the templates given to one list must therefore agree in type and
    /// size.
    /// </summary>
    private Vector2? m_itemSize;
    private (int First, int Last) m_visibleRange = (0, -1);

    protected RecyclingList(float width, float height, MoveDir moveDir) : base(new Widget(), moveDir == MoveDir.Horizontal) =>
        Size = new Vector2(width, height);

    public Vector2 Spacing { get; set; }

    public Insets Padding { get; set; }

    /// <summary>Lines kept alive beyond the view.</summary>
    public int spawnCount { get; set; } = 1;

    protected int DataLength { get; private set; }

    /// <summary>Elements across the direction of scrolling.</summary>
    protected abstract int Lanes { get; }

    private Vector2 Step => m_itemSize.GetValueOrDefault() + Spacing;

    private float LineStep => IsHorizontal ? Step.X : Step.Y;

    private float Lead => IsHorizontal ? Padding.Left : Padding.Top;

    /// <summary>Fills every live element again, for data that changed without changing its length.</summary>
    public void RefreshUpdate()
    {
        foreach (var (index, item) in m_filledIds.ToArray())
        {
            m_fill?.Invoke(index, item);
        }
    }

    public void RecycleAllItem()
    {
        DataLength = 0;
        RecycleOutside((0, -1));
    }

    protected void Bind(int length, Func<InfinityBaseItem> template, Action<int, InfinityBaseItem> fill)
    {
        RecycleAllItem();
        (DataLength, m_template, m_fill) = (length, template, fill);
        StopMovement();
        if (length > 0 && m_itemSize is null)
        {
            var first = Content.Add(template().Hidden());
            m_UnUseItems.Enqueue(first);
            m_itemSize = first.Size;
        }

        // Rounds up: 200 entries in 3 lanes take (200 + 2) / 3 = 67 lines.
        var lines = (length + Lanes - 1) / Lanes;
        var cells = IsHorizontal ? new Vector2(lines, Lanes) : new Vector2(Lanes, lines);
        // No gap follows the last line, hence the subtraction; the maximum keeps an empty list
        // from getting a negative size.
        Content.Size = Vector2.Max(Vector2.Zero, cells * Step - Spacing) + new Vector2(Padding.Horizontal, Padding.Vertical);
        Offset = Math.Clamp(Offset, 0, MaxOffset);
        CreateAndRecycle();
    }

    /// <summary>The scroll offset at which an entry's line starts the view.</summary>
    protected float OffsetOf(int index) => Lead + index / Lanes * LineStep;

    /// <summary>Whether another element may be made in this frame.</summary>
    protected virtual bool MayCreate() => true;

    protected virtual void OnCreated(int index, InfinityBaseItem item)
    {
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        CreateAndRecycle();
    }

    private void CreateAndRecycle()
    {
        if (DataLength <= 0)
        {
            return;
        }

        var firstLine = Math.Max(0, (int)MathF.Floor((Offset - Lead) / LineStep));
        var lines = (int)MathF.Ceiling((IsHorizontal ? Rect.Width : Rect.Height) / LineStep) + spawnCount;
        var range = (First: firstLine * Lanes, Last: Math.Min(DataLength, (firstLine + lines) * Lanes) - 1);
        if (range != m_visibleRange)
        {
            RecycleOutside(range);
        }

        // Runs even when the range is unchanged, since MayCreate may have refused entries in
        // earlier frames.
        for (var index = range.First; index <= range.Last && index < DataLength; index++)
        {
            if (!m_filledIds.ContainsKey(index) && MayCreate())
            {
                Create(index);
            }
        }
    }

    private void RecycleOutside((int First, int Last) range)
    {
        m_visibleRange = range;
        foreach (var (index, item) in m_filledIds)
        {
            if (index < range.First || index > range.Last)
            {
                m_filledIds.Remove(index);
                m_UnUseItems.Enqueue(item.Hidden());
            }
        }
    }

    private void Create(int index)
    {
        var item = m_UnUseItems.TryDequeue(out var idle) ? idle : m_template();
        // A reused element may still be popping in; that tween must end before the scale is set
        // back to 1, and only then may OnCreated start a new one.
        item.KillTweens();
        item.AnchorMin = item.AnchorMax = Anchor.TopLeft;
        var (line, lane) = Math.DivRem(index, Lanes);
        var corner = new Vector2(Padding.Left, Padding.Top) + (IsHorizontal ? new Vector2(line, lane) : new Vector2(lane, line)) * Step;
        item.At(corner.X + item.Size.X * item.Pivot.X, -corner.Y - item.Size.Y * (1 - item.Pivot.Y)).Scaled(1);
        Content.Add(item).Active = true;
        m_filledIds[index] = item;
        OnCreated(index, item);
        m_fill?.Invoke(index, item);
    }
}
