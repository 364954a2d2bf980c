namespace Brackmoor.Playtest;

/// <summary>Miners of one kind; written "Knight", "Knight:12" with a level, or "3xKnight:12".</summary>
public readonly record struct Squad(EProfession Profession, int Level = 1, int Count = 1)
{
    public static implicit operator Squad(EProfession profession) => new(profession);

    public static Squad Parse(string text)
    {
        var parts = System.Text.RegularExpressions.Regex.Match(text, @"^(?:(\d)x)?([A-Za-z]+)(?::(\d{1,3}))?$").Groups;
        return Enum.TryParse<EProfession>(parts[2].Value, out var profession) && profession < EProfession.BossWolf
            ? new Squad(profession, NumberOrOne(parts[3].Value), NumberOrOne(parts[1].Value))
            : throw new PlaytestException($"'{text}' is not a squad such as Miner, Knight:12 or 3xAcher:5.");

        static int NumberOrOne(string digits) => digits.Length > 0 ? int.Parse(digits) : 1;
    }
}

/// <summary>How a fight ended: its logic time, the miners left standing, and the monster's HP.</summary>
public readonly record struct FightOutcome(EFightResult Result, float Seconds, int Survivors, float MonsterHp);

/// <summary>Sets any team against any monster in the real fight mode. It replaces the saved miners: for scratch games only.</summary>
public sealed class Arena(Player player)
{
    private const string LodeID = "1";
    private const double LongestFight = 900;

    public static ProcedureFightGame Fight => FightUtils.fightGame;

    /// <summary>Starts the game if need be, and returns as the fighters begin to run in. The first miner stands at the rear.</summary>
    public void Enter(int monsterID, params Squad[] team)
    {
        player.StartUntil(() => Modes.Current is not null);
        var from = Modes.Current ?? "";
        player.Game.Host.Run(() =>
        {
            List<string> ids = [];

            // Only once the town has been left, which would not understand miners that come from nowhere.
            App.ChangeScene(new BuildToFightChangeSceneData(LodeID, ids, from, Scenes.FIGHT_GAME, false, typeof(ProcedureFightGame)));
            var miners = App.saveSystem.GetAllMinerData();
            miners.Clear();
            miners.AddRange(team.SelectMany(squad => Enumerable.Repeat(squad, squad.Count)).Select(Recruit));
            ids.AddRange(miners.Select(miner => miner.id));
            App.saveSystem.AddMonsterToLode(monsterID, LodeID);
        });
        player.WaitUntil(() => Modes.IsShowing(Scenes.FIGHT_GAME));
    }

    /// <summary>Steps the fight's logic to its result without frames, which takes milliseconds.</summary>
    public FightOutcome Finish()
    {
        player.WaitUntil(() => Fight.Phase != EFightGameState.CG);
        player.Game.Host.Run(() =>
        {
            while (Fight.Phase == EFightGameState.Playing && Fight.StepCount * ProcedureFightGame.fpLockedTimeStep < LongestFight)
            {
                Fight.OnLogicUpdate(ProcedureFightGame.fpLockedTimeStep, isUpdateAI: true);
            }
        });
        return new FightOutcome(
            Fight.GetFightResult(),
            Fight.StepCount * ProcedureFightGame.fpLockedTimeStep,
            Fight.GetAllDataMiner().Count(miner => !miner.IsDead()),
            Fight.GetAllDataEnemy().Sum(monster => monster.GetHp()));
    }

    /// <summary>From the town, sends its first five miners against the monster that it shows, and comes back from the won fight.</summary>
    public void WinFromTheTown()
    {
        player.Tap("LodeMonsterEntity");
        Array.ForEach(["Miner_0", "Miner_1", "Miner_2", "Miner_3", "Miner_4"], miner => player.Tap(miner));
        player.Tap("FightBtn");
        Finish();
        player.WaitFor("FightSuccessPanel", 60);
        player.Tap("GoOnBtn");
        player.Start();
    }

    public FightOutcome Run(int monsterID, params Squad[] team)
    {
        Enter(monsterID, team);
        return Finish();
    }

    /// <summary>A miner without the bonuses of chance, and with the skills of every profession on the way to its own.</summary>
    private static MinerData Recruit(Squad squad, int index)
    {
        var miner = new MinerData { id = $"Fighter{index + 1}", professionID = (int)squad.Profession, level = squad.Level };
        for (var row = miner.GetProfession(); row is { newSkill: > 0 }; row = TDCarearConfigTable.Find(row.preCarear))
        {
            miner.skillID.Insert(0, row.newSkill);
        }

        miner.UpdateAttrValue();
        return miner;
    }
}
