namespace Brackmoor.Playtest;

/// <summary>Picks places on the screen by chance, far more cheaply than by listing all that can be tapped.</summary>
public sealed class RandomAim(Random random)
{
    private const int Tries = 40;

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

        // Ways out are mostly passed over, or no panel would stay open long enough to be used.
        return random.Next(10) == 0 ? Anywhere() : Pick(node => !WayHome.LeadsOut(node) || random.Next(3) == 0) ?? Anywhere();
    }

    /// <summary>A reachable control or thing in the world that passes the test, if a few tries find one.</summary>
    public Vector2? Pick(Predicate<Node> wanted)
    {
        var nodes = Stage.LiveNodes().FindAll(node => IsTouchable(node) && wanted(node)).ToArray();
        random.Shuffle(nodes);
        foreach (var node in nodes.Where(node => Screen.Bounds.Contains(Aim.CenterOf(node))).Take(Tries))
        {
            var point = node is Widget { ScreenRect: var area } ? area.Center + area.Size * Offset() : Aim.CenterOf(node);
            var top = UIRay.Top(point);
            if (Screen.Bounds.Contains(point) && (node is Widget ? top?.IsWithin(node) == true : top is null))
            {
                Picked = node.ScenePath;
                return point;
            }
        }

        return null;
    }

    private static bool IsTouchable(Node node) => node is Widget widget
        ? widget.IsInteractable && (widget.Get<IPressHandler>() is not null || widget.Get<IDragHandler>() is not null)
        : node.Get<Collider>() is { Enabled: true };

    private Vector2 Offset() => new(random.NextSingle() * 0.8f - 0.4f, random.NextSingle() * 0.8f - 0.4f);
}
