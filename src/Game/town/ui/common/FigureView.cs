namespace Game.Main1;

/// <summary>An idling figure that stands on the middle of the widget's lower edge.</summary>
public sealed class FigureView : Widget
{
    private static readonly Vector2 s_personSize = new(170, 300);

    public FigureView(float scale = 1)
    {
        Size = s_personSize * scale;
        Skeleton = Add(new Widget().Pin(Anchor.Bottom)).Add(new Figure()).Scaled(scale);
    }

    public Figure Skeleton { get; }

    public void ShowMiner(string rigName) => Show(string.Format(Path.MinerSpinePath, rigName));

    /// <summary>Shows a rig, and nothing until it has loaded. Of several requests the last wins.</summary>
    public void Show(string path)
    {
        Skeleton.Clear();
        Skeleton.Load(path);
    }

    public void Clear() => Skeleton.Clear();
}
