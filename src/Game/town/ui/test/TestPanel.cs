/*
 * Reads an item id and a count from two text fields, adds that amount to the save and shows it in
 * the reward panel. ReadGrant does the checking and returns a message for the player, so nothing
 * is granted unless it returns null. Outside test mode the panel closes itself as it opens.
 */
namespace Game.Main1;

/// <summary>Grants any item in any amount; only test builds can open it.</summary>
[Template(AssetPath)]
[Template(ProcedureTestScene.TestPanelAsset)]
public sealed partial class TestPanel : UGuiFormLogicBase
{
    public const string AssetPath = "Assets/Game/UIForm/Common/TestPanel.prefab";

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_closeBtn.Clicked += OnCloseBtnClick;
        m_confirmBtn.Clicked += OnConfirmBtnClick;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (!GameSetting.isTest)
        {
            CloseSelf();
        }
    }

    private void OnConfirmBtnClick()
    {
        if (ReadGrant(out var id, out var count) is { } refusal)
        {
            ShowTips(refusal);
            return;
        }

        App.saveSystem.AddMaterial(id, count, isForceAdd: true);
        GetRewardPanel.Open([new RewardItemData(ERewardType.Item, id, count)]);
    }

    /// <summary>Gives what is wrong with the two fields, or null.</summary>
    private string? ReadGrant(out int id, out int count)
    {
        (id, count) = (0, 0);
        if (m_itemIDInputField.Text.Length == 0 || m_itemCountInputField.Text.Length == 0)
        {
            return "输入框不能为空";
        }

        // Both numbers are parsed before either is assigned, so a bad count leaves id at 0 as
        // well.
        try
        {
            (id, count) = (int.Parse(m_itemIDInputField.Text), int.Parse(m_itemCountInputField.Text));
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            return "输入格式错误:" + exception.Message;
        }

        if (TDItemConfigTable.GetData(id) is null)
        {
            return $"未找到itemID：{id} 的物品";
        }

        // The diamond's own id still passes, and only ids above it are refused, even when the item
        // table knows them. A known id of 101 with count 0 gives the message about the count.
        return id > SaveSystem.DiamondItemID ? $"无法发放itemID：{id} 的物品" : count <= 0 ? "数量必须大于0" : null;
    }
}
