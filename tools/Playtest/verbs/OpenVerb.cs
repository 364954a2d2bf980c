/*
 * Runs the real window with an Usher on its stage that leads the game to the scene asked for.
 * Faults logged meanwhile are gathered and, like a bad exit code, fail the verb once the window
 * has closed.
 */
using Brackmoor.Desktop;

namespace Brackmoor.Playtest;

/// <summary>Opens the real window and leads the game to a scene. Without --data it leaves the player's own saved game alone.</summary>
public sealed class OpenVerb : Verb
{
    public override string Usage => "open SCENE";

    public override string Summary => "opens the real window on a scene, such as MatchClear";

    public override void Run(Arguments arguments, TextWriter output)
    {
        var (scene, options) = (arguments.Word(0), arguments.GameOptions);
        // The result is dropped. Should the call throw on the name, no folder has been made and no
        // window opened yet.
        Modes.ProcedureOf(scene);
        var temporary = options.DataFolder is null ? Directory.CreateTempSubdirectory("brackmoor-") : null;
        var hostOptions = new HostOptions
        {
            DataFolder = options.DataFolder ?? temporary?.FullName ?? "",
            Seed = arguments.Option("--seed") is null ? null : options.Seed,
        };

        List<string> faults = [];
        var exitCode = DesktopGame.Run(hostOptions, host =>
        {
            // Listening starts before the launch so that faults during it are caught.
            Log.MessageReceived += (message, _, type) => faults.AddRange(HeadlessGame.IsFault(message, type) ? [message] : []);
            Launcher.Launch(host, new LaunchOptions(options.Config ?? GameOptions.NoTutorial, options.TimeServer));
            Stage.World.Add(new Usher(scene));
        });
        temporary?.Delete(recursive: true);
        if (exitCode != 0 || faults.Count > 0)
        {
            throw new PlaytestException(string.Join('\n', faults.Distinct().Prepend("The game did not run cleanly.")));
        }
    }

    /// <summary>Clicks through consent and login, and asks for the scene once the town stands.</summary>
    private sealed class Usher(string scene) : Node
    {
        /// <summary>
        /// A copy, because gates are struck off as they are passed.
        /// </summary>
        private readonly List<string> m_gates = [.. Player.Gates];

        protected override void OnFrame()
        {
            if (Modes.Current is not null)
            {
                Modes.Enter(scene);
                // Leaves the stage after asking, or it would ask again in every frame.
                Destroy();
            }
            else if (m_gates.Select(gate => Stage.Find(gate)).OfType<Button>().FirstOrDefault() is { } open)
            {
                // Struck off by name before the click, so that a button that lingers is not
                // clicked again.
                m_gates.RemoveAll(gate => gate == open.Name);
                open.Click();
            }
        }
    }
}
