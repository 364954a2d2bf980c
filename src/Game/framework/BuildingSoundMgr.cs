namespace Game.Main1;

public enum ESoundExtension
{
    mp3 = 0,
}

/// <summary>Holds the game's sound player.</summary>
public sealed class SoundMgr
{
    public BuildingSoundMgr buildingSoundMgr { get; } = new();
}

/// <summary>Plays all music and sound effects of the game, each at the volume that its caller asks for.</summary>
/// <remarks>Where a sound sits in the mix is its score's own volume, beside its notes in content/.</remarks>
public sealed class BuildingSoundMgr
{
    public const string TownMusic = "BuildingSceneBgm";
    public const string FightMusic = "FightSceneBg";
    private const float MusicVolume = 0.5f;
    private const float DigGapSeconds = 1;
    private const int NotPlaying = -1;
    private const string Group = "Default";

    // The win has the music make way by 2 dB while its notes last, as it mostly sounds over the fight's driving music; it stands
    // over that by its own level. The reward stands over the town's quieter music by its own level alone.
    private const float WinDuckedShare = 0.8f;

    private int m_buildingGameBgmSoundIndex = NotPlaying;
    private int m_fightGameBgmSoundIndex = NotPlaying;
    private bool m_isPlayingDigSound;

    // The town's music goes on after a fight where it was left, rather than at its quiet beginning, which sounds like a new start.
    private double m_townMusicSeconds;

    public static string GetAssetPath(string name, ESoundExtension extension = ESoundExtension.mp3) =>
        $"Assets/Game/Sound/Building/{name}.{extension}";

    /// <summary>Has every score read in the background, so that none is late when it is first played.</summary>
    public void Preload()
    {
        foreach (var name in (ReadOnlySpan<string>)["click", TownMusic, "win", "reward", "dig", FightMusic])
        {
            App.Sound.Preload(GetAssetPath(name));
        }
    }

    /// <summary>The town is entered: its music starts, and a new building or area is cheered.</summary>
    public void OnInit()
    {
        App.Event.Subscribe(CreateBuildingArgs.GetGameEvent(), OnTownGrew);
        App.Event.Subscribe(UnlockAreaGridArgs.GetGameEvent(), OnTownGrew);
        PlayMusic(TownMusic, ref m_buildingGameBgmSoundIndex, m_townMusicSeconds);
    }

    public void OnLeave()
    {
        App.Event.Unsubscribe(CreateBuildingArgs.GetGameEvent(), OnTownGrew);
        App.Event.Unsubscribe(UnlockAreaGridArgs.GetGameEvent(), OnTownGrew);
        if (m_buildingGameBgmSoundIndex != NotPlaying)
        {
            m_townMusicSeconds = App.Sound.Position(m_buildingGameBgmSoundIndex);
        }

        StopMusic(ref m_buildingGameBgmSoundIndex);
    }

    public int PlaySound(string name, ESoundExtension extension = ESoundExtension.mp3, float volume = 1, bool loop = false) =>
        App.Sound.PlaySound(GetAssetPath(name, extension), Group, volume, loop);

    public void PlayFightSceneBg() => PlayMusic(FightMusic, ref m_fightGameBgmSoundIndex);

    public void StopFightSceneBg() => StopMusic(ref m_fightGameBgmSoundIndex);

    public void PlayWinSound() => App.Sound.PlaySound(GetAssetPath("win"), Group, loopsShare: WinDuckedShare);

    public void PlayRewardSound() => PlaySound("reward");

    public void PlayBtnSound() => PlaySound("click");

    /// <summary>At most once a second, however many miners dig.</summary>
    public void PlayDigSound()
    {
        if (!m_isPlayingDigSound)
        {
            m_isPlayingDigSound = true;
            PlaySound("dig");
            App.timerManager.SetTimeout(() => m_isPlayingDigSound = false, DigGapSeconds);
        }
    }

    /// <summary>The music begins to fall away at once; the next one, coming in, crosses what is left of it.</summary>
    private static void StopMusic(ref int serialId)
    {
        if (serialId != NotPlaying)
        {
            App.Sound.StopSound(serialId);
            serialId = NotPlaying;
        }
    }

    private static void PlayMusic(string name, ref int serialId, double from = 0)
    {
        StopMusic(ref serialId);
        serialId = App.Sound.PlaySound(GetAssetPath(name), Group, MusicVolume, loop: true, from);
    }

    private void OnTownGrew(object? sender, GameEventArgs e) => PlayWinSound();
}
