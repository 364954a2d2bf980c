/*
 * Walks the node tree depth first and sorts the hits by EffectiveOrder as it finds them. Top and
 * All both go through Cast, which searches the interface before the world. Top reuses one list and
 * empties it afterwards, since Cast only adds.
 */
namespace Brackmoor.Engine;

/// <summary>Finds the widgets that catch the pointer at a screen point.</summary>
public static class UIRay
{
    private static readonly List<Widget> s_scratch = [];

    public static Widget? Top(Vector2 point)
    {
        Cast(point, s_scratch);
        var top = s_scratch.Count > 0 ? s_scratch[0] : null;
        s_scratch.Clear();
        return top;
    }

    /// <summary>Every catching widget at the point, front-most first, those that stand in the world last.</summary>
    public static List<Widget> All(Vector2 point)
    {
        List<Widget> hits = [];
        Cast(point, hits);
        return hits;
    }

    private static void Cast(Vector2 point, List<Widget> hits)
    {
        Collect(Stage.RootCanvas, point, hits, 0);
        // Starting at hits.Count keeps the world's widgets behind those of the canvas, whatever
        // their order.
        Collect(Stage.World, point, hits, hits.Count);
    }

    private static void Collect(Node node, Vector2 point, List<Widget> hits, int first)
    {
        if (!node.IsLive)
        {
            return;
        }

        if (node is Widget widget && (widget.CatchesPointer || widget.ClipsChildren))
        {
            var inside = widget.ContainsScreenPoint(point);
            if (inside && widget.CatchesPointer)
            {
                var place = first;
                // Stops at an equal order, so a node visited later goes in front: a new 3 in [5,
                // 3] lands at index 1.
                while (place < hits.Count && hits[place].EffectiveOrder > widget.EffectiveOrder)
                {
                    place++;
                }

                hits.Insert(place, widget);
            }

            // Without clipping, children may reach outside their parent's rectangle, so they are
            // still searched.
            if (!inside && widget.ClipsChildren)
            {
                return;
            }
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            Collect(node.Children[i], point, hits, first);
        }
    }
}
