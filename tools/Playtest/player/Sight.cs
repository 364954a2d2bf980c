using System.Text;

namespace Brackmoor.Playtest;

/// <summary>What a player can see of the stage, and what a description refers to.</summary>
public static class Sight
{
    /// <summary>The shown nodes that a text, the end of a path, or else a part of a text names; "WHAT#2" is the second.</summary>
    public static List<Node> FindAll(string what)
    {
        if (what.Split('#') is [{ Length: > 0 } stem, var suffix] && int.TryParse(suffix, out var number))
        {
            return [.. FindAll(stem).Skip(number - 1).Take(1)];
        }

        var nodes = Stage.LiveNodes();
        var path = "/" + WithoutClone(what);
        Predicate<Node>[] readings =
        [
            node => node is Label label && label.PlainText == what,
            node => node.Name is { } name && path.EndsWith(WithoutClone(name)) && ("/" + WithoutClone(node.ScenePath)).EndsWith(path),
            node => node is Label label && !Ascii.IsValid(what) && label.PlainText.Contains(what),
        ];
        return readings.Select(reading => nodes.FindAll(node => reading(node) && IsOpaque(node)))
            .FirstOrDefault(found => found.Count > 0) ?? [];
    }

    /// <summary>The texts on screen, dimmed ones behind a dialog too, in tree order.</summary>
    public static List<string> Texts() =>
        TextsOf(Stage.LiveNodes().OfType<Label>().Where(label => !label.ScreenRect.Intersect(WindowOf(label)).IsEmpty));

    /// <summary>The texts shown under a node, also those that are scrolled out of view.</summary>
    public static List<string> TextsIn(Node node) => TextsOf(node.GetAll<Label>());

    /// <summary>The part of the screen in which the node can show.</summary>
    public static Rect WindowOf(Node node) => node.Parent switch
    {
        null => Screen.Bounds,
        Widget { ClipsChildren: true } parent => parent.ScreenRect.Intersect(WindowOf(parent)),
        var parent => WindowOf(parent),
    };

    /// <summary>Whether the first node is drawn over the second.</summary>
    public static bool IsInFront(Node front, Node back)
    {
        var order = (front.IsUI, front.EffectiveOrder).CompareTo((back.IsUI, back.EffectiveOrder));
        return order != 0 ? order > 0 : TreePlace(front).AsSpan().SequenceCompareTo(TreePlace(back)) > 0;
    }

    public static bool IsOpaque(Node node) => node.Alpha > 0 && node.Scale != default && (node.Parent is null || IsOpaque(node.Parent));

    private static int[] TreePlace(Node node) =>
        node.Parent is { } parent ? [.. TreePlace(parent), parent.Children.TakeWhile(child => child != node).Count()] : [];

    private static List<string> TextsOf(IEnumerable<Label> labels) =>
        [.. labels.Where(label => label.IsLive && label.Text.Length > 0 && IsOpaque(label)).Select(label => label.PlainText)];

    private static string WithoutClone(string path) => path.Replace("(Clone)", "");
}
