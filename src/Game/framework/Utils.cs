namespace Game.Main1;

/// <summary>The game's small shared functions.</summary>
public static class Utils
{
    /// <summary>The value of that name or number; any other text throws.</summary>
    public static T ToEnum<T>(string text) where T : struct, Enum => Enum.Parse<T>(text);

    /// <summary>An amount in short: 999, 1.5千, 1.2万, 2.5亿.</summary>
    public static string FormatCoinStr(int v) => v switch
    {
        >= 100_000_000 => $"{v / 100_000_000f:0.0}亿",
        >= 10_000 => $"{v / 10_000f:0.0}万",
        >= 1_000 => $"{v / 1_000f:0.0}千",
        _ => v.ToString(),
    };

    /// <summary>Points along a quadratic Bézier curve, without its start and with its end.</summary>
    public static List<Vector2> Bezier2DParallelY(Vector2 posFrom, Vector2 posEnd, Vector2 posCtrlMid, int pointsAmount)
    {
        List<Vector2> points = [];
        for (var i = 1; i <= pointsAmount; i++)
        {
            var t = (float)i / pointsAmount;
            points.Add((1 - t) * (1 - t) * posFrom + 2 * t * (1 - t) * posCtrlMid + t * t * posEnd);
        }

        return points;
    }

    /// <summary>Plays the object's particle effect or, with <paramref name="findChild"/>, the first one in it.</summary>
    public static void PlayParticalSystem(Node obj, bool findChild) =>
        (findChild ? obj.GetAll<ParticleEffect>().FirstOrDefault() : obj as ParticleEffect)?.Play();

    public static bool IsUIFormClosing(UIFormLogic? form) => form is not UGuiFormLogicBase { hasDestroy: false, uiformIsClosing: false };

    public static bool IsMousePositionOnTheRecttransform(Widget widget) => widget.ContainsScreenPoint(Input.Position);

    public static bool IsPointerOverGameobject() => UIRay.Top(Input.Position) is not null;
}
