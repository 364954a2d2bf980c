/*
 * Shows one profession as a card and tells a tap from a long press. OnFrame measures how long the
 * button is held and raises LongClicked once the limit is passed; the click that ends such a press
 * is then ignored. A shorter press marks the card and raises Selected, and the owner calls
 * UnSelect on the card that was marked before.
 */
namespace Game.Main1;

/// <summary>The card of a profession that the chosen miner can take: a tap selects it, a long press asks about its skill.</summary>
public sealed class NextProfessionItem : Widget
{
    /// <summary>
    /// ProfessionTree.CardY is derived from half of this, so a new height moves the card's middle
    /// and leaves its top edge at CardTopY.
    /// </summary>
    public const float Height = 366;

    private const float LongClickTime = 1;

    private readonly Button m_selfBtn = new(Skin.Card);
    private readonly Image m_selectImg = new Image(Skin.CardSelected).Hidden();
    private readonly Image m_stageImg = new(Skin.StageDay);
    private readonly FigureView m_minerIconImg = new(0.76f);
    private readonly Label m_professionText = new("", Styles.Heading with { Size = 40 }) { Width = 230 };
    private float m_longClickTimer;

    public NextProfessionItem(TDCarearConfig profession, int professionIndex, int churchLevel) : base(272, Height)
    {
        (Profession, ProfessionIndex, Name) = (profession, professionIndex, $"NextProfession_{profession.carearId}");
        m_stageImg.Sized(238, 264).Pin(Anchor.Top, 0, -16).Add(m_minerIconImg.Pin(Anchor.Bottom, 8, 26));
        Add(m_selfBtn.Stretch().With(m_selectImg.Stretch(-8), m_stageImg, m_professionText.At(0, -132)));
        // The padlock only informs: the card can still be selected, and the panel checks the level
        // when the change is requested.
        if (churchLevel < profession.churchLevelRequired)
        {
            var needed = new Label($"教堂{profession.churchLevelRequired}级", Styles.OnColor(28));
            m_stageImg.Add(new Pill(height: 52) { new Icon(Icons.Padlock, 36), needed }.Pin(Anchor.Bottom, 0, -10));
        }

        m_professionText.Text = profession.carearName1;
        m_minerIconImg.ShowMiner(profession.spineAnimationPath);
        m_selfBtn.Clicked += OnSelfBtnClick;
    }

    public event Action<NextProfessionItem>? Selected;

    public event Action<NextProfessionItem>? LongClicked;

    public TDCarearConfig Profession { get; }

    public int ProfessionIndex { get; }

    private bool IsLongClick => m_longClickTimer > LongClickTime;

    public void UnSelect() => SetSelected(false);

    protected override void OnFrame()
    {
        // Compared with the state after the step, so the event fires only on the frame that
        // crosses the limit: from 0.99 to 1.01 it fires, from 1.01 to 1.03 it does not.
        var wasLongClick = IsLongClick;
        m_longClickTimer = m_selfBtn.IsPressed ? m_longClickTimer + Time.Delta : 0;
        if (IsLongClick && !wasLongClick)
        {
            LongClicked?.Invoke(this);
        }
    }

    private void OnSelfBtnClick()
    {
        // Relies on the timer still holding the length of the press; OnFrame sets it to 0 on the
        // first frame that finds the button released.
        if (!IsLongClick)
        {
            SetSelected(true);
            Selected?.Invoke(this);
        }
    }

    private void SetSelected(bool isSelected) =>
        (m_selectImg.Active, m_stageImg.Picture) = (isSelected, Assets.Picture(isSelected ? Skin.StageSun : Skin.StageDay));
}
