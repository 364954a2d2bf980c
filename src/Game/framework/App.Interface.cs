namespace Game.Main1;

// Opening forms behind the input-blocking top mask, and the screens of the start.
public static partial class App
{
    /// <summary>Sorting orders from here up lie over every UI group.</summary>
    public const int OverlayOrder = 100_000;

    /// <summary>A form that never arrives must not lock the game for longer than this.</summary>
    private const float TopMaskMaxSeconds = 10;

    private static Widget? s_topMask;
    private static int s_topMaskShowCount;
    private static float s_topMaskSeconds;
    private static TitleBackdrop? s_titleBackdrop;

    /// <summary>The login overlay, for as long as it stands.</summary>
    public static PreloadLoadingPanel? m_preloadLoadingPanel { get; private set; }

    public static bool IsTopMaskShown => s_topMaskShowCount > 0;

    /// <summary>Asks for a form and blocks input until it has opened.</summary>
    public static void OpenUIForm(string assetName, UIGroup group, object? userData = null)
    {
        if (UI.OpenUIForm(assetName, group.ToString(), userData) != -1)
        {
            ShowHiddleTopMask(true);
        }
    }

    /// <summary>Counts one reason more, or one less, to block all input.</summary>
    public static void ShowHiddleTopMask(bool isShow) => SetTopMaskCount(Math.Max(0, s_topMaskShowCount + (isShow ? 1 : -1)));

    public static void HiddleLoadingPanel()
    {
        m_preloadLoadingPanel?.Destroy();
        m_preloadLoadingPanel = null;
    }

    /// <summary>Forgets every reason to block input.</summary>
    internal static void ClearTopMask() => SetTopMaskCount(0);

    internal static void RemoveTitleBackdrop()
    {
        s_titleBackdrop?.Destroy();
        s_titleBackdrop = null;
    }

    private static void InitInterface()
    {
        foreach (var group in Enum.GetValues<UIGroup>())
        {
            UI.AddUIGroup(new UGuiGroupHelper(group.ToString()), (int)group);
        }

        s_topMask = Stage.RootCanvas.Add(new Widget("TopMask") { CatchesPointer = true, SortingOrder = OverlayOrder }.Stretch().Hidden());
        Event.Subscribe(OpenUIFormSuccessEventArgs.EventId, OnOpenUIFormSuccessCallBack);
    }

    private static void ResetInterface()
    {
        (s_topMask, s_titleBackdrop, m_preloadLoadingPanel) = (null, null, null);
        ClearTopMask();
    }

    private static void ShowStartScreens()
    {
        s_titleBackdrop = Stage.RootCanvas.Add(new TitleBackdrop { SortingOrder = -1 });
        if (PrivateScene.IsAccepted)
        {
            ShowLoginOverlay();
        }
        else
        {
            Stage.RootCanvas.Add(new PrivateScene(onAccepted: ShowLoginOverlay));
        }
    }

    private static void ShowLoginOverlay() => m_preloadLoadingPanel = Stage.RootCanvas.Add(new PreloadLoadingPanel());

    private static void OnOpenUIFormSuccessCallBack(object? sender, GameEventArgs e) => ShowHiddleTopMask(false);

    private static void UpdateTopMask(float seconds)
    {
        if (IsTopMaskShown && (s_topMaskSeconds += seconds) > TopMaskMaxSeconds)
        {
            ClearTopMask();
        }
    }

    private static void SetTopMaskCount(int count)
    {
        (s_topMaskShowCount, s_topMaskSeconds) = (count, 0);
        s_topMask?.Active = count > 0;
    }
}
