/*
 * Resolves a panel name and a node path to a live node, looking both up again on each call, so no
 * reference to a closed panel is kept.
 */
namespace Corvane;

public interface IUINodeFinder
{
    Node? FindNode(bool search);
}

/// <summary>A guide parameter that names a widget of an open test panel.</summary>
public sealed class UINodeFinder : IRuntimeParam, IUINodeFinder
{
    private string m_panelName = "";
    private string m_nodePath = "";

    public static Node? FindTransformInPanel(string targetPanelName, string targetUINodePath)
    {
        var form = App.UI.GetUIForm($"Assets/_Test/{targetPanelName}.prefab");
        // An empty path, as when only the panel is given, selects the panel itself. Otherwise an
        // inactive widget counts as not found and gives null.
        return targetUINodePath.Length == 0 ? form : form?.Find(targetUINodePath) is Widget { Active: true } widget ? widget : null;
    }

    public void SetParam(object?[] param)
    {
        if (param.Length == 0)
        {
            Log.w("UINodeFinder Init With Invalid Param.");
            return;
        }

        (m_panelName, m_nodePath) = ($"{param[0]}", $"{param.ElementAtOrDefault(1)}");
    }

    public Node? FindNode(bool search) => FindTransformInPanel(m_panelName, m_nodePath);

    public override string ToString() => $"Panel:{m_panelName},UI:{m_nodePath}";
}
