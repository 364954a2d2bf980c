namespace Game.Main1;

// Where the hand and the hint go around the spotlight: off every text that the player may want to read, the target's own caption
// among them; the hint also off the controls of the panel on top and, over the town, off the buildings. Where the screen leaves no
// such place, they go where they hide the least.
public sealed partial class GuidePanel
{
    /// <summary>How far the hint steps on while looking for a clear place.</summary>
    private const float HintStep = 30;

    /// <summary>Seconds after which the hand and the hint look again, should a text have come or gone around a still target.</summary>
    private const float ReplaceSeconds = 0.5f;

    /// <summary>The hand comes from below right unless something is in its way there.</summary>
    private static readonly Vector2[] s_handSides = [new(1, -1), new(-1, -1), new(1, 1), new(-1, 1)];

    /// <summary>Where the fingertip may rest on a control, as shares of the spotlight's size from its middle.</summary>
    private static readonly float[] s_tipShares = [0, TipOffCenter, -TipOffCenter, 0.32f, -0.32f, 0.4f, -0.4f];

    /// <summary>What the glove covers at the top of its pulse, in slices from the fingertip towards its side (x across, y away).</summary>
    private static readonly Rect[] s_glove =
    [
        Rect.Between(new(-20, -8), new(112, 30)),
        Rect.Between(new(-12, 30), new(176, 70)),
        Rect.Between(new(-20, 70), new(206, 150)),
        Rect.Between(new(30, 150), new(206, 170)),
        Rect.Between(new(68, 170), new(168, 210)),
    ];

    /// <summary>What shows on the screen, in the panel's space: where the letters of each text are, each label's box, and the controls.
    /// The hint, a solid bubble, keeps off a label's whole box, such as a title's ribbon, and off what the player may tap next, such as a
    /// card or a place in the squad; the hand may lie beside the letters.</summary>
    private readonly List<Rect> m_letters = [], m_labels = [], m_controls = [];

    // Kept from one placement to the next, so that placing allocates nothing.
    private readonly List<Node> m_nodes = [];
    private readonly Vector2[] m_tips = new Vector2[s_tipShares.Length * s_tipShares.Length];
    private readonly Rect[] m_glove = new Rect[s_glove.Length];
    private (Rect Hole, Vector2 HintSize) m_placedFor;
    private float m_sincePlaced;

    private void PlaceHandAndHintIfMoved(Rect hole, bool isUI)
    {
        m_sincePlaced += Time.Delta;
        if ((hole, m_hint.Size) != m_placedFor || m_sincePlaced >= ReplaceSeconds)
        {
            (m_placedFor, m_sincePlaced) = ((hole, m_hint.Size), 0);
            PlaceHandAndHint(hole, isUI);
        }
    }

    private void PlaceHandAndHint(Rect hole, bool isUI)
    {
        CollectTexts();
        var (tip, side) = ChooseHand(hole, isUI);
        m_handRT.Position = tip;
        m_handRT.Scale = side with { Y = -side.Y };
        m_hint.Position = ChooseHint(hole, tip, side, isUI);
    }

    // Seen from afar, a thing in the town is much smaller than its spotlight, so only the very middle is sure to hit it.
    // On a control the fingertip rests beside the middle, towards the hand, unless that hides a text that another place leaves free;
    // where every place hides some, the hand goes where it hides the fewest.
    private (Vector2 Tip, Vector2 Side) ChooseHand(Rect hole, bool isUI)
    {
        var best = (Tip: hole.Center + (isUI ? hole.Size * TipOffCenter * s_handSides[0] : default), Side: s_handSides[0]);
        var fewest = int.MaxValue;
        foreach (var side in s_handSides)
        {
            var preferred = hole.Center + (isUI ? hole.Size * TipOffCenter * side : default);
            foreach (var tip in TipsNearest(hole, preferred, isUI))
            {
                var glove = GloveRects(tip, side);
                if (Fits(glove) && HiddenLetters(glove) is var hidden && hidden < fewest)
                {
                    (best, fewest) = ((tip, side), hidden);
                    if (hidden == 0)
                    {
                        return best;
                    }
                }
            }
        }

        return best;
    }

    /// <summary>The places for the fingertip, nearest the preferred one first; the list is kept, so that looking allocates nothing.</summary>
    private ReadOnlySpan<Vector2> TipsNearest(Rect hole, Vector2 preferred, bool isUI)
    {
        if (!isUI)
        {
            m_tips[0] = preferred;
            return m_tips.AsSpan(0, 1);
        }

        var count = 0;
        foreach (var x in s_tipShares)
        {
            foreach (var y in s_tipShares)
            {
                // Inserted in order, after those as near, so that equals keep the order in which they come.
                var tip = hole.Center + hole.Size * new Vector2(x, y);
                var at = count++;
                for (; at > 0 && Vector2.DistanceSquared(m_tips[at - 1], preferred) > Vector2.DistanceSquared(tip, preferred); at--)
                {
                    m_tips[at] = m_tips[at - 1];
                }

                m_tips[at] = tip;
            }
        }

        return m_tips.AsSpan(0, count);
    }

    private ReadOnlySpan<Rect> GloveRects(Vector2 tip, Vector2 side)
    {
        for (var i = 0; i < s_glove.Length; i++)
        {
            m_glove[i] = Normalised(Rect.Between(tip + s_glove[i].Min * side, tip + s_glove[i].Max * side));
        }

        return m_glove;
    }

