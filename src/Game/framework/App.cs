namespace Game.Main1;

/// <summary>The one place through which the game reaches the engine's managers and its own app-wide ones.</summary>
public static partial class App
{
    static App() => Statics.OnReset(() =>
    {
        Event = new EventPool();
        timerManager = new TimerManager();
        saveSystem = new SaveSystem();
    });

    public static EventPool Event { get; private set; } = new();

    public static TimerManager timerManager { get; private set; } = new();

    public static SaveSystem saveSystem { get; private set; } = new();
}
