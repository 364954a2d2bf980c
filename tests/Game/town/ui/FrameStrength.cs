namespace Brackmoor.Tests;

/// <summary>How much of a text or picture comes through what the frame draws over it: the share of its colour left at its centre.</summary>
public static class FrameStrength
{
    public static double Of(HeadlessGame game, Widget node)
    {
        var centre = node.ScreenRect.Center;
        Func<Quad, bool> isOf = node switch
        {
            Label label => quad => quad.Picture is TextPicture text && text.PlainText == label.PlainText,
            Image image => quad => quad.Picture == image.Picture,
            _ => throw new ArgumentException($"{node.ScenePath} is neither a text nor a picture."),
        };
        var quads = game.Host.Draw().ToArray();
        // Its own quad is the one of its look that is centred on it; another dialog's close button may lie a little aside.
        var at = Enumerable.Range(0, quads.Length).Where(i => isOf(quads[i]) && quads[i].Tint.A > 0)
            .MinBy(i => Vector2.Distance(centre, AreaOf(quads[i]).Center));
        Assert.True(AreaOf(quads[at]).Contains(centre), $"{node.ScenePath} is not drawn.");
        double strength = quads[at].Tint.A;
        foreach (var over in quads.AsSpan(at + 1))
        {
            if (over.Picture is null && !over.Additive && AreaOf(over).Contains(centre))
            {
                strength *= 1 - over.Tint.A;
            }
        }

        return strength;
    }

    private static Rect AreaOf(Quad quad) => new Rect(0, 0, 1, 1).Transform(quad.Transform).Intersect(quad.Clip);
}
