namespace Brackmoor.Engine;

public partial class Node
{
    /// <summary>The opacity of this node and everything under it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Higher is drawn in front. A node without an order takes its parent's; equal orders are drawn in tree order.</summary>
    public int? SortingOrder { get; set; }

    public int EffectiveOrder => SortingOrder ?? Parent?.EffectiveOrder ?? 0;

    /// <summary>Changes how this node and everything under it is drawn, without changing where it is hit.</summary>
    protected virtual void Adjust(ref DrawState state)
    {
    }

    /// <summary>Lists the node's own quads, in its local space.</summary>
    protected virtual void Draw(DrawList list)
    {
    }

    internal void DrawTree(DrawList list, in DrawState above)
    {
        if (!IsLive || Alpha <= 0)
        {
            return;
        }

        var state = above;
        state.Transform = ToParent * above.Transform;
        state.Tint = above.Tint with { A = above.Tint.A * Alpha };
        state.Order = SortingOrder ?? above.Order;
        try
        {
            Adjust(ref state);
            list.State = state;
            Draw(list);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        foreach (var child in m_children)
        {
            child.DrawTree(list, state);
        }
    }
}
