/*
 * Turns an element id into a cell: the table row gives the type, the type gives the class, and the
 * pictures go on the cell's Face, so that they can wobble while the cell keeps its place.
 */
namespace Game.Main1;

/// <summary>Builds each element's cell: the logic class of its type around the picture of its id.</summary>
public static class ClearGridTemplates
{
    public static string PicturePath(int elementId) => $"{ClearPath.Art}Cells/{elementId}.png";

    [Template(ClearPath.Clear_Entity_GridPrefab, "101", "102", "103", "104", "105", "106", "301", "401", "801")]
    private static ClearGridBase Build(string elementId)
    {
        // Slot 0, 0 is a filler, as this record only picks the class and the picture; OnShow gives
        // the cell its real one.
        if (ClearGridData.Create(0, 0, int.Parse(elementId)) is not { } data
            || Activator.CreateInstance(data.GetClearGridType()) is not ClearGridBase cell)
        {
            throw new InvalidOperationException($"The element {elementId} makes no cell.");
        }

        var picture = cell.Face.Add(new Sprite(PicturePath(data.id)));
        if (data.gridType == EClearGridType.Boom)
        {
            picture.Add(new IdleMotion { Pulse = 0.04f, Period = 0.7f });
            // Hangs on the picture, not on the Face, so it belongs to the bomb's own sprite.
            picture.Add(BoardEffects.Fuse()).Position = new Vector2(0.5f, 0.62f);
        }
        else if (data.gridType == EClearGridType.Cage)
        {
            var monster = new Sprite(string.Format(Path.LodeMonsterIconPath, "BossWolf")) { new IdleMotion { Bob = 0.06f, Period = 0.9f } };
            cell.Face.Add([monster.Scaled(1.025f), new Sprite(ClearPath.Art + "cage-bars.png")]);
        }

        return cell;
    }
}
