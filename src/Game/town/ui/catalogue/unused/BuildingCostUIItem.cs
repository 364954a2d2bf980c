/*
 * Shows one cost as an icon beside a number: the constructor settles the icon once, and Refresh
 * rewrites only the number.
 */
namespace Game.Main1;

public enum EBuildingCostItemType
{
    Coin = 0,
    Item = 1,
}

/// <summary>A cost label with its icon, which no panel carries at present.</summary>
public sealed class BuildingCostUIItem : Pill
{
    private readonly Label m_NameText = new("", Styles.Count);

    public BuildingCostUIItem(EBuildingCostItemType costType, EItemType itemType = EItemType.Coin)
    {
        (CostType, this.itemType) = (costType, itemType);
        // A Coin cost shows the coin whatever itemType was passed; only an Item cost looks at it.
        Add(new Icon(52)).ShowItem((int)(costType == EBuildingCostItemType.Coin ? EItemType.Coin : itemType));
        Add(m_NameText);
    }

    public EBuildingCostItemType CostType { get; }

    public EItemType itemType { get; }

    public void Refresh(int value) => m_NameText.Text = value.ToString();

    public void Refresh(int id, int value) => Refresh(value);
}
