/*
 * Shows the rewards that Open hands over as the form's user data: OnInit hooks up the continue
 * button, and each OnOpen plays the sound, refills the grid and starts the burst.
 */
namespace Game.Main1;

/// <summary>Lists what the player has just received; it grants nothing itself.</summary>
[Template(Path.UIForm_GetRewardPanel)]
public sealed partial class GetRewardPanel : UGuiFormLogicBase
{
    private readonly Repeater<RewardMaterialItem> m_entries;

    public GetRewardPanel() => m_entries = new(m_materialParent, () => new RewardMaterialItem(170));

    public static void Open(List<RewardItemData> rewards) => App.OpenUIForm(Path.UIForm_GetRewardPanel, UIGroup.BuildGame, rewards);

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_continueBtn.Clicked += () => CloseSelf(0);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        App.soundMgr.buildingSoundMgr.PlayRewardSound();
        // Null or data of another type leaves the grid empty; entries from earlier openings are
        // reused.
        m_entries.Fill(userData as List<RewardItemData> ?? [], (entry, reward) => entry.SetData(reward, UIGroup.BuildGame));
        m_ps.Play();
    }
}
