using static Game.Main1.EProfession;

namespace Brackmoor.Tests;

/// <summary>What the player sees of a fight's HP.</summary>
public sealed class FightViewTests : GameTest
{
    private readonly Arena m_arena;

    public FightViewTests() => (m_arena, Game.FrameSeconds) = (new Arena(Player), 0.05);

    [Fact]
    public void NoMinersBarCoversAnothersInACrowd()
    {
        // A miner and a knight close in on the turtle side by side, where their bars would cover each other.
        m_arena.Enter(3008, [.. new[] { Acher, Miner, GeologyExpert, Knight, GunMan }.Select(profession => new Squad(profession, Level: 5))]);
        var crowded = 0;
        for (var frame = 0; frame < 240 && Arena.Fight.Phase != EFightGameState.Result; frame++)
        {
            Player.Wait(Game.FrameSeconds);
            var bars = Stage.World.GetAll<EntityPlayer>().Select(miner => miner.GetAll<HpBar>()[0])
                .Where(bar => bar.IsLive && Sight.IsOpaque(bar)).Select(bar => bar.ScreenRect).ToList();
            crowded += bars.Count(bar => bars.Exists(other => other != bar && MathF.Abs(other.Center.X - bar.Center.X) < bar.Width));
            Assert.All(bars, bar => Assert.Single(bars, other => !other.Intersect(bar).IsEmpty));
        }

        Assert.True(crowded > 0, "The miners never stood close enough to test the bars.");
    }

    [Fact]
    public void TheBarOfTheFigureFurtherBackIsLiftedUntilItCoversNoBarAtAll()
    {
        // Bars at rest, in world units from the first one's. The third is lifted over both at the left; the fifth, lifted over the
        // fourth, would then cover the third, and so must go over that too.
        Vector2[] rests = [new(-1f, 0), new(-1f, 0.005f), new(0.2f, 0.01f), new(2.6f, 0.2f), new(1.4f, 0.25f)];
        m_arena.Enter(3008, new Squad(Miner, Level: 5, Count: rests.Length));
        var miners = Stage.World.GetAll<EntityPlayer>().OrderBy(miner => miner.PlayerID).ToList();
        Player.WaitUntil(() => miners.TrueForAll(miner => miner.HasBar));

        List<float> heights = [];
        Game.Host.Run(() =>
        {
            var origin = Arena.Fight.GetDataPlayer(miners[0].PlayerID)!.ShownPosition;
            for (var i = 0; i < rests.Length; i++)
            {
                var fighter = Arena.Fight.GetDataPlayer(miners[i].PlayerID)!;
                fighter.position += origin + rests[i] - fighter.ShownPosition;
            }

            MinerBars.Arrange();
            var bars = miners.Select(miner => miner.GetAll<HpBar>()[0].ScreenRect).ToList();
            Assert.All(bars, bar => Assert.Single(bars, other => !other.Intersect(bar).IsEmpty));
            heights.AddRange(bars.Select(bar => bar.Center.Y));
        });

        // From the lowest bar up: the first, the fourth, the second, the third and the fifth.
        Assert.Equal([0, 3, 1, 2, 4], Enumerable.Range(0, rests.Length).OrderBy(i => heights[i]));
    }

    [Theory]
    [InlineData(2003, 5, true)]
    [InlineData(3008, 1, false)]
    public void TheMonstersBarStaysOnlyWhenItTellsSomething(int monster, int knights, bool isWon)
    {
        // After a loss the HP left tells whether a revive is worth it; after a win an empty bar tells nothing.
        m_arena.Run(monster, new Squad(Knight, Level: 10, Count: knights));
        Assert.Equal(isWon, Arena.Fight.GetFightResult() == EFightResult.TeammateWin);
        Player.Wait(1.5);
        Assert.Equal(!isWon, Stage.World.GetAll<MonsterPlate>().Exists(plate => plate.IsLive && Sight.IsOpaque(plate)));
    }
}
