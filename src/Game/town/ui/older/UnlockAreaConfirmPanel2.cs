namespace Game.Main1;

/// <summary>Names an area that is to be unlocked.</summary>
public sealed record UnlockAreaData(int areaIndex);

/// <summary>An early confirmation for unlocking land, which only holds its area: the sign on the land itself does the unlocking.</summary>
[Template(Path.UIForm_UnlockAreaConfirmPanel)]
public sealed class UnlockAreaConfirmPanel2 : UGuiFormLogicBase
{
    private readonly CloseButton m_closeBtn = new();
    private readonly TextButton m_immediatelyUnlockBtn = new("立即解锁") { Interactable = false };

    /// <summary>Null while the panel is closed.</summary>
    public UnlockAreaData? m_unlockAreaData { get; private set; }

    protected override Node Build() => new Dialog("解锁区域", close: m_closeBtn, contentWidth: 680)
    {
        new Icon(Icons.Map, 200),
        new Label("点击土地上的锁，即可解锁新的区域。", Styles.Body),
        m_immediatelyUnlockBtn,
    };

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_closeBtn.Clicked += OnCloseBtnClick;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_unlockAreaData = userData as UnlockAreaData;
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        m_unlockAreaData = null;
    }
}
