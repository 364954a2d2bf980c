namespace Brackmoor.Engine;

/// <summary>A picture at its native size, with its origin on the node's position.</summary>
public class Sprite(Picture? picture = null) : Node
{
    public Sprite(string path) : this(Assets.Picture(path))
    {
    }

    public Picture? Picture { get; set; } = picture;

    public Color Color { get; set; } = Color.White;

    public bool Additive { get; set; }

    protected override void Draw(DrawList list)
    {
        if (Picture is not null)
        {
            list.AddAtOrigin(Picture, Matrix3x2.Identity, Color, Additive);
        }
    }
}
