namespace Brackmoor.Engine;

/// <summary>The tree of everything that is in play: the world, and the interface over it.</summary>
public static class Stage
{
    private static readonly List<Node> s_pass = [];
    private static Node s_root = Node.NewRoot();

    static Stage() => Statics.OnReset(() =>
    {
        s_pass.Clear();
        s_root = Node.NewRoot();
        World = NewWorld();
        RootCanvas = NewRootCanvas();
    });

    /// <summary>The parent of scenes and entities, in world units, seen through the main camera.</summary>
    public static Node World { get; private set; } = NewWorld();

    /// <summary>The parent of all interface, in screen pixels.</summary>
    public static Widget RootCanvas { get; private set; } = NewRootCanvas();

    /// <summary>The first live node at a path of names, which may begin anywhere in the tree.</summary>
    public static Node? Find(string path)
    {
        foreach (var node in LiveNodes())
        {
            if (node.Find(path, liveOnly: true) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>A fresh list of all live nodes, in tree order.</summary>
    public static List<Node> LiveNodes()
    {
        List<Node> nodes = [];
        s_root.CollectLive(nodes);
        return nodes;
    }

    /// <summary>Fills the list, emptied first, as <see cref="LiveNodes()"/> would; a list kept for this allocates nothing.</summary>
    public static void LiveNodes(List<Node> nodes)
    {
        nodes.Clear();
        s_root.CollectLive(nodes);
    }

    internal static void RunFrame()
    {
        foreach (var node in BeginPass())
        {
            if (node.IsLive)
            {
                node.RunFrame();
            }
        }
    }

    internal static void RunLayout()
    {
        var nodes = BeginPass();
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            Guard.Run(nodes[i], static n => n.RunLayout());
        }
    }

    internal static void Draw(DrawList list)
    {
        list.Clear();
        if (Camera.Main is { } camera)
        {
            World.DrawTree(list, new DrawState(camera.View, 1 / Screen.PixelsPerUnit));
            list.FinishLayer();
        }

        RootCanvas.DrawTree(list, new DrawState(Matrix3x2.Identity, 1));
        list.FinishLayer();
    }

    internal static void DestroyAll() => s_root.DestroyChildren();

    // A pass works on a copy of the tree's order, since hooks add, move and remove nodes.
    private static List<Node> BeginPass()
    {
        s_pass.Clear();
        s_root.CollectLive(s_pass);
        return s_pass;
    }

    private static Node NewWorld() => s_root.Add(new Node());

    private static Widget NewRootCanvas() => s_root.Add(new Widget("RootCanvas") { Size = Screen.Size, Position = Screen.Size / 2 });
}
