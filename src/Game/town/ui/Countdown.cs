namespace Game.Main1;

/// <summary>How the HUD and the offers write a time that is running out.</summary>
public static class Countdown
{
    /// <summary>Whole minutes and seconds, such as 30:00 or 00:59.</summary>
    public static string Text(float seconds) => $"{(int)seconds / 60:00}:{(int)seconds % 60:00}";
}
