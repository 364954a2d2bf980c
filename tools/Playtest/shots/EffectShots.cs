/*
 * Plays each effect on a plain background in a newly launched engine, without a town, and shoots
 * it five times as it runs.
 */
namespace Brackmoor.Playtest;

/// <summary>Moments of the reward burst and of the town's celebration, on backgrounds like their own.</summary>
public sealed class EffectShots : ShotSubject
{
    public override void Take(Player player, Album album)
    {
        (string Name, Func<ParticleEffect> Make, uint Background)[] effects =
            [("reward", Effects.RewardBurst, 0x2C3A24), ("celebration", Effects.TownCelebration, 0x94CE54)];
        foreach (var (name, make, background) in effects)
        {
            player.Game.LaunchEngine();
            Stage.RootCanvas.Add(new Solid(Color.Hex(background)).Stretch()).Add(make()).Play();
            // The waits are gaps, not times from the start: they add up to 0.12, 0.32, 0.62, 0.97
            // and 1.67 seconds.
            foreach (var (i, seconds) in new[] { 0.12, 0.2, 0.3, 0.35, 0.7 }.Index())
            {
                player.Wait(seconds);
                album.Add($"effects/{name}-{i + 1}");
            }
        }
    }
}
