namespace Brackmoor.Engine;

/// <summary>Shows and hides pooled entities by id, in named groups.</summary>
public sealed class EntityManager(ResourceManager resources, EventPool events)
{
    private readonly Dictionary<string, Node> m_groups = [];
    private readonly Dictionary<int, string> m_pendingGroups = [];
    private readonly List<EntityLogic> m_shown = [];
    private readonly List<EntityLogic> m_pass = [];
    private readonly NodePool<EntityLogic> m_pool = new();
    private int m_lastId;

    /// <summary>The shown entities, oldest first.</summary>
    public IReadOnlyList<EntityLogic> Entities => m_shown;

    /// <summary>Asks for an entity, which appears in a later frame; its id, always above 0, is known at once.</summary>
    public int ShowEntity(string assetName, string groupName, object? userData = null) =>
        ShowEntity(++m_lastId, assetName, groupName, userData);

    /// <summary>Asks for an entity under an id of the caller's own, which stays clear of the others by being negative.</summary>
    public int ShowEntity(int id, string assetName, string groupName, object? userData = null)
    {
        m_pendingGroups.Add(id, groupName);
        resources.LoadCopy(assetName, () => m_pendingGroups.Remove(id), () => m_pool.Take(assetName), (entity, isFresh) =>
        {
            m_shown.Add(GetGroupHolder(groupName).Add(entity.Hidden()));
            entity.Show(id, assetName, groupName, userData, isFresh);
            var shown = RequestEventArgs.Create<ShowEntitySuccessEventArgs>(assetName, userData);
            shown.Entity = entity;
            events.FireNow(this, shown);
        }, error =>
        {
            Log.Error(error);
            events.FireNow(this, RequestEventArgs.Create<ShowEntityFailureEventArgs>(assetName, userData, error));
        });
        return id;
    }

    public EntityLogic? GetEntity(int id)
    {
        foreach (var entity in m_shown)
        {
            if (entity.EntityId == id)
            {
                return entity;
            }
        }

        return null;
    }

    /// <summary>The parent of a group's entities, pooled ones too; so it must outlive any scene that it is moved into.</summary>
    public Node GetGroupHolder(string name) =>
        m_groups.TryGetValue(name, out var group) ? group : m_groups[name] = Stage.World.Add(new Node(name));

    public bool IsLoadingEntity(int id) => m_pendingGroups.ContainsKey(id);

    /// <summary>Hides a shown entity or cancels a pending one; any other id is ignored.</summary>
    public void HideEntity(int id, object? userData = null)
    {
        if (!m_pendingGroups.Remove(id) && GetEntity(id) is { } entity)
        {
            Hide(entity, isShutdown: false, userData);
        }
    }

    public void HideEntity(EntityLogic entity, object? userData = null) => Hide(entity, isShutdown: false, userData);

    /// <summary>Hides a group's entities, newest first, and cancels those still on their way.</summary>
    public void HideGroup(string groupName)
    {
        foreach (var entity in m_shown.Where(entity => entity.GroupName == groupName).Reverse().ToList())
        {
            HideEntity(entity);
        }

        foreach (var (id, _) in m_pendingGroups.Where(pending => pending.Value == groupName).ToList())
        {
            m_pendingGroups.Remove(id);
        }
    }

    internal void RunFrame()
    {
        m_pass.AddRange(m_shown);
        foreach (var entity in m_pass)
        {
            if (entity.Available)
            {
                Guard.Run(entity, static e => e.OnUpdate(Time.Delta, Time.RealDelta));
            }
        }

        m_pass.Clear();
    }

    internal void Shutdown()
    {
        while (m_shown.Count > 0)
        {
            Hide(m_shown[^1], isShutdown: true, null);
        }
    }

    private void Hide(EntityLogic entity, bool isShutdown, object? userData)
    {
        if (m_shown.Remove(entity))
        {
            entity.Hide(isShutdown, userData);
            m_pool.Return(entity.AssetName, entity);
        }
    }
}
