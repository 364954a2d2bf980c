namespace Brackmoor.Engine;

/// <summary>The wall clock, which a headless game replaces by a simulated one.</summary>
public static class Clock
{
    private static TimeProvider s_provider = TimeProvider.System;

    static Clock() => Statics.OnReset(() => s_provider = TimeProvider.System);

    /// <summary>The local date and time.</summary>
    public static DateTime Now => s_provider.GetLocalNow().DateTime;

    public static void Use(TimeProvider provider) => s_provider = provider;

    /// <summary>An instant as this clock's time zone shows it.</summary>
    public static DateTime ToLocal(DateTimeOffset instant) => TimeZoneInfo.ConvertTime(instant, s_provider.LocalTimeZone).DateTime;
}
