namespace Game.Main1;

/// <summary>The permanent layer that shows every message for the player as a rising toast.</summary>
[Template(Path.UIForm_TipsPanel)]
public sealed class TipsPanel : UGuiFormLogicBase
{
    private const int InitCount = 5;
    private const float Rise = 300;

    // Above the middle of the screen, so that a toast comes to rest above the title of a short dialog such as the reward popup.
    private const float PathHeight = 160;

    /// <summary>The room kept between a toast's path and a title, or the edge of the screen.</summary>
    private const float Clearance = 16;

    /// <summary>How fast a toast's path gives way to a dialog that opens under it, in pixels a second.</summary>
    private const float GiveWaySpeed = 3000;

    private readonly Widget m_tipsItemParent = new();
    private readonly Queue<TipsItem> m_freeQueue = new();
    private readonly List<TipsItem> m_shown = [];

    protected override Node Build() => new Widget().With(m_tipsItemParent.At(0, PathHeight));

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        for (var i = 0; i < InitCount; i++)
        {
            m_freeQueue.Enqueue(m_tipsItemParent.Add(new TipsItem().Hidden()));
        }
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Events.On<ShowTipsArgs>(args => Show(args.msg, args.restSeconds));
    }

    // A dialog that opens or grows while a toast is on its way moves the toast's path off its title.
    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        foreach (var toast in m_shown)
        {
            var lane = LaneClearOfTitles(toast.ExpectedSize);
            toast.Lane += Math.Clamp(lane - toast.Lane, -GiveWaySpeed * realElapseSeconds, GiveWaySpeed * realElapseSeconds);
        }
    }

    private void Show(string msg, float restSeconds)
    {
        var toast = m_tipsItemParent.Add(m_freeQueue.TryDequeue(out var idle) ? idle : new TipsItem());
        toast.SetData(msg);
        toast.Active = true;
        (toast.Lane, toast.Risen) = (LaneClearOfTitles(toast.ExpectedSize), 0);
        m_shown.Add(toast);
        toast.TweenValue(0, Rise, 0.5f, risen => toast.Risen = risen).Eased(Ease.Linear)
            .Then(() => toast.TweenValue(Rise, Rise, restSeconds, risen => toast.Risen = risen).Then(() =>
            {
                m_shown.Remove(toast);
                m_freeQueue.Enqueue(toast.Hidden());
            }));
    }

    /// <summary>
    /// How far a toast's path moves from its usual place to keep the whole rise and rest off the title of each dialog shown: the
    /// nearest such place on the screen, just above or just below a title; none when the usual place is clear or nowhere is.
    /// </summary>
    private float LaneClearOfTitles(Vector2 size)
    {
        if (TitleRibbon.Shown.IsEmpty)
        {
            return 0;
        }

        var screen = Rect.Between(m_tipsItemParent.ScreenToLocal(Screen.Bounds.Min), m_tipsItemParent.ScreenToLocal(Screen.Bounds.Max));
        var best = 0f;
        var isFound = IsClear(0, size, screen);
        foreach (var ribbon in TitleRibbon.Shown)
        {
            var title = TitleRect(ribbon);
            foreach (var lane in (ReadOnlySpan<float>)[title.Max.Y + Clearance + size.Y / 2, title.Y - Clearance - Rise - size.Y / 2])
            {
                if ((!isFound || MathF.Abs(lane) < MathF.Abs(best)) && IsClear(lane, size, screen))
                {
                    (best, isFound) = (lane, true);
                }
            }
        }

        return best;
    }

    private bool IsClear(float lane, Vector2 size, Rect screen)
    {
        var path = Rect.Between(new Vector2(-size.X / 2, lane - size.Y / 2), new Vector2(size.X / 2, lane + Rise + size.Y / 2));
        if (path.Y < screen.Y + Clearance || path.Max.Y > screen.Max.Y - Clearance)
        {
            return false;
        }

        foreach (var ribbon in TitleRibbon.Shown)
        {
            if (path.Overlaps(TitleRect(ribbon).Inflate(Clearance / 2)))
            {
                return false;
            }
        }

        return true;
    }

    private Rect TitleRect(TitleRibbon ribbon)
    {
        var onScreen = ribbon.ScreenRect;
        return Rect.Between(m_tipsItemParent.ScreenToLocal(onScreen.Min), m_tipsItemParent.ScreenToLocal(onScreen.Max));
    }
}

/// <summary>One toast.</summary>
public sealed class TipsItem : Row
{
    private const float MaxTextWidth = 900;

    private readonly Label m_text = new("", Styles.Caption);

    public TipsItem()
    {
        (Picture, Padding, MinSize) = (Assets.Picture(Skin.Toast), new Insets(22, 50, 28, 50), new Vector2(360, 100));
        Add(m_text);
    }

    /// <summary>Where the toast's path begins, from its usual place.</summary>
    public float Lane
    {
        get;
        set => Position = new Vector2(0, (field = value) + Risen);
    }

    /// <summary>How far it has risen along its path.</summary>
    public float Risen
    {
        get;
        set => Position = new Vector2(0, Lane + (field = value));
    }

    /// <summary>The toast's size once laid out, known as soon as its text is set.</summary>
    public Vector2 ExpectedSize
    {
        get
        {
            var text = m_text.PreferredSize with { X = m_text.WrapWidth > 0 ? m_text.WrapWidth : m_text.PreferredSize.X };
            return Vector2.Max(MinSize, text + new Vector2(Padding.Horizontal, Padding.Vertical));
        }
    }

    public void SetData(string msg)
    {
        (m_text.Text, m_text.WrapWidth) = (msg, 0);
        m_text.WrapWidth = m_text.PreferredSize.X > MaxTextWidth ? MaxTextWidth : 0;
    }
}
