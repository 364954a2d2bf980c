namespace Game.Main1;

/// <summary>The monster that stands on a lode, shown with the lode's record after the lode itself; a tap leads to the fight.</summary>
[Template(Path.LodeMonsterEntityPrefab)]
public sealed class LodeMonsterEntity : BuildGameEntityBaseLogic
{
    private const float FigureScale = 0.7f;

    /// <summary>How far in front of its lode the monster is drawn.</summary>
    private const int OrderOverLode = 2;

    private readonly Figure m_skeleton = new();
    private LodeData m_lodeData = new();

    public override void OnClick()
    {
        base.OnClick();
        App.OpenUIForm(Path.UIForm_GoToFightPanel, UIGroup.BuildGame, m_lodeData.id);
    }

    protected override void OnInit(object? userData)
    {
        // Not on the lodes' layer: a miner who is dropped on the monster must find the lode behind it.
        Add(Collider.Box(Layer.Building, new Vector2(2.4f, 1.8f), new Vector2(0, 0.5f)));
        Add(Menace().At(0, -0.3f));
        Add(m_skeleton.At(0, -0.35f));
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_lodeData = userData as LodeData ?? throw new ArgumentException("A monster needs its lode's record.", nameof(userData));
        WorldPosition = BuildingGameUtils.LodeControllerManager.GetControllerByID(m_lodeData.id)?.lodeEntity?.WorldPosition ?? default;
        SortingOrder = GetRenderOrderLayer() + OrderOverLode;

        // It glares towards the middle of the town.
        m_skeleton.Scale = new Vector2(WorldPosition.X < 0 ? -FigureScale : FigureScale, FigureScale);
        if (m_lodeData.GetMonster() is { } monster)
        {
            m_skeleton.Show(monster.spinePath, () => this.PopIn(from: 0.2f));
        }
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        m_skeleton.Clear();
    }

    /// <summary>Red rings that spread over the ground, and embers that rise from it.</summary>
    private static ParticleEffect Menace() => new(
        new Emitter(Particles.Ring)
        {
            Rate = 1.5f,
            Colors = [Palette.Red],
            Life = 1.6f,
            Size = 500,
            Growth = (0.5f, 1),
            Aspect = 0.45f,
            Fade = (0.1f, 0.6f),
        },
        new Emitter(Particles.Flame)
        {
            Rate = 7,
            Colors = [Palette.Red, Color.Hex(0xff7a3c)],
            Life = (0.9f, 1.4f),
            Size = (26, 44),
            Growth = (1, 0.5f),
            Area = new(340, 60),
            Speed = (70, 140),
            Spread = 20,
            FacesMotion = true,
            Fade = (0.2f, 0.5f),
        })
    {
        PlaysOnEnable = true,
    };
}
