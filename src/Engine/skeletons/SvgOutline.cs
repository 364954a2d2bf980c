/*
 * Measures SVG elements and follows their references without rendering anything. Around walks
 * groups and uses recursively, handing down the accumulated transform and the inherited stroke
 * width, until Shape gives a leaf's box in its own coordinates. UsedBy gathers definitions from
 * href and url(#id) values, then repeats on each one found. Both resolve ids through an index
 * built once from the root, and an unknown id, element or transform ends in a FormatException.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace Brackmoor.Engine;

/// <summary>Tells what room and which definitions some elements of an SVG need, at a fraction of the cost of drawing them.</summary>
internal sealed partial class SvgOutline(XElement root)
{
    /// <summary>
    /// Built at construction, so ids added to the tree later are not found; a duplicate id makes
    /// ToDictionary throw.
    /// </summary>
    private readonly Dictionary<string, XElement> m_byId =
        root.Descendants().Where(element => element.Attribute("id") is not null).ToDictionary(element => Text(element, "id"));

    /// <summary>
    /// Runs of separators count as one: "3, 4" gives 3 and 4, and empty text gives an empty array.
    /// </summary>
    public static float[] Numbers(string text) => Array.ConvertAll(
        text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries), word => float.Parse(word, CultureInfo.InvariantCulture));

    public XElement Find(string id) => m_byId.GetValueOrDefault(id) ?? throw new FormatException($"Nothing has the id '{id}'.");

    /// <summary>The box around the elements with their strokes, y down; null if they draw nothing.</summary>
    public Rect? Around(IEnumerable<XElement> elements) => Around(elements, Matrix3x2.Identity, Number(root, "stroke-width", 1));

    /// <summary>All that the elements refer to, however indirectly.</summary>
    public IEnumerable<XElement> UsedBy(IEnumerable<XElement> elements) => elements
        .SelectMany(element => element.DescendantsAndSelf().Attributes())
        .Select(attribute => attribute.Name.LocalName == "href" ? attribute.Value[1..] : Url().Match(attribute.Value).Groups[1].Value)
        .Where(id => id.Length > 0)
        .Distinct()
        .Select(Find)
        .SelectMany(used => UsedBy([used]).Append(used))
        .Distinct();

    private Rect? Around(IEnumerable<XElement> elements, Matrix3x2 above, float strokeAbove)
    {
        Rect? all = null;
        foreach (var element in elements)
        {
            // Vectors are rows, so the element's own transform stands left and applies before its
            // ancestors'.
            var transform = Transform(Text(element, "transform")) * above;
            var stroke = Number(element, "stroke-width", strokeAbove);
            // The stroke is added before the transform, which therefore scales it too: a 10 wide
            // rect at 0 with stroke 2 spans -1 to 11, and doubled, -2 to 22.
            var box = element.Name.LocalName switch
            {
                "g" => Around(element.Elements(), transform, stroke),
                "use" => Around(
                    [Find(Text(element, "href")[1..])], Matrix3x2.CreateTranslation(Pair(element, "x", "y")) * transform, stroke),
                _ => Shape(element).Inflate(stroke / 2).Transform(transform),
            };
            // An empty group gives null and leaves the union as it was; the first real box starts
            // it.
            all = box is { } some ? all?.Union(some) ?? some : all;
        }

        return all;
    }

    private static Rect Shape(XElement element) => element.Name.LocalName switch
    {
        "rect" => new Rect(Pair(element, "x", "y"), Pair(element, "width", "height")),
        "circle" => Rect.Around(Pair(element, "cx", "cy"), 2 * Pair(element, "r", "r")),
        "ellipse" => Rect.Around(Pair(element, "cx", "cy"), 2 * Pair(element, "rx", "ry")),
        "path" => PathBox(Text(element, "d")),
        var other => throw new FormatException($"A rig cannot hold a <{other}>."),
    };

    private static Rect PathBox(string data)
    {
        // The parser returns null for malformed data. Tight bounds follow the curve itself, not
        // its control points.
        using var path = SKPath.ParseSvgPathData(data) ?? throw new FormatException($"'{data}' is not a path.");
        var box = path.TightBounds;
        return new Rect(box.Left, box.Top, box.Width, box.Height);
    }

    /// <summary>
    /// SVG writes the outermost step first, so each later step is multiplied in on the left:
    /// "translate(10,0) scale(2)" takes x 3 to 16. Empty text gives the identity.
    /// </summary>
    private static Matrix3x2 Transform(string text) => TransformStep().Matches(text).Aggregate(
        Matrix3x2.Identity,
        (outer, step) => (step.Groups[1].Value, Numbers(step.Groups[2].Value)) switch
        {
            ("translate", [var x, var y]) => Matrix3x2.CreateTranslation(x, y),
            ("rotate", [var degrees]) => Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)),
            ("scale", [var both]) => Matrix3x2.CreateScale(both),
            ("scale", [var x, var y]) => Matrix3x2.CreateScale(x, y),
            _ => throw new FormatException($"A rig cannot hold the transform '{step.Value}'."),
        } * outer);

    private static string Text(XElement element, string attribute) => (string?)element.Attribute(attribute) ?? "";

    private static float Number(XElement element, string attribute, float absent = 0) => (float?)element.Attribute(attribute) ?? absent;

    private static Vector2 Pair(XElement element, string x, string y) => new(Number(element, x), Number(element, y));

    /// <summary>
    /// Only a value that is wholly a reference matches; for "#fff" the group is empty, and UsedBy
    /// drops it.
    /// </summary>
    [GeneratedRegex(@"^url\(#(.+)\)$")]
    private static partial Regex Url();

    [GeneratedRegex(@"(\w+)\(([^)]*)\)")]
    private static partial Regex TransformStep();
}
