namespace Game.Main1;

/// <summary>A fight's bullets and effects, by template path.</summary>
public sealed class ObjectPool
{
    private readonly Node m_root = Stage.World.Add(new Node(nameof(ObjectPool)));
    private readonly Dictionary<string, ObjectPoolItem> m_catchDic = [];
    private readonly Dictionary<string, ObjectPoolItem> m_poolsByName = [];
    private readonly List<DelayRecycle> m_delayRecycleList = [];

    /// <summary>Loads a template and makes its first copies. The pool grows on demand, also beyond <paramref name="maxCount"/>.</summary>
    public void Init(string prefabPath, int initCount, Action? finishedAction, int maxCount)
    {
        var item = new ObjectPoolItem(m_root);
        if (!m_catchDic.TryAdd(prefabPath, item))
        {
            finishedAction?.Invoke();
            return;
        }

        App.Resource.LoadAsset(prefabPath, Arrive, error =>
        {
            // The fight can do without an effect, but not with a loading bar that never fills.
            Log.Error(error);
            finishedAction?.Invoke();
        });

        void Arrive(object asset)
        {
            if (asset is Template template && m_catchDic.ContainsKey(prefabPath) && m_poolsByName.TryAdd(template.Name, item))
            {
                item.Init(template, initCount);
            }

            finishedAction?.Invoke();
        }
    }

    public Node? Require(string prefabPath)
    {
        var go = m_catchDic.GetValueOrDefault(prefabPath)?.Require();
        if (go is null)
        {
            Log.Error($"对象池中没有缓存此物体：{prefabPath}");
        }

        return go;
    }

    public void Recycle(Node go) => m_poolsByName.GetValueOrDefault(go.Name ?? "")?.Recycle(go);

    /// <summary>Takes an object back after some logic time, calling <paramref name="finishCallBack"/> first.</summary>
    public void RecycleWithDelay(Node go, float delayTime, Action? finishCallBack = null) =>
        m_delayRecycleList.Add(new DelayRecycle(go, delayTime, finishCallBack));

    public void OnUpdate(float deltaTime)
    {
        for (var i = m_delayRecycleList.Count - 1; i >= 0; i--)
        {
            var entry = m_delayRecycleList[i] = m_delayRecycleList[i] with { delayTime = m_delayRecycleList[i].delayTime - deltaTime };
            if (entry.delayTime <= 0)
            {
                entry.finishAction?.Invoke();
                Recycle(entry.go);
                m_delayRecycleList.RemoveAt(i);
            }
        }
    }

    /// <summary>Ends the pool and destroys its objects, also those that are out.</summary>
    public void Clear()
    {
        m_root.Destroy();
        m_catchDic.Clear();
        m_poolsByName.Clear();
        m_delayRecycleList.Clear();
    }

    private readonly record struct DelayRecycle(Node go, float delayTime, Action? finishAction);
}

/// <summary>The copies of one template, which carry its name; the one that came back first goes out first.</summary>
public sealed class ObjectPoolItem(Node root)
{
    private readonly Queue<Node> m_catchList = new();
    private Template? m_prefab;

    public void Init(Template prefab, int initCount)
    {
        m_prefab = prefab;
        for (var i = 0; i < initCount; i++)
        {
            Recycle(Create(prefab));
        }
    }

    /// <summary>Null while the template has not arrived.</summary>
    public Node? Require()
    {
        var go = m_catchList.TryDequeue(out var idle) ? idle : m_prefab is null ? null : Create(m_prefab);
        go?.Active = true;
        return go;
    }

    public void Recycle(Node go) => m_catchList.Enqueue(go.Hidden());

    private Node Create(Template prefab) => root.Add(prefab.Instantiate().Named(prefab.Name));
}
