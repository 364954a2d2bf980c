namespace Game.Main1;

/// <summary>Something in the world that can be touched; it is the node that carries the collider, or a component on that node.</summary>
public interface IClick
{
    void OnClickDown()
    {
    }

    /// <summary>A tap; comes between the press and the release.</summary>
    void OnClick();

    void OnClickUp()
    {
    }

    /// <param name="clickPoint">The world point under the finger.</param>
    void OnLongClick(Vector2 clickPoint)
    {
    }
}
