/*
 * Holds one team member, or none, and shows the miner's figure or a plus sign. SetData is the one
 * way in: taps, drags and the panel all change the slot through it. The figure loads through a
 * callback, so minerData is valid before the figure appears, and the plus stays until then.
 */
namespace Game.Main1;

/// <summary>A slot of the team. A tap empties it, and a drag onto another slot swaps their miners.</summary>
public sealed class GoToFightMinerPositionItem : Button, IDragHandler
{
    private const float FigureScale = 0.68f;

    private static readonly Vector2 s_feet = new(0, -100);

    /// <summary>
    /// The negative horizontal scale mirrors the figure.
    /// </summary>
    private readonly Skeleton m_minerSpine = new() { Position = s_feet, Scale = new Vector2(-FigureScale, FigureScale) };
    private readonly Icon m_addImg = new(Skin.Plus, 72);
    private readonly GoToFightPanel m_panel;

    public GoToFightMinerPositionItem(GoToFightPanel panel) : base(Skin.Card)
    {
        m_panel = panel;
        this.Sized(156, 270).With(m_addImg, m_minerSpine);
        Clicked += OnSelfBtnClick;
    }

    public MinerData? minerData { get; private set; }

    public bool IsEmptyPosition() => minerData is null;

    public string? GetMinerID() => minerData?.id;

    /// <summary>Null empties the slot.</summary>
    public void SetData(MinerData? data)
    {
        (minerData, m_minerSpine.Rig, m_minerSpine.Position, m_addImg.Active) = (data, null, s_feet, true);
        if (data is null)
        {
            return;
        }

        App.spriteManager.LoadAssetsByPath(string.Format(Path.MinerSpinePath, data.GetProfession().spineAnimationPath), asset =>
        {
            // The slot may have been given another miner, or emptied, before the asset arrived; a
            // figure that no longer matches is dropped.
            if (minerData == data && asset is Rig rig)
            {
                (m_minerSpine.Rig, m_addImg.Active) = (rig, false);
            }
        });
    }

    bool IDragHandler.WantsDrag(Vector2 direction) => !IsEmptyPosition();

    // The slots have fixed places, so their order among each other only decides which is drawn on top.
    void IDragHandler.OnBeginDrag(Drag drag) => BringToFront();

    /// <summary>
    /// Only the figure moves, by the distance dragged: from (300, 200) to (340, 190) it goes to (0,
    /// -100) + (40, -10) = (40, -110).
    /// </summary>
    void IDragHandler.OnDrag(Drag drag) => m_minerSpine.Position = s_feet + drag.Position - drag.Start;

    void IDragHandler.OnEndDrag(Drag drag)
    {
        // The figure goes back first, so a drop outside another slot changes nothing.
        m_minerSpine.Position = s_feet;
        if (drag.Under is GoToFightMinerPositionItem other && other != this && minerData is { } dragged)
        {
            // The pattern above has already kept this slot's miner in dragged, which this call
            // overwrites. If the other slot is empty, null comes over and the swap becomes a move.
            SetData(other.minerData);
            other.SetData(dragged);
        }
    }

    private void OnSelfBtnClick()
    {
        SetData(null);
        // The list must drop the check mark of the miner just removed. A swap needs no refresh, as
        // the team's members stay the same.
        m_panel.RefreshMinerItem();
    }
}
