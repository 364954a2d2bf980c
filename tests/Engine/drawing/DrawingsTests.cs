/*
 * Checks that a drawing published by Drawings.Precompile is found again by a Drawings on the same
 * folder and paints the same pixels as its SVG. The folder is temporary and starts empty, so the
 * first Find has to return null.
 */
using SkiaSharp;

namespace Brackmoor.Tests;

public sealed class DrawingsTests : IDisposable
{
    private readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("brackmoor-drawings");

    public void Dispose() => m_folder.Delete(recursive: true);

    [Fact]
    public void APublishedDrawingPaintsWhatItsSvgDoesAndAnEditedSvgFindsNone()
    {
        // A building has all that the art uses: gradients, clips, reused shapes and filters.
        var text = Package.Current.ReadAllText("Assets/Game/UI/BuildingGame/BuildingIcon/furnace1.svg") ?? "";
        var picture = new SvgPicture("furnace", text);
        Assert.Null(new Drawings(m_folder.FullName).Find(picture));

        // The twin has the same text under another name, so one run publishes equal content twice.
        Drawings.Precompile([picture, new SvgPicture("twin", text)], m_folder.FullName);

        var drawings = new Drawings(m_folder.FullName);
        using var published = drawings.Find(picture);
        Assert.Equal(PixelsOf(picture.Paint), PixelsOf(canvas => canvas.DrawPicture(published)));
        // A trailing space changes nothing that is painted, yet the lookup must miss, though the
        // name is the same.
        Assert.Null(drawings.Find(new SvgPicture("furnace", text + " ")));
    }

    private static byte[] PixelsOf(Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(300, 300);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        paint(canvas);
        return bitmap.Bytes;
    }
}
