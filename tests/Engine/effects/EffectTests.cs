/*
 * Runs particle effects and trails in a headless game and judges them by the quads it draws.
 * Centers gives the middle of each quad as an offset from the screen's centre in pixels, y
 * upwards, so the expected places can be worked out by hand.
 */
namespace Brackmoor.Tests;

public class EffectTests : GameTest
{
    public EffectTests()
    {
        Game.LaunchEngine();
        Stage.World.Add(new Camera());
    }

    private Vector2[] Centers =>
        [.. Game.Host.Draw().ToArray().Select(quad => Vector2.Transform(new(0.5f), quad.Transform) - Screen.Size / 2)];

    [Theory]
    [InlineData(true, HeadlessGame.SmoothFrame)]
    [InlineData(false, HeadlessGame.FastFrame)]
    public void AParticleFliesTheSameArcInPixelsInTheWorldAndTheInterfaceAtAnyFrameRate(bool inWorld, double frame)
    {
        // One particle with no spread, so its path is known in advance.
        var emitter = new Emitter(Particles.Dot) { Burst = 1, Life = 2, Speed = 300, Direction = 0, Spread = 0, Gravity = 400 };
        var effect = (inWorld ? Stage.World : Stage.RootCanvas).Add(new ParticleEffect(emitter) { DestroysItself = true });
        Game.FrameSeconds = frame;

        effect.Play();
        Player.Wait(1);
        // After 1 s: 300 × 1 to the right, and 400 × 1² / 2 = 200 down.
        Assert.InRange(Vector2.Distance(new(300, -200), Assert.Single(Centers)), 0, 3);

        Player.Wait(1.1);
        Assert.True(effect.IsDestroyed);
    }

    [Fact]
    public void StoppedSmokeLingersWhereItWasBornAndAPooledEffectComesBackEmpty()
    {
        var effect = Stage.World.Add(new ParticleEffect(new Emitter(Particles.Puff) { Rate = 10, LeftBehind = true }));
        effect.Play();
        // Ten a second for 0.55 s make five puffs; stopping half way between two births keeps a
        // frame more or less from changing the count.
        Player.Wait(0.55);
        // The effect moves away before it stops, so puffs that followed it would no longer be
        // within a pixel of the centre.
        effect.At(3, 0).Stop();
        Player.Wait(0.2);
        Assert.Equal(5, Centers.Count(center => center.Length() < 1));

        // Hiding the effect and showing it again must drop the puffs that were still alive.
        effect.Hidden().Active = true;
        Player.Wait(0.2);
        Assert.Empty(Centers);
    }

    [Fact]
    public void ATrailCoversTheWayJustComeAndThenFades()
    {
        var trail = Stage.World.Add(new Trail(Particles.Beam) { Seconds = 0.25f });
        for (var i = 1; i <= 40; i++)
        {
            trail.At(i / 10f, 0);
            Game.Step();
        }

        // Each step moves the trail by 0.1 units, 10 pixels, up to 400. Its tail near 250 is 15
        // steps back, the way covered in its 0.25 s.
        Assert.InRange(Centers.Min(center => center.X), 245, 260);
        Assert.InRange(Centers.Max(center => center.X), 395, 400);
        Player.Wait(0.3);
        Assert.Empty(Centers);
    }

    [Fact]
    public void APlayingEffectAllocatesNothingAndLeavesTheGamesChanceAlone()
    {
        Rng.Seed(5);
        // The number that this seed yields first. After seeding again, it must still come first
        // once the effect has run, so the effect may draw nothing from Rng.
        var expected = Rng.Range(0, int.MaxValue);
        Rng.Seed(5);
        Stage.RootCanvas.Add(Effects.RewardBurst()).Play();
        var allocated = 0L;
        for (var i = 0; i < 300; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Game.Step();
            Game.Host.Draw();
            // The first 60 frames may allocate while things warm up; from then on stepping and
            // drawing both count.
            allocated += i < 60 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
        Assert.Equal(expected, Rng.Range(0, int.MaxValue));
    }
}
