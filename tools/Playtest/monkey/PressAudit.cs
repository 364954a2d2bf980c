namespace Brackmoor.Playtest;

/// <summary>
/// Checks that each press of a tap goes to what lay on top under the finger when the tap was sent, so that no tap both closes a
/// dialog and acts on what the dialog covered.
/// </summary>
public sealed class PressAudit
{
    private readonly List<Widget?> m_reached = [];
    private readonly Action<Touch> m_onTouch;
    private (Widget? Aim, bool IsOn) m_tap;

    // A press on the world may already have raised something over it by the time this hears of it.
    public PressAudit() => m_onTouch = touch => m_reached.Add(touch.IsOverUI ? UIRay.Top(touch.Position) : null);

    /// <summary>Follows the touches of the game that runs now, which a restart gives fresh events.</summary>
    public void Listen()
    {
        Input.TouchStarted -= m_onTouch;
        Input.TouchStarted += m_onTouch;
    }

    /// <summary>A tap is about to be sent at the point.</summary>
    public void Begin(Vector2 point)
    {
        m_reached.Clear();
        m_tap = (UIRay.Top(point), true);
    }

    /// <summary>Throws if a press of the tap, all of which the game has taken by now, reached anything else.</summary>
    public void End()
    {
        var (aim, isOn) = m_tap;
        m_tap = default;
        if (isOn && m_reached.FindIndex(reached => reached != aim) is >= 0 and var astray)
        {
            var beneath = m_reached[astray]?.ScenePath ?? "the world";
            throw new PlaytestException($"A tap sent at {aim?.ScenePath ?? "the world"} went on to {beneath}, which lay beneath it.");
        }
    }
}
