/*
 * Fills the result dialog with a miner's values before and after a profession change. The old
 * values arrive in the record, but the new ones are read from the save data, so the change must be
 * applied before the panel is opened. OnOpen also looks up the new skill and keeps it for a later
 * tap on its icon.
 */
namespace Game.Main1;

/// <summary>A miner's new profession, and its values before the change.</summary>
public sealed record ChangeProfessionSuccessData(
    int changeProfessionID, string minerID, int atkOld, int hpOld, int defOld, float atkSpeedOld);

/// <summary>Shows a miner in its new profession, with the old values beside the new.</summary>
[Template(Path.UIForm_ChurchChangeProfessionSuccessPanel)]
public sealed partial class ChangeProfessionSuccessPanel : UGuiFormLogicBase
{
    /// <summary>
    /// Null if the new profession's skill is not in the table; the icon button is then hidden.
    /// </summary>
    private TDSkillConfig? m_skill;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_continueBtn.Clicked += OnContinueBtnClick;
        m_skillIconBtn.Clicked += OnSkillIconBtnClick;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var data = (ChangeProfessionSuccessData)userData!;
        m_skillDesObj.Active = false;
        // Both the profession and the miner must be found before a row is filled or the burst
        // plays.
        if (TDCarearConfigTable.GetData(data.changeProfessionID) is { } profession
            && App.saveSystem.GetMinerDataById(data.minerID) is { } miner)
        {
            LoadSpine(profession);
            m_headlineText.Text = $"{miner.name} 成为了{profession.carearName1}！";
            LoadSkillIcon(profession);
            m_atkRow.Show(data.atkOld, miner.attack);
            m_hpRow.Show(data.hpOld, miner.hp);
            m_defRow.Show(data.defOld, miner.def);
            // Attack speed needs its decimals: in the default format, 1.2 and 1.25 would both read
            // 1.
            m_atkSpeedRow.Show(data.atkSpeedOld, miner.attackSpeed, "0.00");
            m_burst.Play();
        }
    }

    private void LoadSpine(TDCarearConfig profession) => m_minerSpine.ShowMiner(profession.spinePath);

    private void LoadSkillIcon(TDCarearConfig profession)
    {
        m_skill = TDSkillConfigTable.Find(profession.newSkill);
        m_skillIconBtn.Active = m_skill is not null;
        if (m_skill is not null)
        {
            m_skillIconImg.Show(string.Format(Path.skillIconPath, m_skill.skillIcon));
        }
    }

    private void OnContinueBtnClick() => CloseSelf();

    private void OnSkillIconBtnClick()
    {
        if (m_skill is not null)
        {
            m_skillDesObj.Show(m_skill);
        }
    }
}
