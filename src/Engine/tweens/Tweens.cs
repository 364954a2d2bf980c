namespace Brackmoor.Engine;

/// <summary>The tweens that a node can start.</summary>
public static class Tweens
{
    public static Tween MoveTo(this Node node, Vector2 position, float seconds) =>
        Between(node, seconds, () => node.Position, position, value => node.Position = value);

    public static Tween ScaleTo(this Node node, float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

    public static Tween ScaleTo(this Node node, Vector2 scale, float seconds) =>
        Between(node, seconds, () => node.Scale, scale, value => node.Scale = value);

    public static Tween FadeTo(this Node node, float alpha, float seconds) =>
        Between(node, seconds, () => new Vector2(node.Alpha), new Vector2(alpha), value => node.Alpha = value.X);

    /// <summary>Runs any number from one value to another.</summary>
    public static Tween TweenValue(this Node node, float from, float to, float seconds, Action<float> apply) =>
        new(node, seconds, () => t => apply(float.Lerp(from, to, t)));

    /// <summary>Knocks the node away by an offset and lets it swing back to rest.</summary>
    public static Tween PunchPosition(this Node node, Vector2 offset, float seconds, int swings = 3) =>
        Punch(node, seconds, swings, () => node.Position, offset, value => node.Position = value);

    /// <summary>Knocks the node's scale up by an amount and lets it swing back to rest.</summary>
    public static Tween PunchScale(this Node node, Vector2 amount, float seconds, int swings = 3) =>
        Punch(node, seconds, swings, () => node.Scale, amount, value => node.Scale = value);

    public static void KillTweens(this Node node, bool withDescendants = false) => Tween.KillAll(node, withDescendants);

    private static Tween Between(Node node, float seconds, Func<Vector2> read, Vector2 to, Action<Vector2> write) =>
        new(node, seconds, () =>
        {
            var from = read();
            return t => write(Vector2.Lerp(from, to, t));
        });

    private static Tween Punch(Node node, float seconds, int swings, Func<Vector2> read, Vector2 amount, Action<Vector2> write) =>
        new Tween(node, seconds, () =>
        {
            var rest = read();
            return t => write(rest + amount * float.SinPi(t * swings) * (1 - t));
        }).Eased(Ease.Linear);
}
