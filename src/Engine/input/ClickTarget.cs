using System.Text;

namespace Brackmoor.Engine;

/// <summary>What a press found under the finger: the widget on top and the words beside it, and how many forms had been asked for.</summary>
/// <remarks>
/// The second click of a double click acts only where it finds the same. A widget is read with what stands beside it (its
/// parent's texts): the line that a "next" button answers, the count that a "+" changes. Numbers are left out, so that a "+" or a
/// button that stays counts twice; a click that closed its dialog, opened something under the finger, asked for a form (and
/// so also one that reopened its own) or moved the talk on to a new line leaves the second click nothing to act on.
/// </remarks>
internal readonly record struct ClickTarget(Widget? Top, string Words, int Requests)
{
    /// <param name="requests">How many forms had been asked for: one that is on its way changes the screen unseen.</param>
    public static ClickTarget At(Vector2 point, int requests)
    {
        var top = UIRay.Top(point);
        return new ClickTarget(top, WordsBeside(top), requests);
    }

    private static string WordsBeside(Widget? widget)
    {
        if (widget is null)
        {
            return "";
        }

        // A widget that stands straight in a layer of the screen has nothing beside it but other panels.
        var around = widget.Parent is Widget parent && parent != Stage.RootCanvas && parent is not UIFormGroup ? parent : widget;
        var words = new StringBuilder();
        Read(around, words);
        return words.ToString();
    }

    private static void Read(Node node, StringBuilder words)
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
                    words.Append(letter);
                }
            }

            words.Append('\n');
        }

        foreach (var child in node.Children)
        {
            Read(child, words);
        }
    }
}
