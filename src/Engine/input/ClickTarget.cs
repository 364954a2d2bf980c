using System.Text;

namespace Brackmoor.Engine;

/// <summary>What a press found under the finger: the widget on top, the opening of its panel, and how that panel read.</summary>
/// <remarks>
/// The second click of a double click acts only where it finds the same. A "+" that counts up changes numbers alone, so a
/// double click on it counts twice; a click that closed its panel, opened another under the finger, reopened it or put a
/// new line in it leaves the second click nothing to act on. Numbers are left out of the reading for that reason.
/// </remarks>
internal readonly record struct ClickTarget(Widget? Top, Widget? Panel, int Opening, string Wording, int Requests)
{
    /// <param name="requests">How many forms had been asked for: one that is on its way changes the screen unseen.</param>
    public static ClickTarget At(Vector2 point, int requests)
    {
        var top = UIRay.Top(point);
        var panel = PanelOf(top);
        return new ClickTarget(top, panel, (panel as UIFormLogic)?.SerialId ?? 0, WordingOf(panel), requests);
    }

    /// <summary>The form that the widget belongs to, or else its outermost widget under the root canvas.</summary>
    private static Widget? PanelOf(Widget? widget)
    {
        for (Node? node = widget; node is not null; node = node.Parent)
        {
            if (node is UIFormLogic || node.Parent == Stage.RootCanvas)
            {
                return node as Widget;
            }
        }

        return widget;
    }

    private static string WordingOf(Widget? panel)
    {
        if (panel is null)
        {
            return "";
        }

        var wording = new StringBuilder();
        Read(panel, wording);
        return wording.ToString();
    }

    private static void Read(Node node, StringBuilder wording)
    {
        if (!node.IsLive)
        {
            return;
        }

        if (node is Label label)
        {
            foreach (var letter in label.Text)
            {
                if (!char.IsAsciiDigit(letter))
                {
                    wording.Append(letter);
                }
            }

            wording.Append('\n');
        }

        foreach (var child in node.Children)
        {
            Read(child, wording);
        }
    }
}
