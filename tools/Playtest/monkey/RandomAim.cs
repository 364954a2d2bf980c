namespace Brackmoor.Playtest;

/// <summary>Picks places on the screen by chance, far more cheaply than by listing all that can be tapped.</summary>
public sealed class RandomAim(Random random)
{
    private const int Tries = 80;

    private readonly Dictionary<(Type?, Type, string?), int> m_picks = [];

    /// <summary>What the last pick was aimed at, for the record.</summary>
    public string Picked { get; private set; } = "";

    public Vector2 Anywhere()
    {
        Picked = "anywhere";
        return new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;
    }

    /// <summary>Mostly a control or a thing in the world that a finger reaches now.</summary>
    public Vector2 Something()
    {
        if (App.guideMgr.IsGuiding() && App.guideMgr.guidePanel?.Fingertip is { } hand && random.Next(2) == 0)
        {
            Picked = $"the hand of step {App.guideMgr.CurrentStep?.guideSmallStepID}";
            return hand;
        }

        return random.Next(12) == 0 ? Anywhere() : Pick(_ => true) ?? Anywhere();
    }

    /// <summary>A reachable control or thing in the world that passes the test, if a few tries find one.</summary>
    /// <remarks>Kinds that have seldom been picked come first, or the play would drown in the cells of long lists.</remarks>
    public Vector2? Pick(Predicate<Node> wanted)
    {
        var nodes = Stage.LiveNodes().FindAll(node => IsTouchable(node) && wanted(node) && Screen.Bounds.Contains(Aim.CenterOf(node)));
        foreach (var node in nodes.OrderBy(node => random.NextDouble() * (1 + m_picks.GetValueOrDefault(KindOf(node)))).Take(Tries))
        {
            var point = node is Widget { ScreenRect: var area } ? area.Center + area.Size * Offset() : Aim.CenterOf(node);
            var top = UIRay.Top(point);
            if (Screen.Bounds.Contains(point) && (node is Widget ? top?.IsWithin(node) == true : top is null))
            {
                Picked = node.ScenePath;
                m_picks[KindOf(node)] = m_picks.GetValueOrDefault(KindOf(node)) + 1;
                return point;
            }
        }

        return null;
    }

    private static (Type? Panel, Type Type, string? Name) KindOf(Node node) =>
        (node.GetInParents<UIFormLogic>()?.GetType(), node.GetType(), node.Name?.TrimEnd("0123456789".ToCharArray()));

    private static bool IsTouchable(Node node) => node is Widget widget
        ? widget.IsInteractable && (widget.Get<IPressHandler>() is not null || widget.Get<IDragHandler>() is not null)
        : node.Get<Collider>() is { Enabled: true };

    private Vector2 Offset() => new(random.NextSingle() * 0.8f - 0.4f, random.NextSingle() * 0.8f - 0.4f);
}
