namespace Brackmoor.Engine;

/// <summary>Opens and closes pooled forms by asset path, in named groups under the root canvas.</summary>
public sealed class UIManager(ResourceManager resources, EventPool events)
{
    private readonly List<UIFormGroup> m_groups = [];
    private readonly Dictionary<int, (string AssetName, UIFormGroup Group)> m_pending = [];
    private readonly List<UIFormLogic> m_open = [];
    private readonly List<UIFormLogic> m_pass = [];
    private readonly NodePool<UIFormLogic> m_pool = new();
    private int m_lastSerialId;

    /// <summary>The open forms of all groups, oldest first.</summary>
    public IReadOnlyList<UIFormLogic> Forms => m_open;

    public void AddUIGroup(UIFormGroup group, int depth)
    {
        m_groups.Add(Stage.RootCanvas.Add(group.Stretch()));
        group.SetDepth(depth);
    }

    public UIFormGroup? GetUIGroup(string name) => m_groups.Find(group => group.Name == name);

    /// <summary>Asks for a form, which opens in a later frame; gives its serial id, or -1 when there is no such group.</summary>
    public int OpenUIForm(string assetName, string groupName, object? userData = null)
    {
        if (GetUIGroup(groupName) is not { } group)
        {
            Log.Error($"The UI group '{groupName}' does not exist.");
            return -1;
        }

        var serialId = ++m_lastSerialId;
        Input.FormRequested();
        m_pending.Add(serialId, (assetName, group));
        resources.LoadCopy(assetName, () => m_pending.Remove(serialId), () => m_pool.Take(assetName), (form, isFresh) =>
        {
            m_open.Add(group.Add(form.Hidden()));
            group.Open.Add(form);
            form.Open(serialId, assetName, userData, isFresh);
            group.Restack();
            var opened = RequestEventArgs.Create<OpenUIFormSuccessEventArgs>(assetName, userData);
            opened.Form = form;
            events.FireNow(this, opened);
        }, Log.Error);
        return serialId;
    }

    /// <summary>The newest open form of an asset.</summary>
    public UIFormLogic? GetUIForm(string assetName)
    {
        for (var i = m_open.Count - 1; i >= 0; i--)
        {
            if (m_open[i].AssetName == assetName)
            {
                return m_open[i];
            }
        }

        return null;
    }

    public bool HasUIForm(string assetName) => GetUIForm(assetName) is not null;

    public bool IsLoadingUIForm(string assetName) => m_pending.Values.Any(pending => pending.AssetName == assetName);

    /// <summary>Closes a form; one that is not open is left alone.</summary>
    public void CloseUIForm(UIFormLogic form, object? userData = null) => Close(form, isShutdown: false, userData);

    /// <summary>Closes a group's forms, newest first, and cancels those still on their way.</summary>
    public void CloseGroup(string groupName)
    {
        foreach (var form in GetUIGroup(groupName)?.Forms.Reverse().ToList() ?? [])
        {
            CloseUIForm(form);
        }

        foreach (var (serialId, _) in m_pending.Where(pending => pending.Value.Group.Name == groupName).ToList())
        {
            m_pending.Remove(serialId);
        }
    }

    internal void RunFrame()
    {
        m_pass.AddRange(m_open);
        foreach (var form in m_pass)
        {
            if (form.Available)
            {
                Guard.Run(form, static f => f.OnUpdate(Time.Delta, Time.RealDelta));
            }
        }

        m_pass.Clear();
    }

    internal void Shutdown()
    {
        while (m_open.Count > 0)
        {
            Close(m_open[^1], isShutdown: true, null);
        }
    }

    private void Close(UIFormLogic form, bool isShutdown, object? userData)
    {
        if (!m_open.Remove(form) || form.Parent is not UIFormGroup group)
        {
            return;
        }

        group.Open.Remove(form);
        form.Close(isShutdown, userData);
        m_pool.Return(form.AssetName, form);
        group.Restack();
    }
}
