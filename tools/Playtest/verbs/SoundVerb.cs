/*
 * Plays a scripted sound session, records the mixer's output to a WAV and prints figures measured
 * from that recording. Run chooses between three paths. The headless one does everything in this
 * process with a mixer of its own. For the window, RecordWindow arranges and saves the town, then
 * starts this tool again as a child, which takes the in-window path, writes the recording and
 * prints the figures. Once the child has ended well, the parent compares its WAV with the raw
 * samples that SDL's disk driver wrote.
 */
using Brackmoor.Desktop;

namespace Brackmoor.Playtest;

/// <summary>Listens to the game for those who cannot: renders a session through the real mixer, and measures it.</summary>
public sealed class SoundVerb : Verb
{
    /// <summary>
    /// Second word that RecordWindow hands to its child process; Usage does not list it.
    /// </summary>
    private const string InWindow = "in-window";

    public override string Usage => "sound FILE.wav [--window on]";

    public override string Summary =>
        "plays a busy town and seven fights (won, lost, and five won) with the ways back, and writes the mix as a stereo WAV of floats;\n"
        + "      headless the mixer is rendered offline frame by frame, with --window on the real window plays in real time and its\n"
        + "      audio device is recorded through SDL's disk driver too (FILE.device.wav). It prints:\n"
        + "      lufs (integrated, BS.1770), peak_dbfs (of the samples), true_peak_dbtp (4x oversampled), high_band_db (RMS above\n"
        + "      2 kHz over the whole's), the same of each music alone as town_lufs, fight_lufs, town_high_band_db and\n"
        + "      fight_high_band_db, gap_ms (the longest stretch under -30 dBFS once music has begun), dig_repeats (dig hits that\n"
        + "      are sample for sample the one before), momentary_NAME_lufs (an effect's loudest 400 ms alone), margin_NAME_db (the\n"
        + "      median over its hits of that against the music alone in the same 400 ms), duck_dip_lu (the deepest that the music\n"
        + "      is turned down after a win or a reward has ended), tap_onset_db (the least over the clean taps of the mix's 50 ms\n"
        + "      after a tap against the 200 ms before, in the click's loudest octave), tap_decay_ms (the longest that a click took\n"
        + "      to fall for good 40 dB under its loudest millisecond), win_over_fight_lu (the least and the greatest of each\n"
        + "      victory after 15 s of a fight: the mix's loudest 400 ms while it sounds, less the music of the second before as\n"
        + "      power, against that music), seam_db (the music's 400 ms after its loop's seam against the 400 ms before) and\n"
        + "      mix_cpu_percent (the mixer's time per second of sound, on one core)";

    public override void Run(Arguments arguments, TextWriter output)
    {
        var file = arguments.Word(0);
        // Matches exactly two words, of which the second is the marker. The child gets no
        // --window, so it cannot start a further child.
        if (arguments.Words is [_, InWindow])
        {
            PlayInWindow(file, arguments.GameOptions, output);
        }
        else if (arguments.Switch("--window", false))
        {
            RecordWindow(file, arguments.GameOptions, output);
        }
        else
        {
            PlayHeadless(file, arguments.GameOptions, output);
        }
    }

    private static void PlayHeadless(string file, GameOptions options, TextWriter output)
    {
        // Never the given data folder: the session replaces the saved town.
        using var game = new HeadlessGame(options with { DataFolder = null, Config = GameOptions.NoTutorial });
        // Mixer.Current is shared by the whole process, so the finally block clears it even when
        // the session fails. The recording is declared inside the try and is therefore disposed
        // before that happens.
        var mixer = Mixer.Current = new Mixer();
        try
        {
            using var recording = new Recording(mixer, file);
            recording.Follow(game);
            try
            {
                SoundSession.Play(game);
            }
            catch (FumbleException fumble)
            {
                // Callers of Run expect a PlaytestException when a verb fails, so a fumble is
                // passed on as one.
                throw new PlaytestException($"The session came to a halt: {fumble.Message}");
            }

            game.ThrowIfErrors();
            SoundFigures.Print(recording, new Figures(output));
        }
        finally
        {
            Mixer.Current = null;
        }
    }

