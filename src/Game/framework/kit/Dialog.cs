using System.Runtime.InteropServices;

namespace Game.Main1;

/// <summary>Darkens the screen and keeps the pointer from what lies behind.</summary>
public sealed class Dimmer : Solid
{
    public Dimmer() : base(Palette.Dimmer) => this.Stretch().CatchesPointer = true;

    protected override void OnEnable()
    {
        Alpha = 0;
        this.FadeTo(1, 0.15f);
    }
}

/// <summary>
/// A framed sheet with a title ribbon over a dimmer; what is added to it is stacked on the sheet. A dialog that another one covers
/// takes a shade of its own, beside the dimmer of the one above, so that it falls back as far as the town does behind the first.
/// </summary>
public class Dialog : Widget
{
    /// <summary>The room for content in a dialog of the usual width.</summary>
    public const float ContentWidth = 840;

    private const float SideMargin = 60;

    private readonly Solid m_shade = new Solid(Palette.Dimmer).Stretch();

    public Dialog(string title, Button? close = null, float contentWidth = ContentWidth)
        : this(new Label(title, Styles.Title), close, contentWidth)
    {
    }

    public Dialog(Label title, Button? close = null, float contentWidth = ContentWidth)
    {
        title.Width = 400;
        Sheet = new Column(gap: 26)
        {
            Picture = Assets.Picture(Skin.Frame),
            Padding = new Insets(112, SideMargin, 70, SideMargin),
            MinSize = new Vector2(contentWidth + 2 * SideMargin, 0),
            CatchesPointer = true,
        };
        Sheet.Add(new TitleRibbon(title).Pin(Anchor.Top, 0, 56));
        if (close is not null)
        {
            Sheet.Add(close.Pin(Anchor.TopRight, 24, 20));
        }

        m_shade.Active = false;
        this.Stretch().With(Dimmer, Sheet, m_shade);
    }

    public Dimmer Dimmer { get; } = new();

    public Column Sheet { get; }

    /// <summary>Whether another dialog lies in front of this one; the panel that holds it says so when its form is covered.</summary>
    public bool IsCovered
    {
        get => m_shade.Active;
        set
        {
            if (value != m_shade.Active)
            {
                m_shade.Active = value;
                if (value)
                {
                    m_shade.Alpha = 0;
                    m_shade.FadeTo(1, 0.15f);
                }
            }
        }
    }

    public void Add(Widget content) => Sheet.Add(content);

    protected override void OnEnable() => Sheet.PopIn();
}

/// <summary>The ribbon that bears a dialog's title. Toasts keep clear of every one that is shown.</summary>
public sealed class TitleRibbon : Image
{
    private static readonly List<TitleRibbon> s_shown = [];

    static TitleRibbon() => Statics.OnReset(s_shown.Clear);

    public TitleRibbon(Label title) : base(Skin.Ribbon) => Add(title.At(0, 16));

    /// <summary>A view of the ribbons shown now, to be read before any of them comes or goes; it allocates nothing.</summary>
    public static ReadOnlySpan<TitleRibbon> Shown => CollectionsMarshal.AsSpan(s_shown);

    protected override void OnEnable() => s_shown.Add(this);

    protected override void OnDisable() => s_shown.Remove(this);
}
