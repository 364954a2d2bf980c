namespace Game.Main1;

/// <summary>A panel that hears of taps on its material cells.</summary>
public interface IMaterialItemClick
{
    void OnMaterialItemBtnClick(int itemID);
}

/// <summary>One material of the warehouse's grid, with its stock.</summary>
[Template(AssetPath)]
public sealed class MaterialItem : InfinityBaseItem
{
    public const string AssetPath = "Assets/Game/UIForm/BuildingGame/MaterialItem/MaterialItem.prefab";

    private readonly Button m_selfBtn = new();
    private readonly ItemCell m_cell = new(172);
    private readonly Label m_captionText = new("", Styles.Small) { Width = 184 };

    /// <summary>The raw id, for whoever inspects the scene; the player reads the caption.</summary>
    private readonly Label m_NameText = new Label("", Styles.Small).Hidden();

    private IMaterialItemClick? m_itemClick;

    public MaterialItem()
    {
        this.Sized(188, 220).Add(m_selfBtn.Stretch().With(m_cell.Pin(Anchor.Top), m_captionText.Pin(Anchor.Bottom), m_NameText));
        m_cell.CountText.Style = m_cell.CountText.Style with { Size = 40 };
        m_selfBtn.Clicked += () => m_itemClick?.OnMaterialItemBtnClick(materialID);
    }

    public int materialID { get; private set; }

    public void SetData(int itemID, IMaterialItemClick iItemClick)
    {
        (materialID, m_itemClick) = (itemID, iItemClick);
        m_NameText.Text = $"原料:{itemID}";
        m_captionText.Text = TDItemConfigTable.GetData(itemID)?.itemName ?? "";
        m_cell.ShowItem(itemID);
        UpdateCountText(App.saveSystem.GetMaterialCount(itemID));
    }

    public void UpdateCountText(int count) => m_cell.CountText.Text = count.ToString();
}
