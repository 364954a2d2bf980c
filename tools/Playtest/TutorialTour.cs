namespace Brackmoor.Playtest;

/// <summary>Plays a new game through every chapter of the tutorial, doing between the chapters just what brings on the next.</summary>
public static class TutorialTour
{
    private const int MaxTurns = 600;

    private static readonly string[] s_waysOn = ["ContinueBtn", "GoOnBtn", "RecruitBtn"];

    /// <param name="atStep">Called with the id of each step that waits for its tap.</param>
    public static void Play(Player player, Action<int> atStep)
    {
        player.Start();
        for (var turn = 0; !IsPast(GuideSteps.Church); turn++)
        {
            if (turn == MaxTurns)
            {
                throw new PlaytestException($"The tutorial does not end. On screen: {string.Join(" | ", player.Texts)}");
            }

            if (App.guideMgr.CurrentStep is { } step)
            {
                atStep(step.guideSmallStepID);
                player.FollowTutorialStep();
            }
            else if (Array.Find(s_waysOn, button => player.CanTap(button)) is { } button)
            {
                player.Tap(button);
            }
            else if (IsPast(GuideSteps.FirstOrder) && App.saveSystem.GetAllMinerData().Count < 2 && player.CanTap("NewMiner_2"))
            {
                player.Tap("NewMiner_2");
            }
            else if (IsPast(GuideSteps.Warehouse) && IsPast(GuideSteps.FirstWin) && !App.guideMgr.HasStepsLeft)
            {
                BuildChurch(player);
            }
            else
            {
                player.Game.FastForward(1);
            }
        }
    }

    private static bool IsPast(int step) => App.guideMgr.IsGuided(step);

    // The church is half an hour of play away, so the town is handed the lobby level and the coins.
    private static void BuildChurch(Player player)
    {
        player.Game.Launch(new TownSave().Lobby(3).Miners(2).Coins(2000).Write);
        player.Start();
        foreach (var button in new[] { "BuildBtn", nameof(EBuildingType.Church), "BuildBtn", "ConfirmMoveBtn" })
        {
            player.Tap(button);
        }
    }
}
