/*
 * Draws a building and shapes what the player can touch to fit it. ResetLook first sizes
 * everything from the footprint alone, because the picture arrives later through a callback;
 * UpdateBuildingIcon then fits it again to the picture's real height. While the building is
 * dragged, OnFrame tints it by whether its present place is valid.
 */
namespace Game.Main1;

// The picture, and the collider, bubble and buttons that are fitted around it.
public sealed partial class EntityBuilding
{
    private const float ButtonSpread = 0.85f;
    private const float ButtonDrop = 0.85f;

    // A dragged building lets its footprint shine through.
    private static readonly Color s_liftedTint = Color.White.WithAlpha(0.88f);
    private static readonly Color s_blockedTint = new(1, 0.62f, 0.58f, 0.8f);

    private readonly Sprite m_sr = new();
    private readonly Collider m_body = new(Layer.Building);
    private readonly ProductBubble m_productBubble = new();
    private readonly Node m_moveTip = new("MoveTip");
    /// <summary>
    /// The path asked for last, against which a late answer is checked.
    /// </summary>
    private string? m_picturePath;

    public EntityBuilding()
    {
        Add(m_body);
        this.With(m_sr, m_productBubble, m_moveTip.With(
            new FootprintMarks(),
            new EntityBuildingButton(EBtnFunction.CancelMove).At(-ButtonSpread, 0),
            new EntityBuildingButton(EBtnFunction.ConfirmMove).At(ButtonSpread, 0)));
    }

    /// <summary>
    /// An unknown drawing id gives the default value instead of an exception.
    /// </summary>
    public RowColData HeightWidthData =>
        BuildingGameUtils.DataBuildingDrawingManager.FindBuildingDrawingByID(GetDataBuilding().BuildingDrawingID)?.HeightWidthData
        ?? default;

    /// <summary>From the footprint's centre to its right and its top corner.</summary>
    private Vector2 Reach =>
        (HeightWidthData.Row + HeightWidthData.Col) / 2f * new Vector2(GameSetting.GridHorizontalWidth, GameSetting.GridVerticalHeight);

    /// <summary>
    /// Run after each change of position, so that building and bubble are reordered together, the
    /// bubble two below.
    /// </summary>
    public void UpdateBuildingSpriteRenderOrderLayer()
    {
        var order = IsTheDraggedOne ? TownOrder.DraggedBuilding : GetRenderOrderLayer();
        SortingOrder = order;
        m_productBubble.ChangeSortOrder(order - 2);
    }

    public void ChangeSpriteRenderAlpha(float alpha) => m_sr.Alpha = alpha;

    protected override void OnFrame() =>
        m_sr.Color = !IsTheDraggedOne ? Color.White : Placement.IsPreviewValid ? s_liftedTint : s_blockedTint;

    private void ResetLook()
    {
        (m_sr.Picture, m_sr.Scale, m_sr.Alpha) = (null, Vector2.One, 1);
        // For a 2 by 2 footprint Reach is (1.41, 0.81), so the buttons sit at y = -1.66 and the
        // provisional height is 1.62.
        m_moveTip.At(0, -Reach.Y - ButtonDrop).Hidden();
        FitAround(height: 2 * Reach.Y);
    }

    private void UpdateBuildingIcon()
    {
        var path = m_picturePath = BuildingLook.PictureOf(GetDataBuilding().BuildingDrawingID, GetDataBuilding().Level);
        App.spriteManager.GetSpriteByPath(path, UIGroup.BuildGame, picture =>
        {
            // The entity may have been hidden or upgraded while the picture loaded. If level 2 was
            // asked for before level 1 arrived, the paths differ and the old picture is dropped.
            if (Available && path == m_picturePath && picture is not null)
            {
                m_sr.Picture = picture;
                FitAround(picture.Origin.Y / Screen.PixelsPerUnit);
            }
        });
    }

    /// <summary>The outline narrows like a roof, so that what stands behind the picture's empty corners can still be tapped.</summary>
    private void FitAround(float height)
    {
        var reach = Reach;
        var eaves = new Vector2(reach.X * 0.7f, height * 0.58f);
        // Corners run round the edge from the bottom one. With reach (1.41, 0.81) and height 2,
        // the eaves are at (±0.987, 1.16) and the top at 1.84.
        m_body.Outline = [new(0, -reach.Y), new(reach.X, 0), eaves, new(0, height * 0.92f), new(-eaves.X, eaves.Y), new(-reach.X, 0)];
        m_productBubble.At(reach.X * 0.62f, height + 0.2f);
    }

    private void Bounce()
    {
        // Ends a running bounce and restores scale 1, or a quick second one would start from a
        // distorted size.
        m_sr.KillTweens();
        m_sr.Scaled(1).PunchScale(new Vector2(-0.08f, 0.14f), 0.5f);
    }
}
