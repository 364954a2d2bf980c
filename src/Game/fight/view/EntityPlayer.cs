namespace Game.Main1;

/// <summary>A miner on the field, under a small bar of its HP; it is shown with its fighter id.</summary>
[Template(Path.PlayerPrefab, TemplateName)]
public sealed class EntityPlayer : FighterEntity
{
    public const string TemplateName = "FightMinerPlayer";

    private const float FigureScale = 0.86f;
    private const float BarGap = 0.16f;

    private readonly WorldCanvas m_canvas = new();

    public EntityPlayer() : base(FigureScale, setBack: 0, new HpBar(124, 34, Skin.BarGreen), figure => new MinerLogicAnimatior(figure)) =>
        Body.Add(m_canvas).Add(HpSlider);

    public string PlayerID { get; private set; } = "";

    protected override void OnShow(object? userData)
    {
        PlayerID = userData as string ?? "";
        if (FightUtils.fightGame.GetDataPlayer(PlayerID) is { } miner && TDCarearConfigTable.GetData((int)miner.profession) is { } row)
        {
            Name = $"{miner.profession}_{miner.index}";
            Present(miner, row.spineAnimationPath, row.spineAniControllerPath);
        }
    }

    protected override void OnFigureLoaded(Rig rig) => m_canvas.At(0, rig.Bounds.Max.Y * FigureScale / Screen.PixelsPerUnit + BarGap);

    protected override void OnHpShown(float hp) => HpSlider.Active = hp > 0;
}
