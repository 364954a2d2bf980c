namespace Brackmoor.Engine;

/// <summary>One line of text that the player types after tapping it.</summary>
public class TextField : Image, IPressHandler
{
    private const float Margin = 24;

    private readonly Label m_label;
    private readonly Label m_hint;
    private readonly Solid m_caret;

    public TextField(Picture? background, TextStyle style, string hint = "") : base(background)
    {
        CatchesPointer = true;
        style = style with { Align = TextAlign.Left };
        m_label = Add(new Label("", style).Stretch(new Insets(0, Margin, 0, Margin)));
        m_hint = Add(new Label(hint, style) { Alpha = 0.4f }.Stretch(new Insets(0, Margin, 0, Margin)));
        m_caret = Add(new Solid(style.Color).Sized(3, style.Size).Pin(Anchor.Left));
    }

    public event Action<string>? TextChanged;

    public int MaxLength { get; set; } = 24;

    public string Text
    {
        get => m_label.Text;
        set
        {
            if (value != m_label.Text)
            {
                m_label.Text = value;
                TextChanged?.Invoke(value);
            }
        }
    }

    void IPressHandler.OnPress() => Input.Focus = this;

    void IPressHandler.OnRelease(bool isTap)
    {
    }

    internal void Type(string text) => Text += Text.Length + text.Length <= MaxLength ? text : "";

    internal void Press(Key key)
    {
        if (key == Key.Enter)
        {
            Input.Focus = null;
        }
        else if (key == Key.Backspace && Text.Length > 0)
        {
            Text = Text[..^(char.IsLowSurrogate(Text[^1]) ? 2 : 1)];
        }
    }

    protected override void OnLayout()
    {
        m_hint.Active = Text.Length == 0;
        m_caret.Alpha = Input.Focus == this && Time.Now % 1 < 0.6 ? 1 : 0;
        m_caret.At(Margin + MathF.Min(m_label.PreferredSize.X, m_label.Rect.Width) + 2, 0);
    }

    protected override void OnDisable()
    {
        if (Input.Focus == this)
        {
            Input.Focus = null;
        }
    }
}
