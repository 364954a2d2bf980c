namespace Brackmoor.Playtest;

public sealed partial class HeadlessGame
{
    public const double SmoothFrame = 1.0 / 60;

    /// <summary>A long frame that is still under the engine's cap, so that scaled time keeps up with the clock.</summary>
    public const double FastFrame = 0.25;

    public event Action? Stepping;

    /// <summary>Raised after every frame: the place to check what must always hold.</summary>
    public event Action? Stepped;

    /// <summary>The length of the frames in which time is let pass; <see cref="FastFrame"/> gets through hours quickly.</summary>
    public double FrameSeconds { get; set; } = SmoothFrame;

    /// <summary>The simulated time for which the game has run, over all launches.</summary>
    public double SecondsPlayed { get; private set; }

    /// <summary>Runs one frame.</summary>
    public void Step(double seconds = SmoothFrame)
    {
        Clock.Advance(seconds);
        SecondsPlayed += seconds;
        Stepping?.Invoke();
        Host.Step((float)seconds);
        Stepped?.Invoke();
    }

    public void Run(double seconds) => RunUntil(() => false, seconds, FrameSeconds);

    /// <summary>Runs in short frames, whatever <see cref="FrameSeconds"/> is.</summary>
    public void RunSmoothly(double seconds) => RunUntil(() => false, seconds, SmoothFrame);

    /// <summary>Runs in long frames, whatever <see cref="FrameSeconds"/> is.</summary>
    public void FastForward(double seconds) => RunUntil(() => false, seconds, FastFrame);

    /// <returns>Whether the condition came true within the time.</returns>
    public bool RunUntil(Func<bool> condition, double seconds) => RunUntil(condition, seconds, FrameSeconds);

    private bool RunUntil(Func<bool> condition, double seconds, double frame)
    {
        for (var left = seconds; !condition(); left -= frame)
        {
            if (left < 1e-4)
            {
                return false;
            }

            Step(Math.Min(frame, left));
        }

        return true;
    }
}
