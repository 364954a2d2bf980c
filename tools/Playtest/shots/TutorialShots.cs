/*
 * Gives the tour a callback that waits 0.6 s at each step, then saves it, step 7 as 0007.
 */
namespace Brackmoor.Playtest;

/// <summary>Every step of the tutorial.</summary>
public sealed class TutorialShots : ShotSubject
{
    public override string Config => GameOptions.WithTutorial;

    public override void Take(Player player, Album album) => TutorialTour.Play(player, step =>
    {
        player.Wait(0.6);
        album.Add($"tutorial/{step:0000}");
    });
}
