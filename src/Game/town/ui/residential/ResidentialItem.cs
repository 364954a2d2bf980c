/*
 * Holds three rows laid over one another, one for each state of a bed, and shows one at a time.
 * The constructor picks none of them, so the owner has to call SetLock or SetUnlock first and may
 * then call SetData to put a miner in the bed.
 */
namespace Game.Main1;

/// <summary>One bed of a residence: locked, free, or taken by a miner.</summary>
public sealed class ResidentialItem : Image
{
    /// <summary>
    /// The emblems are boxed to the portrait's size, so the text starts at the same place in all
    /// three looks.
    /// </summary>
    private const float PictureSize = 112;

    private readonly MinerPortrait m_minerIcon = new(PictureSize);
    private readonly Label m_minerNameText = new("", Styles.Heading.Left()) { Width = 380 };
    private readonly Label m_professionText = new("", Styles.Body.Right()) { Width = 230 };
    private readonly Row m_lockObj;
    private readonly Row m_unlockObj;
    private readonly Row m_liveObj;

    /// <param name="unlockLevel">The residence level that brings this bed.</param>
    public ResidentialItem(int unlockLevel) : base(Skin.Well)
    {
        Size = new Vector2(Dialog.ContentWidth, 132);
        m_lockObj = AddLook(Emblem(Icons.Padlock, 68), new Label($"宿舍升到{unlockLevel}级解锁", Styles.Hint with { Size = 34 }));
        var vacant = new Label("空床位，等待新矿工入住", Styles.Body with { Color = Palette.Green });
        m_unlockObj = AddLook(Emblem(Icons.Bed, 100), vacant);
        m_liveObj = AddLook(m_minerIcon, m_minerNameText, m_professionText);
    }

    public void SetLock() => Show(m_lockObj);

    public void SetUnlock() => Show(m_unlockObj);

    public void SetData(string minerID)
    {
        // If the miner or the profession is not found, the bed keeps the look it had, which is why
        // the locked or free look must be set beforehand.
        if (App.saveSystem.GetMinerDataById(minerID) is { } miner && TDCarearConfigTable.Find(miner.professionID) is { } profession)
        {
            Show(m_liveObj);
            m_minerIcon.Show(miner);
            (m_minerNameText.Text, m_professionText.Text) = (miner.name, profession.carearName1);
        }
    }

    private static Widget Emblem(string icon, float size) => new(PictureSize, PictureSize) { new Icon(icon, size) };

    private Row AddLook(params ReadOnlySpan<Node> parts) => Add(new Row(gap: 28).With(parts).Pin(Anchor.Left, 18));

    /// <summary>
    /// Each row is active only if it is the one passed in, so switching to one look turns the other
    /// two off.
    /// </summary>
    private void Show(Row look) =>
        (m_lockObj.Active, m_unlockObj.Active, m_liveObj.Active) = (look == m_lockObj, look == m_unlockObj, look == m_liveObj);
}
