using System.Diagnostics;
using Brackmoor.Desktop;

namespace Brackmoor.Playtest;

/// <summary>Kills the game in its real window at random moments, and checks what each next start finds.</summary>
public sealed class KillVerb : Verb
{
    private const string Victim = "victim";
    private const string MarkKey = "killMark";
    private const string PaddingKey = "killPadding";
    private const int LongestPlayMilliseconds = 1500;
    private const int PaddingLength = 8 << 20;
    private const int RenewalWaitMilliseconds = 10_000;

    public override string Usage => "kill --times N";

    public override string Summary =>
        "kills the real window at random moments, every other one in a renewal of the backup; each next start must have all but "
        + "the last frame, and a whole backup that never goes back";

    public override void Run(Arguments arguments, TextWriter output)
    {
        var options = arguments.GameOptions with { Config = GameOptions.NoTutorial };
        if (arguments.Words is [Victim])
        {
            PlayUntilKilled(options, output);
            return;
        }

        using var server = Xvfb.IsNeeded ? new Xvfb() : null;
        using var game = new HeadlessGame(options);
        var (random, times) = (new Random(options.Seed), arguments.Number("--times", 1));
        game.Launch(Towns.Late().Write);
        var mark = Open(game);
        var (backup, inRenewal) = (0, 0);
        for (var kill = 1; kill <= times; kill++)
        {
            // Every fourth falls into the start, when the store is opened and its backup renewed; of the others, every second waits
            // for a renewal of the backup to begin and falls into it.
            var moment = kill % 4 == 0 ? Moment.Start : kill % 2 == 1 ? Moment.Renewal : Moment.Play;
            var last = Kill(game.DataFolder, server, random.Next(LongestPlayMilliseconds), moment) ?? mark;
            inRenewal += File.Exists(System.IO.Path.Combine(game.DataFolder, Prefs.BackupFile + ".tmp")) ? 1 : 0;
            game.Launch();
            var isInStep = !Prefs.HasKey(MarkKey) || (int?)game.ReadSave()?["playerData"]?["coinCount"] == Prefs.GetInt(MarkKey);
            var backedUp = BackupCoins(kill);
            if (backedUp < backup || backedUp > last)
            {
                throw new PlaytestException($"Kill {kill}: the backup went from {backup} coins to {backedUp}, the last frame had {last}.");
            }

            // A clean quit renews the backup too. A kill leaves no copy worth keeping aside: neither damage nor another town.
            backup = mark = Open(game);
            var kept = Prefs.KeptCopies(game.DataFolder).Select(System.IO.Path.GetFileName).ToList();
            if (!isInStep || mark < last - 1 || mark > last || kept.Count > 0)
            {
                throw new PlaytestException($"Kill {kill}: the last frame had {last} coins, the next start {mark}; keys agree: "
                    + $"{isInStep}; kept aside: {string.Join(' ', kept)}.");
            }
        }

        output.WriteLine($"{times} kills, {inRenewal} of them in a renewal of the backup, and none lost more than its last frame "
            + "or left the backup broken or older.");
    }

    /// <summary>Takes a launched game into the town and ends it; gives the coins that it had.</summary>
    private static int Open(HeadlessGame game)
    {
        new Player(game).Start();
        TownAudit.Check();
        var coins = App.saveSystem.GetCoin();
        game.Quit();
        game.ThrowIfErrors();
        return coins;
    }

    /// <summary>The coins of the backup, which must be a whole store that holds a sound saved game.</summary>
    private static int BackupCoins(int kill) =>
        Prefs.GetBackupString(SaveDataToolLocal.dataKey) is { } text && SaveDamage.Of(text, out var saved) is null
            ? saved!.playerData.coinCount
            : throw new PlaytestException($"Kill {kill}: the backup is not whole.");

    /// <returns>The coins of the last frame that the victim played, if it came to play.</returns>
    private static int? Kill(string folder, Xvfb? server, int afterMilliseconds, Moment moment)
    {
        var backup = System.IO.Path.Combine(folder, Prefs.BackupFile);
        using var victim = OwnProcess.Start(server, "kill", Victim, "--data", folder);
        var printed = moment == Moment.Start
            ? ""
            : (victim.StandardOutput.ReadLine() ?? throw new PlaytestException("The game never came to play.")) + "\n";
        if (moment == Moment.Renewal)
        {
            WaitForRenewal(backup);
        }
        else
        {
            Thread.Sleep(afterMilliseconds);
        }

        victim.Kill();
        printed += victim.StandardOutput.ReadToEnd();
        victim.WaitForExit();
        return printed.Split('\n', StringSplitOptions.RemoveEmptyEntries) is [.., var line] ? int.Parse(line) : null;
    }

    /// <summary>Returns as soon as the backup begins to be written anew, under its own name or another.</summary>
    private static void WaitForRenewal(string backup)
    {
        var (unfinished, before) = (backup + ".tmp", Stamp(backup));
        var clock = Stopwatch.StartNew();
        while (!File.Exists(unfinished) && Stamp(backup) == before)
        {
            if (clock.ElapsedMilliseconds > RenewalWaitMilliseconds)
            {
                throw new PlaytestException("The backup was not renewed while the game played.");
            }

            Thread.Yield();
        }
    }

    private static (bool, long, DateTime) Stamp(string file) =>
        new FileInfo(file) is var info && info.Exists ? (true, info.Length, info.LastWriteTimeUtc) : (false, 0, default);

    private enum Moment
    {
        Start,
        Play,
        Renewal,
    }

    // The backup is renewed in every frame, and a large key makes each renewal take long, so that many kills fall into one.
    private static void PlayUntilKilled(GameOptions options, TextWriter output) =>
        DesktopGame.Run(new HostOptions { DataFolder = options.DataFolder ?? throw new PlaytestException("--data is missing.") }, host =>
        {
            SaveGuard.RenewalSeconds = 0;
            Prefs.SetString(PaddingKey, new string('.', PaddingLength));
            Launcher.Launch(host, new LaunchOptions(options.Config, options.TimeServer));
            Stage.World.Add(new Earner(output));
        });

    /// <summary>Makes every frame count: it earns a coin, notes the sum under a key of its own, and tells the killer.</summary>
    private sealed class Earner(TextWriter output) : Node
    {
        protected override void OnFrame()
        {
            if (Modes.IsShowing(Scenes.BUILDING_GAME))
            {
                App.saveSystem.AddCoin(1);
                Prefs.SetInt(MarkKey, App.saveSystem.GetCoin());
                output.WriteLine(App.saveSystem.GetCoin());
            }
        }
    }
}
