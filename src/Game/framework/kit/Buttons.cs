namespace Game.Main1;

/// <summary>Green confirms, gold spends or speeds up, grey backs out, red destroys, blue leads elsewhere.</summary>
public enum ButtonColor
{
    Green,
    Gold,
    Grey,
    Red,
    Blue,
}

/// <summary>The usual button: a caption, with an icon before it if one is given.</summary>
public class TextButton : Button
{
    public TextButton(string text, ButtonColor color = ButtonColor.Green, float width = 360, float height = 124, string? icon = null)
    {
        Size = new Vector2(width, height);
        Caption = new Label(text, Styles.OnColor(MathF.Round(height * 0.39f)));
        Face = Add(new Row(gap: 10).At(0, height * 0.08f));
        if (icon is not null)
        {
            Face.Add(new Icon(icon, height * 0.52f));
        }

        Face.Add(Caption);
        SetColor(color);
    }

    public Label Caption { get; }

    /// <summary>The row that holds the caption; a price or a second icon can be added to it.</summary>
    public Row Face { get; }

    public void SetColor(ButtonColor color)
    {
        var (skin, outline) = color switch
        {
            ButtonColor.Gold => (Skin.ButtonGold, Palette.DarkGold),
            ButtonColor.Grey => (Skin.ButtonGrey, Palette.DarkSteel),
            ButtonColor.Red => (Skin.ButtonRed, Palette.DarkRed),
            ButtonColor.Blue => (Skin.ButtonBlue, Palette.DarkBlue),
            _ => (Skin.ButtonGreen, Palette.DarkGreen),
        };
        Picture = Assets.Picture(skin);
        Caption.Style = Caption.Style with { Outline = outline };
    }

    protected override void OnLayout()
    {
        base.OnLayout();
        Face.Scaled(MathF.Min(1, (Rect.Width - 40) / Face.Size.X));
    }
}

public sealed class CloseButton() : Button(Skin.Close);

/// <summary>A medallion with an icon, and a caption across its lower rim.</summary>
public class RoundButton : Button
{
    public RoundButton(string icon, string caption = "", float size = 170) : base(Skin.Round)
    {
        Size *= size / Size.X;
        Add(new Icon(icon, size * 0.64f).At(0, size * 0.04f));
        Add(new Label(caption, Styles.OnColor(MathF.Max(30, MathF.Round(size * 0.26f)))).At(0, -size * 0.48f));
    }
}