    private bool Fits(ReadOnlySpan<Rect> glove)
    {
        foreach (var part in glove)
        {
            if (!Holds(Rect, part))
            {
                return false;
            }
        }

        return true;
    }

    private int HiddenLetters(ReadOnlySpan<Rect> glove)
    {
        var hidden = 0;
        foreach (var part in glove)
        {
            hidden += Overlapping(m_letters, part);
        }

        return hidden;
    }

    private static int Overlapping(List<Rect> rects, Rect area)
    {
        var count = 0;
        foreach (var rect in rects)
        {
            count += rect.Overlaps(area) ? 1 : 0;
        }

        return count;
    }

    private static bool Holds(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    private static Rect Normalised(Rect rect) => Rect.Between(Vector2.Min(rect.Min, rect.Max), Vector2.Max(rect.Min, rect.Max));

    // Nearest first: beyond the hand, then across from it, then beside the spotlight, a step further each round. Where every place hides
    // something, the hint hides a control rather than a text.
    private Vector2 ChooseHint(Rect hole, Vector2 tip, Vector2 side, bool isUI)
    {
        var size = m_hint.Size;
        var keepOut = hole.Inflate(Margin).Union(Rect.Around(tip, new Vector2(2 * HandReach)));
        var room = Rect.Inflate(-Margin);
        var across = Math.Clamp(hole.Center.X, room.X + size.X / 2, room.Max.X - size.X / 2);
        var along = Math.Clamp(hole.Center.Y, room.Y + size.Y / 2, room.Max.Y - size.Y / 2);
        var below = keepOut.Y - Margin - size.Y / 2;
        var above = keepOut.Max.Y + Margin + size.Y / 2;
        var left = keepOut.X - Margin - size.X / 2;
        var right = keepOut.Max.X + Margin + size.X / 2;
        var best = new Vector2(across, side.Y < 0 ? below : above);
        var least = int.MaxValue;
        for (var far = 0f; far < Rect.Height; far += HintStep)
        {
            ReadOnlySpan<Vector2> places =
            [
                side.Y < 0 ? new(across, below - far) : new(across, above + far),
                side.Y < 0 ? new(across, above + far) : new(across, below - far),
                side.X < 0 ? new(right + far, along) : new(left - far, along),
                side.X < 0 ? new(left - far, along) : new(right + far, along),
            ];
            foreach (var place in places)
            {
                var hint = Rect.Around(place, size);
                if (!Holds(room, hint) || hint.Overlaps(keepOut))
                {
                    continue;
                }

                var hidden = (10 * Overlapping(m_labels, hint)) + Overlapping(m_controls, hint) + (isUI || !CoversBuilding(hint) ? 0 : 10);
                if (hidden < least)
                {
                    (best, least) = (place, hidden);
                    if (hidden == 0)
                    {
                        return best;
                    }
                }
            }
        }

        return best;
    }

    private bool CoversBuilding(Rect area)
    {
        for (var x = 0; x <= 2; x++)
        {
            for (var y = 0; y <= 2; y++)
            {
                var point = PanelToScreen(area.Min + area.Size * new Vector2(x, y) / 2);
                if (Collider.AnyAt(BuildingGameUtils.ScreenToWorld(point), static hit => hit.Node is EntityBuilding))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private Vector2 PanelToScreen(Vector2 local) => Vector2.Transform(local, ToScreen);

    /// <summary>Every text that shows on the screen, but the tutorial's own and the passing toasts, and the controls of the panel on top.</summary>
    private void CollectTexts()
    {
        m_letters.Clear();
        m_labels.Clear();
        m_controls.Clear();
        // A dialog's dimmer keeps the player's finger from the controls of the panels under it.
        var topPanel = App.UI.Forms.LastOrDefault(form => form.Parent?.Name == nameof(UIGroup.BuildGame));
        Stage.LiveNodes(m_nodes);
        foreach (var node in m_nodes)
        {
            if (node is not Widget widget || widget.IsWithin(this) || widget.GetInParents<TipsItem>() is not null
                || SeenThrough(widget) is not { IsEmpty: false } window)
            {
                continue;
            }

            if (widget is Label { Text: not "" } label)
            {
                AddSeen(m_letters, label.TextRect.Transform(label.ToScreen).Intersect(window));
                AddSeen(m_labels, label.ScreenRect.Intersect(window));
            }
            else if (widget is Button { IsInteractable: true } button && topPanel is not null && button.IsWithin(topPanel))
            {
                AddSeen(m_controls, button.ScreenRect.Intersect(window));
            }
        }

        m_nodes.Clear();
    }

    private void AddSeen(List<Rect> seen, Rect onScreen)
    {
        if (!onScreen.IsEmpty)
        {
            seen.Add(Rect.Between(ScreenToLocal(onScreen.Min), ScreenToLocal(onScreen.Max)));
        }
    }

    /// <summary>The part of the screen that a widget's clipping parents let through; none when it or a parent is transparent.</summary>
    private static Rect SeenThrough(Widget widget)
    {
        var window = Screen.Bounds;
        for (var node = widget.Parent; node is not null; node = node.Parent)
        {
            if (node.Alpha <= 0)
            {
                return default;
            }

            if (node is Widget { ClipsChildren: true } clip)
            {
                window = window.Intersect(clip.ScreenRect);
            }
        }

        return widget.Alpha > 0 ? window : default;
    }
}
