namespace Brackmoor.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>How a text looks; an outline whose colour is clear is not drawn.</summary>
public readonly record struct TextStyle(float Size, Color Color, Color Outline = default, TextAlign Align = TextAlign.Center);
