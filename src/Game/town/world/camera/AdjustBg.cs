namespace Game.Main1;

/// <summary>Sizes a camera, once, so that a background picture just spans the screen's width.</summary>
public sealed class AdjustBg(Picture? background, Camera camera3D) : Component
{
    protected override void OnStart()
    {
        if (background is not null)
        {
            camera3D.OrthographicSize = background.Size.X * Screen.Height / Screen.Width / 2 / Screen.PixelsPerUnit;
        }
    }
}
