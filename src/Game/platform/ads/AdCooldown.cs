namespace Game.Main1;

/// <summary>The pause after a watched ad of one offer. It is not saved, so a restart ends it.</summary>
internal sealed class AdCooldown
{
    public AdCooldown() => Statics.OnReset(Stop);

    public bool IsRunning { get; private set; }

    /// <summary>As the timer last reported it, so 0 until the first tick.</summary>
    public float SecondsLeft { get; private set; }

    /// <summary>Starts the pause, unless it is running: it is never restarted or lengthened.</summary>
    public void Enter(float seconds, Action? onEnd = null)
    {
        if (IsRunning)
        {
            return;
        }

        IsRunning = true;
        App.timerManager.SetTimeout(End, seconds, left => SecondsLeft = left);

        void End()
        {
            Stop();
            onEnd?.Invoke();
        }
    }

    private void Stop() => (IsRunning, SecondsLeft) = (false, 0);
}
