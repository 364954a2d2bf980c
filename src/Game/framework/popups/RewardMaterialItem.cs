/*
 * Draws one reward in a square cell inside a button of the same size; SetData fills the cell and
 * keeps what a tap passes on to the detail panel.
 */
namespace Game.Main1;

/// <summary>A reward's icon and count; a tap tells what it is.</summary>
public sealed class RewardMaterialItem : InfinityBaseItem
{
    private readonly Button m_selfBtn = new();
    private readonly ItemCell m_cell;
    /// <summary>
    /// Null until the first SetData, and until then a tap does nothing; later calls replace it,
    /// since the reward popup reuses its entries.
    /// </summary>
    private RewardItemData? m_data;
    private UIGroup m_group;

    public RewardMaterialItem(float size = 150)
    {
        m_cell = new ItemCell(size);
        this.Sized(size, size).Add(m_selfBtn.Stretch().With(m_cell));
        m_selfBtn.Clicked += OnSelfBtnClick;
    }

    public void SetData(RewardItemData data, UIGroup group)
    {
        (m_data, m_group) = (data, group);
        m_cell.Show(data.rewardType, data.materialID, data.materialCount.ToString());
    }

    private void OnSelfBtnClick()
    {
        if (m_data is not null)
        {
            MaterialDetailInfoTipsPanel.Open(m_data.rewardType, m_data.materialID, this, m_group);
        }
    }
}
