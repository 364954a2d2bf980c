namespace Game.Main1;

/// <summary>A reward's icon and count; a tap tells what it is.</summary>
public sealed class RewardMaterialItem : InfinityBaseItem
{
    private readonly Button m_selfBtn = new();
    private readonly ItemCell m_cell;

    public RewardMaterialItem(float size = 150)
    {
        m_cell = new ItemCell(size);
        this.Sized(size, size).Add(m_selfBtn.Stretch().With(m_cell));
    }

    public void SetData(RewardItemData data, UIGroup group)
    {
        m_cell.Show(data.rewardType, data.materialID, data.materialCount.ToString());
    }
}
