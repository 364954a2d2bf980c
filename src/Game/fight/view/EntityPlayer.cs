/*
 * Presents a miner and keeps its HP bar above the figure. OnShow needs both the fighter and its
 * career row before it presents the figure and adds the entity to MinerBars; OnHide removes it
 * again. The bar's place of rest follows from the loaded figure's height, and LiftBar moves the
 * canvas relative to it.
 */
namespace Game.Main1;

/// <summary>A miner on the field, under a small bar of its HP; it is shown with its fighter id.</summary>
[Template(Path.PlayerPrefab, TemplateName)]
public sealed class EntityPlayer : FighterEntity
{
    public const string TemplateName = "FightMinerPlayer";

    /// <summary>
    /// Goes to the base and into the bar's height as well, so that the bar fits the figure as
    /// drawn.
    /// </summary>
    private const float FigureScale = 0.86f;
    private const float BarGap = 0.16f;

    private readonly WorldCanvas m_canvas = new();
    /// <summary>
    /// Relative to the body, and zero until OnFigureLoaded has measured the figure.
    /// </summary>
    private Vector2 m_barRest;

    public EntityPlayer() : base(FigureScale, setBack: 0, new HpBar(124, 34, Skin.BarGreen), figure => new MinerLogicAnimatior(figure)) =>
        Body.Add(m_canvas).Add(HpSlider);

    public string PlayerID { get; private set; } = "";

    /// <summary>Where the middle of the bar stands in the world when nothing lifts it.</summary>
    public Vector2 BarRest => Body.WorldPosition + m_barRest;

    public bool HasBar => Available && HpSlider.Active;

    /// <summary>
    /// Counts from the place of rest and not from the present one, so repeated calls do not add up
    /// and a height of 0 puts the bar back.
    /// </summary>
    public void LiftBar(float height) => m_canvas.Position = m_barRest + new Vector2(0, height);

    protected override void OnShow(object? userData)
    {
        PlayerID = userData as string ?? "";
        if (FightUtils.fightGame.GetDataPlayer(PlayerID) is { } miner && TDCarearConfigTable.GetData((int)miner.profession) is { } row)
        {
            Name = $"{miner.profession}_{miner.index}";
            Present(miner, row.spineAnimationPath, row.spineAniControllerPath);
            MinerBars.Add(this);
        }
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        // Runs on every hide, even when OnShow found no miner and did not add this entity.
        MinerBars.Remove(this);
    }

    protected override void OnFigureLoaded(Rig rig)
    {
        // Scales the figure's top edge, turns pixels into world units and adds the gap: a top at
        // 200 with 100 pixels per unit would give 200 * 0.86 / 100 + 0.16 = 1.88.
        m_barRest = new Vector2(0, rig.Bounds.Max.Y * FigureScale / Screen.PixelsPerUnit + BarGap);
        m_canvas.Position = m_barRest;
    }

    /// <summary>
    /// Hides the bar at zero HP and brings it back as soon as a positive value is shown, as after a
    /// revive.
    /// </summary>
    protected override void OnHpShown(float hp) => HpSlider.Active = hp > 0;
}
