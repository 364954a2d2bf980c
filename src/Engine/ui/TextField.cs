/*
 * Edits a string that is kept in a child label, beside a hint, a caret and a selection mark. A
 * press takes Input.Focus; Type and Press then change the string through the Text setter, which
 * raises TextChanged only when the value differs. OnLayout places the caret and the mark from the
 * label's measured text.
 */
namespace Brackmoor.Engine;

/// <summary>One line of text that the player types after tapping it.</summary>
public class TextField : Image, IPressHandler
{
    private const float Margin = 24;

    private static readonly Color s_selectionColor = Color.Hex(0x66b4f2, 0.45f);

    private readonly Solid m_selection;
    private readonly Label m_label;
    private readonly Label m_hint;
    private readonly Solid m_caret;
    private bool m_isSelected;

    public TextField(Picture? background, TextStyle style, string hint = "") : base(background)
    {
        CatchesPointer = true;
        m_selection = Add(new Solid(s_selectionColor));
        m_label = Add(new Label("", style).Stretch(new Insets(0, Margin, 0, Margin)));
        m_hint = Add(new Label(hint, style) { Alpha = 0.4f }.Stretch(new Insets(0, Margin, 0, Margin)));
        m_caret = Add(new Solid(style.Color).Sized(3, style.Size));
    }

    public event Action<string>? TextChanged;

    /// <summary>The field has lost the keys: by Enter, or by a press anywhere.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Whether a tap selects the whole text, so that the first key replaces it.</summary>
    public bool SelectsAll { get; set; }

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

    void IPressHandler.OnPress() => (Input.Focus, m_isSelected) = (this, SelectsAll);

    void IPressHandler.OnRelease(bool isTap)
    {
    }

    internal void Type(string text)
    {
        // Goes first so that the replaced text does not count against MaxLength. An addition that
        // does not fit is dropped whole: 22 characters and 3 more stay 22 at a limit of 24.
        DeleteSelection();
        Text += Text.Length + text.Length <= MaxLength ? text : "";
    }

    internal void EndEdit()
    {
        (Input.Focus, m_isSelected) = (null, false);
        // Raised after the focus is given up, so a handler already sees the field without it.
        Guard.Raise(EditEnded, Text);
    }

    internal void Press(Key key)
    {
        if (key == Key.Enter)
        {
            EndEdit();
        }
        else if (key == Key.Backspace)
        {
            DeleteSelection();
            // An emoji, for one, can take two chars, which must go as a pair. After a deleted
            // selection the text is empty and this changes nothing.
            Text = Text.Length == 0 ? "" : Text[..^(char.IsLowSurrogate(Text[^1]) ? 2 : 1)];
        }
    }

    protected override void OnLayout()
    {
        m_hint.Active = Text.Length == 0;
        m_caret.Alpha = Input.Focus == this && Time.Now % 1 < 0.6 ? 1 : 0;
        // A text wider than the label shrinks to the label's width, so the caret and the mark must
        // stop there too.
        var width = MathF.Min(m_label.PreferredSize.X, m_label.Rect.Width);
        var start = m_label.Style.Align == TextAlign.Left ? m_label.Rect.X : -width / 2;
        m_caret.At(start + width + 3, 0);
        m_selection.Sized(width, m_label.PreferredSize.Y).At(start + width / 2, 0).Active = m_isSelected;
    }

    /// <summary>
    /// Gives up the focus without EndEdit, so EditEnded is not raised.
    /// </summary>
    protected override void OnDisable()
    {
        if (Input.Focus == this)
        {
            (Input.Focus, m_isSelected) = (null, false);
        }
    }

    private void DeleteSelection()
    {
        if (m_isSelected)
        {
            (m_isSelected, Text) = (false, "");
        }
    }
}
