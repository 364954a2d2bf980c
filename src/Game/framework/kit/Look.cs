/*
 * Holds the shared colours and text styles of the interface. Styles builds on Palette, and widgets
 * take a ready style or derive one with OnColor, Left or Right.
 */
namespace Game.Main1;

/// <summary>The colours of the interface.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x6b3a20);
    public static readonly Color FadedInk = Color.Hex(0xa07a55);
    public static readonly Color Timber = Color.Hex(0x5a2f1e);
    public static readonly Color Paper = Color.Hex(0xfff3d8);
    public static readonly Color Gold = Color.Hex(0xffc933);
    public static readonly Color DarkGold = Color.Hex(0x8f4e12);
    public static readonly Color Green = Color.Hex(0x38902e);
    public static readonly Color DarkGreen = Color.Hex(0x235e26);
    public static readonly Color Red = Color.Hex(0xd8352a);
    public static readonly Color DarkRed = Color.Hex(0x6e1c28);
    public static readonly Color DarkBlue = Color.Hex(0x22468a);
    public static readonly Color DarkSteel = Color.Hex(0x44506e);
    /// <summary>
    /// The 0.68 belongs to the colour itself; Dimmer and Dialog fade the Alpha of their widget from
    /// 0 to 1 on top of it.
    /// </summary>
    public static readonly Color Dimmer = Color.Hex(0x1e1430, 0.68f);
}

/// <summary>The text styles: plain brown on paper, white with an outline on colour.</summary>
public static class Styles
{
    public static readonly TextStyle Heading = new(44, Palette.Ink);
    public static readonly TextStyle Body = new(36, Palette.Ink);
    public static readonly TextStyle Small = new(30, Palette.Ink);
    public static readonly TextStyle Hint = new(30, Palette.FadedInk);
    public static readonly TextStyle Title = OnColor(54, Palette.DarkRed);
    public static readonly TextStyle Caption = OnColor(38);
    public static readonly TextStyle Count = OnColor(32);

    /// <summary>
    /// The outline defaults to null because a static readonly colour cannot be a default argument;
    /// null then means Timber, as in Caption and Count.
    /// </summary>
    public static TextStyle OnColor(float size, Color? outline = null) => new(size, Color.White, outline ?? Palette.Timber);

    public static TextStyle Left(this TextStyle style) => style with { Align = TextAlign.Left };

    /// <summary>
    /// Returns a copy, so Styles.Count.Right() in ItemCell leaves the shared Count style unchanged
    /// for other labels.
    /// </summary>
    public static TextStyle Right(this TextStyle style) => style with { Align = TextAlign.Right };
}
