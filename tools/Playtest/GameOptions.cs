namespace Brackmoor.Playtest;

/// <summary>What a headless game is played with.</summary>
public sealed record GameOptions
{
    /// <summary>The town free to use from the first frame, which only a test build allows.</summary>
    public const string NoTutorial = TestBuild;

    public const string WithTutorial = """{"isRelease":true,"isOpenGuide":true}""";

    /// <summary>No tutorial, and the test features shown.</summary>
    public const string TestBuild = """{"isRelease":false,"isOpenGuide":false}""";

    public int Seed { get; init; } = 1;

    /// <summary>Null for a temporary folder, which is deleted afterwards.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The application configuration's text; null for the build's own.</summary>
    public string? Config { get; init; }

    /// <summary>Where the simulated clock begins, unless the saved game was written later.</summary>
    public DateTime StartTime { get; init; } = new(2025, 3, 3, 9, 0, 0);

    /// <summary>Stands in for the window's rasterising, for which loads wait; null lets each load end in the next frame.</summary>
    public Func<Picture, Task>? Warm { get; init; }

    /// <summary>False leaves background work to real threads, as in the window.</summary>
    public bool IsReplayable { get; init; } = true;

    /// <summary>The time server's address; empty sends nothing.</summary>
    public string TimeServer { get; init; } = "";
}
