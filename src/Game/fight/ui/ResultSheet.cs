namespace Game.Main1;

/// <summary>The frame of a fight's result: a crest in the sky and buttons on the grass, with the field left in view between them.</summary>
public sealed class ResultSheet : Widget
{
    private const float EntranceDelay = 0.35f;

    private readonly Column m_crest;
    private readonly Row m_buttons = new(gap: 40);

    public ResultSheet(string title, Image crest, Widget details, params Button[] buttons)
    {
        m_crest = new Column(gap: 4)
        {
            crest.With(new TitleRibbon(new Label(title, Styles.Title)).Pin(Anchor.Bottom, 0, -30)),
            details,
        };
        this.Stretch().With(
            new Solid(Palette.Dimmer.WithAlpha(0.25f)).Stretch(),
            m_crest.Pin(Anchor.Top, 0, -30),
            m_buttons.With(buttons).Pin(Anchor.Bottom, 0, 130));
    }

    protected override void OnEnable()
    {
        // The last blow gets a moment to itself, in which a stray tap must not press a button that cannot be seen yet.
        (Alpha, m_buttons.Active) = (0, false);
        this.TweenValue(0, 1, 0.2f, share => (Alpha, m_buttons.Active) = (share, true)).Delayed(EntranceDelay);
        m_crest.PopIn(from: 0.6f).Delayed(EntranceDelay);
    }
}
