/*
 * Passes a message on to the engine's log when its level is no higher than Level, which starts at
 * Normal and returns there on a Statics reset.
 */
using EngineLog = Brackmoor.Engine.Log;

namespace Corvane;

/// <summary>
/// The order is the filter: at Warning, w and e pass and i is dropped, while None silences all of
/// them.
/// </summary>
public enum LogLevel
{
    None,
    Exception,
    Error,
    Warning,
    Normal,
    Max,
}

/// <summary>A levelled front to the engine's log; any thread may use it.</summary>
public static class Log
{
    static Log() => Statics.OnReset(() => Level = LogLevel.Normal);

    public static LogLevel Level { get; set; } = LogLevel.Normal;

    public static void i(string msg) => Write(LogLevel.Normal, EngineLog.Info, msg);

    public static void i(string format, params object?[] args) => i(string.Format(format, args));

    public static void w(string msg) => Write(LogLevel.Warning, EngineLog.Warning, msg);

    public static void w(string format, params object?[] args) => w(string.Format(format, args));

    public static void e(string msg) => Write(LogLevel.Error, EngineLog.Error, msg);

    public static void e(string format, params object?[] args) => e(string.Format(format, args));

    /// <summary>
    /// Exception ranks below Error, so at that level exceptions are still logged while error texts
    /// are dropped.
    /// </summary>
    public static void e(Exception exception)
    {
        if (Level >= LogLevel.Exception)
        {
            EngineLog.Exception(exception);
        }
    }

    private static void Write(LogLevel level, Action<string> write, string msg)
    {
        if (Level >= level)
        {
            write(msg);
        }
    }
}
