using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;

namespace Brackmoor.Playtest;

/// <summary>Plays a headless game as a person does: by looking at the screen and touching it.</summary>
public sealed partial class Player(HeadlessGame game)
{
    public HeadlessGame Game => game;

    /// <summary>The texts on screen.</summary>
    public List<string> Texts => Sight.Texts();

    /// <summary>The paths of the things that a finger can reach without scrolling.</summary>
    public List<string> Objects => [.. Tappables().Select(node => node.ScenePath)];

    /// <summary>The saved game as last written.</summary>
    public JsonNode Save => game.ReadSave() ?? throw new PlaytestException("No game has been saved yet.");

    /// <summary>The controls and the things in the world that a finger can reach without scrolling.</summary>
    public List<Node> Tappables() => Stage.LiveNodes().FindAll(node =>
        (node is Widget widget ? widget.IsInteractable && IsControl(widget) : node.Get<Collider>() is { Enabled: true })
        && Sight.IsOpaque(node) && Aim.At(node) is not null);

    /// <summary>Whether anything of that description is shown, in view or not.</summary>
    public bool Sees(string what) => Sight.FindAll(what).Count > 0;

    /// <summary>Whether a tap would land on it right now.</summary>
    public bool CanTap(Target what) => what.Candidates().Exists(node => Aim.At(node) is not null);

    /// <summary>The node of that description; of several, one that is not covered.</summary>
    public Node Find(string what)
    {
        var found = Sight.FindAll(what);
        return found.Find(node => Aim.At(node) is not null) ?? found.FirstOrDefault() ?? throw Failure($"There is no '{what}'");
    }

    /// <summary>The texts in a panel, a card or a label, also those that are scrolled out of view.</summary>
    public List<string> TextsIn(string what) => Sight.TextsIn(Find(what));

    public string TextOf(string what) => string.Join(' ', TextsIn(what));

    public void Shot(string file, float scale = 0.5f) => game.Shot(file, scale);

    public void Wait(double seconds) => game.Run(seconds);

    /// <summary>Lets the game run until the condition holds, and fails if it does not within that much game time.</summary>
    public void WaitUntil(Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!game.RunUntil(condition, seconds))
        {
            throw Failure($"Waited {seconds} s in vain for {what}");
        }
    }

    public void WaitFor(string what, double seconds = 30) => WaitUntil(() => Sees(what), seconds, $"'{what}'");

    public void WaitUntilGone(string what, double seconds = 30) => WaitUntil(() => !Sees(what), seconds, $"'{what}' to go");

    private static bool IsControl(Widget widget) =>
        widget.Get<IPressHandler>() is not null || widget.Get<IDragHandler>() is not (null or ScrollView);

    private PlaytestException Failure(string message) => new(
        $"{message}.\nOn screen: {string.Join(" | ", Texts)}"
        + $"\nControls: {string.Join(", ", Tappables().OfType<Widget>().Select(w => w.Name))}"
        + (game.Errors.Count > 0 ? $"\nThe game logged: {game.Errors[0]}" : ""));
}
