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
