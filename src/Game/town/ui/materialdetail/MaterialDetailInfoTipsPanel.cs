namespace Game.Main1;

/// <summary>What the item tooltip describes, and the point that it stands over.</summary>
public sealed class MaterialDetailInfoData
{
    public ERewardType rewardType;
    public int itemID;
    public Vector2 itemWorldPos;
    public bool isOnlyDesPanel;
}

/// <summary>A tooltip with an item's name and description, which a press anywhere else dismisses.</summary>
[Template(Path.UIForm_MaterialDetailInfoTipsPanel)]
public sealed partial class MaterialDetailInfoTipsPanel : UGuiFormLogicBase
{
    private const float Lift = 90;

    /// <summary>Opens the tooltip over the widget that shows the item; the id counts only for an item.</summary>
    public static void Open(ERewardType type, int itemID, Node over, UIGroup group = UIGroup.BuildGame) => App.OpenUIForm(
        Path.UIForm_MaterialDetailInfoTipsPanel,
        group,
        new MaterialDetailInfoData { rewardType = type, itemID = itemID, itemWorldPos = over.WorldPosition, isOnlyDesPanel = true });

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var data = (MaterialDetailInfoData)userData!;
        data.itemID = SaveSystem.ItemIDOf(data.rewardType, data.itemID);
        var item = TDItemConfigTable.GetData(data.itemID);
        (m_itemNameText.Text, m_itemDescribeText.Text) = (item?.itemName ?? "", item?.itemDescribe ?? "");

        // The box stays on the screen; only its arrow follows the item to the edge.
        var point = WorldToLocal(data.itemWorldPos);
        var reach = (Screen.Width - BoxWidth) / 2 - 12;
        var x = Math.Clamp(point.X, -reach, reach);
        m_arrow.At(point.X - x, m_arrow.Position.Y);
        m_tipsPanelRT.At(x, point.Y + Lift).PopIn();
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (Input.WentDown && !Utils.IsMousePositionOnTheRecttransform(m_tipsPanelRT))
        {
            CloseSelf();
        }
    }
}
