namespace Brackmoor.Playtest;

/// <summary>For balancing: how a team fares against one monster, or against each.</summary>
public sealed class FightVerb : Verb
{
    public override string Usage => "fight SQUAD... [--monster ID]";

    public override string Summary => "sets a team such as '2xAcher:5 Knight:12' (profession:level, rear first) against every monster";

    public override void Run(Arguments arguments, TextWriter output)
    {
        Squad[] team = [Squad.Parse(arguments.Word(0)), .. arguments.Words.Skip(1).Select(Squad.Parse)];

        // Never the given data folder: the arena replaces the saved miners.
        using var game = new HeadlessGame(arguments.GameOptions with { DataFolder = null, Config = GameOptions.NoTutorial });
        var player = new Player(game);
        player.Start();
        game.FrameSeconds = 0.1;
        foreach (var monster in TDEnemiesConfigTable.dataList.Where(row => row.id == arguments.Number("--monster", row.id)))
        {
            var (result, seconds, survivors, monsterHp) = new Arena(player).Run(monster.id, team);
            output.WriteLine($"{monster.id}: {result} after {seconds:F1} s, {survivors} standing, monster at {monsterHp}/{monster.baseHp}");
        }

        game.ThrowIfErrors();
    }
}
