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

    /// <summary>The experience line for what each fighter kept, or null when nobody kept any.</summary>
    public static (string Amount, string Note)? DescribeExperience(IReadOnlyList<int> gains)
    {
        var gainers = gains.Where(gain => gain > 0).ToList();
        if (gainers.Count == 0)
        {
            return null;
        }

        if (gainers.Exists(gain => gain != gainers[0]))
        {
            return ($"+{gainers.Sum()}", "出战矿工共得的经验");
        }

        return ($"+{gainers[0]}", gainers.Count == gains.Count ? "每位出战矿工的经验" : $"{gainers.Count}位出战矿工各得的经验");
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
        ShowExperience(FightUtils.m_fightGame?.WonExperience ?? []);
        m_gains.Active = m_rewardItem.Active || m_experience.Active;
        App.soundMgr.buildingSoundMgr.PlayWinSound();
    }

    private void ShowExperience(IReadOnlyList<int> gains)
    {
        var line = DescribeExperience(gains);
        m_experience.Active = line is not null;
        (m_experienceText.Text, m_experienceNote.Text) = line ?? ("", "");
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
