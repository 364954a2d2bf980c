/*
 * Fills the dialog for the miner passed to OnOpen and keeps it current while it is open.
 * Experience events redraw the name, level and attributes, and stamina events redraw only the
 * stamina bar; the skill and the figure are set once for each opening. Closing by the button also
 * brings the miner list back.
 */
namespace Game.Main1;

/// <summary>Shows one miner's figure, level, attributes and skill.</summary>
[Template(Path.UIForm_MinerDetailInfomationPanel)]
public sealed partial class MinerDetailInfomationPanel : UGuiFormLogicBase
{
    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_closeBtn.Clicked += OnCloseBtnClick;
        m_skillBtn.Clicked += OnSkillBtnClick;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Anything but a MinerData, null included, throws here before a widget is touched.
        var miner = userData as MinerData ?? throw new ArgumentException("The panel needs a miner.", nameof(userData));
        ShowMinerDetailInfomation(miner);
        UpdateStamina(miner);
        ShowSkillInfo(miner);
        UpdateMinerIconAnimation(miner);

        // The miner may well be digging behind the panel.
        Events
            .On<OnMinerStaminaChangeArgs>(() => UpdateStamina(miner))
            .On<OnMinerExpChangeArgs>(() => ShowMinerDetailInfomation(miner));
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        // Drops the figure that OnOpen loaded; the next opening shows its own.
        m_minerIconImg.Clear();
    }

    /// <summary>
    /// Also runs on each experience event, since a new level can change the attributes along with
    /// the bar.
    /// </summary>
    private void ShowMinerDetailInfomation(MinerData miner)
    {
        var profession = miner.GetProfession();
        m_minerNameText.Text = miner.name;
        m_professionText.Text = profession.carearName1;
        m_LevelText.Text = $"LV:{miner.level}";
        m_expSlider.Show(miner);
        m_ATKText.Text = $"{miner.attack}";
        m_HPText.Text = $"{miner.hp}";
        m_DefText.Text = $"{miner.def}";
        m_SpeedText.Text = $"{miner.attackSpeed:0.00}";
        m_qualityImg.Picture = Assets.Picture(MinerPortrait.FrameOf(miner));
    }

    private void UpdateStamina(MinerData miner)
    {
        m_staminaText.Text = $"{miner.stamina}/{miner.GetMaxStamina()}";
        // The bar takes a share, so 30 of 120 gives 0.25. The cast makes the division a float one,
        // where whole numbers would be cut to 0.
        m_staminaBar.Value = (float)miner.stamina / miner.GetMaxStamina();
    }

    private void ShowSkillInfo(MinerData miner)
    {
        // Only the first skill is shown. An empty list or an id without a table row gives null,
        // which hides the button below.
        var skill = miner.skillID is [var first, ..] ? TDSkillConfigTable.GetData(first) : null;
        if (skill != null)
        {
            m_skillIconImg.Show(string.Format(Path.skillIconPath, skill.skillIcon));
            m_skillObj.Show(skill);
        }

        (m_skillBtn.Active, m_skillObj.Active) = (skill != null, false);
    }

    private void UpdateMinerIconAnimation(MinerData miner) => m_minerIconImg.Show(miner.GetProfession().spineAnimationPath);

    /// <summary>
    /// Only the visibility changes here, as ShowSkillInfo has filled the box already.
    /// </summary>
    private void OnSkillBtnClick()
    {
        m_skillObj.Active = true;
        m_skillObj.PopIn();
    }

    protected override void OnCloseBtnClick()
    {
        CloseSelf();
        // Shows the miner list again if that form exists; otherwise the assignment is skipped.
        App.UI.GetUIForm(Path.UIForm_MinerPanel)?.Active = true;
    }
}
