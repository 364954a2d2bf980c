namespace Brackmoor.Playtest;

/// <summary>Lays captioned nodes out in a grid on the stage of a bare engine, and shoots it page by page.</summary>
public sealed class ContactSheet(HeadlessGame game, int columns, int rows)
{
    private const float CaptionHeight = 30;
    private const float Gap = 6;

    private static readonly TextStyle s_caption = new(19, Color.White);

    private Vector2 Cell => Screen.Size / new Vector2(columns, rows);

    /// <summary>The room for what a cell shows, which is centred in it.</summary>
    public Vector2 Room => Cell - new Vector2(2 * Gap, 2 * Gap + CaptionHeight);

    public void Shoot(Album album, string name, IEnumerable<(string Caption, Node Node)> cells)
    {
        var pages = cells.Chunk(columns * rows).ToList();
        foreach (var (number, page) in pages.Index())
        {
            var sheet = Stage.RootCanvas.Add(new Solid(Color.Hex(0x2B2F3A)).Stretch());
            foreach (var (i, (caption, node)) in page.Index())
            {
                var frame = new Solid(Color.Hex(0x76858F)) { Size = Room + new Vector2(Gap), ClipsChildren = true }.With(node);
                var label = new Label(caption, s_caption) { Width = Room.X };
                sheet.Add(new Widget { Size = Cell }.Pin(Anchor.TopLeft, i % columns * Cell.X, -(i / columns) * Cell.Y))
                    .With(frame.At(0, CaptionHeight / 2), label.Pin(Anchor.Bottom, y: 2));
            }

            // A frame of no length lays the page out and leaves every pose as it is.
            game.Step(0);
            album.Add(pages.Count > 1 ? $"{name}-{number + 1}" : name, scale: 1);
            sheet.Destroy();
        }
    }
}
