namespace Game.Main1;

/// <summary>An idling figure that stands on the middle of the widget's lower edge.</summary>
public sealed class FigureView : Widget
{
    private static readonly Vector2 s_personSize = new(170, 300);

    private string? m_wantedPath;

    public FigureView(float scale = 1)
    {
        Size = s_personSize * scale;
        Skeleton = Add(new Skeleton()).Scaled(scale).At(0, -Size.Y / 2);
    }

    public Skeleton Skeleton { get; }

    public void ShowMiner(string rigName) => Show(string.Format(Path.MinerSpinePath, rigName));

    /// <summary>Shows a rig, and nothing until it has loaded. Of several requests the last wins.</summary>
    public void Show(string path)
    {
        (m_wantedPath, Skeleton.Rig) = (path, null);
        App.spriteManager.LoadAssetsByPath(path, asset =>
        {
            if (m_wantedPath == path)
            {
                Skeleton.Rig = asset as Rig;
            }
        });
    }

    public void Clear() => (m_wantedPath, Skeleton.Rig) = (null, null);
}
