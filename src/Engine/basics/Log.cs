using System.Collections.Concurrent;
using Serilog;
using Serilog.Core;

namespace Brackmoor.Engine;

public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}

/// <summary>The engine log: a bounded rolling file, and a callback on the main thread. Any thread may write to it.</summary>
public static class Log
{
    private const long FileSizeLimit = 1 << 20;
    private const int FilesKept = 4;
    private const int NoThread = 0;

    private const string Stem = "game";

    private static readonly ConcurrentQueue<(string Condition, string StackTrace, LogType Type)> s_fromWorkers = new();

    private static Logger? s_file;
    private static string? s_folder;
    private static string? s_firstErrorFile;
    private static int s_mainThread = NoThread;

    static Log() => Statics.OnReset(() =>
    {
        Close();
        s_folder = s_firstErrorFile = null;
        MessageReceived = null;
        s_fromWorkers.Clear();
        s_mainThread = NoThread;
    });

    /// <summary>
    /// Gets (condition, stack trace, type) of every message; those of workers, and those said while nobody listened, arrive at the next
    /// <see cref="Flush"/>.
    /// </summary>
    public static event Action<string, string, LogType>? MessageReceived;

    /// <summary>The file, as a path inside the data folder, that holds the first error of this start; null before there is one.</summary>
    /// <remarks>The files roll over as they fill, from <c>game.log</c> to <c>game_001.log</c> and on; only the last few are kept.</remarks>
    public static string? FirstErrorFile => s_firstErrorFile;

    /// <summary>Starts the log file under <c>logs/</c> of the data folder, and makes the caller the main thread.</summary>
    public static void Open(string dataFolder)
    {
        Close();
        s_mainThread = Environment.CurrentManagedThreadId;
        s_folder = Path.Combine(dataFolder, "logs");
        s_firstErrorFile = null;
        s_file = new LoggerConfiguration().WriteTo.File(
            Path.Combine(s_folder, Stem + ".log"),
            outputTemplate: "{Message:l}{NewLine}",
            fileSizeLimitBytes: FileSizeLimit,
            rollOnFileSizeLimit: true,
            retainedFileCountLimit: FilesKept).CreateLogger();
    }

    public static void Close()
    {
        try
        {
            Interlocked.Exchange(ref s_file, null)?.Dispose();
        }
        catch (IOException)
        {
            // The last lines found no room on the disk, and there is nowhere else to say so.
        }
    }

    public static void Info(string message) => Write(message, "", LogType.Log);

    public static void Warning(string message) => Write(message, "", LogType.Warning);

    public static void Error(string message) => Write(message, Environment.StackTrace, LogType.Error);

    public static void Exception(Exception exception) =>
        Write($"{exception.GetType().Name}: {exception.Message}", exception.ToString(), LogType.Exception);

    /// <summary>Hands the messages of worker threads to the listeners; the host calls it every frame.</summary>
    public static void Flush()
    {
        s_mainThread = Environment.CurrentManagedThreadId;
        while (s_fromWorkers.TryDequeue(out var message))
        {
            Deliver(message.Condition, message.StackTrace, message.Type);
        }
    }

    private static void Write(string condition, string stackTrace, LogType type)
    {
        WriteToFile(type, stackTrace.Length == 0 ? condition : $"{condition}\n{stackTrace}");
        if (type is LogType.Error or LogType.Exception && s_firstErrorFile is null && s_file is not null)
        {
            Interlocked.CompareExchange(ref s_firstErrorFile, NewestFile(), null);
        }

        // What is said before anyone listens, as the store's open does while the host is being made, waits for the first frame.
        if ((s_mainThread == NoThread || s_mainThread == Environment.CurrentManagedThreadId) && MessageReceived is not null)
        {
            Deliver(condition, stackTrace, type);
        }
        else
        {
            s_fromWorkers.Enqueue((condition, stackTrace, type));
        }
    }

    private static void Deliver(string condition, string stackTrace, LogType type)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(MessageReceived))
        {
            try
            {
                listener(condition, stackTrace, type);
            }
            catch (Exception exception)
            {
                // Only to the file: telling the listeners would call the faulty one again.
                WriteToFile(LogType.Exception, exception.ToString());
            }
        }
    }

    /// <summary>The file being written: the one of the highest number.</summary>
    private static string? NewestFile()
    {
        try
        {
            var newest = Directory.EnumerateFiles(s_folder!, Stem + "*.log").Select(Path.GetFileName).MaxBy(name =>
                int.TryParse(Path.GetFileNameWithoutExtension(name)![Stem.Length..].TrimStart('_'), out var number) ? number : 0);
            return newest is null ? null : $"logs/{newest}";
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static void WriteToFile(LogType type, string text) =>
        s_file?.Information("{Line:l}", $"{Clock.Now:yyyy-MM-dd HH:mm:ss.fff} [{type}] {text}");
}
