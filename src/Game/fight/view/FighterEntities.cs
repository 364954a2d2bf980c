namespace Game.Main1;

/// <summary>A miner on the field; it is shown with its fighter id.</summary>
[Template(Path.PlayerPrefab, TemplateName)]
public sealed class EntityPlayer()
    : FighterEntity(new Look(0.86f, 0, new(124, 34), Skin.BarGreen), figure => new MinerLogicAnimatior(figure))
{
    public const string TemplateName = "FightMinerPlayer";

    public string PlayerID { get; private set; } = "";

    protected override bool KeepsBarWhenDead => false;

    protected override void OnShow(object? userData)
    {
        PlayerID = userData as string ?? "";
        if (FightUtils.fightGame.GetDataPlayer(PlayerID) is { } miner && TDCarearConfigTable.GetData((int)miner.profession) is { } row)
        {
            Name = $"{miner.profession}_{miner.index}";
            Present(miner, row.spineAnimationPath, row.spineAniControllerPath);
        }
    }
}

/// <summary>The monster on the field; it is shown with its table id and its fighter id, joined by ';'.</summary>
[Template(Path.BossEntityPrefab)]
public sealed class EntityEnemy()
    : FighterEntity(new Look(1.12f, 1.05f, new(250, 46), Skin.BarRed), figure => new EnemyLogicAnimator(figure))
{
    public string enemyID { get; private set; } = "";

    protected override bool KeepsBarWhenDead => true;

    protected override void OnShow(object? userData)
    {
        var parts = $"{userData}".Split(';');
        Name = enemyID = parts[1];
        if (FightUtils.fightGame.GetPlayerFsmByPlayerID(enemyID) is { } monster
            && TDEnemiesConfigTable.GetData(int.Parse(parts[0])) is { } row)
        {
            Present(monster.dataPlayer, row.spinePath, row.spineAnimatorPath);
        }
    }
}