    /// <summary>Arranges the town, has another process play it in the window, and checks its sound against what the device got.</summary>
    private static void RecordWindow(string file, GameOptions options, TextWriter output)
    {
        using var game = new HeadlessGame(options with { DataFolder = null, Config = GameOptions.NoTutorial });
        SoundSession.Arrange(game);
        // The child plays from this game's data folder, so the game quits before the child starts,
        // but is disposed only when this method ends.
        game.Quit();

        var device = System.IO.Path.ChangeExtension(file, ".device.raw");
        using var server = Xvfb.IsNeeded ? new Xvfb() : null;
        var disk = new Dictionary<string, string> { ["SDL_AUDIO_DRIVER"] = "disk", ["SDL_AUDIO_DISK_OUTPUT_FILE"] = device };
        using var window = OwnProcess.Start(server, disk, "sound", file, InWindow, "--data", game.DataFolder);
        // Reading to the end comes before waiting: a child that filled the pipe would block on
        // writing, and the wait would never return.
        var printed = window.StandardOutput.ReadToEnd();
        window.WaitForExit();
        // Passed on before the exit code is checked, so that whatever a failing child printed is
        // still seen.
        output.Write(printed);
        if (window.ExitCode != 0)
        {
            throw new PlaytestException("The window's session did not finish.");
        }

        CompareWithDevice(file, device, new Figures(output));
    }

    /// <summary>The disk driver writes the device's samples raw, in the format that was asked for: 32-bit floats, stereo.</summary>
    private static void CompareWithDevice(string file, string device, Figures figures)
    {
        var heard = File.ReadAllBytes(device);
        using (var wave = new WaveFile(System.IO.Path.ChangeExtension(file, ".device.wav")))
        {
            // Rounds down to whole stereo frames of 8 bytes, two floats each: 8005 bytes give
            // 8000, and a frame cut short at the end is dropped.
            wave.Add(System.Runtime.InteropServices.MemoryMarshal.Cast<byte, float>(heard.AsSpan(0, heard.Length & ~7)));
        }

        File.Delete(device);

        // The device began before the recording did, and stopped with the mixer's last block perhaps unplayed.
        var mixed = File.ReadAllBytes(file).AsSpan(WaveFile.HeaderBytes);
        var (fromMixer, fromDevice) = (FirstSound(mixed), FirstSound(heard));
        // Counted from the first sound in each, the shorter remainder sets the length. With 800
        // mixed bytes sounding from 80 and 1000 heard bytes from 400, it is the lesser of 720 and
        // 600, so 600.
        var common = Math.Min(mixed.Length - fromMixer, heard.Length - fromDevice);
        figures.Add("device_seconds", (double)heard.Length / (sizeof(float) * Mixer.Channels * Mixer.SampleRate));
        var same = mixed.Slice(fromMixer, common).SequenceEqual(heard.AsSpan(fromDevice, common));
        // All or nothing: a single differing byte makes this 0, not the length of the part that
        // matched.
        figures.Explain("seconds of them the same as the mixer gave, sample for sample", same ? (double)common / (sizeof(float) * Mixer.Channels * Mixer.SampleRate) : 0);
    }

    /// <summary>
    /// Goes back from the first non-zero byte to the start of its frame, so that both sides are
    /// compared from the same channel: byte 21 gives 16 with 8-byte frames. Silence throughout
    /// makes the search return -1, which becomes 0.
    /// </summary>
    private static int FirstSound(ReadOnlySpan<byte> samples) => Math.Max(0, samples.IndexOfAnyExcept((byte)0)) / (sizeof(float) * Mixer.Channels) * (sizeof(float) * Mixer.Channels);

    private static void PlayInWindow(string file, GameOptions options, TextWriter output)
    {
        var hostOptions = new HostOptions { DataFolder = options.DataFolder ?? throw new PlaytestException("--data is missing.") };
        List<string> faults = [];
        // Both are set inside the host's callback and read after Run returns; they stay null if
        // the start fails before reaching them.
        Recording? recording = null;
        WindowSession? session = null;
        var exitCode = DesktopGame.Run(hostOptions, host =>
        {
            // Faults are collected while the window runs and judged after it has closed.
            Log.MessageReceived += (message, _, type) => faults.AddRange(HeadlessGame.IsFault(message, type) ? [message] : []);
            recording = new Recording(Mixer.Current ?? throw new PlaytestException("The window has no audio device."), file);
            Launcher.Launch(host, new LaunchOptions(GameOptions.NoTutorial, options.TimeServer));
            Stage.World.Add(session = new WindowSession(recording, Console.Error));
        });

        // The device has been closed: nothing reads the mixer any more.
        using (recording)
        {
            // An exit code of 0 is not enough, since a window closed early also ends the run: the
            // session must have reached its end.
            if (exitCode != 0 || faults.Count > 0 || session is not { IsDone: true } || recording is null)
            {
                // Distinct lists a fault that was logged many times only once, below the headline.
                throw new PlaytestException(string.Join('\n', faults.Distinct().Prepend("The window did not play the session cleanly.")));
            }

            SoundFigures.Print(recording, new Figures(output));
        }
    }
}
