/*
 * Carries out a profession change from the tap on the button to the result panel. The handler
 * checks the miner, the card, the church level and the materials in that order, and reports the
 * first that fails. ChangeProfession then applies the change, starts the light, takes the
 * materials and covers the panel with a mask. A routine waits for the effect to end, resets the
 * panel and opens the result with the old values.
 */
using System.Collections;

namespace Game.Main1;

// The change itself: its checks, its effect, and the result that follows.
public sealed partial class ChurchPanel
{
    /// <summary>
    /// ShowPrompt destroys the light after this time; below about 1.05 s the comet would not reach
    /// its card.
    /// </summary>
    private const float EffectSeconds = 2;

    private void OnChangeProfesionBtnClick()
    {
        if (m_choicePlayerID is not { } minerID)
        {
            ShowTips("未选择矿工！");
        }
        else if (m_currentSelectProfessionItem is not { } card)
        {
            ShowTips("未选择要转职的职业");
        }
        else if (Church.CurrentLevel() < card.Profession.churchLevelRequired)
        {
            ShowTips("教堂等级不足,转职的职业所需教堂等级为" + card.Profession.churchLevelRequired);
        }
        else if (App.saveSystem.FindShortage(m_changeProfessionNeedMaterialList) is not null)
        {
            ShowTips("转职材料不足,无法转职");
        }
        else
        {
            (m_choicePlayerID, m_currentSelectProfessionItem) = (null, null);
            // The choices are cleared before this call, so another tap stops at the first check
            // instead of paying again.
            ChangeProfession(minerID, card);
        }
    }

    private void ChangeProfession(string minerID, NextProfessionItem card)
    {
        var professionID = card.Profession.carearId;
        // Taken before the change, since the result panel can read only the new values from the
        // save data.
        var data = Church.GetMinerDataByID(minerID) is { } old
            ? new ChangeProfessionSuccessData(professionID, minerID, old.attack, old.hp, old.def, old.attackSpeed)
            : null;
        // A refused change returns here, before any material is taken.
        if (data is null || !Church.ChangeProfession(minerID, professionID))
        {
            Log.Info("转职失败");
            return;
        }

        PlayChangeProfessionEffect(card);
        App.saveSystem.ReduceMaterials(m_changeProfessionNeedMaterialList);
        m_ChangingProfessionMask.Active = true;
        App.soundMgr.buildingSoundMgr.PlayWinSound();
        this.StartRoutine(waitEffectShowResult(data));
    }

    private void PlayChangeProfessionEffect(NextProfessionItem card)
    {
        var cards = m_NextProfessionParent.GetAll<NextProfessionItem>();
        cards.ForEach(other => other.FadeTo(other == card ? 1 : 0.35f, 0.3f));
        if (ChurchLineEffect.NameFor(cards.Count, card.ProfessionIndex) is { } name)
        {
            App.spriteManager.LoadAssetsByPath(string.Format(Path.VFX_ChurchPanelLineEffect, name), asset =>
            {
                // The asset comes through a callback, and the panel may no longer be available by
                // then.
                if (Available && asset is Template template)
                {
                    m_lineEffectParent.Add(template.Instantiate());
                }
            });
        }
    }

    private IEnumerator waitEffectShowResult(ChangeProfessionSuccessData data)
    {
        yield return Routines.Wait(EffectSeconds);
        ShowTips("转职成功");
        ShowPrompt();
        App.OpenUIForm(Path.UIForm_ChurchChangeProfessionSuccessPanel, UIGroup.BuildGame, data);
    }
}
