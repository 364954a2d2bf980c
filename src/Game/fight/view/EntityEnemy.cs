/*
 * Presents a monster with its HP plate. OnShow looks up the fighter and its table row, and only
 * when both exist fills the plate, presents the figure and follows the fight's state, so that the
 * plate can make room for the result. The plate hangs on a canvas of its own, which OnMoved puts
 * at the centre of the view and not at the monster.
 */
namespace Game.Main1;

/// <summary>The monster on the field; it is shown with its table id and its fighter id, joined by ';'.</summary>
[Template(Path.BossEntityPrefab)]
public sealed class EntityEnemy : FighterEntity
{
    private readonly WorldCanvas m_canvas = new();
    private readonly MonsterPlate m_plate;

    public EntityEnemy() : base(1.12f, setBack: 1.05f, new HpBar(700, 64, Skin.BarRed), figure => new EnemyLogicAnimator(figure)) =>
        m_plate = Add(m_canvas).Add(new MonsterPlate(HpSlider));

    public string enemyID { get; private set; } = "";

    protected override void OnShow(object? userData)
    {
        // Both parts are required: "7;m1" gives table id 7 and fighter id "m1", while text without
        // ';' makes parts[1] throw.
        var parts = $"{userData}".Split(';');
        Name = enemyID = parts[1];
        if (FightUtils.fightGame.GetPlayerFsmByPlayerID(enemyID) is { } monster
            && TDEnemiesConfigTable.GetData(int.Parse(parts[0])) is { } row)
        {
            m_plate.Show(row);
            Present(monster.dataPlayer, row.spinePath, row.spineAnimatorPath);
            // The phase and the result are read when the event arrives, not when the monster is
            // shown.
            Events.On<FightGameStateArgs>(() => m_plate.MakeRoomForResult(
                FightUtils.fightGame.Phase == EFightGameState.Result,
                FightUtils.fightGame.GetFightResult() == EFightResult.TeammateWin));
        }
    }

    protected override void OnMoved() => m_canvas.WorldPosition = FightGame.ViewCentre;
}
