namespace Game.Main1;

/// <summary>A skeleton whose rig is loaded on demand.</summary>
public sealed class Figure : Skeleton
{
    private int m_requests;

    /// <summary>For the rig of a profession or a monster, by the name that its table gives.</summary>
    public void Show(string rigName, Action? shown = null) => Load(string.Format(Path.MinerSpinePath, rigName), shown);

    /// <summary>Shows a rig, idling, once it is there. Of several requests the last wins.</summary>
    public void Load(string path, Action? shown = null)
    {
        var request = ++m_requests;
        App.spriteManager.LoadAssetsByPath(path, asset =>
        {
            if (request == m_requests)
            {
                Rig = asset as Rig;
                shown?.Invoke();
            }
        });
    }

    /// <summary>Shows nothing, and disregards a rig that is still on its way.</summary>
    public void Clear()
    {
        m_requests++;
        Rig = null;
    }
}
