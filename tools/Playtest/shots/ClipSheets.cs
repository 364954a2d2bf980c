namespace Brackmoor.Playtest;

/// <summary>Every clip of every rig, as a row of frames.</summary>
public sealed class ClipSheets : ShotSubject
{
    private const string Ending = ".rig.svg";
    private const int Frames = 6;

    public override void Take(Player player, Album album)
    {
        player.Game.LaunchEngine();
        var sheet = new ContactSheet(player.Game, Frames, rows: 10);
        foreach (var stem in Package.Current.Files.Where(file => file.EndsWith(Ending)).Select(file => file[..^Ending.Length]))
        {
            if (Assets.Get<Rig>(stem + ".asset") is { } rig && Assets.Get<ClipSet>(stem + ".controller") is { } set)
            {
                var cells = set.Clips.SelectMany(clip => Enumerable.Range(0, Frames).Select(frame => Pose(rig, clip, frame, sheet.Room)));
                sheet.Shoot(album, "clips/" + System.IO.Path.GetFileName(stem), cells);
            }
        }
    }

    private static (string, Node) Pose(Rig rig, Clip clip, int frame, Vector2 room)
    {
        // A loop's end is its start again; a clip that ends is shown to its last pose.
        var time = clip.Length * frame / (clip.Loops ? Frames : Frames - 1);
        var scale = 0.72f * MathF.Min(room.X / rig.Bounds.Width, room.Y / rig.Bounds.Height);
        var figure = new Skeleton { Rig = rig }.Scaled(scale).At(0, -0.42f * room.Y);
        figure.Play(clip.Name);
        figure.Advance(time);
        return (frame == 0 ? clip.Name : $"{time:0.00}", figure);
    }
}
