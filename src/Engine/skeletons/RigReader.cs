/*
 * Builds a Rig from an SVG in which an element with a data-pivot is a part. Read first lists the
 * parts, carriers before what they carry, because Cut and ToPart look up indexes in that list. Cut
 * then walks the drawing in document order and AddPiece makes a picture of each stretch, widening
 * the bounds as it goes. Coordinates stay y down until Read and Point flip them. The lists only
 * grow, so an instance serves for one Read.
 */
using System.Xml.Linq;

namespace Brackmoor.Engine;

/// <summary>Cuts a rig's SVG into one small SVG for each stretch of drawing that lies between joints.</summary>
internal sealed class RigReader
{
    // Leaves a clear border, so that the edge of a turned piece is blended instead of cut.
    private const float Margin = 2;

    private readonly string m_path;
    private readonly XElement m_root;
    private readonly SvgOutline m_outline;
    /// <summary>
    /// The position in this list is the part's index in the rig, so the order must not change once
    /// pieces refer to it.
    /// </summary>
    private readonly List<XElement> m_parts = [];
    private readonly List<RigPiece> m_pieces = [];
    private Rect? m_bounds;

    public RigReader(string path, string svgText)
    {
        m_path = path;
        m_root = XElement.Parse(svgText);
        m_outline = new SvgOutline(m_root);
    }

    public Rig Read()
    {
        // Sorting by the number of carriers gives a carrier the lower index, which Pose.Draw needs
        // to place it before its followers. Counting also walks the whole lineage, so a circle
        // fails here.
        m_parts.AddRange(m_root.Descendants().Where(IsPart).OrderBy(part => Lineage(part).Count()));
        foreach (var element in m_root.Elements().Where(element => element.Name.LocalName is not ("title" or "defs")))
        {
            Cut(IsPart(element) ? element : throw new FormatException($"A <{element.Name.LocalName}> lies outside all parts."));
        }

        var bounds = m_bounds ?? throw new FormatException("The rig shows nothing.");
        var clips = (string?)m_root.Attribute("data-clips");
        // Flipping y makes the lowest edge the new Y: a box from -90 to 10 becomes one from -10 to
        // 90. The clips' path is relative to the rig's own.
        return new Rig(m_path, [.. m_parts.Select(ToPart)], [.. m_pieces])
        {
            Clips = clips is null ? null : Assets.Get<ClipSet>(ClipReader.Beside(m_path, clips + ".controller")),
            Bounds = bounds with { Y = -bounds.Max.Y },
            Muzzle = Point(m_root, "data-muzzle"),
        };
    }

    private RigPart ToPart(XElement part) =>
        new(NameOf(part), Carrier(part) is { } carrier ? m_parts.IndexOf(carrier) : -1, Point(part, "data-pivot"), AlphaOf(part));

    /// <summary>
    /// An explicit data-follows wins over nesting, so a part can be drawn inside one part and be
    /// carried by another.
    /// </summary>
    private XElement? Carrier(XElement part) =>
        (string?)part.Attribute("data-follows") is { } name ? m_outline.Find(name) : part.Ancestors().FirstOrDefault(IsPart);

    /// <summary>A part and all that carry it.</summary>
    private IEnumerable<XElement> Lineage(XElement part)
    {
        HashSet<XElement> seen = [];
        for (var next = part; next is not null; next = Carrier(next))
        {
            yield return IsPart(next) && seen.Add(next) ? next : throw new FormatException($"'{NameOf(part)}' follows itself or no part.");
        }
    }

    private void Cut(XElement part)
    {
        // A nested part ends the stretch before it, which keeps the pieces back to front. A path,
        // a nested part and another path give three pieces, the first and last moving with the
        // outer part.
        List<XElement> drawing = [];
        foreach (var element in part.Elements())
        {
            if (IsPart(element))
            {
                AddPiece(part, drawing);
                drawing.Clear();
                Cut(element);
            }
            else
            {
                drawing.Add(element);
            }
        }

        AddPiece(part, drawing);
    }

    private void AddPiece(XElement part, List<XElement> drawing)
    {
        if (m_outline.Around(drawing) is not { } exact)
        {
            return;
        }

        var box = Rect.Between(Vector2.Round(exact.Min), Vector2.Round(exact.Max)).Inflate(Margin);

        // A picture whose box starts at "0 0" would have its origin in the middle.
        box = box.Min == Vector2.Zero ? box.Inflate(1) : box;
        var definitions = new XElement(m_root.Name.Namespace + "defs", m_outline.UsedBy(drawing));
        // Elements that have a parent are cloned here, so the source tree stays whole. The part's
        // own element is left out; its opacity reaches Pose through RigPart.Alpha instead.
        var svg = new XElement(m_root.Name, m_root.Attributes(), definitions, drawing);
        svg.SetAttributeValue("viewBox", FormattableString.Invariant($"{box.X} {box.Y} {box.Width} {box.Height}"));
        svg.SetAttributeValue("width", box.Width);
        svg.SetAttributeValue("height", box.Height);
        var picture = new SvgPicture($"{m_path}#{NameOf(part)}", svg.ToString(SaveOptions.DisableFormatting));
        m_pieces.Add(new RigPiece(m_parts.IndexOf(part), picture));
        // A piece that is hidden at rest, by its own part or a carrier, is kept but does not widen
        // the bounds.
        if (Lineage(part).All(each => AlphaOf(each) > 0))
        {
            m_bounds = m_bounds?.Union(box) ?? box;
        }
    }

    private static bool IsPart(XElement element) => element.Attribute("data-pivot") is not null;

    private static string NameOf(XElement part) => (string?)part.Attribute("id") ?? throw new FormatException("A part has no id.");

    private static float AlphaOf(XElement part) => (float?)part.Attribute("opacity") ?? 1;

    /// <summary>
    /// A missing attribute counts as the origin. "12,-40" in the SVG becomes (12, 40), y up.
    /// </summary>
    private static Vector2 Point(XElement element, string name) => SvgOutline.Numbers((string?)element.Attribute(name) ?? "0,0") switch
    {
        [var x, var y] => new Vector2(x, -y),
        _ => throw new FormatException($"A {name} is not \"x,y\"."),
    };
}
