namespace Game.Main1;

/// <summary>A speech box over a chosen card, which stays on the screen and goes away at a press beside it.</summary>
public sealed class CardPopup : Column
{
    private const float ArrowMargin = 60;

    private readonly Image m_arrow = new(Skin.TooltipArrow);
    private Widget? m_card;

    public CardPopup(float gap = 16) : base(gap)
    {
        (Picture, Padding) = (Assets.Picture(Skin.Tooltip), new Insets(30, 36, 40, 36));
        (Pivot, CatchesPointer, Active) = (Anchor.Bottom, true, false);
        Add(m_arrow.Pin(Anchor.Bottom, 0, -15));
    }

    public void ShowOver(Widget card)
    {
        (m_card, Active) = (card, true);
        this.PopIn();
    }

    protected override void OnFrame()
    {
        if (Input.WentDown && !App.guideMgr.IsGuiding() && !UIRay.All(Input.Position).Contains(this))
        {
            Active = false;
        }
    }

    // Placed in every frame, so that it follows a card that scrolls.
    protected override void OnLayout()
    {
        base.OnLayout();
        UpdateSelectBuildingInfoBgPos();
    }

    private void UpdateSelectBuildingInfoBgPos()
    {
        if (m_card?.ScreenRect is { } card)
        {
            var half = Size.X / 2;
            var x = MathF.Min(MathF.Max(card.Center.X, half), GameSetting.CanvasSize.X - half);
            WorldPosition = new Vector2(x, card.Max.Y + 8);
            m_arrow.Position = m_arrow.Position with { X = Math.Clamp(card.Center.X - x, ArrowMargin - half, half - ArrowMargin) };
        }
    }
}
