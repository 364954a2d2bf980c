/*
 * Lets the player choose how much of one material to discard. OnOpen takes the item's id, and
 * every change of the count, by button, typing or a change in stock, goes through SetGiveUpCount,
 * which clamps it and rewrites the field. GiveUp then takes the amount from the save and closes
 * the panel if that succeeds.
 */
namespace Game.Main1;

/// <summary>Describes one material, and lets the player throw away some or all of it.</summary>
[Template(Path.UIForm_MaterialDetailInfoPanel)]
public sealed partial class MaterialDetailInfoPanel : UGuiFormLogicBase
{
    private int m_itemID;
    /// <summary>
    /// Lies between 0 and the amount held when SetGiveUpCount last ran.
    /// </summary>
    private int m_giveUpCount;

    private int HeldCount => App.saveSystem.GetMaterialCount(m_itemID);

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_closeBtn.Clicked += OnCloseBtnClick;
        m_reduceCountBtn.Clicked += OnReduceCountBtnClick;
        m_addCountBtn.Clicked += OnAddCountBtnClick;
        m_giveUpPartBtn.Clicked += OnGiveUpPartBtnClick;
        m_giveUpAllBtn.Clicked += OnGiveUpAllBtnClick;
        m_countInputField.EditEnded += OnCoutInputFieldEndEditCallBack;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // The caller must pass the item's id as an int; null or another type throws here.
        m_itemID = (int)userData!;
        var config = TDItemConfigTable.GetData(m_itemID);
        (m_materialNameText.Text, m_giveUpPanelDescribeText.Text) = (config?.itemName ?? "", config?.itemDescribe ?? "");
        m_giveUpPanelIconImg.ShowItem(m_itemID);
        SetGiveUpCount(0);
        Events.On<MaterialCountChangeArgs>(OnMaterialCountChange);
    }

    // The miners dig on behind the dialog, and "all" must throw away no more than it shows.
    private void OnMaterialCountChange()
    {
        // While the player types, the text is left alone; the count is clamped once the editing
        // ends.
        if (Input.Focus != m_countInputField)
        {
            SetGiveUpCount(m_giveUpCount);
        }
    }

    /// <summary>
    /// The sum is a long, so even int.MaxValue plus one is clamped and does not wrap round.
    /// </summary>
    private void OnAddCountBtnClick() => SetGiveUpCount(m_giveUpCount + 1L);

    private void OnReduceCountBtnClick() => SetGiveUpCount(m_giveUpCount - 1L);

    private void OnGiveUpPartBtnClick() => GiveUp(m_giveUpCount);

    private void OnGiveUpAllBtnClick() => GiveUp(HeldCount);

    private void OnCoutInputFieldEndEditCallBack(string text)
    {
        // With 12 held, "3/12" gives 3, an empty text 0 and "99" 12, while "abc" keeps the
        // previous count.
        var typed = text.Split('/')[0];
        SetGiveUpCount(typed.Length == 0 ? 0 : long.TryParse(typed, out var count) ? count : m_giveUpCount);
    }

    private void SetGiveUpCount(long count)
    {
        // The inner Max keeps the upper bound from falling below the lower one, for which Clamp
        // would throw.
        m_giveUpCount = (int)Math.Clamp(count, 0, Math.Max(0, HeldCount));
        UpdateCountInputFieldText();
    }

    private void UpdateCountInputFieldText() => m_countInputField.Text = $"{m_giveUpCount}/{HeldCount}";

    private void GiveUp(int count)
    {
        if (App.saveSystem.ReduceMaterial(m_itemID, count))
        {
            CloseSelf();
        }
    }
}
