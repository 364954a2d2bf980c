using EngineLog = Brackmoor.Engine.Log;

namespace Corvane;

/// <summary>A table's parse function and its file stem.</summary>
public sealed record TableInfo(DTableOnParse parseRun, string fileName);

/// <summary>The job of reading one table; its bytes are there once the worker has read the file.</summary>
public sealed record ReadParams(string filePath, TableInfo tableInfo, byte[]? fileData = null);

/// <summary>One batch of tables, read in order on one worker; a table that fails is logged and the rest still load.</summary>
public sealed class TableReadThreadWork
{
    private readonly Queue<ReadParams> m_jobs = new();
    private volatile bool m_isDone;

    /// <summary>Volatile, so whoever sees it set also sees every row that the worker stored.</summary>
    public bool IsDone => m_isDone;

    public int finishedCount { get; private set; }

    public int readMaxCount { get; private set; }

    public static ReadParams CreateReadParams(DTableOnParse onParse, string tableName) =>
        new(TableHelper.GetTableFilePath(tableName), new TableInfo(onParse, tableName));

    /// <summary>Reads and parses one table on the calling thread; false if its file could not be read.</summary>
    public static bool ReadSync(DTableOnParse onParse, string fileName) => Run(CreateReadParams(onParse, fileName));

    public static void ParseTable(ReadParams readParams)
    {
        if (!TableOverride.Parse(readParams))
        {
            TableOverride.FallBack(readParams.tableInfo, readParams.filePath);
        }
    }

    /// <summary>False when the parse failed.</summary>
    public static bool ReadTable(TableInfo? tableInfo, byte[]? data)
    {
        try
        {
            tableInfo?.parseRun(data);
            return true;
        }
        catch (Exception failure)
        {
            EngineLog.Error("Parse table error TD" + tableInfo?.fileName);
            EngineLog.Error(failure.ToString());
            return false;
        }
    }

    public void AddJob(string tableName, DTableOnParse? onParse)
    {
        if (onParse != null)
        {
            m_jobs.Enqueue(CreateReadParams(onParse, tableName));
        }
    }

    public void Start()
    {
        // This also opens the package here, before there is a second thread.
        FileMgr.S.InitStreamingAssetPath();
        m_isDone = false;
        finishedCount = 0;
        readMaxCount = m_jobs.Count;
        Workers.Run(Work);
    }

    private static bool Run(ReadParams job)
    {
        try
        {
            ParseTable(job with { fileData = FileMgr.S.ReadSync(job.filePath) });
            return true;
        }
        catch (Exception failure)
        {
            EngineLog.Error($"Read table error TD{job.tableInfo.fileName}: {failure.Message}");
            TableOverride.FallBack(job.tableInfo, job.filePath);
            return false;
        }
    }

    private void Work()
    {
        while (m_jobs.TryDequeue(out var job))
        {
            if (Run(job))
            {
                finishedCount++;
            }
        }

        m_isDone = true;
    }
}
