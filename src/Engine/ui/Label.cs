namespace Brackmoor.Engine;

/// <summary>A text. It sizes itself to what it says, unless it is given a width to wrap at or to shrink into.</summary>
public class Label(string text, TextStyle style) : Widget
{
    private TextPicture? m_picture;

    public string Text { get; set => Change(ref field, value); } = text;

    public TextStyle Style { get; set => Change(ref field, value); } = style;

    /// <summary>If above 0, the label is this wide and longer lines wrap.</summary>
    public float WrapWidth { get; set => Change(ref field, value); }

    /// <summary>If above 0, the label is this wide and a longer text shrinks to fit.</summary>
    public float Width { get; set; }

    /// <summary>The text as the player reads it, without colour tags.</summary>
    public string PlainText => Picture.PlainText;

    /// <summary>The size that the text takes when nothing shrinks it.</summary>
    public Vector2 PreferredSize => Picture.TextSize;

    /// <summary>The part of the label that its letters take, in its own space; a text wider than the label shrinks into it.</summary>
    public Rect TextRect
    {
        get
        {
            var rect = Rect;
            var size = PreferredSize * TextScale;
            var slack = (rect.Width - size.X) / 2;
            var shift = Style.Align switch { TextAlign.Left => -slack, TextAlign.Right => slack, _ => 0 };
            return Rect.Around(rect.Center + new Vector2(shift, 0), size);
        }
    }

    private TextPicture Picture => m_picture ??= TextPicture.Get(Text, Style, WrapWidth);

    private float TextScale => PreferredSize.X > Rect.Width && Rect.Width > 0 ? Rect.Width / PreferredSize.X : 1;

    protected override void OnLayout()
    {
        if (AnchorMin == AnchorMax)
        {
            Size = PreferredSize with { X = Width > 0 ? Width : WrapWidth > 0 ? WrapWidth : PreferredSize.X };
        }
    }

    protected override void Draw(DrawList list)
    {
        if (Text.Length == 0)
        {
            return;
        }

        var scale = TextScale;
        list.Add(Picture, Rect.Around(TextRect.Center, Picture.Size * scale), Color.White);
    }

    private void Change<T>(ref T stored, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(stored, value))
        {
            (stored, m_picture) = (value, null);
        }
    }
}
