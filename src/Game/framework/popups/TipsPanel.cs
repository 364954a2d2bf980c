namespace Game.Main1;

/// <summary>The permanent layer that shows every message for the player as a rising toast.</summary>
[Template(Path.UIForm_TipsPanel)]
public sealed class TipsPanel : UGuiFormLogicBase
{
    private const int InitCount = 5;
    private static readonly Vector2 s_top = new(0, 300);

    // Above the middle of the screen, so that a toast comes to rest above the title of a short dialog such as the reward popup.
    private const float PathHeight = 160;

    private readonly Widget m_tipsItemParent = new();
    private readonly Queue<TipsItem> m_freeQueue = new();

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

    private void Show(string msg, float restSeconds)
    {
        var toast = m_tipsItemParent.Add(m_freeQueue.TryDequeue(out var idle) ? idle : new TipsItem());
        toast.SetData(msg);
        toast.At(0, 0).Active = true;
        toast.MoveTo(s_top, 0.5f).Eased(Ease.Linear)
            .Then(() => toast.MoveTo(s_top, restSeconds).Then(() => m_freeQueue.Enqueue(toast.Hidden())));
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

    public void SetData(string msg)
    {
        (m_text.Text, m_text.WrapWidth) = (msg, 0);
        m_text.WrapWidth = m_text.PreferredSize.X > MaxTextWidth ? MaxTextWidth : 0;
    }
}
