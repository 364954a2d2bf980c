/*
 * Creates one bed for every place the residence can ever offer, locked ones included, and arranges
 * them under the building's picture and description. The number of beds comes from the config
 * table, not from the opened residence.
 */
namespace Game.Main1;

public sealed partial class ResidentialPanel
{
    private readonly CloseButton m_CloseBtn = new();
    private readonly TextButton m_UpgradBtn = new("升级");
    private readonly Label m_buildingNameText = new("", Styles.Title);
    private readonly Label m_levelText = new("", Styles.Caption);
    private readonly Label m_describeText = new("", Styles.Body.Left()) { WrapWidth = 540 };
    private readonly Icon m_buildingImg = new(240);
    private readonly Column m_residentialItemParent = new(gap: 12);

    protected override Node Build()
    {
        var levels = TDBuildingResidentialConfigTable.dataList;
        for (var bed = 1; bed <= levels.Max(level => level.population); bed++)
        {
            // First follows table order, so rows must rise by level. With populations 1, 2 and 4
            // at levels 1 to 3, beds 3 and 4 both get level 3.
            var unlockLevel = levels.First(level => level.population >= bed).buildingLevel;
            m_residentialItemParent.Add(new ResidentialItem(unlockLevel).Named($"Bed{bed}"));
        }

        return new Dialog(m_buildingNameText, m_CloseBtn)
        {
            new Row(gap: 36) { m_buildingImg, new Column(gap: 16) { new Pill(150) { m_levelText }, m_describeText }.Aligned(Anchor.Left) },
            m_residentialItemParent,
            m_UpgradBtn,
        };
    }
}
