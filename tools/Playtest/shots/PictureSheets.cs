/*
 * Loads the content's pictures in a bare engine, groups them by folder and lays each group out on
 * contact sheets.
 */
namespace Brackmoor.Playtest;

/// <summary>Every picture of the content, one sheet for each folder.</summary>
public sealed class PictureSheets : ShotSubject
{
    private const string Root = "Assets/Game/";

    public override void Take(Player player, Album album)
    {
        player.Game.LaunchEngine();
        // Pictures are asked for by their .png names although the files are .svg; OfType drops
        // those that load as null.
        var pictures = Package.Current.Files.Where(file => file.EndsWith(".svg") && !file.EndsWith(".rig.svg"))
            .Select(file => Assets.Picture(System.IO.Path.ChangeExtension(file, ".png"))).OfType<Picture>();
        foreach (var folder in pictures.GroupBy(picture => picture.Name[..Math.Max(0, picture.Name.LastIndexOf('/'))]))
        {
            // The average width sets the grid: 300 gives 4 by 6, so 24 pictures a page.
            var (columns, rows) = folder.Average(picture => picture.Size.X) switch { > 700 => (2, 3), > 220 => (4, 6), _ => (6, 9) };
            var sheet = new ContactSheet(player.Game, columns, rows);
            var name = "pictures/" + folder.Key.Replace(Root, "").Replace('/', '-');
            var cells = folder.Select(picture => (System.IO.Path.GetFileNameWithoutExtension(picture.Name), Fit(picture, sheet)));
            sheet.Shoot(album, name, cells);
        }
    }

    /// <summary>
    /// Small pictures grow to at most 1.5 times their size, within the cell's room.
    /// </summary>
    private static Node Fit(Picture picture, ContactSheet sheet) =>
        new Image(picture) { KeepsAspect = true, Size = Vector2.Min(sheet.Room, 1.5f * picture.Size) };
}
