using System.Text.RegularExpressions;

namespace Brackmoor.Tests;

/// <summary>The signs over the lodes, with their counts and monsters, where the HUD and the workshops' bubbles lie over the town.</summary>
public sealed class LodeSignTests : GameTest
{
    /// <summary>Less room than the signs keep, to allow for their glide; enough that nothing reads into them.</summary>
    private const float Gap = 16;

    [Theory]
    [InlineData("a new town at its first view")]
    [InlineData("a grown town at its first view")]
    [InlineData("a grown town back from a fight")]
    [InlineData("a grown town panned under the coins and the notices")]
    public void NoSignLiesUnderTheHudOrABubble(string view)
    {
        if (view.StartsWith("a new", StringComparison.Ordinal))
        {
            Start(new TownSave().Lobby(2).Miners(1).Orders(101).Monster(1001, 1));
        }
        else
        {
            Start(Towns.Late().Monster(9001, 1).With(save => save.AddDigSpeedUpTime(1325)));
        }

        if (view.EndsWith("fight", StringComparison.Ordinal))
        {
            new Arena(Player).WinFromTheTown();
        }
        else if (view.EndsWith("notices", StringComparison.Ordinal))
        {
            App.cameraGroup!.MoveCameraToTargetPosImmediately(new Vector2(0.4f, -6.8f));
        }

        Player.Wait(1);
        var (signs, cover) = SignsAndCover();
        Assert.Equal(4, signs.Count);
        Assert.All(signs, sign => Assert.DoesNotContain(cover, over => over.Overlaps(sign.Area.Inflate(Gap))));

        // Wherever the sign has gone, it is the lode's: a tap on its monster leads to the fight.
        if (signs.FindIndex(sign => sign.Part.Contains("/EnemyIcon/")) is var badge and >= 0)
        {
            Player.Tap(signs[badge].Area.Center);
            Assert.True(Player.Sees("GoToFightPanel"));
        }
    }

    /// <summary>
    /// The parts of each sign on the screen (its board, and its count or monster) as the frame draws them, and what may hide them or
    /// be hidden by them: all that the frame draws over the first of them, the interface with it, and the bubbles.
    /// </summary>
    private (List<(string Part, Rect Area)> Signs, List<Rect> Cover) SignsAndCover()
    {
        var quads = Game.Host.Draw().ToArray();
        Stage.RootCanvas.Alpha = 0;
        var world = Game.Host.Draw().Length;
        Stage.RootCanvas.Alpha = 1;

        var bubble = Assets.Picture(Skin.Bubble);
        List<(string, Rect)> signs = [];
        List<Rect> cover = [.. quads[world..].Select(AreaOf)];
        foreach (var quad in quads.AsSpan(0, world))
        {
            var (name, area) = (quad.Picture?.Name ?? "", AreaOf(quad));
            if (name.Contains("/Lode/bar_") || name.Contains("/EnemyIcon/") || quad.Picture is TextPicture { PlainText: var text } && Regex.IsMatch(text, @"^\d+/\d+$"))
            {
                if (area.Overlaps(Screen.Bounds))
                {
                    signs.Add((quad.Picture is TextPicture count ? count.PlainText : name, area));
                }
            }
            else if (quad.Picture == bubble || signs.Count > 0)
            {
                cover.Add(area);
            }
        }

        return (signs, cover);
    }

    /// <summary>Where a quad is drawn; for a text, where its letters are.</summary>
    private static Rect AreaOf(Quad quad)
    {
        var margin = quad.Picture is TextPicture text ? new Vector2(text.Margin) / text.Size : Vector2.Zero;
        return Rect.Between(margin, Vector2.One - margin).Transform(quad.Transform).Intersect(quad.Clip);
    }
}
