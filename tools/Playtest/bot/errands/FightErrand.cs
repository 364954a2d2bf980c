namespace Brackmoor.Playtest;

/// <summary>Leads the best team against the monster, and after a loss only once the team has grown.</summary>
internal sealed class FightErrand(Hands hands, Diary diary) : Errand(hands)
{
    private const float GrowthBeforeRetry = 1.03f;
    private const double LongestFightSeconds = 300;

    /// <summary>The fight runs at most nine logic steps a frame.</summary>
    private const double FrameSeconds = 0.125;

    private float m_beatenPower;

    public bool IsTeamBeaten => m_beatenPower > 0;

    /// <summary>Watches the fight that is about to begin until a result panel is up.</summary>
    public static FightRecord Watch(Player player)
    {
        var (game, usualFrame) = (player.Game, player.Game.FrameSeconds);
        var monster = Town.OccupiedLode?.GetMonster() ?? throw new PlaytestException("A fight has begun without a monster.");
        game.FrameSeconds = FrameSeconds;
        player.WaitUntil(() => Modes.IsShowing(Scenes.FIGHT_GAME), what: "the fight");
        var start = game.SecondsPlayed;
        player.WaitUntil(() => App.UI.Forms.Any(form => form is FightSuccessPanel or FightFailedPanel), LongestFightSeconds, "a result");
        game.FrameSeconds = usualFrame;
        return new FightRecord(monster, App.UI.HasUIForm(Path.UIForm_VictoryPanel), game.SecondsPlayed - start);
    }

    public override bool TryRun(Plan plan)
    {
        if (Town.OccupiedLode is not { } lode || Team.Power < m_beatenPower * GrowthBeforeRetry)
        {
            return false;
        }

        Hands.Open<GoToFightPanel>($"Monster_{lode.id}");
        PickTeam(App.UI.Forms.OfType<GoToFightPanel>().Single());
        Hands.Tap("FightBtn");
        Hands.Expect(() => !Modes.IsShowing(Scenes.BUILDING_GAME), "The team did not set out");
        SeeThrough();
        return true;
    }

    public void SeeThrough()
    {
        var fight = Watch(Hands.Player);
        diary.NoteFight(fight);
        m_beatenPower = fight.IsWon ? 0 : Team.Power;
        Hands.Touch(fight.IsWon ? "GoOnBtn" : "GiveupBtn");
        Hands.Player.WaitUntil(() => Modes.IsShowing(Scenes.BUILDING_GAME), what: "the town");
        Hands.Player.Game.FastForward(1);
    }

    private void PickTeam(GoToFightPanel picker)
    {
        // Those who stay at home leave their slots first.
        var team = Team.Best;
        var changes = Town.Miners.Index().Where(entry => picker.IsChoiceMiner(entry.Item.id) != team.Contains(entry.Item));
        foreach (var (index, _) in changes.OrderBy(entry => team.Contains(entry.Item)).ToList())
        {
            Hands.Tap(Hands.Seek<GoToFightMinerItem>(cell => cell.Name == $"Miner_{index}"));
        }
    }
}
