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

/// <summary>Plays all music and sound effects of the game.</summary>
public sealed class BuildingSoundMgr
{
    public const string TownMusic = "BuildingSceneBgm";
    public const string FightMusic = "FightSceneBg";
    private const float MusicVolume = 0.5f;
    private const float DigGapSeconds = 1;
    private const int NotPlaying = -1;

    /// <summary>How long a music that was stopped waits for the next one, longer than a scene takes to load.</summary>
    private const float HandOverSeconds = 3;
    private const string Group = "Default";

    // Each sound's place in the mix, by which the volume that its caller asks for is multiplied, as measured by
    // ./playtest sound: the whole near -16 LUFS, the fight three units louder than the town, a win, a reward and a
    // click some 6 dB over the music, and a dig as far under it.
    private static readonly Dictionary<string, float> s_levels = new()
    {
        [TownMusic] = 1.45f,
        [FightMusic] = 2.1f,
        ["win"] = 0.9f,
        ["reward"] = 0.75f,
        ["click"] = 1.1f,
        ["dig"] = 0.75f,
    };

    // A fanfare has the music make way for a while: it stands out, and the two together stay clear of full scale.
    private const float DuckedShare = 0.5f;
    private const float FanfareSeconds = 2.5f;

    private int m_buildingGameBgmSoundIndex = NotPlaying;
    private int m_fightGameBgmSoundIndex = NotPlaying;
    private int m_leavingMusic = NotPlaying;
    private bool m_isPlayingDigSound;

    // The town's music goes on after a fight where it was left, rather than at its quiet beginning, which sounds like a new start.
    private double m_townMusicSeconds;
    private int m_fanfares;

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
        App.Sound.PlaySound(GetAssetPath(name, extension), Group, volume * s_levels.GetValueOrDefault(name, 1), loop);

    public void PlayFightSceneBg() => PlayMusic(FightMusic, ref m_fightGameBgmSoundIndex);

    public void StopFightSceneBg() => StopMusic(ref m_fightGameBgmSoundIndex);

    public void PlayWinSound() => PlayFanfare("win");

    public void PlayRewardSound() => PlayFanfare("reward");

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

    /// <summary>
    /// The music plays on until the next one begins, so that the two cross even when a scene takes a while to load between them; with
    /// no music to follow it, it fades out after <see cref="HandOverSeconds"/>.
    /// </summary>
    private void StopMusic(ref int serialId)
    {
        if (serialId == NotPlaying)
        {
            return;
        }

        LetLeavingMusicGo();
        var leaving = m_leavingMusic = serialId;
        serialId = NotPlaying;
        App.timerManager.SetTimeout(
            () =>
            {
                if (m_leavingMusic == leaving)
                {
                    LetLeavingMusicGo();
                }
            },
            HandOverSeconds);
    }

    private void LetLeavingMusicGo()
    {
        if (m_leavingMusic != NotPlaying)
        {
            App.Sound.StopSound(m_leavingMusic);
            m_leavingMusic = NotPlaying;
        }
    }

    private void PlayMusic(string name, ref int serialId, double from = 0)
    {
        StopMusic(ref serialId);
        LetLeavingMusicGo();
        serialId = App.Sound.PlaySound(GetAssetPath(name), Group, MusicVolume * s_levels[name], loop: true, from);
    }

    private void PlayFanfare(string name)
    {
        PlaySound(name);
        m_fanfares++;
        SetMusicShare(DuckedShare);
        App.timerManager.SetTimeout(
            () =>
            {
                if (--m_fanfares == 0)
                {
                    SetMusicShare(1);
                }
            },
            FanfareSeconds);
    }

    private void SetMusicShare(float share)
    {
        foreach (var (id, name) in (ReadOnlySpan<(int, string)>)[(m_buildingGameBgmSoundIndex, TownMusic), (m_fightGameBgmSoundIndex, FightMusic)])
        {
            App.Sound.SetVolume(id, MusicVolume * s_levels[name] * share);
        }
    }

    private void OnTownGrew(object? sender, GameEventArgs e) => PlayWinSound();
}
