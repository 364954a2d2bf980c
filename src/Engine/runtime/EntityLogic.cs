namespace Brackmoor.Engine;

/// <summary>The root of an entity's template: initialised once, then shown and hidden many times.</summary>
public abstract class EntityLogic : Node
{
    private (string? Name, Vector2 Position, Vector2 Scale, float Rotation, float Alpha) m_asBuilt;

    /// <summary>The id of the current showing; a reused entity gets a new one.</summary>
    public int EntityId { get; private set; }

    public string AssetName { get; private set; } = "";

    public string GroupName { get; private set; } = "";

    /// <summary>Whether the entity is shown.</summary>
    public bool Available { get; private set; }

    protected virtual void OnInit(object? userData)
    {
    }

    protected virtual void OnShow(object? userData)
    {
    }

    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    protected virtual void OnHide(bool isShutdown, object? userData)
    {
    }

    internal void Show(int id, string assetName, string groupName, object? userData, bool isFresh)
    {
        (EntityId, AssetName, GroupName, Available) = (id, assetName, groupName, true);
        if (isFresh)
        {
            Guard.Run(() => OnInit(userData));
            m_asBuilt = (Name, Position, Scale, Rotation, Alpha);
        }

        (Name, Position, Scale, Rotation, Alpha) = m_asBuilt;
        Active = true;
        Guard.Run(() => OnShow(userData));
    }

    internal void Hide(bool isShutdown, object? userData)
    {
        Available = false;
        Guard.Run(() => OnHide(isShutdown, userData));
    }
}
