namespace Game.Main1;

/// <summary>The base of every panel: a full-screen layer, sorted by its group and its place there, that closes once per opening.</summary>
public abstract class UGuiFormLogicBase : UIFormLogic, IClickListener
{
    /// <summary>Sorting steps per place within a group.</summary>
    public const int DepthFactor = 100;

    /// <summary>The sorting order that the panel was built with.</summary>
    public int OriginalDepth { get; private set; }

    private bool m_isDialog;

    public int Depth => SortingOrder ?? 0;

    /// <summary>Whether the panel is no longer open; callbacks that arrive late test this and do nothing.</summary>
    public bool hasDestroy => !Available;

    public bool uiformIsClosing { get; private set; }

    /// <summary>What the panel listens to during this opening; closing ends it all.</summary>
    protected Subscriptions Events { get; } = new();

    public virtual void CloseSelf(object? userData = null)
    {
        if (!uiformIsClosing)
        {
            uiformIsClosing = true;
            App.UI.CloseUIForm(this, userData);
        }
    }

    void IClickListener.OnButtonClicked(Button button) => App.soundMgr.buildingSoundMgr.PlayBtnSound();

    /// <summary>Lays the panel out; runs once, before the rest of <see cref="OnInit"/>.</summary>
    protected abstract Node Build();

    protected virtual void OnCloseBtnClick() => CloseSelf();

    protected void ShowTips(string text) => ShowTipsArgs.Create(text).Fire(this);

    protected override void OnInit(object? userData)
    {
        this.Stretch().Add(Build());
        OriginalDepth = Depth;
        m_isDialog = GetAll<Dialog>().Count > 0;
    }

    protected override void OnOpen(object? userData) => (uiformIsClosing, Interactable) = (false, true);

    protected override void OnClose(bool isShutdown, object? userData)
    {
        Interactable = false;
        Events.Clear();
        Shade(false);
    }

    /// <summary>A panel of the same group has opened over this one: its dialog falls back behind it, as the town behind the first.</summary>
    protected override void OnCover() => Shade(true);

    /// <summary>Only a dialog covers a dialog: a tip, the HUD or the toasts leave bright what lies under them.</summary>
    public override bool Covers => m_isDialog;

    protected override void OnReveal() => Shade(false);

    protected override void OnDepthChanged(int groupDepth, int depthInGroup)
    {
        var depth = groupDepth * UGuiGroupHelper.DepthFactor + depthInGroup * DepthFactor + OriginalDepth;
        if (depth != SortingOrder)
        {
            // Parts with an order of their own keep their distance from the panel's.
            var shift = depth - Depth;
            GetAll<Node>().ForEach(node => node.SortingOrder += shift);
            SortingOrder = depth;
        }
    }

    private void Shade(bool isCovered)
    {
        foreach (var dialog in GetAll<Dialog>())
        {
            dialog.IsCovered = isCovered;
        }
    }
}
