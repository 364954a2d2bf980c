/*
 * Reports a collider once as the node enters it, then stays quiet until the collider at the node's
 * position changes.
 */
namespace Game.Main1;

/// <summary>Tells of each collider that its node moves into.</summary>
public sealed class ColliderCheck : Component
{
    private Collider? m_touching;

    public Action<Node>? triggerPlayerAction { get; set; }

    protected override void OnFrame()
    {
        // The var pattern also matches null, so leaving a collider clears m_touching and a return
        // is reported again.
        if (triggerPlayerAction is not null && Collider.At(Node.WorldPosition) is var other && other != m_touching)
        {
            m_touching = other;
            if (other is not null)
            {
                triggerPlayerAction(other.Node);
            }
        }
    }
}
