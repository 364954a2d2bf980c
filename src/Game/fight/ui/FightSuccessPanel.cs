namespace Game.Main1;

/// <summary>Grants one reward of the beaten monster, whose table id it is opened with, and leads back to the town.</summary>
[Template(Path.UIForm_VictoryPanel)]
public sealed partial class FightSuccessPanel : UGuiFormLogicBase
{
    /// <summary>The weights are probabilities: a roll beyond their sum wins nothing.</summary>
    public static EnemyRewardData? PickReward(IEnumerable<EnemyRewardData> rewards, float roll)
    {
        var sum = 0f;
        return rewards.FirstOrDefault(reward => roll <= (sum += reward.weight));
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_GoOnBtn.Clicked += () =>
        {
            CloseSelf();
            FightUtils.GoToBuildingScene();
        };
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        ShowRewards(userData as int? ?? 0);
        App.soundMgr.buildingSoundMgr.PlayWinSound();
    }

    private void ShowRewards(int monsterTableID)
    {
        var reward = PickReward(TDEnemiesConfigTable.GetRewardDataByID(monsterTableID) ?? [], Rng.Value);
        m_rewardItem.Active = reward is not null;
        if (reward is not null)
        {
            App.saveSystem.AddMaterial(reward.itemID, reward.itemCount, false);
            m_rewardItem.SetData(new RewardItemData(ERewardType.Item, reward.itemID, reward.itemCount), UIGroup.FightGame);
        }
    }
}
