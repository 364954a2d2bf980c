/*
 * Drives a player through the game in turns until the task chain is done or a given condition
 * holds. Each turn follows the tutorial, then sees a fight through, runs one errand or lets time
 * pass, after which the diary observes the result. Errands are planned afresh from the town's
 * present wishes each turn, so nothing is carried over but the fumble count and what the errands
 * themselves keep.
 */
namespace Brackmoor.Playtest;

/// <summary>Plays a new game to the end of the task chain: it looks at the town, runs the most pressing errand, and looks again.</summary>
public sealed class Bot
{
    private const double IdleSeconds = 3;
    private const int MostFumblesInARow = 6;
    private const double StuckSeconds = 5 * 3600;

    private readonly Player m_player;
    private readonly Hands m_hands;
    private readonly Diary m_diary;
    private readonly FightErrand m_fights;
    /// <summary>
    /// Order is priority: the first errand that manages to run takes the turn, so digging comes
    /// last.
    /// </summary>
    private readonly Errand[] m_errands;
    private int m_fumblesInARow;

    public Bot(Player player, Diary diary, bool watchesVideos)
    {
        (m_player, m_diary, m_hands) = (player, diary, new Hands(player));
        // Kept in a field as well as in the list, because a turn may have to finish a fight that
        // the tutorial began, and the wishes depend on whether the team was beaten.
        m_fights = new FightErrand(m_hands, diary);
        m_errands =
        [
            new ClaimErrand(m_hands),
            new HireErrand(m_hands),
            new BuildErrand(m_hands),
            new UpgradeErrand(m_hands),
            new RetrainErrand(m_hands),
            new LandErrand(m_hands),
            new OrderErrand(m_hands, watchesVideos),
            new DiscardErrand(m_hands),
            new WorkshopErrand(m_hands, watchesVideos),
            m_fights,
            new OfferErrand(m_hands, watchesVideos),
            new DigErrand(m_hands),
        ];
    }

    private static bool IsFinished => Town.Task is null && !Town.LockedAreas.Any();

    /// <param name="isDone">Where to stop short of the end of the chain.</param>
    /// <exception cref="PlaytestException">The game logged an error, or the bot found no way on.</exception>
    public void Play(Func<bool>? isDone = null)
    {
        m_player.Start();
        m_player.PauseSeconds = 0.1;
        m_player.Game.FrameSeconds = HeadlessGame.FastFrame;
        // A given condition replaces the usual end entirely; it is not tested beside it.
        while (!(isDone?.Invoke() ?? IsFinished))
        {
            TakeTurn();
            m_diary.Observe();
            m_player.Game.ThrowIfErrors();
            // Counted in game time, 5 * 3600 = 18000 seconds on one task, so it also catches a bot
            // that idles or runs errands without a fumble.
            if (m_diary.SecondsOnTask > StuckSeconds)
            {
                throw new PlaytestException($"The bot is stuck at task {Town.Task?.taskId}. The saved game: {m_player.Save.ToJsonString()}");
            }
        }
    }

    private void TakeTurn()
    {
        try
        {
            m_hands.FollowTutorial();
            if (!Modes.IsShowing(Scenes.BUILDING_GAME))
            {
                // The tutorial has led into a fight.
                m_fights.SeeThrough();
            }
            else if (!RunAnErrand())
            {
                // With nothing to run, game time must still pass, or the next look would find the
                // same town.
                m_player.Game.FastForward(IdleSeconds);
            }

            // Reached only by a turn without a fumble, idle turns included.
            m_fumblesInARow = 0;
        }
        catch (FumbleException fumble)
        {
            m_diary.Trace($"fumbled: {fumble.Message.Split('\n')[0]}");
            // Five fumbles in a row are followed by another try; the sixth ends the play.
            if (++m_fumblesInARow == MostFumblesInARow)
            {
                throw new PlaytestException($"The bot keeps failing at task {Town.Task?.taskId}: {fumble.Message}");
            }
        }
    }

    private bool RunAnErrand()
    {
        m_hands.Tidy();
        var plan = new Plan(Wishes.Now(m_fights.IsTeamBeaten));
        m_diary.NoteWants(plan);
        if (App.guideMgr.IsGuiding() || Array.Find(m_errands, errand => errand.TryRun(plan)) is not { } done)
        {
            return false;
        }

        m_diary.NoteErrand(done.GetType().Name);
        return true;
    }
}
