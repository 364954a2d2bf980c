namespace Game.Main1;

/// <summary>Stands in for the crash-report SDK: reports go to a file in the data folder, and never end the game.</summary>
public static class CrashReporter
{
    public const string FileName = "crashes/reports.jsonl";

    private static ReportFile? s_file;
    private static (string Message, string StackTrace) s_last;

    static CrashReporter() => Statics.OnReset(() =>
    {
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
        s_file = null;
        s_last = default;
    });

    /// <summary>Switches reporting on, also for logged and unhandled exceptions. Without an id the service stays off.</summary>
    public static void Init(string appId)
    {
        if (s_file is null && appId.Length > 0)
        {
            s_file = new ReportFile(FileName);
            Log.MessageReceived += OnLogMessage;
            AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
        }
    }

    public static void ReportException(string name, string message, string stackTrace)
    {
        // A fault in an update hook repeats every frame, and would push everything else out of the file.
        if (s_last != (message, stackTrace))
        {
            s_last = (message, stackTrace);
            s_file?.Append(new CrashReport(Clock.Now, AppConfig.AppVersion, name, message, stackTrace));
        }
    }

    private static void OnLogMessage(string condition, string stackTrace, LogType type)
    {
        if (type == LogType.Exception)
        {
            ReportException(nameof(LogType.Exception), condition, stackTrace);
        }
    }

    private static void OnUnhandledException(object sender, UnhandledExceptionEventArgs e) =>
        ReportException("UnhandledException", (e.ExceptionObject as Exception)?.Message ?? "", $"{e.ExceptionObject}");
}

/// <summary>A line of the reports file.</summary>
public sealed record CrashReport(DateTime time, string version, string name, string message, string stackTrace);
