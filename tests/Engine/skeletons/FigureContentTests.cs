/*
 * Loads each rig found in the package and holds it, with its clips, to rules that the game's
 * content must keep. The rows of the first test list which clips a group of figures needs, and the
 * other tests walk over all rigs or over a few named ones. Rigs finds the files by their ending,
 * and Load turns a path into a Rig or fails the test.
 */
using SkiaSharp;

namespace Brackmoor.Tests;

/// <summary>Checks the rigs and clips that the game ships.</summary>
public class FigureContentTests : HostTest
{
    private const string Ending = ".rig.svg";

    /// <summary>
    /// Evaluated anew at each read, so a caller that needs the list twice keeps it in a local.
    /// "Knight.rig.svg" is loaded as "Knight.asset".
    /// </summary>
    private static List<Rig> Rigs =>
        [.. Package.Current.Files.Where(file => file.EndsWith(Ending)).Select(file => Load(file[..^Ending.Length] + ".asset"))];

    [Theory]
    [InlineData("Miner Scholar GeologyExpert", "mining", "")]
    [InlineData("Swordman Knight", "mining", "skill_qianglipikan skill_shiqiguwu")]
    [InlineData("Acher AcherMaster", "mining", "skill_xulisheji skill_jianyu")]
    [InlineData("GunMan", "mining", "skill_xulisheji skill_sandansheji")]
    [InlineData("BossWolf", "", "skill_paoxiao")]
    [InlineData("YeZhu", "", "skill_leishengzhichui")]
    [InlineData("WuGui", "", "skill_feishi")]
    public void EveryFighterHasItsClipsAndEachBlowLandsOnce(string names, string work, string skills)
    {
        foreach (var clips in Words(names).Select(name => Load($"Assets/Game/Animation/FightGame/{name}.asset").Clips))
        {
            Assert.NotNull(clips);
            // A missing clip gives null, which fails Assert.True here and Assert.False on the next
            // line alike, so both also prove that the clip exists.
            Assert.All(Words($"idle move run cheer {work}"), name => Assert.True(clips.Find(name)?.Loops, name));
            Assert.All(Words($"death attack {skills}"), name => Assert.False(clips.Find(name)?.Loops, name));
            // The whole list of event texts has to match, so a second event in the clip fails as
            // surely as a missing one.
            Assert.All(Words($"attack {skills}"), name => Assert.Equal(
                [name == "attack" ? "AttackStart" : "SkillStart"], clips.Find(name)?.Events.Select(each => each.Text)));
        }
    }

    // A track of a part that a rig lacks is passed over in silence, so a misspelt name would never show.
    [Fact]
    public void EveryPartThatAClipMovesExistsInSomeRig()
    {
        var rigs = Rigs;
        var moved = rigs.SelectMany(rig => rig.Clips?.Clips ?? []).SelectMany(clip => clip.MovedParts).Distinct();
        // A part need not exist in the rig that the clip came with; one rig that has it is enough.
        Assert.All(moved, part => Assert.Contains(rigs, rig => rig.HasPart(part)));
        Assert.Empty(Errors);
    }

    [Fact]
    public void LoopsCloseWithoutAJump()
    {
        var figure = Stage.RootCanvas.Add(new Skeleton());
        foreach (var rig in Rigs)
        {
            figure.Rig = rig;
            foreach (var clip in rig.Clips?.Clips.Where(clip => clip.Loops) ?? [])
            {
                // Played without looping, so that advancing by the full length rests on the last
                // frame. A looping clip could wrap to its start and compare the first frame with
                // itself.
                figure.Play(clip.Name, loop: false);
                var first = Host.Draw().ToArray();
                figure.Advance(clip.Length);
                var last = Host.Draw().ToArray();
                // Zip stops at the shorter list, hence the separate check of the lengths below.
                // Max throws on an empty list, so a rig that draws nothing fails too.
                var jump = first.Zip(last, (a, b) => Vector2.Distance(a.Transform.Translation, b.Transform.Translation)).Max();
                Assert.True(first.Length == last.Length && jump < 0.5f, $"{rig.Name} jumps by {jump} at the end of '{clip.Name}'.");
            }
        }
    }

    [Theory]
    [InlineData("FightGame/Knight")]
    [InlineData("FightGame/WuGui")]
    public void EveryPieceIsDrawnWholeInsideItsBox(string name)
    {
        foreach (var picture in Load($"Assets/Game/Animation/{name}.asset").Pictures)
        {
            using var bitmap = new SKBitmap((int)picture.Size.X, (int)picture.Size.Y);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            picture.Paint(canvas);
            // DivRem turns the index into row and column: in a bitmap 10 wide, pixel 37 is row 3,
            // column 7.
            var inked = bitmap.Pixels.Index().Where(pixel => pixel.Item.Alpha > 0).Select(pixel => Math.DivRem(pixel.Index, bitmap.Width));
            Assert.NotEmpty(inked);
            // The remainder is zero just for the first and last row or column, so ink touching an
            // edge, where it may have been cut off, fails.
            Assert.DoesNotContain(inked, at => at.Quotient % (bitmap.Height - 1) == 0 || at.Remainder % (bitmap.Width - 1) == 0);
        }
    }

    private static Rig Load(string path) => Assert.IsType<Rig>(Assets.Get<Rig>(path));

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
