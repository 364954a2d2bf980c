namespace Corvane;

/// <summary>Walks the scene by slash-separated names.</summary>
public static class GameObjectHelper
{
    /// <summary>Without a root, the first name is looked for anywhere. With <paramref name="build"/>, missing nodes are made.</summary>
    public static Node? FindGameObject(Node? root, string? path, bool build) =>
        string.IsNullOrEmpty(path) ? null : FindGameObject(root, path.Split('/'), 0, build);

    public static Node? FindGameObject(Node? root, string[] subPath, int index, bool build)
    {
        var current = root;
        foreach (var name in subPath[index..])
        {
            var found = current == null ? Stage.Find(name) : current.Find(name);
            if (found == null && !build)
            {
                return null;
            }

            current = found ?? (current ?? Stage.World).Add(new Node(name));
        }

        return current;
    }
}
