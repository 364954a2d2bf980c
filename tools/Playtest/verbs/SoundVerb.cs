namespace Brackmoor.Playtest;

/// <summary>Listens to the game for those who cannot: renders a session through the real mixer offline, and measures it.</summary>
public sealed class SoundVerb : Verb
{
    public override string Usage => "sound FILE.wav";

    public override string Summary =>
        "plays a busy town, a won fight and the way back, with the mixer rendered offline into a stereo WAV of floats, and prints:\n"
        + "      lufs (integrated, BS.1770), peak_dbfs (of the samples), high_band_db (RMS above 2 kHz over the whole's), the same\n"
        + "      of each music alone as town_lufs, fight_lufs, town_high_band_db and fight_high_band_db,\n"
        + "      dig_repeats (dig hits that are sample for sample the one before), margin_NAME_db (the median over its hits of an\n"
        + "      effect's loudest 400 ms, alone, against the music alone in the same 400 ms), seam_db (the music's 400 ms after its\n"
        + "      loop's seam against the 400 ms before) and mix_cpu_percent (the mixer's time per second of sound, on one core)";

    public override void Run(Arguments arguments, TextWriter output)
    {
        var file = arguments.Word(0);

        // Never the given data folder: the session replaces the saved town.
        using var game = new HeadlessGame(arguments.GameOptions with { DataFolder = null, Config = GameOptions.NoTutorial });
        using var recording = new Recording(game, file);
        try
        {
            SoundSession.Play(game);
        }
        catch (FumbleException fumble)
        {
            throw new PlaytestException($"The session came to a halt: {fumble.Message}");
        }

        game.ThrowIfErrors();
        SoundFigures.Print(recording, new Figures(output));
    }
}
