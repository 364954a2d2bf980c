/*
 * Runs one named benchmark in this process or, with no name, all of them in child processes.
 * RunAll starts this same verb again with a part's name, reads the figures that the child prints
 * and adds them to its own. The name is what ends the recursion, since a child that has one never
 * comes to RunAll.
 */
namespace Brackmoor.Playtest;

/// <summary>Measures the game in a busy late town and a five-miner fight.</summary>
public sealed class BenchVerb : Verb
{
    private const int Starts = 3;

    public override string Usage => "bench [PART]";

    public override string Summary =>
        "prints frame cost, allocation (bytes a frame on the game's thread, bytes a note on the thread that mixes), overdraw, start-up time and memory; "
        + "or one part of it in detail. What is measured many times is printed as its mean (NAME_mean_UNIT, the figure to hold to a target) "
        + "and its worst (NAME_worst_UNIT)";

    public override void Run(Arguments arguments, TextWriter output)
    {
        var options = arguments.GameOptions with { Config = arguments.GameOptions.Config ?? GameOptions.NoTutorial };
        // The part is chosen before anything runs, so an unknown name fails at once.
        Action<GameOptions, Figures> part = arguments.Words.ElementAtOrDefault(0) switch
        {
            null => RunAll,
            "frames" => FrameBench.Run,
            "window" => WindowBench.Run,
            "startup" => StartupBench.Run,
            "heap" => HeapBench.Run,
            "tutorial" => TutorialBench.Run,
            "renewal" => RenewalBench.Run,
            _ => throw new PlaytestException("The parts are: frames, tutorial, window, startup, heap, renewal."),
        };
        part(options, new Figures(output));
    }

    private static void RunAll(GameOptions options, Figures figures)
    {
        using var server = Xvfb.IsNeeded ? new Xvfb() : null;
        // Prepares a saved busy town for the start-up measurements. The game has to quit before a
        // child opens its data folder.
        using var returning = new HeadlessGame(options with { DataFolder = null });
        BusyTown.Enter(returning);
        returning.Quit();

        Print("frames");
        Print("tutorial");
        Print("window");
        // Start-up is measured in three fresh processes, each of which must print exactly one
        // figure, or Single throws.
        List<double> starts = [.. Enumerable.Range(0, Starts).Select(_ => Measure("startup", "--data", returning.DataFolder).Single().Value)];
        figures.AddMeanAndWorst("startup", "ms", starts);
        Print("heap");
        Print("renewal");

        void Print(string part) => Measure(part).ForEach(figure => figures.Add(figure.Name, figure.Value));

        // Each part has a process of its own, so that it finds no code compiled, picture read or memory taken by another.
        List<(string Name, double Value)> Measure(params string[] words)
        {
            // Only the seed and config are handed on to each child; a data folder reaches it just
            // where the caller names one.
            string[] common = ["--seed", $"{options.Seed}", "--config", options.Config ?? ""];
            using var process = OwnProcess.Start(server, ["bench", .. words, .. common]);
            // Reading to the end must come before waiting: a child that filled the pipe would
            // otherwise block while this process waited for it.
            var printed = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? Figures.Read(printed) : throw new PlaytestException($"The part '{words[0]}' failed.");
        }
    }
}
